/*
 * Carries out the skill window's buttons: raising a skill, choosing or releasing a sub skill, and
 * resetting all points. Each handler first checks what it can locally, then sends its request
 * through Disabling with the pressed button, and changes the local records only in the answer's
 * callback. The callbacks end by redrawing the lists, and those that alter levels do so inside
 * GearScoreNotice.Around so that the score is taken on both sides of the change. m_SkillPlayType
 * and m_MainSkillNum decide which mode and group a request and its callback work on.
 */
using static Dronefall.Client.SkillMode;
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorMainSystem;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

// Raising, choosing and resetting. The answers carry no state: each change is worked out here.
public sealed partial class zorGUILogic_Skill
{
    static readonly Refusal WrongMode = new(ERROR_SKILLPLAYTYPE, Texts.SkillModeUnknown);
    static readonly Refusal WrongTab = new(ERROR_SKILLTAB_INDEX, Texts.SkillGroupUnknown);

    /// <summary>
    /// The server judges again much of what SkillLevelUp checks first, such as points, open level
    /// and highest level, so these can still come back after the local checks have passed.
    /// </summary>
    static readonly Refusal[] LevelUpRefusals =
    [
        Refusal.WrongCharacter,
        WrongMode,
        new(ERROR_SKILLID, Texts.SkillUnknown),
        Refusal.Notice(IMPOSSIBLE_SKILL_LEVELUP, Texts.SkillCannotRise),
        Refusal.Notice(LIMITLEVEL_SKILL_OPEN, Texts.SkillNotOpenYet),
        Refusal.Notice(MAXIMUM_SKILLLEVEL, Texts.SkillLevelLimit),
        Refusal.Notice(LACK_SKILLPOINT, Texts.SkillPointsLacking),
    ];

    static readonly Refusal[] ResetRefusals =
    [
        Refusal.WrongCharacter,
        Refusal.Notice(NONE_INIT_SKILL, Texts.SkillNothingToReset),
        Refusal.Notice(LACK_CASH, Texts.NotEnoughMinerals),
    ];

    /// <summary>
    /// The skill of the sub slot pressed last. It carries the choice from ClickSkillEquip to
    /// DoSkillEquip, and is 0 again once the choice or release is done.
    /// </summary>
    int m_SendEquipSkillID;

    /// <summary>
    /// The question, the check of the player's minerals and the spending all read this one price.
    /// </summary>
    static int ResetPrice => zorTableCommon.Instance.m_SkillInitPrice;

    /// <summary>
    /// Sent to the server and also cast to EquipmentPlayType for the gear score, so the two enums
    /// have to agree on their numbers.
    /// </summary>
    int Mode => (int)m_SkillPlayType;

    /// <summary>
    /// Groups count from 1 and main skills from 0, so the first main skill is group 1.
    /// </summary>
    int Group => m_MainSkillNum + 1;

    /// <summary>
    /// Connecting and disconnecting both walk this list, so a button added here is covered by both.
    /// It is built from the sub slots on each read, and each equip handler keeps its own slot
    /// index.
    /// </summary>
    IEnumerable<(Button Button, Action Handler)> Actions =>
        [
            (m_SkillResetBtn, OnClick_SkillReset),
            (m_SkillPointBtn, OnClick_SkillPoint),
            (m_SkillChangeBtn, OnClick_SkillChange),
            (m_SkillLevelUpBtn, OnClick_SkillLevelUp),
            (m_SkillMax, OnClick_SkillMax),
            .. m_SubSlot.Select((slot, index) => (slot.m_EquipBtn, (Action)(() => OnClick_SkillEquip(index)))),
        ];

    void ConnectOnClickEvent()
    {
        foreach (var (button, handler) in Actions)
            button.Node.OnClick(handler);
    }

    void DisconnectOnClickEvent()
    {
        foreach (var (button, _) in Actions)
            button.Node.OnClick(() => { });
    }

    void OnClick_SkillLevelUp() => SkillLevelUp();

    /// <summary>The equip button of a sub slot, 0 to 3.</summary>
    void OnClick_SkillEquip(int slot) => ClickSkillEquip(slot);

    static void OnClick_SkillMax() => ShowAlarmPopup(Str(Texts.SkillMastered));

    void OnClick_SkillPoint() => ShowSkillPointBuy(m_SkillPlayType);

    void OnClick_SkillChange() => ShowSkillChange(m_SkillPlayType);

    /// <summary>
    /// Run before a raise, so that only the skill raised last shows its effect.
    /// </summary>
    void OffSkillIncFx()
    {
        foreach (var slot in m_SubSlot.Concat(m_MainSkillPassiveSlot).Append(m_PassiveSlot))
            slot.m_Fx.SetActive(false);
    }

