/*
 * Waits a frame once the skill is accepted, then places a copy of the mine below this node and
 * gives its volumes their attacker and skill.
 */
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

/// <summary>Lays one mine where it stands.</summary>
public sealed class zorSkillActivationTimeAttackMine : SkillActivation
{
    public Node? m_MineEffectModel;

    public async Routine DoFire(Skill? skill, zorActor? attacker)
    {
        if (!Accept(skill, attacker))
            return;
        await Wait.Frame;
        if (m_MineEffectModel.OrNull()?.CopyAt(Node.Position, Quaternion.Identity, Node) is not { } mine)
            return;
        m_RunBulletList.Add(mine);
        zorSkillDamage.Arm(mine, attacker, skill);
        // Comes after arming, as a volume without a skill ignores whoever enters it.
        mine.SetActive(true);
    }

    protected override Routine Fire(Skill skill, zorActor attacker) => DoFire(skill, attacker);
}
