/*
 * Holds the account's character lists and the id of the one in play as static state, with lookups
 * by character type. CurrentBuild wraps the character in play as a SubCharList, so code that sums
 * another character's build can sum this one too. It makes a new object at each call: the
 * character id is a snapshot, but the lists are the live ones, so a change made through the build
 * changes the account's state.
 */
namespace Dronefall.Client;

// The account's characters: the one in play and the others.
public partial class zorGlobalData
{
    public static List<HttpResponse.CharacterList.Result> ms_CharacterList = [];
    public static int ms_LastSelect_CharacterID;
    public static int ms_PrevCharacterID;
    public static int ms_BeforeLevel;
    public static int ms_SendCharType;
    public static List<SubCharList> ms_SubCharList = [];
    public static List<HttpResponse.CharacterCustomInfo.Result> ms_CharacterCustomInfo = [];

    /// <summary>
    /// Null when the account has no character of this type, so callers need a fallback.
    /// </summary>
    public static HttpResponse.CharacterList.Result? GetCharacterByType(int type) =>
        ms_CharacterList.Find(character => character.character_type == type);

    public static HttpResponse.CharacterCustomInfo.Result? GetCharacterCustomByType(CustomizingType type) =>
        ms_CharacterCustomInfo.Find(custom => custom.custom_type == (int)type);

    public static SubCharList? GetSubCharacter(int type) =>
        ms_SubCharList.Find(character => character.m_CharacterType == type);

    /// <summary>
    /// Yields every matching entry, lazily, where GetSubCharacter stops at the first.
    /// </summary>
    static IEnumerable<SubCharList> SubCharacters(PCType type) =>
        ms_SubCharList.Where(character => character.m_CharacterType == (int)type);

    /// <summary>The character in play in the shape of the others, sharing the mirror's lists, so that sums are written once.</summary>
    internal static SubCharList CurrentBuild(EquipmentPlayType playType = EquipmentPlayType.Episode) =>
        new()
        {
            m_CharacterType = ms_LastSelect_CharacterID,
            m_EquipmentList = ms_EquipmentList,
            m_EquipmentListSlots = Loadout(playType),
            m_EquipmentListOptions = ms_EquipmentListOptions,
            m_EquipmentListSockets = ms_EquipmentListSockets,
            m_EquipmentListAwaken = ms_EquipmentListAwaken,
            m_EquipmentBeyondList = ms_EquipmentBeyondList,
            m_CostumeList = ms_CostumeList,
            m_SkillList_Episode = ms_SkillList_Episode,
            m_DroneList = ms_DroneList,
        };

    /// <summary>
    /// Empties the lists in place instead of replacing them, so code holding a reference to one
    /// sees it empty too.
    /// </summary>
    static void ClearCharacters()
    {
        ms_CharacterList.Clear();
        ms_LastSelect_CharacterID = 0;
        ms_PrevCharacterID = 0;
        ms_SendCharType = 0;
        ms_SubCharList.Clear();
        ms_CharacterCustomInfo.Clear();
    }
}
