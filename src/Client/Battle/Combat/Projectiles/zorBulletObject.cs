using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

/// <summary>A skill's projectile. It flies to a point fixed at launch, and hits the first enemy on its way.</summary>
public sealed partial class zorBulletObject : Component, ITriggerListener
{
    /// <summary>How far a bullet flies that has no enemy to aim at.</summary>
    const float BlindRange = 10;
    const float BlindAimHeight = 1.5f;

    public bool m_AutoDestroy;
    public float m_AutoDestroyDelayTime;
    public DamageType m_DamageType = DamageType.Finish;
    public MoveType m_MoveType;
    public FindEnemyDistanceType m_FindEnemyDistanceType;
    public FindActorType m_FindActorType = FindActorType.OtherTeam;
    public bool m_Move;
    public float m_Speed = 10;
    public float m_Distance = BlindRange;
    public float m_RemainDistance;
    public float m_DelayTimeUpdate;
    public Vector3 m_TargetPosition;

    /// <summary>Where the bullet would be without its direction curve.</summary>
    public Vector3 m_MovePosition;
    public Vector3 m_Dir = Vector3.Up;
    public Vector3 m_RotateDir = Vector3.Up;
    public Vector3 m_PrePosition;
    public Skill? m_SkillData;
    public zorActor? m_Attacker;
    public Dictionary<OptionType, float> m_AttackerAtt = [];

    /// <summary>Like the direction curve, it runs from 1 at launch to 0 at the aim point.</summary>
    public Curve m_SpeedCurve = new();
    public DirCurve m_DirCurve = new();

    /// <summary>Seconds that a guided missile first flies straight.</summary>
    public float m_DelayTime;
    public zorGameSystem.EffectData m_StartEffect = new();
    public zorSkillDamage.EffectData m_HitEffect = new();
    public zorGameSystem.EffectData m_DestroyEffect = new();
    public string m_ForceDeadMotionKey = "";

    /// <summary>False to have the curves begin where the straight flight ends.</summary>
    public bool m_IsSet = true;

    public enum MoveType
    {
        Guided_Missile,
        Direct_Shot,
    }

    public enum FindEnemyDistanceType
    {
        Random,
        Far,
        Near,
    }

    zorActor? Attacker => m_Attacker.OrNull();

    public async Routine DoFire(Skill? skill, zorActor? enemy, zorActor? attacker)
    {
        Aim(enemy.OrNull(), attacker.OrNull());
        (m_SkillData, m_Attacker, m_AttackerAtt) = (skill, attacker, attacker?.m_Attribute.m_Att ?? m_AttackerAtt);
        m_MovePosition = m_PrePosition = Node.Position;
        m_RemainDistance = m_Distance = Vector3.Distance(m_TargetPosition, Node.Position);
        m_Move = true;
        await Node.PlayHere(m_StartEffect, m_Dir, attacker);
        await Wait.Frame;
    }

    public void OnOverlapBegan(Collider other)
    {
        if (other.Node.Layer == GameLayers.MapCollision)
            Start(PlayDestroyEffect());
        else if (other.Node.Get<zorActor>() is { } victim && victim.m_GameTeamType != Attacker?.m_GameTeamType)
            Start(DoHit(victim));
        else
            return;
        Node.Get<Collider>()?.Enabled = false;
    }

    public async Routine DoHit(zorActor? victim)
    {
        if (victim.IsGone() || m_SkillData is not { } skill)
            return;
        if (skill.m_Type == SkillType.Target_Buff)
            victim.AddBuff(skill.m_Param4, Attacker?.Node, Node.Forward, Node.Forward);
        else
            new PlainHit(Node, skill, Attacker, m_DamageType)
            {
                ForceDeadMotionKey = m_ForceDeadMotionKey,
                GatherPos = Attacker?.Node.Position,
                // The map taken at launch: a shooter destroyed since then has none left to give.
                AttackerAtt = m_AttackerAtt,
                RunsOn = this,
            }.Deal(victim, DamageFormula.OfBullet(skill, Attacker));
        await victim.Run(m_HitEffect.Play(victim, Attacker, skill, Node.Forward));
        m_HitEffect.ShakeCamera();
        m_AutoDestroy = true;
    }

    public async Routine PlayDestroyEffect()
    {
        await Node.PlayHere(m_DestroyEffect, -m_Dir, Attacker);
        m_AutoDestroy = true;
    }

    public async Routine OnArrive()
    {
        await PlayDestroyEffect();
        await Wait.Frame;
    }

    /// <summary>Leaves a buff that has no carrier where the bullet is.</summary>
    public async Routine CreateBuf(int skillId)
    {
        if (zorTableSkillBase.GetSkillDataByIDAndLevel(skillId, 1) is not { } skill)
        {
            BattleLog.Error($"not find skill id: {skillId}");
            m_AutoDestroy = true;
            return;
        }
        await skill.LoadSkillModel();
        if (skill.GetSkillModel() is not { } model)
        {
            BattleLog.Error($"not find skill model id: {skillId}");
            return;
        }
        model
            .CopyAt(Node.Position, Rotations.Look(Node.Forward), zorGameSystem.Existing?.GetPCRoot())
            .Get<zorBuff>()
            ?.DoInit(null, Attacker, skill);
        m_AutoDestroy = true;
    }

    protected override void OnCreated()
    {
        if (Node.Get<Body>() is null)
            BattleLog.Error($"not find Body name: {Node.Name}");
        if (Node.MakeTrigger() is null)
            BattleLog.Error($"not find Collider name: {Node.Name}");
    }

    void Aim(zorActor? enemy, zorActor? attacker)
    {
        (m_Dir, m_TargetPosition) = (Node.Forward, Node.Position + Node.Forward * BlindRange);
        if (m_MoveType == MoveType.Direct_Shot)
            return;
        m_RotateDir = Node.Forward;
        if (enemy?.m_HitTargetPoint.OrNull() is { } point)
            m_TargetPosition = point.Position;
        // Without the enemy's point the aim stays ahead, rather than at whatever point the bullet last held.
        else if (enemy is not null)
            BattleLog.Error($"not find HitTargetPoint {enemy.Node.Name}");
        else if (m_DelayTime <= 0 && attacker?.Node is { } shooter)
            m_TargetPosition = shooter.Position + shooter.Forward * BlindRange + Vector3.Up * BlindAimHeight;
        if (m_DelayTime <= 0)
            m_Dir = (m_TargetPosition - Node.Position).Normalized;
        Node.Rotation = Rotations.Look(m_Dir);
    }
}
