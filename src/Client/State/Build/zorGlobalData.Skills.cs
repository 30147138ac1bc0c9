/*
 * Keeps parallel skill state for Episode, Pvp and Raid: learned skills, slots and tabs. The
 * lookups by id, slot and tab first pick a collection by SkillPlayType through LearnedSkills,
 * SkillSlots or SkillTabs, so a play type outside the three finds nothing instead of failing.
 * Resolving a skill to the id and level in use, and adding skills to a player, goes through a
 * SkillBook built from the account, an opponent or a raid member.
 */
namespace Dronefall.Client;

// Learned, slotted and chosen skills of the three skill loadouts.
public partial class zorGlobalData
{
    public static int ms_SkillPoint_Episode;
    public static int ms_SkillPoint_Pvp;
    public static int ms_SkillPoint_Raid;
    public static SkillPlayType ms_SkillPlayType;
    public static List<HttpResponse.SkillList.Result> ms_SkillList_Episode = [];
    public static List<HttpResponse.SkillList.Result> ms_SkillList_Pvp = [];
    public static List<HttpResponse.SkillList.Result> ms_SkillList_Raid = [];
    /// <summary>
    /// Entries are null until a slot is filled, so code that walks the array has to allow for null.
    /// </summary>
    public static HttpResponse.SkillSlotList.Result?[] ms_SkillSlotList_Episode =
        new HttpResponse.SkillSlotList.Result?[3];
    public static HttpResponse.SkillSlotList.Result?[] ms_SkillSlotList_Pvp = new HttpResponse.SkillSlotList.Result?[3];
    public static HttpResponse.SkillSlotList.Result?[] ms_SkillSlotList_Raid = new HttpResponse.SkillSlotList.Result?[
        3
    ];
    public static List<HttpResponse.SkillTabList.Result> ms_SkillTabList_Episode = [];
    public static List<HttpResponse.SkillTabList.Result> ms_SkillTabList_Pvp = [];
    public static List<HttpResponse.SkillTabList.Result> ms_SkillTabList_Raid = [];

    public static HttpResponse.SkillList.Result? GetSkillDataByID(int skillId, SkillPlayType playType) =>
        LearnedSkills(playType).Find(skill => skill.id == skillId);

    /// <summary>
    /// Matches the slot number held in the entry, not its position in the array. An empty entry
    /// compares as null, so it does not match even slot 0.
    /// </summary>
    public static HttpResponse.SkillSlotList.Result? GetSkillDataBySlot(int slot, SkillPlayType playType) =>
        SkillSlots(playType).FirstOrDefault(entry => entry?.slot == slot);

    public static HttpResponse.SkillTabList.Result? GetSkillTabInfoByTab(int tab, SkillPlayType playType) =>
        SkillTabs(playType).Find(choice => choice.skill_tab == tab);

    /// <summary>
    /// Returns the stored list itself, so a change to it changes the loadout. For any other play
    /// type the list is new and empty, and whatever is added to it is lost.
    /// </summary>
    public static List<HttpResponse.SkillList.Result> LearnedSkills(SkillPlayType playType) =>
        playType switch
        {
            SkillPlayType.Episode => ms_SkillList_Episode,
            SkillPlayType.Pvp => ms_SkillList_Pvp,
            SkillPlayType.Raid => ms_SkillList_Raid,
            _ => [],
        };

    /// <summary>Puts a fetched list in the loadout's place; those who want the new list read it afresh.</summary>
    public static void ReplaceLearnedSkills(SkillPlayType playType, List<HttpResponse.SkillList.Result> skills)
    {
        // The field is pointed at the given list without copying it, so a reference taken earlier
        // still shows the old skills. A play type outside the three changes nothing.
        switch (playType)
        {
            case SkillPlayType.Episode:
                ms_SkillList_Episode = skills;
                break;
            case SkillPlayType.Pvp:
                ms_SkillList_Pvp = skills;
                break;
            case SkillPlayType.Raid:
                ms_SkillList_Raid = skills;
                break;
        }
    }

    /// <summary>
    /// Returns the stored array, or one of length 0 for any other play type, so check the length
    /// before indexing.
    /// </summary>
    public static HttpResponse.SkillSlotList.Result?[] SkillSlots(SkillPlayType playType) =>
        playType switch
        {
            SkillPlayType.Episode => ms_SkillSlotList_Episode,
            SkillPlayType.Pvp => ms_SkillSlotList_Pvp,
            SkillPlayType.Raid => ms_SkillSlotList_Raid,
            _ => [],
        };

    public static List<HttpResponse.SkillTabList.Result> SkillTabs(SkillPlayType playType) =>
        playType switch
        {
            SkillPlayType.Episode => ms_SkillTabList_Episode,
            SkillPlayType.Pvp => ms_SkillTabList_Pvp,
            SkillPlayType.Raid => ms_SkillTabList_Raid,
            _ => [],
        };

    /// <summary>
    /// Equipment says Battle where skills say Pvp, so the two enums must be mapped by name and not
    /// cast. Whatever has no skill loadout becomes None.
    /// </summary>
    static SkillPlayType SkillLoadoutOf(EquipmentPlayType playType) =>
        playType switch
        {
            EquipmentPlayType.Episode => SkillPlayType.Episode,
            EquipmentPlayType.Battle => SkillPlayType.Pvp,
            EquipmentPlayType.Raid => SkillPlayType.Raid,
            _ => SkillPlayType.None,
        };

    /// <summary>
    /// The account's book is chosen by the caller's stage type; ms_SkillPlayType is not read here.
    /// </summary>
    public static void GetSkillAndLevel(int skillId, out int usedId, out int level, StageType stageType) =>
        (usedId, level) = SkillBook.OfAccount(stageType).Resolve(skillId);

    public static void GetPVPOtherSkillAndLevel(
        HttpResponse.Vs1Start.Result opponent,
        int skillId,
        out int usedId,
        out int level
    ) => (usedId, level) = SkillBook.Of(opponent).Resolve(skillId);

    public static void GetRaidOtherSkillAndLevel(zo.RaidUserInfo member, int skillId, out int usedId, out int level) =>
        (usedId, level) = SkillBook.Of(member).Resolve(skillId);

    public static void SetUpInGameSkillList(ClinetProtocal.PlayerInfo player, StageType stageType) =>
        SkillBook.OfAccount(stageType).AddTo(player);

    public static void SetUpPVPOterSkillSkillList(
        ClinetProtocal.PlayerInfo player,
        HttpResponse.Vs1Start.Result opponent
    ) => SkillBook.Of(opponent).AddTo(player);

    public static void SetUpRaidOterSkillSkillList(ClinetProtocal.PlayerInfo player, zo.RaidUserInfo member) =>
        SkillBook.Of(member).AddTo(player);

    static void ClearSkills()
    {
        // Clear empties the lists in place, so whoever holds one, including a list passed to
        // ReplaceLearnedSkills, sees it emptied. The slot arrays are replaced instead, so an array
        // fetched before this call keeps its old entries.
        ms_SkillList_Episode.Clear();
        ms_SkillList_Pvp.Clear();
        ms_SkillList_Raid.Clear();
        ms_SkillSlotList_Episode = new HttpResponse.SkillSlotList.Result?[3];
        ms_SkillSlotList_Pvp = new HttpResponse.SkillSlotList.Result?[3];
        ms_SkillSlotList_Raid = new HttpResponse.SkillSlotList.Result?[3];
        ms_SkillTabList_Episode.Clear();
        ms_SkillTabList_Pvp.Clear();
        ms_SkillTabList_Raid.Clear();
    }
}