    /// <summary>
    /// The order of the checks decides which message a player sees when several apply: points
    /// first, then the character's level, then the skill's highest level.
    /// </summary>
    void SkillLevelUp()
    {
        if (m_SkillPoint <= 0)
            ShowAlarmPopup(Str(Texts.SkillPointsLacking));
        else if (Describe(m_CurSkillID) is not { } row)
            Log.Error($"SkillDesID is None: {m_CurSkillID}");
        else if (IsLocked(row))
            ShowAlarmPopup(Str(Texts.LevelTooLow));
        else if (m_SkillPlayType.LearnedLevel(row) >= row.m_Max_level)
            ShowNotice(Str(Texts.SkillAtHighestLevel));
        else
        {
            OffSkillIncFx();
            // The callback raises the row found above, even if another skill has been selected by
            // the time the answer comes.
            Disabling<HttpResponse.SkillInc>(
                [m_SkillLevelUpBtn],
                reply => HttpNetwork.Instance.Send_SkillInc(ms_LastSelect_CharacterID, Mode, m_CurSkillID, reply),
                _ => DoSkillLevelUp(row),
                LevelUpRefusals
            );
            if (!IsDoneTutorial(TutorialGroupState.TU_F_Skill))
                Send_TutorialDone(TutorialGroupState.TU_F_Skill, CallBack_TutorialDone_TU_Skill);
        }
    }

    void DoSkillLevelUp(zorTableSkillDes.SkillDes row)
    {
        Play(SoundGameState.LevelUp_DroneAndSkill);
        PointsOf(m_SkillPlayType)--;
        SetSkillPoint();
        // Raise has to run inside this call. Done earlier, it would make the scores before and
        // after the same, and the notice would tell of no change.
        GearScoreNotice.Around((EquipmentPlayType)Mode, () => Raise(row));
        SlotOf(row)?.m_Fx.SetActive(true);
        RedrawLists();
    }

    /// <summary>
    /// A skill without a record gets one at its base level plus one, so a base level of 1 gives 2.
    /// Otherwise the level is raised first and then checked: with a highest level of 10, a skill at
    /// 10 becomes 11, is logged and goes back to 10.
    /// </summary>
    void Raise(zorTableSkillDes.SkillDes row)
    {
        if (GetSkillDataByID(row.m_Skill_id, m_SkillPlayType) is not { } learned)
            LearnedSkills(m_SkillPlayType).Add(new() { id = row.m_Skill_id, level = SkillRules.BaseLevel(row) + 1 });
        else if (++learned.level > row.m_Max_level)
        {
            Log.Error($"skill레벨이 Max Level을 넘음 SkillID : {learned.id}\t SkillLevel : {learned.level}");
            learned.level = row.m_Max_level;
        }
    }

    /// <summary>The slot whose level-up effect a row lights, by its slot id; an active skill lights none.</summary>
    SkillSlot? SlotOf(zorTableSkillDes.SkillDes row) =>
        row.m_Job_type == PassiveGroup ? m_PassiveSlot
        : row.m_Skill_type == SkillDesType.Ability ? m_SubSlot.ElementAtOrDefault(row.m_Slot_id - FirstSubSlotId)
        : row.m_Skill_type == SkillDesType.Passive ? m_MainSkillPassiveSlot.ElementAtOrDefault(row.m_Slot_id - 1)
        : null;

    /// <summary>
    /// One button serves both ways: it releases the sub skill that is equipped and chooses one that
    /// is not. A slot without a skill ignores the click. Only choosing is held back by the
    /// character's level.
    /// </summary>
    void ClickSkillEquip(int index)
    {
        var slot = m_SubSlot[index];
        if (slot.m_SkillDesData is not { } row)
            return;
        (m_MainSubNum, m_SendEquipSkillID) = (index, row.m_Skill_id);
        // The release names just the group, since a group holds a single choice; choosing also has
        // to send the slot id.
        if (slot.m_IsEquip)
            Disabling<HttpResponse.SkillTabRelease>(
                [slot.m_EquipBtn],
                reply => HttpNetwork.Instance.Send_SkillTabRelease(ms_LastSelect_CharacterID, Mode, Group, reply),
                _ => OnReleased(),
                [Refusal.WrongCharacter, WrongMode, WrongTab with { Logged = false }],
                // A release refused for its group names the category in its log line.
                onRefused: answer =>
                {
                    if (answer.Code == ERROR_SKILLTAB_INDEX)
                        Log.Error($"{answer.Command} recv Error: {answer.result_code}, Tab: {m_TabType}");
                }
            );
        else if (IsLocked(row))
            ShowAlarmPopup(Str(Texts.LevelTooLow));
        else
            Disabling<HttpResponse.SkillTabEquip>(
                [slot.m_EquipBtn],
                reply =>
                    HttpNetwork.Instance.Send_SkillTabEquip(
                        ms_LastSelect_CharacterID,
                        Mode,
                        Group,
                        row.m_Slot_id,
                        reply
                    ),
                _ => OnChosen(),
                [Refusal.WrongCharacter, WrongMode, WrongTab, new(ERROR_SKILLSLOTID, Texts.SubSkillUnknown)]
            );
    }

