using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

// What an actor is and is doing, and its model's motions.
public sealed partial class zorActor
{
    /// <summary>The defence at which half of every hit is kept off.</summary>
    const float HalvingDefense = 2500;

    public bool IsPC => m_ActorPlayerType == ActorPlayerType.PC;
    public bool IsMonster => m_ActorPlayerType == ActorPlayerType.Monster;
    public bool IsSingleDrone => m_ActorPlayerType == ActorPlayerType.SingleDrone;
    public bool IsPvpDrone => m_ActorPlayerType == ActorPlayerType.PVPDrone;
    public bool IsShip => m_ActorPlayerType == ActorPlayerType.Ship;
    public bool IsEliteOrBoss => m_MonsterType is MonsterType.EliteMonster or MonsterType.BossMonster;

    /// <summary>Whether this device controls the actor.</summary>
    public bool IsCenter => CenterPlayer == this;

    public bool IsInSkill => m_ActorState is ActorState.Skill or ActorState.SkillWaitFinish;
    public bool IsWalkingPath => m_ActorState is ActorState.CCMoveBegin or ActorState.CCMoving or ActorState.CCMoveEnd;

    /// <summary>The skill of the order being carried out.</summary>
    public Skill? ActiveSkill => m_ActiveOrder?.m_SkillData;

    /// <summary>Whether a push that really moves the actor is under way.</summary>
    public bool IsPushed => m_SkillDamagePushData is { m_Distance: not 0 };

    static zorGameSystem? Director => zorGameSystem.Existing;
    static zorActor? CenterPlayer => Director?.m_CenterPC.OrNull();

    /// <summary>
    /// A speaker of a dialogue belongs to no team, may have no HP at all, and outlives the battle's end. Fault mended:
    /// taken for a fighter, a speaker of no HP, or one of the talk after the boss's death, died as it entered.
    /// </summary>
    bool IsBystander => m_GameTeamType == GameTeamType.None;

    string Name => Node.Name;
    zorMotionContorller? Motions => m_MotionContorller.OrNull();
    bool IsKnocked => m_ActorState is ActorState.CE_KnockBack or ActorState.CE_KnockDown;
    bool IsEvading => m_ActorState is ActorState.Evade_Back or ActorState.Evade_Front;

    /// <summary>Standing or walking by hand: the states from which an order starts.</summary>
    bool IsFree => m_ActorState is ActorState.None or ActorState.Idle or ActorState.ContorlMove;

    /// <summary>What the skill being carried out protects from.</summary>
    Skill_InvincibleType SkillInvincibility =>
        m_ActiveOrder is not { m_OrderType: OrderType.Skill, m_SkillData: { } skill } ? Skill_InvincibleType.None
        : BattleStage.IsOneVsOne ? skill.m_PVP_invincible
        : skill.m_Invincible;

    bool HasInvincibleSkill =>
        SkillInvincibility is Skill_InvincibleType.All or Skill_InvincibleType.Kncok_back_down_Only;

    public bool IsDie() => IsDeadLike(m_ActorState);

    /// <summary>Whether the actor may be chosen as a target.</summary>
    public bool IsFind() => m_ActorState != ActorState.None && !IsDie();

    /// <summary>An option with the actor's own buffs and passives applied.</summary>
    public float Option(OptionType option) => m_Attribute.GetAttValue(option, this);

    public float GetMaxHP() => IsShip ? GetShipHP() : Option(OptionType.HP);

    /// <summary>The percentage of a hit that the defence keeps off.</summary>
    public float GetDefenseValue()
    {
        float defense = MathF.Max(0, Option(OptionType.Defense));
        return 100 * defense / (defense + HalvingDefense);
    }

    public zorMotionDB? GetMotionDB() => Motions?.m_MotionDB.OrNull();

    public bool IsMotionDB() => GetMotionDB() is not null;

    public float GetSpeed() => m_Speed * (Motions?.m_GlobalSpeed ?? 0);

    public Node GetBone() => Node;

    public Node GetModelRoot() => m_ModelRoot;

    public Node? GetLobbyLookAt() => m_LobbyLookAt;

    public Vector3 GetCurrentDirction() => Node.Forward;

    /// <summary>Plays a motion and gives its play time. Nothing interrupts a skill's motion this way.</summary>
    public float Motion(string motionKey, bool forceStart)
    {
        if (Motions is null)
            return 0;
        if (m_ActorState == ActorState.SkillWaitFinish)
        {
            BattleLog.Info($"스킬을 끝나기를 기다리고 있음.{motionKey} {Name}");
            return 0;
        }
        m_MoveControlData = null;
        if (IsMonster && IsCenter)
            BattleLog.Info($"\t\t{Name}\t   Motion: {motionKey} {forceStart}");
        return Motion(motionKey, forceStart, forceOnce: false);
    }

    /// <summary>Plays a motion whatever the state, and lets a running step go on.</summary>
    public float Motion(string motionKey, bool forceStart, bool forceOnce)
    {
        Motions?.Motion(motionKey, forceStart, forceOnce);
        return Motions?.GetMotionPlayTime(motionKey) ?? 0;
    }

    public void MotionRun() => Motion(MotionKeys.Run, forceStart: false);

    public void DoTool_Motion(string motionKey) => Motion(motionKey, forceStart: false);

    static bool IsDeadLike(ActorState state) =>
        state is ActorState.Dead or ActorState.Dead_Reflection or ActorState.Delete;

    float DistanceTo(Vector3 point) => Vector3.Distance(Node.Position, point);

    void StopAnimation() => Motions?.m_Animation.OrNull()?.Stop();
}
