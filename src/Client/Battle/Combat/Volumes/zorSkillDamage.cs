using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

/// <summary>A trigger in a skill's effect. Each actor that enters it takes the skill's hit, or its buff.</summary>
public sealed partial class zorSkillDamage : Component, ITriggerListener
{
    /// <summary>The first parameter of a hazard that spares team Red; any other spares team Blue.</summary>
    const int SparesRed = 1;

    public DamageType m_DamageType;
    public EffectData m_HitEffect = new();
    public Skill? m_SkillData;

    /// <summary>None for a map's hazards.</summary>
    public zorActor? m_Attacker;
    public zorActor.HitType m_HitType;
    public bool m_UsedPushData;
    public zorMotionDB.MoveControlData m_PushData = new();
    public Dictionary<OptionType, float>? m_AttackerAtt;
    public string m_ForceDeadMotionKey = "";

    /// <summary>Whether the first contact, even with a wall, is the last.</summary>
    public bool m_AutoTriggerDestroy;
    public bool m_AutoDestroy;
    public bool m_PCOnly;
    public Body? m_Rigidbody;
    public Collider? m_Collider;

    /// <summary>
    /// Makes every volume of an effect the attacker's. Without a skill they keep the one they have, unless
    /// <paramref name="keepOwnSkill"/> is false: then they carry none, as a motion's effects do whose skill was dropped.
    /// </summary>
    public static void Arm(Node effect, zorActor? attacker, Skill? skill, bool keepOwnSkill = true)
    {
        if (attacker.IsGone())
            return;
        effect.CollectBelow(FoundVolumes, includeInactive: true);
        foreach (var volume in FoundVolumes)
        {
            (volume.m_Attacker, volume.m_AttackerAtt, volume.m_SkillData) = (
                attacker,
                attacker.m_Attribute.m_Att,
                keepOwnSkill ? skill ?? volume.m_SkillData : skill
            );
        }
        FoundVolumes.Clear();
    }

    /// <summary>Every placed effect is searched for volumes; the list is used again.</summary>
    static readonly List<zorSkillDamage> FoundVolumes = [];

    public string GetAttackerName() => m_Attacker.OrNull()?.Node.Name ?? "";

    public void OnOverlapBegan(Collider other)
    {
        if (m_SkillData is not { } skill)
        {
            BattleLog.Warning($"{GetAttackerName()}    SkillData NULL name: {Node.Name}");
            return;
        }
        if (other.Node.Get<zorActor>() is { } target)
        {
            if (Spares(target, skill))
                return;
            if (!target.IsDie())
                Deliver(target, skill);
            m_HitEffect.ShakeCamera();
        }
        m_AutoDestroy |= m_AutoTriggerDestroy;
    }

    protected override void OnCreated()
    {
        (m_Collider, m_Rigidbody) = (Node.MakeTrigger(), Node.Get<Body>());
        if (m_Rigidbody.OrNull() is { } body)
            (body.Falls, body.IsKinematic) = (false, true);
    }

    protected override void OnLateUpdate()
    {
        if (m_AutoDestroy)
            Node.Destroy();
    }

    bool Spares(zorActor target, Skill skill)
    {
        if (m_PCOnly && !target.IsPC)
            return true;
        var attacker = m_Attacker.OrNull();
        if (
            skill.m_Type == SkillType.Debuff_Damage
            && !SkillTargets.TargetSelectionSkillParam(attacker, target, skill.m_Param1)
        )
            return true;
        if (attacker is not null && target.m_GameTeamType == attacker.m_GameTeamType)
            return true;
        return skill.m_Type == SkillType.Gimmick_EffectAttack
            && !target.IsDie()
            && target.m_GameTeamType == (skill.m_Param1 == SparesRed ? GameTeamType.Red : GameTeamType.Blue);
    }

    void Deliver(zorActor target, Skill skill)
    {
        var attacker = m_Attacker.OrNull();
        if (zorBuff.IsAilment(skill.m_Type) || skill.m_Type is SkillType.Buff_Heal or SkillType.Buff_Berserker)
            target.AddBuff(skill.m_ID, null, Vector3.Zero, target.Node.Forward);
        else
        {
            int damage =
                skill.m_Type == SkillType.Gimmick_EffectAttack
                    ? DamageFormula.OfGimmick(skill, target)
                    : DamageFormula.OfVolume(skill, attacker);
            var push = m_UsedPushData ? m_PushData : null;
            target.Start(
                target.DoDamage(
                    damage,
                    skill,
                    attacker?.Node,
                    m_AttackerAtt,
                    Node.Forward,
                    Node.Position,
                    m_HitType,
                    push,
                    m_ForceDeadMotionKey,
                    m_DamageType
                )
            );
        }
        m_HitEffect.PlayOn(target, attacker, skill);
    }
}
