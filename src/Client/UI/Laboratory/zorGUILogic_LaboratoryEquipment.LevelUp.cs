/*
 * Takes one attempt to raise the chosen skill from the click to the redrawn window.
 * OnClick_LevelUpBtn checks top level and gold, SendLevelUp sends the request, and
 * OnResponseEvent_ResearchSkillInc books an accepted answer and starts ShowEffect, which plays the
 * outcome and then refreshes the page. From the sending until EndAttempt or the last steps of
 * ShowEffect, ms_ResearchLevelUpStart is true and tabs and skill rows ignore clicks. Booking and
 * refresh therefore still find the m_TabType and the selection that the request was made for.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

// One attempt to raise a skill: the checks, the request, the books and the show of its outcome.
public sealed partial class zorGUILogic_LaboratoryEquipment
{
    /// <summary>
    /// Raised and Failed are compared with result.success; another number is logged and ends the
    /// attempt without an effect.
    /// </summary>
    const int Raised = 1;
    const int Failed = 2;
    /// <summary>
    /// ShowEffect waits this long twice, so the button comes back about four seconds after the
    /// answer.
    /// </summary>
    const float EffectStepSeconds = 2;

    static readonly Refusal[] LevelUpRefusals =
    [
        Refusal.WrongCharacter,
        Refusal.Notice(MAXLEVEL_LABSKILL, Texts.SkillMastered),
        Refusal.Notice(LACK_LABPOINT, Texts.LabPointsLacking),
        Refusal.Notice(LACK_GOLD, Texts.LackOfGold),
    ];

    /// <summary>
    /// Built anew at each read from m_EquipSocketSlot, so the slots must be bound before the clicks
    /// are connected. Each slot's handler keeps its zero-based position in that list.
    /// </summary>
    IEnumerable<(Button Button, Action Handler)> Clicks =>
        [
            .. m_EquipSocketSlot.Select((slot, index) => (slot.m_SelectBtn, (Action)(() => SelectSocket(index)))),
            (m_LevelUpBtn, OnClick_LevelUpBtn),
        ];

    void ConnectOnClickEvent()
    {
        foreach (var (button, handler) in Clicks)
            button.Node.OnClick(handler);
    }

    /// <summary>
    /// Hands each button a handler that does nothing. ConnectOnClickEvent has to run afterwards to
    /// give the real ones back, as ShowEffect does in its last step.
    /// </summary>
    void DisconnectOnClickEvent()
    {
        foreach (var (button, _) in Clicks)
            button.Node.OnClick(() => { });
    }

    void OnClick_LevelUpBtn()
    {
        switch (m_TabType)
        {
            case TabType.BaseAttribute or TabType.AddOption:
                // A skill without a record counts as level 0, so its first attempt is priced at
                // step 1; one with a record at level 3 is priced at step 4.
                var record = GetResearchSkillData(m_LabGroupType, m_SelectBaseSkillID);
                if (
                    record is not null
                    && Layout.GetLapDesBySkillID(m_SelectBaseSkillID) is { } row
                    && row.m_Max_level == record.level
                )
                    zorMainSystem.ShowAlarmPopup(Str(Texts.SkillMastered));
                else if (!AsksForGold(m_SelectBaseSkillID, (record?.level ?? 0) + 1))
                    SendLevelUp(m_SelectBaseSkillID);
                break;
            // A socket page with no chosen slot, or a slot with no skill, fails this condition and
            // ends in the default branch, which sends nothing.
            case TabType.Socket when ChosenSlot is { m_LapDesData: { } skill } slot:
                if (slot.m_Level == skill.m_Max_level)
                    zorMainSystem.ShowAlarmPopup(Str(Texts.SkillMastered));
                else if (!AsksForGold(skill.m_Skill_id, slot.m_Level + 1))
                    SendLevelUp(skill.m_Skill_id);
                break;
            default:
                Log.Error($"Not Setting! >>  {m_TabType}");
                break;
        }
    }

    /// <summary>Short of gold, the player is asked whether to buy some, and nothing is sent.</summary>
    bool AsksForGold(int skillId, int level)
    {
        // Gold equal to the price is enough. A missing step row or character also gives false, so
        // the request goes out and the server's LACK_GOLD answer decides.
        if (
            Steps.GetLapSkillBySkillID(skillId, level) is not { } step
            || GetCharacterByType(ms_LastSelect_CharacterID) is not { } character
            || character.gold >= step.m_Need_gold
        )
            return false;
        Shortage.OfGold(CallBack_OnPopupClickEvent_GoShop_Gold);
        return true;
    }

    static void CallBack_OnPopupClickEvent_GoShop_Gold(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            zorMainSystem.GoToShop(ShopTabType.Gold);
    }

    void SendLevelUp(int skillId)
    {
        // Checked before the button and the flag are touched, so an early return leaves nothing to
        // undo.
        if (skillId == 0)
        {
            Log.Error($"SkillID is Error!   >>   {skillId}");
            return;
        }
        // Both are set before sending, so that a second click cannot start another attempt while
        // this one waits for its answer.
        m_LevelUpBtn.Enabled = false;
        ms_ResearchLevelUpStart = true;
        Request<HttpResponse.ResearchSkillInc>(
            reply => HttpNetwork.Instance.Send_ResearchSkillInc(ms_LastSelect_CharacterID, skillId, reply),
            OnResponseEvent_ResearchSkillInc,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    void OnResponseEvent_ResearchSkillInc(HttpResponse.ResearchSkillInc answer)
    {
        // A refused attempt spends nothing and keeps its level; only the button and the flag are
        // put back.
        if (zorMainSystem.Refused(answer, LevelUpRefusals))
        {
            EndAttempt();
            return;
        }
        ms_GearScoreAlarmData.Reset();
        // Taken before the books and the gear scores change, since ShowEffect later reads the same
        // score as the "after" value to compare with it.
        ms_GearScoreAlarmData.m_GearScore_Before = CenterScore;
        StopRoutines(nameof(ShowEffect));
        // The new level is stored first, because the worn gear is scored again in the next step.
        BookAttempt(answer.result.level);
        UpdateWornGearScores();
        zorMainSystem.HideLock();
        switch (answer.result.success)
        {
            // A failed attempt also goes through the effect, for it is ShowEffect that releases
            // the button and redraws the spent points.
            case Raised or Failed:
                Start(ShowEffect(answer.result.success == Raised));
                break;
            default:
                // No effect runs here, so the button and the flag have to be released directly.
                EndAttempt();
                Log.Error($"result.success is Error!    >>  {answer.result.success}");
                break;
        }
    }

    static int CenterScore => GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);

    /// <summary>
    /// For attempts that end without an effect; ShowEffect does the same two steps itself, with the
    /// refresh between them.
    /// </summary>
    void EndAttempt()
    {
        m_LevelUpBtn.Enabled = true;
        ms_ResearchLevelUpStart = false;
    }

    /// <summary>The attempt's points and gold are spent whatever its outcome; the level is the one the server gives.</summary>
    void BookAttempt(int level)
    {
        switch (m_TabType)
        {
            case TabType.BaseAttribute or TabType.AddOption:
                // The price is that of the step tried, not of the level answered. A failed attempt
                // from level 3 that is answered with level 3 still pays for step 4. The old level
                // must be read before SetResearchSkill replaces it.
                int before = GetResearchSkillData(m_LabGroupType, m_SelectBaseSkillID)?.level ?? 0;
                Spend(m_LabGroupType, m_SelectBaseSkillID, before + 1);
                SetResearchSkill(m_LabGroupType, new() { skill_id = m_SelectBaseSkillID, level = level });
                break;
            case TabType.Socket when ChosenSlot is { m_LapDesData: { } skill } slot:
                Spend(m_LabGroupType, skill.m_Skill_id, slot.m_Level + 1);
                // The slot holds its own copy of the level, which the top-level check and the next
                // price read, so it is written together with the research record.
                slot.m_Level = level;
                SetResearchSkill(skill.m_Group, new() { skill_id = skill.m_Skill_id, level = level });
                break;
        }
    }

    static void Spend(LabGroupType group, int skillId, int level)
    {
        // Without a row for the step there is no price, and nothing is spent.
        if (Steps.GetLapSkillBySkillID(skillId, level) is not { } step)
            return;
        // Points are kept per research group, so the group's number goes along as the id; gold is
        // spent under id 0.
        SpendUserAsset(UserAssetType.ResearchPoint, (int)group, step.m_Need_point, true);
        SpendUserAsset(UserAssetType.Gold, 0, step.m_Need_gold, true);
    }

    /// <summary>Research raises what worn gear gives, so its scores are worked out again.</summary>
    static void UpdateWornGearScores()
    {
        // The three lists are joined, and slots whose index is empty or "0" are passed over before
        // the lookup.
        var worn = ms_EquipmentListSlots_Episode
            .Concat(ms_EquipmentListSlots_Battle)
            .Concat(ms_EquipmentListSlots_Raid)
            .Select(slot => slot.equip_idx)
            .Where(index => !string.IsNullOrEmpty(index) && index != "0");
        foreach (var index in worn)
            GetEquipInfoByIdx(index)?.SetGearScore();
    }

    async Routine ShowEffect(bool success)
    {
        // This covers the socket slots and the level-up button. Tabs and skill rows are not among
        // these clicks and are held back by ms_ResearchLevelUpStart.
        DisconnectOnClickEvent();
        m_LevelUp_Eff.SetActive(true);
        m_LevelUpBtn.Enabled = false;
        await Wait.Seconds(EffectStepSeconds);
        m_LevelUp_Eff.SetActive(false);
        zorSoundSystem.Existing?.PlayUISoundEffect(
            success ? SoundGameState.Laboratory_LevelUp_Success : SoundGameState.Laboratory_LevelUp_Fail
        );
        (success ? m_LevelUp_Success_Eff : m_LevelUp_Fail_Eff).SetActive(true);
        await Wait.Seconds(EffectStepSeconds);
        // Both are hidden without asking which was shown, as only one of them was switched on
        // above.
        m_LevelUp_Success_Eff.SetActive(false);
        m_LevelUp_Fail_Eff.SetActive(false);
        m_LevelUpBtn.Enabled = true;
        // Draws from the level that BookAttempt has already stored, so the new number appears only
        // after the effect has given the outcome.
        RefreshAfterAttempt();
        ms_ResearchLevelUpStart = false;
        // Completes the pair begun in OnResponseEvent_ResearchSkillInc; score and m_ShowPopup are
        // set before the popup is asked for.
        ms_GearScoreAlarmData.m_GearScore_After = CenterScore;
        ms_GearScoreAlarmData.m_ShowPopup = true;
        zorMainSystem.ShowGearScoreAlarmPopup();
        CheckEventMissionClear(null, true);
        ConnectOnClickEvent();
    }

    void RefreshAfterAttempt()
    {
        switch (m_TabType)
        {
            case TabType.BaseAttribute or TabType.AddOption:
                UpdateBaseAttributeLevel(m_SelectBaseSkillID);
                break;
            case TabType.Socket:
                UpdateSocketLevel(ChosenSlot?.m_LapDesData?.m_Skill_id ?? 0);
                break;
            default:
                Log.Error($"Not Setting! >>  {m_TabType}");
                break;
        }
    }

    void UpdateSocketLevel(int skillId)
    {
        // A slot without a skill compares null with the id and does not match. Points and details
        // below are redrawn even when no slot is found.
        if (m_EquipSocketSlot.Find(slot => slot.m_LapDesData?.m_Skill_id == skillId) is { } slot)
            ShowSlotLevel(slot);
        ShowPoints();
        SetSocketInfo();
    }

    void UpdateBaseAttributeLevel(int skillId)
    {
        if (Layout.GetLapDesBySkillID(skillId) is not { } skill)
        {
            Log.Error($"LapDesTable is Null!    >>  {skillId}");
            return;
        }
        // Only the rows of the raised skill are rebuilt; the rest of the list stays as it is.
        foreach (var row in SkillRows.Where(row => row.m_LapDes.m_Skill_id == skillId))
            row.DoBuild(skill, m_LabGroupType);
        ShowPoints();
        SetBaseAttributeInfo(skill, m_LabGroupType);
    }
}
