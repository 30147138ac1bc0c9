using System.Diagnostics.CodeAnalysis;
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

/// <summary>
/// Places models whose volumes do the damage, and once told to, removes itself after the last of them. Nothing in the
/// battle sets one off: <see cref="Launch"/> is for whoever owns such a model.
/// </summary>
public abstract class SkillActivation : Component
{
    public bool m_AutoDestroy;
    public Skill? m_SkillData;
    public zorActor? m_Attacker;

    /// <summary>What was placed so far.</summary>
    public List<Node> m_RunBulletList = [];

    public void Launch(Skill skill, zorActor attacker) => Start(FireAndRetire(skill, attacker));

    protected abstract Routine Fire(Skill skill, zorActor attacker);

    protected bool Accept([NotNullWhen(true)] Skill? skill, zorActor? attacker)
    {
        if (skill is null)
            Log.Error("skill null");
        else
            (m_SkillData, m_Attacker) = (skill, attacker);
        return skill is not null;
    }

    protected override void OnUpdate()
    {
        if (m_AutoDestroy && m_RunBulletList.TrueForAll(static placed => placed.IsGone()))
            Node.Destroy();
    }

    async Routine FireAndRetire(Skill skill, zorActor attacker)
    {
        await Fire(skill, attacker);
        m_AutoDestroy = true;
    }
}

/// <summary>Marks the model of an attack on the ground.</summary>
public sealed class zorSkillActivationGroundAttack : Component;

/// <summary>Marks the model of an attack on an area.</summary>
public sealed class zorSkillActivationRangeAttack : Component;
