/*
 * Holds a trigger still on a model until it is thrown, then lets it fly until it hits or its time
 * runs out. OnCreated makes the body kinematic and turns the collider off; DoActive waits, loads
 * the skill and releases both. A hit or the end of the lifetime sets m_AutoDestroy, and the next
 * OnUpdate plays the hide effect and removes what was thrown.
 */
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

/// <summary>A volume on an actor's model that a clip's event throws. It flies through walls and hits the first enemy.</summary>
public sealed class zorSkillStaticDamage : Component, ITriggerListener
{
    public bool m_AutoDestroy;
    public zorGameSystem.EffectData m_IdleEffect = new();
    public zorGameSystem.EffectData m_HideEffect = new();
    public zorSkillDamage.EffectData m_HitEffect = new();

    /// <summary>What is thrown: on this node or one above it.</summary>
    public Body? m_Rigidbody;
    public int m_SkillID;

    /// <summary>Seconds left once it is thrown.</summary>
    public float m_SelfDestroyTime = 5;
    public DamageType m_DamageType = DamageType.Finish;
    public Skill? m_SkillData;
    public zorActor? m_Attacker;

    /// <summary>Handed on with each hit; nothing fills it.</summary>
    public Dictionary<OptionType, float> m_AttackerAtt = [];
    public float m_ActiveDelayTime;
    public float m_Power = 100;
    public bool m_Active;

    Node Thrown => m_Rigidbody.OrNull()?.Node ?? Node;

    public async Routine DoActive()
    {
        await Wait.Seconds(m_ActiveDelayTime);
        // Loaded before the collider goes on, since an overlap without a skill is only logged.
        m_SkillData = zorTableSkillBase.GetSkillDataByIDAndLevel(m_SkillID, 1);
        var director = zorGameSystem.Existing;
        // Leaves the model's hierarchy, so that the actor's movement no longer carries it along.
        Thrown.SetParent(director?.GetMonsterRoot());
        Node.Get<Collider>()?.Enabled = true;
        m_Rigidbody.OrNull()?.IsKinematic = false;
        m_Rigidbody.OrNull()?.AddForce(Node.Forward * m_Power);
        // Below a parent, the director takes the place and the direction as the parent's own.
        director?.Start(director.PlayEffect(Node, m_IdleEffect, Vector3.Zero, Vector3.Forward, null));
        m_Active = true;
    }

    public void OnOverlapBegan(Collider other)
    {
        if (m_SkillData is not { } skill)
        {
            Log.Warning($"not find SkillData name: {Node.Name}");
            return;
        }
        var attacker = m_Attacker.OrNull();
        // Walls carry no actor and are passed through. With no attacker the team comparison is
        // never equal, so any team can be hit.
        if (
            other.Node.Get<zorActor>() is not { IsSingleDrone: false } target
            || target.m_GameTeamType == attacker?.m_GameTeamType
        )
            return;
        if (!target.IsDie())
        {
            // A trap has the attacker use the skill named by its first parameter on the target,
            // unless that is 0, and deals the row's plain damage instead of the volume formula.
            bool isTrap = skill.m_Type == SkillType.Trigger_Buff;
            if (isTrap && skill.m_Param1 != 0)
                attacker?.AddOrder_Skill(target, zorTableSkillBase.GetSkillDataByIDAndLevel(skill.m_Param1, 1));
            new PlainHit(Node, skill, attacker, m_DamageType) { AttackerAtt = m_AttackerAtt }.Deal(
                target,
                isTrap ? skill.m_Damage : DamageFormula.OfVolume(skill, attacker)
            );
            m_HitEffect.PlayOn(target, attacker, skill);
        }
        // Reached for a dead target too: it takes no damage but still ends the flight.
        m_HitEffect.ShakeCamera();
        m_AutoDestroy = true;
    }

    protected override void OnCreated()
    {
        m_Rigidbody.OrNull()?.IsKinematic = true;
        if (Node.Get<Collider>() is { } collider)
            (collider.IsTrigger, collider.Enabled) = (true, false);
    }

    protected override void OnUpdate()
    {
        if (m_AutoDestroy)
        {
            _ = Node.PlayHere(m_HideEffect, Node.Forward, attacker: null);
            // The body may sit above this node, so the whole thrown branch goes, not just the
            // trigger.
            Thrown.Destroy();
        }
        else if (m_Active)
            m_AutoDestroy = (m_SelfDestroyTime -= Clock.Delta) < 0;
    }
}
