/*
 * Keeps the drones that stand in the arena and clan battle formations, and answers requests to
 * read or change them. Each formation is a list of three drone ids in which 0 marks an empty
 * place; defences hang on the account, attacks on a character. The setters run their checks first
 * and write last, so a refused request leaves the formation as it was. Arena positions and clan
 * attack slots change one at a time, while the clan defence is replaced whole. When a drone's id
 * changes, RenameInFormations has to run, or the formations go on holding the old id.
 */
namespace Dronefall.LocalServer;

public sealed partial class Account
{
    /// <summary>The arena's defence, positions 4 to 6, drawn from any character's drones; 0 is empty.</summary>
    public List<int> PvpDefence = [0, 0, 0];

    /// <summary>The clan battle's defence, drawn from any character's drones.</summary>
    public List<int> ClanDefence = [0, 0, 0];
}

public sealed partial class Character
{
    /// <summary>The arena's attack, positions 1 to 3.</summary>
    public List<int> PvpAttack = [0, 0, 0];

    /// <summary>The clan battle's attack, slots 1 to 3.</summary>
    public List<int> ClanAttack = [0, 0, 0];
}

/// <summary>
/// The drone formations of the arena and the clan battle. The client saves a formation one position at a time,
/// emptying a position before it fills another with the same drone, so a formation may be briefly incomplete.
/// </summary>
static class FormationHandlers
{
    /// <summary>
    /// Matches the length of the four lists above. The index arithmetic relies on that, so raising
    /// this number alone would let an index run past the end of a list.
    /// </summary>
    const int FormationSize = 3;
    const int FirstDefencePosition = 4;
    const int LastDefencePosition = 6;

    [Handler]
    static HttpResponse.PvpPositionInfo PvpPositions(Call call, HttpRequest.PvpPositionInfo request)
    {
        // Character type 0 selects the account's defence, another type that character's attack.
        // The last place, index 2, is therefore reported as position 6 or as position 3.
        var (formation, first) =
            request.character_type == 0
                ? (call.Account.PvpDefence, FirstDefencePosition)
                : (call.Character(request.character_type).PvpAttack, 1);
        return new()
        {
            result =
            [
                .. formation.Select(
                    (droneId, index) =>
                        new HttpResponse.PvpPositionInfo.Result { position = first + index, drone_id = droneId }
                ),
            ],
        };
    }

    [Handler]
    static void SetPvpPosition(Call call, HttpRequest.PvpPositionSet request)
    {
        call.RefuseUntilArenaOpens();
        Refuse.If(request.position is < 1 or > LastDefencePosition, Code.ERROR_PVP_POSITION);
        var isDefence = request.position >= FirstDefencePosition;
        var owner = request.character_type == 0 ? null : call.Character(request.character_type);
        // Id 0 empties the position, so neither the ownership check nor the overlap checks apply
        // to it.
        if (request.drone_id != 0)
            CheckOwned(call, owner, request.drone_id);
        var formation = isDefence
            ? call.Account.PvpDefence
            : (owner ?? call.Account.Shown.OrRefuse(Code.ERROR_CHARACTERTYPE)).PvpAttack;
        // Folds both halves of the position range onto indexes 0 to 2: position 2 gives 1 % 3 = 1,
        // and position 5 gives 4 % 3 = 1.
        var index = (request.position - 1) % FormationSize;
        if (request.drone_id != 0)
        {
            // The place being written is left out of the comparison, so saving the same drone
            // there again passes. The attack refuses just a repeated id; the defence also refuses
            // two drones that share m_Equip_dup.
            Refuse.If(Others(formation, index).Contains(request.drone_id), Code.OVERLAP_DRONE);
            Refuse.If(
                isDefence && Others(formation, index).Any(other => SameGroup(call, other, request.drone_id)),
                Code.IMPOSSIBLE_DEF_DRONEPOSITION
            );
        }
        formation[index] = request.drone_id;
    }

