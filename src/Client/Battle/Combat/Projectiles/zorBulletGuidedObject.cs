using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

/// <summary>
/// A missile under thrust that weaves towards a moving target and hits by arriving. Nothing in the battle fires it:
/// <see cref="DoFire"/> is for whoever owns such a model.
/// </summary>
public sealed class zorBulletGuidedObject : Component
{
    const float ArrivalRadius = 0.6f;
    const float CloseTurnRate = 150;
    const float CoastingFactor = 10;

    public DamageType m_DamageType = DamageType.Finish;
    public float m_RemainDistance;
    public bool m_AutoDestroy;
    public bool m_Move;

    /// <summary>The thrust.</summary>
    public float m_Speed = 100;
    public float m_RotateForce = 10;
    public Node? m_Target;

    /// <summary>Within this the missile stops weaving and turns hard.</summary>
    public float m_LimitDistance = 10;
    public Skill? m_SkillData;
    public zorActor? m_Attacker;
    public Dictionary<OptionType, float>? m_AttackerAtt;
    public zorGameSystem.EffectData m_StartEffect = new();
    public zorSkillDamage.EffectData m_HitEffect = new();
    public zorGameSystem.EffectData m_DestroyEffect = new();

    /// <summary>Weaves over the flight time, of which each missile takes one.</summary>
    public List<Curve> m_DirCurveList = [];
    public int m_DirCurveIndex;

    /// <summary>0 to weave to the right, 1 to the left.</summary>
    public int m_StartCrossDirIndex;
    public float m_StartTime;
    public Curve m_SpeedCurve = new();
    public Vector3 ccdirRight1 = Vector3.Right;
    public Vector3 ccdirUp1 = Vector3.Up;
    public string m_ForceDeadMotionKey = "";

    public async Routine DoFire(Skill skill, zorActor? attacker, Node target)
    {
        (m_SkillData, m_Attacker, m_AttackerAtt) = (skill, attacker, attacker?.m_Attribute.m_Att);
        m_StartCrossDirIndex = Dice.Game.Range(0, 2);
        (ccdirRight1, ccdirUp1) = (m_StartCrossDirIndex == 0 ? Vector3.Right : Vector3.Left, Vector3.Up);
        m_DirCurveIndex = m_DirCurveList.Count > 0 ? Dice.Game.Range(0, m_DirCurveList.Count) : 0;
        (m_Target, m_Move) = (target, true);
        Node.LookAt(target.Position);
        await Node.PlayHere(m_StartEffect, Node.Forward, attacker);
        m_StartTime = 0;
        await Wait.Frame;
    }

    public async Routine OnArrive()
    {
        await DoHit(m_Target.OrNull()?.Get<zorActor>());
        await Node.PlayHere(m_DestroyEffect, -Node.Forward, m_Attacker);
        m_AutoDestroy = true;
        await Wait.Frame;
    }

    public async Routine DoHit(zorActor? victim)
    {
        // A hit on a missile never fired has no skill to take its damage from: reading it would crash.
        if (victim.IsGone() || m_SkillData is not { } skill)
            return;
        new PlainHit(Node, skill, m_Attacker, m_DamageType)
        {
            ForceDeadMotionKey = m_ForceDeadMotionKey,
            AttackerAtt = m_AttackerAtt,
        }.Deal(victim, DamageFormula.OfBullet(skill, m_Attacker));
        await victim.Run(m_HitEffect.Play(victim, m_Attacker, skill, Node.Forward));
        m_HitEffect.ShakeCamera();
        m_AutoDestroy = true;
    }

    protected override void OnCreated()
    {
        Node.MakeTrigger();
        Node.Get<Body>()?.IsKinematic = false;
    }

    protected override void OnUpdate()
    {
        if (m_AutoDestroy)
            Node.Destroy();
    }

    protected override void OnFixedStep()
    {
        if (!m_Move || Node.Get<Body>() is not { } body)
            return;
        float thrust = m_SpeedCurve.AtOr(m_StartTime, 1) * m_Speed * Clock.FixedDelta;
        if (m_Target.IsGone())
            body.Velocity = Node.Forward * (thrust * CoastingFactor);
        else if (Steer(m_Target.Position - Node.Position))
            body.AddForce(Node.Forward * thrust);
        else
        {
            m_Move = false;
            Start(OnArrive());
            return;
        }
        m_StartTime += Clock.SmoothDelta;
    }

    /// <summary>Turns towards the target, and says whether there is still a way to go.</summary>
    bool Steer(Vector3 way)
    {
        m_RemainDistance = way.Length();
        bool isClose = m_RemainDistance < m_LimitDistance;
        if (isClose)
            m_RotateForce = CloseTurnRate;
        if (m_RemainDistance < ArrivalRadius)
            return false;
        float weave = isClose ? 0 : m_DirCurveList.ElementAtOrDefault(m_DirCurveIndex)?.AtOr(m_StartTime, 0) ?? 0;
        var heading =
            way.Normalized
            + (Vector3.Cross(way, ccdirRight1).Normalized + Vector3.Cross(way, ccdirUp1).Normalized) * weave;
        Node.Rotation = Maths.Slerp(Node.Rotation, Rotations.Look(heading), m_RotateForce * Clock.FixedDelta);
        return true;
    }
}
