/*
 * Carries out the laboratory's two actions, feeding the chosen pieces to a group and collecting
 * its points. Each goes from a button through checks to a request, then to
 * OnResponseEvent_Laboratory, which starts a timed effect; the local records change only when that
 * effect's wait is over. The buttons are disabled from the request until the effect ends or the
 * answer is a refusal. The feeding path also relies on ms_LaboratoryMatIdxList staying the same in
 * between, since DoResearchGroup removes from the equipment whatever it then holds.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

// Taking the chosen pieces apart, and collecting the tank as points: the requests, their answers and their show.
public sealed partial class zorGUILogic_Laboratory
{
    /// <summary>
    /// Both thresholds are inclusive: a piece of grade B already brings the warning, and so does
    /// one of level 2.
    /// </summary>
    const EquipGrade WarnedGrade = EquipGrade.B;
    const int WarnedLevel = 2;
    /// <summary>
    /// This and CollectShowSeconds delay more than the show, as the new level and experience are
    /// written only after the wait.
    /// </summary>
    const float ResearchShowSeconds = 1.2f;
    const float CollectShowSeconds = 1.5f;
    const float BonusShowSeconds = 1.2f;

    static readonly Refusal LockedGroup = Refusal.Notice(LOCKED_LABGROUP, Texts.LabGroupLocked);

    /// <summary>
    /// Checked in the handler rather than passed to Request, because a refusal must also give the
    /// buttons back.
    /// </summary>
    static readonly Refusal[] ResearchRefusals =
    [
        Refusal.WrongCharacter,
        Refusal.Notice(OVER_LABMAT, Texts.LabServerTooMany),
        Refusal.Notice(NOT_LABMAT, Texts.LabNotMaterial),
        Refusal.Notice(LOCKED_EQUIPMENT, Texts.EnchantMaterialLocked),
        Refusal.Notice(MAXLEVEL_LABGROUP, Texts.LabGroupAtHighest),
        Refusal.Notice(NOTEQUAL_MATEQUIPMENT, Texts.LabWrongKind),
        LockedGroup,
    ];

    static readonly Refusal[] CollectRefusals =
    [
        Refusal.WrongCharacter,
        new(ERROR_GROUPTYPE, Texts.WrongResearchGroup),
        LockedGroup,
    ];

    void ConfirmResearch()
    {
        var chosen = ms_LaboratoryMatIdxList;
        if (chosen.Count == 0)
        {
            Alarm(Texts.RankUpChooseMaterial);
            return;
        }
        if (chosen.Count > ResearchRules.MostMaterials)
        {
            Alarm(Texts.LabTooManyPieces);
            return;
        }
        // An index whose piece is not found drops out here and takes no part in the warnings.
        var pieces = chosen.Select(GetEquipInfoByIdx).OfType<HttpResponse.EquipmentListEquipments.Result>().ToList();
        bool rare = pieces.Exists(piece => ItemOf(piece) is { } item && item.m_Grade >= WarnedGrade);
        bool grown = pieces.Exists(piece => piece.level >= WarnedLevel);
        // The two flags may come from different pieces: a level 1 piece of grade B gives (true,
        // false), and adding a level 2 piece of any grade turns that into (true, true).
        string? warning = (rare, grown) switch
        {
            (true, true) => Str(Texts.LabWarnRareAndGrown, WarnedGrade, WarnedLevel),
            (true, false) => Str(Texts.LabWarnRare, WarnedGrade),
            (false, true) => Str(Texts.LabWarnGrown, WarnedLevel),
            _ => null,
        };
        if (warning is null)
            ResearchGroupEquip();
        else
            zorMainSystem.ShowYesNoPopup(CallBack_LaboratoryGroupEquipment, Str(Texts.SellRareTitle), warning);
    }

    /// <summary>
    /// Declining sends nothing and leaves the choice as it was.
    /// </summary>
    void CallBack_LaboratoryGroupEquipment(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            ResearchGroupEquip();
    }

    void ResearchGroupEquip()
    {
        m_TankAddFx.SetActive(false);
        // Tested before anything is disabled, so that returning here leaves the window usable.
        if (ResearchRules.MaterialGroup(Group) is null)
        {
            Log.Error($"Not Setting!    >>      {Group}");
            return;
        }
        SetButtonEnable(false);
        m_PanelColl.SetActive(true);

        // A copy, so that the request has its own list while the shared one is cleared later.
        List<string> chosen = [.. ms_LaboratoryMatIdxList];
        int character = ms_LastSelect_CharacterID;
        var network = HttpNetwork.Instance;
        switch (Group)
        {
            case LabGroupType.Weapon:
                Request<HttpResponse.ResearchGroupWeapon>(
                    reply => network.Send_ResearchGroupWeapon(character, chosen, reply),
                    OnResponseEvent_Laboratory,
                    hold: Hold.LockThrough,
                    readsCodes: true
                );
                break;
            case LabGroupType.Armor:
                Request<HttpResponse.ResearchGroupArmor>(
                    reply => network.Send_ResearchGroupArmor(character, chosen, reply),
                    OnResponseEvent_Laboratory,
                    hold: Hold.LockThrough,
                    readsCodes: true
                );
                break;
            // Takes every remaining group that has a material kind; groups without one have
            // returned above.
            default:
                Request<HttpResponse.ResearchGroupAccessories>(
                    reply => network.Send_ResearchGroupAccessories(character, chosen, reply),
                    OnResponseEvent_Laboratory,
                    hold: Hold.LockThrough,
                    readsCodes: true
                );
                break;
        }
    }

    void OnClick_GetLabPoint()
    {
        // Too low a level is turned away here without a request.
        if (m_LabLevel < ResearchRules.FirstCollectingLevel)
        {
            Alarm(Texts.LabCollectTooEarly);
            return;
        }
        // Collecting gives up any pieces chosen so far.
        InitLabMatList();
        m_TankGetFx.SetActive(false);
        SetButtonEnable(false);
        Request<HttpResponse.ResearchGroupPoint>(
            reply => HttpNetwork.Instance.Send_ResearchGroupPoint(ms_LastSelect_CharacterID, (int)Group, reply),
            OnResponseEvent_Laboratory,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    /// <summary>The one handler of the window's five commands.</summary>
    void OnResponseEvent_Laboratory(HttpResponse.Response answer)
    {
        switch (answer)
        {
            case HttpResponse.ResearchGroupList list:
                if (zorMainSystem.Refused(list, Refusal.WrongCharacter))
                    return;
                zorMainSystem.HideLock();
                // The list is replaced even when the window is not bound, so the account's data
                // stays current; only the redraw needs the view.
                ms_ResearchGroupList = list.result;
                if (IsBound)
                    LoadLaboratory();
                break;
            case HttpResponse.ResearchGroupPoint collected:
                if (zorMainSystem.Refused(collected, CollectRefusals))
                {
                    SetButtonEnable(true);
                    return;
                }
                var result = collected.result;
                Start(StartEffect_GetPoint(result.level, result.exp, result.point));
                // The routine is still waiting at this point. The lock goes now, while the buttons
                // stay disabled until the routine ends.
                zorMainSystem.HideLock();
                break;
            case HttpResponse.ResearchGroupWeapon fed:
                if (zorMainSystem.Refused(fed, ResearchRefusals))
                {
                    // Undoes what ResearchGroupEquip switched before sending. The choice is kept,
                    // so the player can change it and try again.
                    SetButtonEnable(true);
                    m_PanelColl.SetActive(false);
                    return;
                }
                Start(StartEffect(fed.result.level, fed.result.exp));
                zorMainSystem.HideLock();
                break;
        }
    }

    async Routine StartEffect(int level, int exp)
    {
        Play(SoundGameState.Laboratory_IngExp);
        // Finds the icons through the choice, so it has to run before DoResearchGroup clears that
        // list.
        foreach (var icon in ListedIcons.Where(icon => IsContainMat(icon.m_EquipIdx)))
            icon.OnSlotAni();
        await Wait.Seconds(ResearchShowSeconds);
        Play(SoundGameState.Laboratory_GetExp);
        CheckEventMissionClear(null, true);
        DoResearchGroup(level, exp);
    }

    void DoResearchGroup(int level, int exp)
    {
        // Must come before the list is cleared below, since it names the pieces to remove.
        RemoveEquipmentList(ms_LaboratoryMatIdxList);
        m_TankAddFx.SetActive(true);
        // The answer holds the new totals, so they overwrite the record instead of being added to
        // it. The points are left alone.
        var record = RecordOf(Group);
        (record.level, record.exp) = (level, exp);
        RowOf(Group)?.SetLaboratoryPoint(m_Laboratory!);
        SetLaboratoryInfo(m_Laboratory!);
        ms_LaboratoryMatIdxList.Clear();
        SetButtonEnable(true);
        m_PanelColl.SetActive(false);
        // Comes after the choice is emptied, so that the consumed pieces no longer count.
        UpdateLaboratoryExp();
    }

    async Routine StartEffect_GetPoint(int level, int exp, int point)
    {
        m_TankGetFx.SetActive(true);
        await Wait.Seconds(CollectShowSeconds);
        // Read before the record is overwritten below, because the bonus needs the old level and
        // points. A group without a record gets no bonus message.
        var old = GetResearchGroupByGroupID((int)Group);
        if (old is not null && Levels.GetLapPointByLevel(Group, old.level) is { } row)
        {
            // What the new total holds beyond the old points and the level's regular yield: going
            // from 100 to 170 at a level that yields 50 leaves a bonus of 20. Zero or less shows
            // nothing.
            int bonus = point - old.point - row.m_Point;
            if (bonus >= 1)
                zorMainSystem.ShowAlarmTitlePopup(
                    Str(Texts.LabBonusTitle),
                    Str(Texts.LabBonusPoints, bonus),
                    BonusShowSeconds
                );
        }
        Play(SoundGameState.Laboratory_GetPoint);
        var record = RecordOf(Group);
        (record.level, record.exp, record.point) = (level, exp, point);
        RowOf(Group)?.SetLaboratoryPoint(m_Laboratory!);
        // AddItemEquip compares this with MaxLevel, so it has to follow the level that the answer
        // brought.
        m_ResultLevel = level;
        SetButtonEnable(true);
        SetLaboratoryInfo(m_Laboratory!);
    }

    /// <summary>The group's record, which is added with no points when the account had none.</summary>
    static HttpResponse.ResearchGroupList.Result RecordOf(LabGroupType group)
    {
        if (GetResearchGroupByGroupID((int)group) is { } record)
            return record;
        var added = new HttpResponse.ResearchGroupList.Result { group_id = (int)group, level = 1 };
        // The caller gets the same object that the list holds, so what it writes to the record is
        // kept.
        ms_ResearchGroupList.Add(added);
        return added;
    }

    /// <summary>
    /// Null when no row shows the group, which is why callers use a conditional call.
    /// </summary>
    zorGUI_Laboratory_ListItem? RowOf(LabGroupType group) => Rows.FirstOrDefault(row => row.m_Group == group);

    /// <summary>
    /// Stays silent when no sound system exists.
    /// </summary>
    static void Play(SoundGameState sound) => zorSoundSystem.Existing?.PlayUISoundEffect(sound);
}
