using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

/// <summary>A frontal hit that does not push, as buffs, projectiles and thrown volumes deal it.</summary>
public readonly record struct PlainHit(Node Source, Skill Skill, zorActor? Attacker, DamageType Type)
{
    public string ForceDeadMotionKey { get; init; } = "";

    /// <summary>The option map handed on with the hit; the attacker's own unless given.</summary>
    public Dictionary<OptionType, float>? AttackerAtt { get; init; }

    /// <summary>What the damage runs on, and stops with; the victim unless given.</summary>
    public Component? RunsOn { get; init; }

    /// <summary>Where the hit gathers its victims; the source's place unless given.</summary>
    public Vector3? GatherPos { get; init; }

    public void Deal(zorActor target, int damage) =>
        (RunsOn ?? target).Start(
            target.DoDamage(
                damage,
                Skill,
                Attacker.OrNull()?.Node,
                AttackerAtt ?? Attacker.OrNull()?.m_Attribute.m_Att,
                Source.Forward,
                GatherPos ?? Source.Position,
                zorActor.HitType.hitC,
                pushData: null,
                ForceDeadMotionKey,
                Type
            )
        );
}
