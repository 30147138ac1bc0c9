/*
 * Keeps the state of the duel's skill slots and, in the tutorial, locks them until the awaited
 * control is touched. SetUserSkill fills m_SkillBtnList from the central player's skills by
 * position, and the HUD's frame update then counts each slot down. WaitUITouch takes the locks for
 * its commands from TouchLocks; the tutorial handlers free them again and report to
 * CheckEndWaitUI. The slot numbers in TouchLocks go up to 6, so the list needs at least seven
 * slots by then.
 */
namespace Dronefall.Client;

// The duel's skill slots, and the tutorial's waits for a touch.
public sealed partial class zorGUILogic_ArenaVSIngame
{
    /// <summary>What the battle knows of one skill: its cool time, its locks and whether it is in use.</summary>
    public sealed class SkillBtn
    {
        /// <summary>
        /// Follows from m_CoolTime alone, not from the locks, and is refreshed by UIUpdate; after
        /// SetCoolTime(5) it keeps its old value until the next update.
        /// </summary>
        public bool m_SkillEnable;
        public int m_SkillID;
        public int m_SkillLevel;
        /// <summary>
        /// Seconds left. It keeps falling below zero, and zero or less means ready.
        /// </summary>
        public float m_CoolTime;
        /// <summary>
        /// Seconds left, counted down even while an action skill holds the cool time.
        /// </summary>
        public float m_LockTime;

        /// <summary>Not open at the character's level; the slot is frozen until the next set-up.</summary>
        public bool m_LimitLevel;
        public bool m_Lock;

        /// <summary>The tutorial's lock.</summary>
        public bool m_FinalLock;
        public bool m_UsedSkillCircle;

        /// <summary>The cool time holds while the player carries out an action skill.</summary>
        public void Update()
        {
            if (m_LimitLevel)
                return;
            // With no actor the pattern does not match, so the cool time runs on.
            if (CenterPlayer.Actor is not { IsInSkill: true, ActiveSkill.m_Category: SkillCategory.ActionSkill })
                m_CoolTime -= Clock.Delta;
            m_LockTime -= Clock.Delta;
            UIUpdate();
        }

        public void UIUpdate() => m_SkillEnable = m_CoolTime <= 0;

        public void SetUsedSkillCircle(bool aActiveEff)
        {
            m_UsedSkillCircle = aActiveEff;
            BattleLog.Info($"UsedSkillCircle>> {m_SkillID}   {aActiveEff}");
        }

        public void SetCoolTime(float seconds) => m_CoolTime = seconds;

        public void SetLock(bool locked) => m_Lock = locked;

        public void SetFinalLock(bool locked) => m_FinalLock = locked;

        public void SetLockTime(float seconds) => m_LockTime = seconds;

        /// <summary>
        /// Clears the two times but no lock; m_SkillEnable follows at the next UIUpdate.
        /// </summary>
        public void StateReset() => (m_CoolTime, m_LockTime) = (0, 0);

        /// <summary>
        /// Id 0 marks the slot as empty. Level, times and the other locks stay.
        /// </summary>
        public void Reset() => (m_SkillID, m_LimitLevel) = (0, false);
    }

    /// <summary>The first skill is open at any level; a later one waits for its opening level.</summary>
    public void SetUserSkill()
    {
        // Emptied first, so that a slot that gets no skill below does not keep its old one.
        m_SkillBtnList.ForEach(slot => slot.Reset());
        if (Director?.m_CenterPC.OrNull() is not { } player)
        {
            Log.Error("zorActor is Null!");
            return;
        }
        // Zip ends with the shorter list, so slots beyond the player's skills stay empty.
        foreach (var (index, (slot, skill)) in m_SkillBtnList.Zip(player.m_ActorAI.m_ActionSkillList).Index())
        {
            if (skill.m_SkillID == 0)
                continue;
            // A skill without a table row is logged and still placed. With an opening level of 10,
            // a player of level 9 finds the second slot closed, but the first one open.
            var row = zorTableSkillDes.Instance.GetSkillDesBySkillID(skill.m_SkillID);
            if (row is null)
                Log.Error($"TableSkillDes not fount skillid : {skill.m_SkillID}");
            else if (index > 0 && player.m_Level < row.m_Skill_open_level)
            {
                // The id stays 0 here, so GetSkillBtn does not find the closed skill.
                slot.m_LimitLevel = true;
                continue;
            }
            (slot.m_SkillID, slot.m_SkillLevel) = (skill.m_SkillID, skill.m_SkillLevel);
        }
    }

    /// <summary>
    /// Gives the first match or null; id 0 matches the first empty slot.
    /// </summary>
    public SkillBtn? GetSkillBtn(int aSkillID) => m_SkillBtnList.Find(slot => slot.m_SkillID == aSkillID);

    void SetFinalLocks(IEnumerable<int> slots, bool locked)
    {
        foreach (var index in slots)
            m_SkillBtnList[index].m_FinalLock = locked;
    }

    /// <summary>The slots that each awaited touch locks and frees, and frees once touched.</summary>
    static (int[] Locked, int[] Freed, int[] FreedByTouch)? TouchLocks(LevelDataUICommand command) =>
        command switch
        {
            LevelDataUICommand.Episode_SkillBtn_TutoEffect => ([4, 1, 2], [], [4, 1, 2]),
            LevelDataUICommand.Episode_EvadeBtn_TutoEffetct => ([4, 0, 1, 2], [3], [4, 0, 1, 2]),
            LevelDataUICommand.Episode_ActionKeyBtn_TutoEffect => ([0, 1, 2, 3, 4], [6], [4, 0, 1, 2, 3]),
            _ => null,
        };

    public void WaitUITouch(List<LevelDataUICommand> aLevelDataUICommand)
    {
        m_WaitUIList.Clear();
        m_WaitUIList.AddRange(aLevelDataUICommand);
        foreach (var command in aLevelDataUICommand)
            if (TouchLocks(command) is { } locks)
            {
                // Commands apply in list order, so a later one decides about a slot that two of
                // them name.
                SetFinalLocks(locks.Locked, true);
                SetFinalLocks(locks.Freed, false);
            }
    }

    public void OnClick_Tuto_JoyStick(Node clicked, bool pressed)
    {
        if (pressed)
            CheckEndWaitUI(LevelDataUICommand.Episode_JoyStick_TutoEffect);
    }

    public void OnPress_Tuto_Attack(Node pressedNode, bool pressed)
    {
        // The press goes on to the ordinary attack handler, and both press and release are
        // reported, unlike the joystick's.
        BoolDelegate_Attack(pressedNode, pressed);
        CheckEndWaitUI(LevelDataUICommand.Episode_AttackBtn_TutoEffect);
    }

    public void OnClick_Tuto_SkillBtn(Node clicked) => Touched(LevelDataUICommand.Episode_SkillBtn_TutoEffect);

    public void OnClick_Tuto_EvadeBtn(Node clicked) => Touched(LevelDataUICommand.Episode_EvadeBtn_TutoEffetct);

    public void OnClick_Tuto_ActionKey(Node clicked) => Touched(LevelDataUICommand.Episode_ActionKeyBtn_TutoEffect);

    void Touched(LevelDataUICommand command)
    {
        // The command must be one that TouchLocks knows, or Value throws. Freeing comes before the
        // report, so that locks from a wait started by it would not be undone here.
        SetFinalLocks(TouchLocks(command)!.Value.FreedByTouch, false);
        CheckEndWaitUI(command);
    }
}