    void OnChosen()
    {
        // While this tutorial step is open, the answer leads to the tutorial report and its
        // callback instead of the steps below.
        if (!IsDoneTutorial(TutorialGroupState.TU_F_Skill_LevelUp))
        {
            Send_TutorialDone(TutorialGroupState.TU_F_Skill_LevelUp, CallBack_TutorialDone_TU_LevelUp);
            return;
        }
        CheckEventMissionClear(null, showAlarm: true);
        Play(SoundGameState.Equipment_Equip);
        DoSkillEquip();
    }

    void DoSkillEquip()
    {
        var choice = GetSkillTabInfoByTab(Group, m_SkillPlayType);
        // A group without a choice gets a new record, and one that has a choice is changed in
        // place, so this never adds a second record for a group.
        if (choice is null)
            SkillTabs(m_SkillPlayType).Add(choice = new() { skill_tab = Group });
        if (Describe(m_SendEquipSkillID).OrLog("SkillDesTable is Null! : ", m_SendEquipSkillID) is { } row)
            choice.slot_id = row.m_Slot_id;
        RedrawLists();
        m_SendEquipSkillID = 0;
    }

    void OnReleased()
    {
        // Having no record is what marks a group as without a choice, so the record is removed
        // rather than emptied.
        if (GetSkillTabInfoByTab(Group, m_SkillPlayType) is { } choice)
            SkillTabs(m_SkillPlayType).Remove(choice);
        Play(SoundGameState.Equipment_Release);
        RedrawLists();
        m_SendEquipSkillID = 0;
    }

    void OnClick_SkillReset()
    {
        // Counts the points spent on all learned skills of this mode, so the player is not asked
        // to pay for a reset that would give nothing back.
        if (m_SkillPlayType.SpentWhere(_ => true) < 1)
            ShowAlarmPopup(Str(Texts.SkillNothingToReset));
        else
            AskToSpend(
                CallBack_OnPopupClickEvent_SkillPointReset,
                Str(Texts.SkillReset),
                Str(Texts.SkillResetQuestion, ResetPrice)
            );
    }

    void CallBack_OnPopupClickEvent_SkillPointReset(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            return;
        // The minerals are checked only after the player agrees, against what is held at that
        // moment.
        if (ms_Userinfo.cash < ResetPrice)
        {
            // The shortage question refills this popup: it stays up for it.
            Shortage.OfMinerals();
            aVisble = true;
        }
        else
            Disabling<HttpResponse.SkillPointInit>(
                [m_SkillResetBtn],
                reply => HttpNetwork.Instance.Send_SkillPointInit(ms_LastSelect_CharacterID, Mode, reply),
                OnReset,
                ResetRefusals
            );
    }

    void OnReset(HttpResponse.SkillPointInit answer)
    {
        SpendUserAsset(UserAssetType.Mineral, 0, ResetPrice, isGroupIndex: false);
        var learned = LearnedSkills(m_SkillPlayType);
        // The learned skills keep their records and only their levels go back, to the base level
        // or to 1 where the table has no row. The point count is taken from the answer, not added
        // up here. The notice is shown only if a learned passive skill with m_Always 1 exists;
        // otherwise the scores are still noted.
        GearScoreNotice.Around(
            (EquipmentPlayType)Mode,
            () =>
            {
                PointsOf(m_SkillPlayType) = answer.skill_point;
                learned.ForEach(skill => skill.level = Describe(skill.id) is { } row ? SkillRules.BaseLevel(row) : 1);
            },
            isShown: learned.Exists(skill => Describe(skill.id) is { m_Skill_type: SkillDesType.Passive, m_Always: 1 }),
            notesHidden: true
        );
        SetSkillPoint();
        RedrawLists();
    }

    /// <summary>
    /// Stays silent when there is no sound system.
    /// </summary>
    static void Play(SoundGameState sound) => zorSoundSystem.Existing?.PlayUISoundEffect(sound);
}
