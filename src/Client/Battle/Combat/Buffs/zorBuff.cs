using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

/// <summary>A running buff or debuff: a skill's model below the actor that carries it, or left in the world.</summary>
public sealed partial class zorBuff : Component, ITriggerListener
{
    /// <summary>A time that no buff lives to see.</summary>
    const float Never = 100_000;

    /// <summary>Set to have the buff removed in the next frame, without its end effect and follow-up.</summary>
    public bool m_AutoDestroy;
    public zorSkillDamage.EffectData m_ShowEffect = new();
    public zorSkillDamage.EffectData m_IdleEffect = new();
    public zorSkillDamage.EffectData m_HideEffect = new();
    public zorSkillDamage.EffectData m_HitEffect = new();

    /// <summary>Whether a contact also removes the carrier.</summary>
    public bool m_OnTriggerAndSelfDelete;
    public zorSkillDamage.EffectData m_TriggerEffect = new();

    /// <summary>Seconds of life left.</summary>
    public float m_CoolTime = 1;

    /// <summary>Seconds to the next tick.</summary>
    public float m_ActionTime;

    /// <summary>Whether the two times run.</summary>
    public bool m_BuffStart;
    public zorActor? m_SelfActor;
    public zorActor? m_Attacker;
    public Dictionary<OptionType, float>? m_AttackerAtt;
    public Skill? m_SkillData;
    public DamageType m_DamageType = DamageType.Finish;
    public zorActor? m_Debuff_Provoke_Actor;
    public float m_Buff_ShieldHP;
    public float m_SummonDelayTime;
    public List<Node> m_SummonPosList = [];
    public zorGameSystem.EffectData m_SummonEffect = new();

    /// <summary>Over as soon as it began, so that its effects are left to end by themselves.</summary>
    bool _isInstant;
    bool _hasRunOut;

    zorActor? Carrier => m_SelfActor.OrNull();
    zorActor? Attacker => m_Attacker.OrNull();
    SkillType Kind => m_SkillData?.m_Type ?? SkillType.None;
    bool SetsSpeed => Kind is SkillType.Debuff_Slow or SkillType.Buff_Berserker;

    /// <summary>Whether another buff of this kind has taken over, whose effect must stay in force.</summary>
    bool HasSuccessor =>
        Carrier?.m_BuffList.Exists(other =>
            other != this && other.IsAlive() && other.Kind == Kind && !other.m_AutoDestroy
        )
        ?? false;

    /// <summary>A stun, damage over time or a slow.</summary>
    public static bool IsAilment(SkillType kind) =>
        kind is SkillType.Debuff_Stun or SkillType.Debuff_Dot or SkillType.Debuff_Slow;

    public void DoInit(zorActor? target, zorActor? attacker, Skill? skill)
    {
        if ((m_SkillData = skill) is null)
            return;
        (m_SelfActor, m_Attacker, m_AttackerAtt) = (target, attacker, attacker?.m_Attribute.m_Att);
        m_BuffStart = true;
        Begin(m_SkillData);
        if (Kind == SkillType.buff_Summons || (Kind == SkillType.Debuff_Stun && m_AutoDestroy))
            return;
        Play(m_ShowEffect);
        Play(m_IdleEffect);
        ShowIcon(m_SkillData);
    }

    /// <summary>Ends the buff in due form.</summary>
    public void DestroyBuff(bool nextBuffUsed)
    {
        if (m_SkillData is not { } skill)
            return;
        HideIcon(skill);
        if (SetsSpeed)
            Carrier?.m_MotionContorller.OrNull()?.m_GlobalSpeed = 1;
        else if (Kind == SkillType.Debuff_Stun)
            Carrier?.FinishStun();
        Play(m_HideEffect);
        Carrier?.OnFinishBuff(this);
        m_IdleEffect.Stop();
        BattleLog.Info(
            $"{(Carrier?.Node ?? Node).Name}     <color=#C1C100>버프 종료 memo: {skill.m_Memo} id: {skill.m_ID} type: {Kind} </color>"
        );
        if (nextBuffUsed && skill.m_Next_Buff != 0)
            Carrier?.DoNextBuff(skill.m_Next_Buff, Attacker?.Node, Node.Position, Node.Forward);
        (m_BuffStart, m_AutoDestroy, _hasRunOut) = (false, true, true);
    }

