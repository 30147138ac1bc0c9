using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

/// <summary>Something other than a plain bullet that a motion's fire event sets loose.</summary>
public abstract class SkillWeapon : Component
{
    /// <param name="enemy">The attacker's nearest.</param>
    public abstract void Launch(Skill skill, zorActor attacker, zorActor? enemy);
}
