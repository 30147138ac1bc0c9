using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The gear scores of other players' pieces. Each is reckoned a little differently from one's own.</summary>
public static class OtherPlayersGear
{
    /// <summary>A piece in a profile, raised by the research of the player whose snapshot is held.</summary>
    public static float GetGearScore(
        this HttpResponse.TargetEquipmentInfo.Result detail,
        AwakenType awakenType,
        int awakenLevel,
        GearScoreType side
    )
    {
        if (
            zorTableItem.Instance.GetEquipItemByID(detail.equip_id).OrLog("Equipdata is None: ", detail.equip_id)
            is not { } item
        )
            return 0;
        var piece = GearPiece.From(item, detail, (awakenType, awakenLevel));
        var research = ms_TargetEvery.research_skill_list?.Select(skill => (skill.skill_id, skill.level)) ?? [];
        return Worth(side, ProfileValues(piece, new ResearchRaises(item.m_Group, research, logsMissingRows: false)));
    }

    /// <summary>A piece linked in chat: only its plain base and added options count.</summary>
    public static int GetGearScore(this HttpResponse.ChatInfoEquipment.Result linked, GearScoreType side)
    {
        if (zorTableItem.Instance.GetEquipItemByID(linked.equip_id) is not { } item)
            return 0;
        var piece = new GearPiece(item, linked.level).With(new() { option = linked.option }, null, null, null);
        var options = piece.BaseOptions().Select(option => option.Graded).Concat(piece.AddedOptions());
        return (int)Worth(side, options.Select(option => (option.Type, (float)option.Value)));
    }

    /// <summary>
    /// Here a raise is truncated before it is added, and an experience item's base options count. A rune or a research
    /// skill without a row counts nothing, and is not logged.
    /// </summary>
    static IEnumerable<(OptionType Type, float Value)> ProfileValues(GearPiece piece, ResearchRaises raises)
    {
        foreach (var bonus in piece.AwakeningBonuses())
            yield return (bonus.Type, bonus.Value);
        foreach (var (graded, growth) in piece.BaseOptions())
            yield return (
                graded.Type,
                graded.Value + growth + (int)raises.OfBaseOption(graded.Type, graded.Value + growth)
            );
        foreach (var option in piece.AddedOptions())
            yield return (option.Type, option.Value + (int)raises.OfAddedOption(option.Type, option.Value));
        foreach (var (socket, rune) in piece.Runes(missingRowLine: null))
            yield return (rune.Type, raises.ScoredRuneValue(socket, rune, learnedOnly: false));
    }

    static float Worth(GearScoreType side, IEnumerable<(OptionType Type, float Value)> values) =>
        values.SumInOrder(option => GetValueGearScoreByOptionType(side, option.Type, option.Value));
}
