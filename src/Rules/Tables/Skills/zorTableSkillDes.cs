/*
 * Answers two kinds of question about skill descriptions. By skill id, it uses a map built on
 * first use, with a search of the list behind it. By character and tab, each lookup filters the
 * list through InTab and keeps its order, so the order of rows decides which one is "first".
 */
namespace Dronefall.Client;

/// <summary>Skills as the player sees them: names, icons, and their tabs and slots in the skill window.</summary>
[TableAsset("Table_Skill_Des")]
public sealed partial class zorTableSkillDes : Table<zorTableSkillDes>
{
    public string m_AssetbundleResourceName = "";
    public List<SkillDes> m_SkillDes = [];
    public List<AUnitSkillDes> m_AUnitSkillDes = [];
    public List<SkillDefaultAttackIcon> m_SkillDefaultAttackIcon = [];
    Dictionary<int, SkillDes>? m_SkillDesBySkillIDMap;

    /// <summary>
    /// Id 0 stands for no skill and gives null before the map is touched. An id missing from the
    /// map is sought in the list as well, which finds rows or links added after the map was built.
    /// </summary>
    public SkillDes? GetSkillDesBySkillID(int skillId) =>
        skillId == 0
            ? null
            : (m_SkillDesBySkillIDMap ??= MapOwnAndLinkedSkills()).GetValueOrDefault(skillId)
                ?? m_SkillDes.Find(row => row.m_Skill_id == skillId || row.m_Link_skill.Contains(skillId));

    public SkillDes? GetSkillDesByTabAndSlotIDAndPCType(int tab, int slot, int character) =>
        InTab(character, tab).FirstOrDefault(row => row.m_Slot_id == slot);

    public List<SkillDes> GetSkillDesListByJobType(int character, int tab) => [.. InTab(character, tab)];

    public SkillDes? GetSkillDesByJobType(int character, int tab) => InTab(character, tab).FirstOrDefault();

    public SkillDes? GetActiveSkillDesByJobType(int character, int tab) =>
        InTab(character, tab).FirstOrDefault(row => row.m_Skill_type == SkillDesType.Active);

    /// <summary>
    /// Takes the first level in the tab that is not 0; a tab that is empty or has only zeros gives
    /// 0.
    /// </summary>
    public int GetJobOpenLevel(int character, int tab) =>
        InTab(character, tab).Select(row => row.m_Skill_open_level).FirstOrDefault(level => level != 0);

    /// <summary>
    /// Drops the zeros at the front, then takes one tab from each run of equal ones: 0, 0, 1, 1, 2
    /// gives 1, 2. Rows of one tab must therefore stand together in the table.
    /// </summary>
    public List<int> GetJobTypeList(int character) =>
        m_SkillDes
            .Where(row => row.m_Bot_type == character)
            .Select(row => row.m_Job_type)
            .SkipWhile(tab => tab == 0)
            .FirstOfEachRun(tab => tab);

    public AUnitSkillDes? GetAUnitSkillDesBySkillType(AUnitSkillType type) =>
        m_AUnitSkillDes.Find(row => row.m_SKillType == type);

    public SkillDefaultAttackIcon? GetSkillDefaultAttackIconByPCType(PCType character) =>
        m_SkillDefaultAttackIcon.Find(row => row.m_PCType == character);

    IEnumerable<SkillDes> InTab(int character, int tab) =>
        m_SkillDes.Where(row => row.m_Bot_type == character && row.m_Job_type == tab);

    /// <summary>
    /// A row with skill 10 and links 11 and 12 is entered under all three ids. TryAdd keeps the
    /// earlier row when an id occurs twice, which matches the order of the list search.
    /// </summary>
    Dictionary<int, SkillDes> MapOwnAndLinkedSkills()
    {
        var map = new Dictionary<int, SkillDes>();
        foreach (var row in m_SkillDes)
        foreach (int id in row.m_Link_skill.Prepend(row.m_Skill_id))
            map.TryAdd(id, row);
        return map;
    }
}
