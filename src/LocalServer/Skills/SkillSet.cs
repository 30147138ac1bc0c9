namespace Dronefall.LocalServer;

/// <summary>A character's skills in one play type.</summary>
public sealed class SkillSet
{
    public const int SlotCount = 3;

    public static readonly SkillPlayType[] PlayTypes = [SkillPlayType.Episode, SkillPlayType.Pvp, SkillPlayType.Raid];

    public int Points;

    /// <summary>By skill id. A skill that was never raised or slotted has no entry.</summary>
    public Dictionary<int, int> Levels = [];

    /// <summary>The skill in each filled slot, counted from 1.</summary>
    public Dictionary<int, int> Slots = [];

    /// <summary>The slot id of the sub skill chosen in each tab.</summary>
    public Dictionary<int, int> Tabs = [];

    /// <summary>A set with the character's first three main skills slotted.</summary>
    public static SkillSet Starting(Call call, PCType character, int points)
    {
        var set = new SkillSet { Points = points };
        var skills = call.Table<zorTableSkillDes>();
        var mainSkills = skills
            .GetJobTypeList((int)character)
            .Select(tab => skills.GetActiveSkillDesByJobType((int)character, tab));
        foreach (var (index, skill) in mainSkills.OfType<zorTableSkillDes.SkillDes>().Take(SlotCount).Index())
        {
            set.Slots[index + 1] = skill.m_Skill_id;
            set.Levels[skill.m_Skill_id] = 1;
        }
        return set;
    }
}

public sealed partial class Character
{
    public Dictionary<SkillPlayType, SkillSet> Skills = [];

    public SkillSet SkillSet(int playType) => Skills[playType.AsMember<SkillPlayType>(Code.ERROR_SKILLPLAYTYPE)];
}