    public void ResetActionTime()
    {
        if (m_SkillData is { m_Type: SkillType.Debuff_Dot, m_Param2: var period })
            m_ActionTime = period;
        else if (SetsSpeed)
            m_ActionTime = 0;
    }

    /// <summary>One tick.</summary>
    public async Routine BuffAction()
    {
        m_AutoDestroy |= Kind == SkillType.Debuff_Damage;
        if (m_SkillData is not { m_Type: SkillType.Debuff_Dot } skill || Carrier is not { } victim)
            return;
        // The damage does not wait for its effect to load, or the last tick would be lost with the buff.
        Play(m_HitEffect);
        bool isShare = skill.m_Param3 == DamageFormula.DotByMaxHP;
        if (!isShare)
            BattleLog.Error("error Debuff_Dot Param3");
        float damage = isShare ? DamageFormula.DotShareOfHP(skill, victim) : skill.m_Damage;
        BattleLog.Info(
            $"{Node.Name}     <color=#FEDA35>Debuff_Dot 실행 memo: {skill.m_Memo} id: {skill.m_ID} damage: {damage} </color>"
        );
        new PlainHit(Node, skill, Attacker: null, m_DamageType) { AttackerAtt = m_AttackerAtt }.Deal(
            victim,
            Maths.Round(damage)
        );
    }

    protected override void OnCreated() => Node.MakeTrigger();

    protected override void OnUpdate()
    {
        if (m_AutoDestroy)
        {
            Node.Destroy();
            return;
        }
        if (!m_BuffStart)
            return;
        m_CoolTime -= Clock.SmoothDelta;
        m_ActionTime -= Clock.SmoothDelta;
        if (m_ActionTime <= 0 && (Kind is SkillType.Debuff_Dot or SkillType.Debuff_Damage))
        {
            ResetActionTime();
            Start(BuffAction());
        }
        if (m_CoolTime <= 0 || (Kind == SkillType.Buff_Shield && m_Buff_ShieldHP <= 0))
            DestroyBuff(nextBuffUsed: true);
    }

    protected override void OnDestroyed()
    {
        // A buff that is replaced or cleared never reaches its end, so its lasting effect would stay behind for good.
        if (!_isInstant)
            m_IdleEffect.Stop();
        if (IsAilment(Kind))
        {
            m_ShowEffect.Stop();
            m_HideEffect.Stop();
            m_HitEffect.Stop();
        }
        if (HasSuccessor)
            return;
        if (SetsSpeed)
            SetSpeed(1);
        // A stun that has already ended, or one cut to nothing that never took hold, is not ended again: that would
        // clear the orders of an actor that is acting once more and snap it back to idle.
        else if (Kind == SkillType.Debuff_Stun && !_hasRunOut && !_isInstant)
            Carrier?.FinishStun();
    }

    /// <summary>Plays an effect on the carrier, or where the buff lies.</summary>
    void Play(zorSkillDamage.EffectData effect)
    {
        if (Carrier is { } carrier)
            carrier.Start(PlayOnCarrier(effect, carrier));
        else if (zorGameSystem.Existing is { } director)
            director.Start(director.PlayEffect(effect, Node.Position, Node.Forward, Attacker));
    }

    async Routine PlayOnCarrier(zorSkillDamage.EffectData effect, zorActor carrier)
    {
        await effect.Play(carrier, Attacker, m_SkillData, effect.m_LookAt ? Node.Forward : null);
        // A lasting effect that loaded too late has no buff left to end it.
        if (effect == m_IdleEffect && !_isInstant && this.IsGone())
            effect.Stop();
    }
}
