using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>The points a mode has spent, as the reset button, the skill change cards and the point shop count them.</summary>
public sealed class SkillPointsSpentTests
{
    const int Ability = 10,
        AbilityUpgrade = 11,
        Passive = 20,
        OtherGroupPassive = 30,
        Active = 40;

    static readonly zorTableSkillDes Descriptions = new()
    {
        m_SkillDes =
        [
            new()
            {
                m_Skill_id = Ability,
                m_Job_type = 1,
                m_Skill_type = SkillDesType.Ability,
                m_Link_skill = [AbilityUpgrade],
            },
            new()
            {
                m_Skill_id = Passive,
                m_Job_type = 1,
                m_Skill_type = SkillDesType.Passive,
            },
            new()
            {
                m_Skill_id = OtherGroupPassive,
                m_Job_type = 2,
                m_Skill_type = SkillDesType.Passive,
            },
            new()
            {
                m_Skill_id = Active,
                m_Job_type = 1,
                m_Skill_type = SkillDesType.Active,
            },
        ],
    };

    static List<HttpResponse.SkillList.Result> Learned(params (int Id, int Level)[] records) =>
        [.. records.Select(record => new HttpResponse.SkillList.Result { id = record.Id, level = record.Level })];

    [Theory]
    // Each record at its own level: the upgrade's record is not read at the level of the ability it links to.
    [InlineData(1, 2 + 1 + 2)]
    [InlineData(2, 4)]
    public void Each_learned_record_counts_at_its_own_level_in_its_own_group(int group, int spent)
    {
        var learned = Learned(
            (Ability, 3),
            (AbilityUpgrade, 2),
            (Passive, 2),
            (OtherGroupPassive, 4),
            (Active, 5),
            (Passive, 0),
            (99, 7)
        );

        Assert.Equal(spent, SkillRules.PointsSpentOn(Descriptions, learned, row => row.m_Job_type == group));
    }
}