    [Handler]
    static HttpResponse.ClanBattleDefInfo ClanDefence(Call call, HttpRequest.ClanBattleDefInfo _)
    {
        var defence = call.Account.ClanDefence;
        return new()
        {
            result = new()
            {
                drone_id_1 = defence[0],
                drone_id_2 = defence[1],
                drone_id_3 = defence[2],
            },
        };
    }

    [Handler]
    static void SetClanDefence(Call call, HttpRequest.ClanBattleDefSet request)
    {
        Refuse.If(!ClanRules.IsDefenceOpen(call.Now), Code.NOT_SETTING_TIME);
        List<int> wanted = [request.drone_id_1, request.drone_id_2, request.drone_id_3];
        // Empty places must not reach the ownership check, since 0 would be looked for among the
        // owned drones.
        var placed = wanted.Where(droneId => droneId != 0).ToList();
        foreach (var droneId in placed)
            CheckOwned(call, owner: null, droneId);
        // Compares m_Equip_dup, not ids, which also catches the same drone placed twice. Values 7,
        // 7 and 9 leave two distinct ones for three drones, so the request is refused.
        Refuse.If(
            placed
                .Select(droneId =>
                    call.Table<zorTableDrone>().GetDroneDataByID(droneId).OrRefuse(Code.NONE_DRONEINFO).m_Equip_dup
                )
                .Distinct()
                .Count() < placed.Count,
            Code.OVERLAP_DEF_DRONE
        );
        // Stores the list with its zeros, not the filtered one: that keeps three entries, which
        // the reading handler indexes, and leaves each drone in its own slot.
        call.Account.ClanDefence = wanted;
    }

    [Handler]
    static HttpResponse.ClanBattleAtkInfo ClanAttack(Call call, HttpRequest.ClanBattleAtkInfo request) =>
        new()
        {
            result =
            [
                .. call.Character(request.character_type)
                    .ClanAttack.Select(
                        (droneId, index) =>
                            new HttpResponse.ClanBattleAtkInfo.Result { slot = index + 1, drone_id = droneId }
                    ),
            ],
        };

    [Handler]
    static void SetClanAttack(Call call, HttpRequest.ClanBattleAtkSet request)
    {
        var character = call.Character(request.character_type);
        Refuse.If(request.slot is < 1 or > FormationSize, Code.ERROR_DRONE_SLOT);
        if (request.drone_id != 0)
        {
            // Called for its refusal alone. Unlike a defence, this formation takes only drones of
            // the character itself.
            character.Drone(request.drone_id);
            Refuse.If(
                Others(character.ClanAttack, request.slot - 1).Contains(request.drone_id),
                Code.OVERLAP_ATK_DRONE
            );
        }
        character.ClanAttack[request.slot - 1] = request.drone_id;
    }

    /// <summary>A drone that the given character owns, or with none, that any character of the account owns.</summary>
    static void CheckOwned(Call call, Character? owner, int droneId) =>
        Refuse.If(
            !(owner is null ? call.Account.Characters : [owner]).Any(character =>
                character.Drones.Exists(drone => drone.drone_id == droneId)
            ),
            Code.NONE_DRONEINFO
        );

    /// <summary>
    /// The drones in the other places, without the empty ones.
    /// </summary>
    static IEnumerable<int> Others(List<int> formation, int index) =>
        formation.Where((droneId, place) => place != index && droneId != 0);

    static bool SameGroup(Call call, int one, int other) =>
        call.Table<zorTableDrone>().GetDroneDataByID(one)?.m_Equip_dup
        == call.Table<zorTableDrone>().GetDroneDataByID(other)?.m_Equip_dup;

    /// <summary>A new grade has a new id, which takes the old one's positions.</summary>
    public static void RenameInFormations(Account account, Character character, int oldId, int newId)
    {
        // The account's defences can hold this character's drones as well as its own attacks, so
        // all four are searched. The lists are edited in place, and an id that is not found
        // changes nothing.
        foreach (
            var formation in new[]
            {
                account.PvpDefence,
                account.ClanDefence,
                character.PvpAttack,
                character.ClanAttack,
            }
        )
            for (var index = 0; index < formation.Count; index++)
                if (formation[index] == oldId)
                    formation[index] = newId;
    }
}
