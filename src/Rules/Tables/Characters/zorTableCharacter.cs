/*
 * Looks up character rows by index or by type and level, and finds the tutorial, story and motion
 * records by their own keys. Index lookups go through a dictionary made on first use, while the
 * others scan their lists and return the first match. A missing row gives null, or an empty list
 * for motions.
 */
namespace Dronefall.Client;

/// <summary>The playable characters: stats by level, motions by context, and their looks in the story and the tutorial.</summary>
[TableAsset("Table_Character")]
public sealed partial class zorTableCharacter : Table<zorTableCharacter>
{
    public string m_AssetbundleResourceName = "";
    public int m_SinglePVP_Red_Rate = 10000;
    public int m_SinglePVP_Blue_Rate = 10000;
    public int m_DronePVP_Red_Rate = 10000;
    public int m_DronePVP_Blue_Rate = 10000;
    public List<PCTutorialPartsData> m_TutorialPCList = [];
    public List<PCPartsData> m_EpisodeStoryPCList = [];
    public List<PCAnimationData> m_PCStageAnimationList = [];
    public float m_DashCoolTime = 8;
    public List<CharacterData> m_CharacterList = [];
    /// <summary>
    /// Built once from m_CharacterList and then kept, so rows added to the list after the first
    /// index lookup are not found through it.
    /// </summary>
    Dictionary<int, CharacterData>? m_CharacterListMap;

    public CharacterData? GetDataByIndex(int index)
    {
        m_CharacterListMap ??= m_CharacterList.MapUnique(row => row.m_Index);
        if (!m_CharacterListMap.TryGetValue(index, out var found))
            Log.Info("Not found Index : " + index);
        return found;
    }

    public CharacterData? GetDataByCharType(PCType character, int level) =>
        m_CharacterList.Find(row => row.m_Type == character && row.m_Level == level);

    /// <summary>
    /// False if either index is unknown: a missing old row fails the pattern, and a missing new one
    /// gives null, which equals no type.
    /// </summary>
    public bool EqualsCharacterType(int oldIndex, int newIndex) =>
        GetDataByIndex(oldIndex) is { } old && old.m_Type == GetDataByIndex(newIndex)?.m_Type;

    public PCPartsData? GetEpisodeStoryPCByID(int id) => m_EpisodeStoryPCList.Find(row => row.m_ID == id);

    public PCTutorialPartsData? GetTutorialPC(PCType character) =>
        m_TutorialPCList.Find(row => row?.m_PCType == character);

    /// <summary>
    /// A match hands out the row's own list, so a caller that changes it changes the table.
    /// </summary>
    public List<string> GetAnimationClipNameByStage(AnimationType context)
    {
        if (m_PCStageAnimationList.Find(row => row.m_AnimationType == context) is { } found)
            return found.m_MotionKeyList;
        if (DevLog.Writes)
            Log.Error("Not Setting Default Ani : " + context);
        return [];
    }

    public override void ClearRes() => m_CharacterList.ForEach(row => row.m_CacheBone = null);
}
