using SkillType = Dronefall.Client.zorGameDefines.AUnitSkillType;

namespace Dronefall.Client.Tests;

/// <summary>A gun mount with a gun and one item skill, and enemies that fly at it.</summary>
public sealed class RailShooterTests : TableTest
{
    readonly zorAUnitPlayer _gunner;

    public RailShooterTests()
    {
        var mount = new Node("Mount");
        _gunner = mount.Add(
            new zorAUnitPlayer
            {
                m_Control = mount.AddChild("Control"),
                m_SkillList = [new() { m_SkillType = SkillType.Normal }, new() { m_SkillType = SkillType.Skill_1 }],
                m_MonsterDieEffectModel = Template("Burst", new zorNotUsed()),
            }
        );
        Frames();
    }

    [Fact]
    public void An_item_skill_pressed_before_the_gun_is_ready_stays_held_until_it_fires()
    {
        _gunner.AddSkill(SkillType.Skill_1);
        _gunner.DoFire(SkillType.Normal);

        Assert.False(_gunner.UsedSkill(SkillType.Skill_1));
        Assert.Equal([SkillType.Skill_1], _gunner.m_ItemSkillList);
        Seconds(_gunner.m_FireDelay + 0.05f);

        Assert.True(_gunner.UsedSkill(SkillType.Skill_1));
        Assert.Empty(_gunner.m_ItemSkillList);
        Assert.Same(_gunner.GetSkillByType(SkillType.Skill_1), _gunner.m_CurrentSkill);
        Assert.False(_gunner.UsedSkill(SkillType.Skill_1));
    }

    [Fact]
    public void An_enemy_struck_again_while_it_dies_is_killed_once()
    {
        var enemy = Enemy();
        enemy.m_DropSkillType = SkillType.Skill_1;

        enemy.DoDamage(60, Vector3.Zero);
        enemy.DoDamage(60, Vector3.Zero);
        enemy.DoDamage(60, Vector3.Zero);
        Frames(2);

        Assert.True(enemy.IsGone());
        Assert.Single(World.FindAll<zorNotUsed>());
        Assert.Equal([SkillType.Skill_1], _gunner.m_ItemSkillList);
    }

    static zorAUnitMonster Enemy()
    {
        var model = new Node("Enemy");
        model.AddChild("Body").AddChild(zorAUnitMonster.HeadName);
        var enemy = model.Add<zorAUnitMonster>();
        enemy.DoInit(new() { m_HP = 100, m_AttackPower = 7 });
        return enemy;
    }
}
