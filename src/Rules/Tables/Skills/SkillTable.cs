using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

/// <summary>The lookups of a table of skills, whoever uses them.</summary>
public interface ISkillTable
{
    Skill? GetSkillDataByIDAndLevel(int id, int level);
    Skill? GetSkillDataByIDLevelAndSkillType(int id, int level, SkillType type);
}

/// <summary>What the character, monster and drone skill tables share.</summary>
public abstract class SkillTable<TSelf> : Table<TSelf>, ISkillTable
    where TSelf : SkillTable<TSelf>, new()
{
    public string m_AssetbundleResourceName = "";
    public List<Skill> m_SkillList = [];
    Dictionary<(int Id, int Level), Skill>? m_SkillMap;

    public Skill? GetSkillDataByIDAndLevel(int id, int level) =>
        (m_SkillMap ??= m_SkillList.MapFirst(row => (row.m_ID, row.m_SkillLevel))).GetValueOrDefault((id, level));

    public Skill? GetSkillDataByIDLevelAndSkillType(int id, int level, SkillType type) =>
        m_SkillList.Find(row => row is not null && row.m_Type == type && row.m_ID == id && row.m_SkillLevel == level);

    /// <summary>Lets go of the loaded models; an empty row of the list is passed over.</summary>
    public override void ClearRes()
    {
        foreach (var row in m_SkillList)
            row?.m_CacheSkillModel = null;
    }
}

/// <summary>The skills of monsters.</summary>
[TableAsset("Table_Skill_Monster")]
public sealed class zorTableSkillMonster : SkillTable<zorTableSkillMonster>;

/// <summary>The skills of drones.</summary>
[TableAsset("Table_Skill_Drone")]
public sealed class zorTableSkillDrone : SkillTable<zorTableSkillDrone>;
