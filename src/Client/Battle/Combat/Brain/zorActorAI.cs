using static Dronefall.Client.zorActor;
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

/// <summary>Picks an actor's targets and skills and turns them into orders. It moves nothing itself.</summary>
public sealed partial class zorActorAI
{
    public zorActor? m_SelfActor;
    public AutoPlayMode m_AutoPlayMode = AutoPlayMode.NormalAndSkill;

    /// <summary>Seconds for which neither the AI nor the player's input does anything.</summary>
    public float m_UpdateLockTime;
    public List<SkillData> m_NormalComboSkillList = [];
    public int m_NormalComboSkillIndex;
    public List<SkillData> m_ActionSkillList = [];

    /// <summary>The skill that is chosen but not yet ordered.</summary>
    public SkillData? m_CurrentActiveSkill;

    /// <summary>Seconds until another action skill may be chosen.</summary>
    public float m_NextActiveSkillDelayTime;
    public bool m_Lock;

    /// <summary>Whether the actor does nothing but walk to <see cref="m_ForceMoveTarget"/>.</summary>
    public bool m_UsedForceMoveTarget;
    public Vector3 m_ForceMoveTarget;

    static zorGameSystem? Director => zorGameSystem.Existing;

    zorActor Self => m_SelfActor!;
    bool IsAutomatic => m_AutoPlayMode is AutoPlayMode.NormalOnly or AutoPlayMode.NormalAndSkill;

    bool IsFreeToDecide =>
        !Self.IsPushed
        && Self.m_ActiveOrder?.m_OrderType != OrderType.Skill
        && Self.m_ActorState
            is not (
                ActorState.ContorlMove
                or ActorState.Evade_Back
                or ActorState.Evade_Front
                or (>= ActorState.CE_Hit and <= ActorState.Dead_Reflection)
                or >= ActorState.Story
            );

    public void DoInit(zorActor actor)
    {
        m_SelfActor = actor;
        DrawActionSkillDelay();
    }

    public void DrawActionSkillDelay() =>
        m_NextActiveSkillDelayTime = m_SelfActor.OrNull()?.GetMotionDB()?.GetNextActiveSkillDelayTime() ?? 0;

    /// <summary>The tick. Developer tools run it whatever the state of the battle.</summary>
    public void OnLateUpdate()
    {
        if (m_Lock || m_SelfActor.IsGone() || Self.m_Lock)
            return;
        if (
            zorMainSystem.ms_StartType == zorMainSystem.StartType.CI
            && Director?.m_GameState != zorGameSystem.GameState.PlayIng
        )
            return;
        if ((m_UpdateLockTime -= Clock.Delta) > 0)
            return;
        CoolDown();
        if (IsFreeToDecide)
            PrcessAI(checkState: true);
    }

    public SkillData? GetActionSkillByID(int skillId) => m_ActionSkillList.Find(skill => skill.m_SkillID == skillId);

    /// <summary>Any of the action skills that are ready.</summary>
    public SkillData? GetNextActiveSkill() =>
        m_NextActiveSkillDelayTime <= 0 && m_ActionSkillList.Exists(SkillData.IsReady)
            ? Dice.Game.Pick(m_ActionSkillList.FindAll(SkillData.IsReady))
            : null;

    /// <summary>Steps the combo on. Its attacks know no cool time.</summary>
    public SkillData? GetNormalComboSkill()
    {
        if (m_NormalComboSkillIndex >= m_NormalComboSkillList.Count)
            m_NormalComboSkillIndex = 0;
        return m_NormalComboSkillList.Count > 0 ? m_NormalComboSkillList[m_NormalComboSkillIndex++] : null;
    }

    public zorActor? GetCheckProvoke(zorActor? found) => Self.GetBuff_Debuff_Provoke() ?? found;

    public void Order_NormalComboSkill()
    {
        var attack = GetNormalComboSkill();
        var target = Self.TakeAim(GetCheckProvoke(Self.FindEnemy()));
        if (attack is not null)
            Self.AddOrder_Skill(target, attack.m_SkillData);
    }

    public void Order_ActionSkill(int skillId)
    {
        if (GetActionSkillByID(skillId) is not { } skill)
            return;
        m_CurrentActiveSkill = skill;
        PrcessAI(checkState: false);
    }

    public void DoSkillExecution(zorActor? target, Skill? skill)
    {
        if (skill is null)
            return;
        Self.RememberForCoolTime(skill);
        Self.AddOrder_Skill(target, skill);
    }

    /// <summary>Sends the player's character, when it plays by itself and has nothing to do, on to the next wave.</summary>
    public void CheckLevel()
    {
        if (
            IsAutomatic
            && Self.IsCenter
            && Self.m_OrderList.Count == 0
            && (Self.m_ActiveOrder is null or { m_State: OrderStateType.Delete })
        )
            Director?.CheckLevel(Self);
    }

    /// <summary>Time stands still for action skills while one of them is performed.</summary>
    void CoolDown()
    {
        bool performsAction = Self.IsInSkill && Self.ActiveSkill?.m_Category == SkillCategory.ActionSkill;
        if (!performsAction && !(Self.IsInSkill && Self.m_ActiveOrder is null))
            m_NextActiveSkillDelayTime -= Clock.Delta;
        m_NormalComboSkillList.ForEach(SkillData.Cool);
        if (!performsAction || Self.IsPvpDrone)
            m_ActionSkillList.ForEach(SkillData.Cool);
    }

    /// <summary>A skill that the AI may use.</summary>
    public sealed class SkillData
    {
        public int m_SkillID;
        public int m_SkillLevel;
        public Skill? m_SkillData;

        /// <summary>Ready at 0 or below.</summary>
        public float m_CoolTime;

        /// <summary>Not yet open at the actor's level.</summary>
        public bool m_Lock;

        public static SkillData Of(Skill row) =>
            new()
            {
                m_SkillID = row.m_ID,
                m_SkillLevel = row.m_SkillLevel,
                m_SkillData = row,
            };

        public void Set(int skillId, int level) =>
            (m_SkillID, m_SkillLevel, m_SkillData) = (skillId, level, ExpectRow(skillId, level));

        /// <summary>Starts the cool time, less what the actor's passives take off, and gives it.</summary>
        public float ResetCoolTime(zorActor? actor) =>
            m_SkillData is null
                ? 0
                : m_CoolTime = m_SkillData.m_CoolTime - zorActorAttribute.GetSkillCoolTime(m_SkillID, actor);

        internal static bool IsReady(SkillData skill) => skill is { m_CoolTime: <= 0, m_Lock: false };

        internal static void Cool(SkillData skill) => skill.m_CoolTime -= Clock.SmoothDelta;
    }
}
