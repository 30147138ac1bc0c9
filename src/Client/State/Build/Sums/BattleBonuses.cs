/*
 * Adds gear, sets, costumes and drone parts straight into the attribute totals of one player.
 * AddPiece runs for each piece and also feeds the set counter, which AddSets reads at the end.
 * Percentage awakenings depend on the total at that moment, so moving a call changes the result.
 */
namespace Dronefall.Client;

/// <summary>Sums a build into a player's battle description. Nothing is truncated, and the order of the calls matters.</summary>
public sealed class BattleBonuses(ClinetProtocal.PlayerInfo player)
{
    /// <summary>
    /// Gathers across AddPiece calls and is not reset here, so each player needs a new instance.
    /// </summary>
    readonly SetCounter sets = new();

    zorActorAttribute Totals => player.m_EquipAddAttribute;

    /// <param name="lookUpUnawakened">Another player's pieces look up their awakening at level 0 too; one's own skip it.</param>
    public void AddPiece(GearPiece piece, ResearchRaises research, bool lookUpUnawakened = false)
    {
        foreach (var (graded, growth) in piece.BaseOptions())
        {
            // Research is worked out on the grown value: 100 with a growth of 20 is raised as 120.
            float value = graded.Value + growth;
            Totals.AddValue(graded.Type, value + research.OfBaseOption(graded.Type, value));
        }
        AddAddedOptions(Totals, piece, research);
        // The awakening comes after this piece's options but before its runes, so a percentage
        // takes no share of those runes.
        if (piece.Awaken is var (type, level) && (piece.IsAwakened || lookUpUnawakened))
            AddAwakening(piece.AwakenRow.OrTrace("not find ItemAwaken type: ", $"{type} grade: {level}"));
        sets.Count(piece.Item, piece.AwakenRow);
        // The cast keeps fractions: a rune of 5 at half of RateUnit adds 7.5.
        foreach (var (socket, rune) in piece.Runes(missingRowLine: null))
            Totals.AddValue(
                rune.Type,
                rune.Value + (float)rune.Value * research.SocketRate(socket, learnedOnly: false) / Bonus.RateUnit
            );
    }

    public static void AddAddedOptions(zorActorAttribute totals, GearPiece piece, ResearchRaises research)
    {
        foreach (var option in piece.AddedOptionsInBattle())
            totals.AddValue(option.Type, option.Value + research.OfAddedOption(option.Type, option.Value));
    }

    /// <summary>A percentage option takes its share of the total reached so far.</summary>
    public void AddAwakening(zorTableItemAwaken.ItemAwaken? awakening)
    {
        // A missing row was already traced by AddPiece.
        if (awakening is null)
            return;
        awakening.Setup(Totals, player.m_ClientID);
        if (awakening.m_Action_skill != 0)
            player.AddSkill(awakening.m_Action_skill, 1);
    }

    /// <summary>Once, after the last piece.</summary>
    public void AddSets()
    {
        foreach (var bonus in sets.Bonuses())
            Totals.AddValue(bonus.Type, bonus.Value);
    }

    public void AddCostume(int costumeId, int level)
    {
        if (zorTableCostume.Instance.GetCostumeByID(costumeId).OrLog("not find Costume id: ", costumeId) is { } costume)
            AddIfFlat(CollectionBonuses.OfCostume(costume, level));
    }

    /// <summary>
    /// Only a flat bonus reaches the totals.
    /// </summary>
    public void AddIfFlat(Bonus bonus)
    {
        if (bonus.SignType == Bonus.Flat)
            Totals.AddValue(bonus.Type, bonus.Value);
        else if (bonus.SignType is 2 or 3)
            Log.Error("작업안됨.");
    }

    public void AddDroneParts(HttpResponse.DroneList.Result drone)
    {
        if (
            zorTableDrone.Instance.GetDroneDataByID(drone.drone_id).OrLog("not find drone id: ", drone.drone_id)
            is not { } row
        )
            return;
        // Each part writes into the totals itself, at its own level.
        foreach (var (id, level) in DroneRules.PartsOf(row, drone))
            zorTableDronePart.Instance.GetDronePartValue(Totals, id, level, player.m_ClientID);
    }
}
