using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>What the mirror holds of the account, as rows of text without order, clocks or marks of the client's own.</summary>
public sealed class MirrorSnapshot
{
    // csharpier-ignore
    static readonly string[] Fields =
    [
        nameof(ms_Userinfo), nameof(ms_TicketBattle), nameof(ms_TicketList), nameof(ms_CharacterList),
        nameof(ms_CharacterCustomInfo), nameof(ms_EquipmentList), nameof(ms_EquipmentListOptions),
        nameof(ms_EquipmentListSockets), nameof(ms_EquipmentListAwaken), nameof(ms_EquipmentBeyondList),
        nameof(ms_EquipmentListSlots_Episode), nameof(ms_EquipmentListSlots_Battle), nameof(ms_EquipmentListSlots_Raid),
        nameof(ms_TutorialGroupID), nameof(ms_CostumeList), nameof(ms_ShopNormalPurchased), nameof(ms_PlayEpisodeList),
        nameof(ms_PlayEpisodeStarList), nameof(ms_PlayEpisodePointList), nameof(ms_SkillList_Episode),
        nameof(ms_SkillList_Pvp), nameof(ms_SkillList_Raid), nameof(ms_SkillPoint_Episode), nameof(ms_SkillPoint_Pvp),
        nameof(ms_SkillPoint_Raid), nameof(ms_SkillSlotList_Episode), nameof(ms_SkillSlotList_Pvp),
        nameof(ms_SkillSlotList_Raid), nameof(ms_SkillTabList_Episode), nameof(ms_SkillTabList_Pvp),
        nameof(ms_SkillTabList_Raid), nameof(ms_InventoryList), nameof(ms_DroneList), nameof(ms_DroneMissionList),
        nameof(ms_ResearchGroupList), nameof(ms_ShipListDetail), nameof(ms_MissionListCompleteRewarded),
        nameof(ms_PackagePurchasedList), nameof(ms_FriendNormalList),
    ];

    /// <summary>What moves on with the hour between two starts of a journey.</summary>
    public static readonly string[] TimeBound = [nameof(ms_TicketBattle), nameof(ms_TicketList)];

    readonly Dictionary<string, List<string>> rows;

    MirrorSnapshot(Dictionary<string, List<string>> rows) => this.rows = rows;

    /// <summary>The gear score of each set as the screens show it, which the pieces' stored scores feed.</summary>
    public const string GearScores = "the gear scores";

    public static MirrorSnapshot Take()
    {
        var rows = Fields.ToDictionary(name => name, RowsOf);
        rows[GearScores] =
        [
            .. new[] { EquipmentPlayType.Episode, EquipmentPlayType.Battle, EquipmentPlayType.Raid }.Select(set =>
                $"{set} {GetCenterGearScore(set, GearScoreType.All)}"
            ),
        ];
        return new(rows);
    }

    /// <summary>Keeps it in a file, for a later start of the game to compare with.</summary>
    public void Save(string file) => File.WriteAllText(file, JsonSerializer.Serialize(rows));

    public static MirrorSnapshot Load(string file) =>
        new(JsonSerializer.Deserialize<Dictionary<string, List<string>>>(File.ReadAllText(file))!);

    public List<string> DifferencesFrom(MirrorSnapshot fresh, IEnumerable<string> except) =>
        [
            .. from name in Fields.Append(GearScores).Except(except)
            from line in Surplus(rows[name], fresh.rows[name], "only in the game")
                .Concat(Surplus(fresh.rows[name], rows[name], "only on the server"))
            select $"{name}, {line}",
        ];

    static IEnumerable<string> Surplus(List<string> these, List<string> those, string where)
    {
        var left = these.ToList();
        those.ForEach(row => left.Remove(row));
        return left.Select(row => $"{where}: {row}");
    }

    static List<string> RowsOf(string field)
    {
        var value = typeof(zorGlobalData).GetField(field)!.GetValue(null);
        var all = value is IEnumerable list ? list.OfType<object>() : [value!];
        return
        [
            .. all.Where(row => row is not HttpResponse.InventoryList.Result { amount: 0 } && IsOwned(row))
                .Select(TextOf),
        ];
    }

    /// <summary>
    /// Whether a side record belongs to a piece still owned: removing sold or used-up equipment keeps its awaken and
    /// beyond records, which nothing looks up once the piece is gone, and a fresh login does not send them.
    /// </summary>
    static bool IsOwned(object row) =>
        row switch
        {
            HttpResponse.EquipmentListAwaken.Result awaken => GetEquipInfoByIdx(awaken.equipment_idx) is not null,
            HttpResponse.EquipmentBeyondList.Result beyond => GetEquipInfoByIdx(beyond.equip_idx) is not null,
            _ => true,
        };

    static string TextOf(object row)
    {
        if (row is int)
            return $"{row}";
        var members = JsonNode.Parse(HttpJson.Write(row))!.AsObject();
        foreach (var name in members.Select(member => member.Key).Where(IsClock).ToList())
            members.Remove(name);
        // The game neither reads this nor keeps it up.
        members.Remove(nameof(HttpResponse.CharacterList.Result.skill_point_total));
        return members.ToJsonString();
    }

    static bool IsClock(string member) => member.Contains("time") || member.Contains("date");
}
