using static Dronefall.Client.zorGlobalData;
using ResultCodeType = Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

// The four growth requests. Their answers carry only a code, so each books its own change.
public sealed partial class zorGUILogic_Drone
{
    const float GradeEffectSeconds = 1.2f;

    static readonly Refusal NoSuchDrone = new(ResultCodeType.NONE_DRONEINFO, Texts.NoSuchDrone);
    static readonly Refusal ShortOfGold = Refusal.Notice(ResultCodeType.LACK_GOLD, Texts.LackOfGold);
    static readonly Refusal ShortOfMaterials = Refusal.Notice(ResultCodeType.LACK_MATERIAL, Texts.LackOfMaterials);

    static readonly Refusal[] LevelUpRefusals =
    [
        Refusal.WrongCharacter,
        NoSuchDrone,
        Refusal.Notice(ResultCodeType.NOT_DRONEMEDIC, Texts.NotDroneMedic),
        ShortOfMaterials,
    ];

    static readonly Refusal[] RankUpRefusals =
    [
        Refusal.WrongCharacter,
        NoSuchDrone,
        Refusal.Notice(ResultCodeType.MAXIMUM_GRADE_DRONE, Texts.DroneAtTopGrade),
        Refusal.Notice(ResultCodeType.LACK_DRONE_PIECE, Texts.LackOfDronePieces),
        ShortOfGold,
    ];

    static readonly Refusal[] SkillUpRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_CHARACTER, Texts.CharacterNotOwned),
        new(ResultCodeType.ERROR_SKILLID, Texts.DroneSkillInvalid),
        NoSuchDrone,
        new(ResultCodeType.ERROR_DRONE_SKILLSOLT, Texts.DroneSkillSlotInvalid),
        new(ResultCodeType.NOT_OPEN_DRONE_SKILL, Texts.SkillNotOpenYet),
        new(ResultCodeType.MAXIMUM_SKILL_DRONE, Texts.SkillLevelLimit),
        ShortOfGold,
    ];

    static readonly Refusal[] PartUpRefusals =
    [
        Refusal.WrongCharacter,
        NoSuchDrone,
        new(ResultCodeType.ERROR_DRONEPART_SLOT, Texts.DronePartSlotInvalid),
        new(ResultCodeType.NONE_DRONEPART_INFO, Texts.DronePartMissing),
        Refusal.Notice(ResultCodeType.MAXIMUM_LEVEL_DRONEPART, Texts.DronePartAtTop),
        ShortOfGold,
        ShortOfMaterials,
    ];

    /// <summary>What the result popups compare: attack, defence, HP, rank and level.</summary>
    List<int> Snapshot()
    {
        var sheet = new DroneStatSheet(Row, Owned);
        return
        [
            sheet.Total(OptionType.Attack),
            sheet.Total(OptionType.Defense),
            sheet.Total(OptionType.HP),
            Record.rank_level,
            Record.level,
        ];
    }

    void BindGrowth()
    {
        OnEach("Parts_0{0}", SetSelPart);
        OnEach("Skill_0{0}", SetSelSkill);
        OnEach(
            "Material_0{0}_BG",
            index => zorMainSystem.ShowQuickLinkPopup(UserAssetType.Material, m_PartMatIds[index])
        );
        OnTap("Material_BG", () => zorMainSystem.ShowQuickLinkPopup(UserAssetType.DronePiece, m_DroneID));
        m_MedicLevelUpBtn = OnClick("MedicLevelUp_Btn", OnClick_DroneMedicLevelUp);
        m_PartUp = OnClick("PartsUp_Btn", OnClick_PartUp);
        m_GradeUp = OnClick("GradeUp_Btn", OnClick_GradeUp);
        m_SkillUp_Total = OnClick("SkillUp01_Btn", () => OnClick_SkillUp(m_SkillUp_TotalLevel, m_SkillUp_TotalPrice));
        m_SkillUp_Step = OnClick("SkillUp02_Btn", () => OnClick_SkillUp(1, m_SkillUp_Price));
    }

    Button m_MedicLevelUpBtn = null!;
    Button m_PartUp = null!;
    Button m_GradeUp = null!;
    Button m_SkillUp_Total = null!;
    Button m_SkillUp_Step = null!;

    void OnClick_DroneMedicLevelUp()
    {
        if (DroneFacts.CharacterLevel < m_AfterLevel)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.DroneAtCharacterLevel));
            return;
        }
        List<DroneMedic> chosen = ms_DroneMedicList.FindAll(medic => medic.amount > 0);
        if (chosen.Count == 0)
            zorMainSystem.ShowAlarmPopup(Str(Texts.DroneChooseMedic));
        else
            Disabling<HttpResponse.InventoryDrone_exp>(
                [m_MedicLevelUpBtn],
                reply =>
                    HttpNetwork.Instance.Send_InventoryDrone_exp(ms_LastSelect_CharacterID, m_DroneID, chosen, reply),
                _ => OnLevelUp(chosen),
                LevelUpRefusals,
                untilEnabled: true,
                hold: Hold.LockThrough
            );
    }

    void OnClick_PartUp()
    {
        if (SelectedPart.Level >= Record.level)
            zorMainSystem.ShowAlarmPopup(Str(Texts.DroneLevelTooLow, Row.GetName()));
        else if (PartMaterials.Exists(need => GetRealMaterialCount(need.Id) < need.Amount))
            zorMainSystem.ShowAlarmPopup(Str(Texts.DronePartMaterialsShort));
        else if (CanPay(PartStep?.m_Need_gold ?? 0))
            Disabling<HttpResponse.DronePartInc>(
                [m_PartUp],
                reply =>
                    HttpNetwork.Instance.Send_DronePartInc(
                        ms_LastSelect_CharacterID,
                        m_DroneID,
                        m_SelPartIdx + 1,
                        reply
                    ),
                _ => OnPartUp(),
                PartUpRefusals,
                untilEnabled: true,
                hold: Hold.LockThrough
            );
    }

    void OnClick_GradeUp()
    {
        if (Row.Pieces < RankPrice.Pieces)
            zorMainSystem.ShowAlarmPopup(Str(Texts.DroneRankPiecesShort));
        else if (CanPay(RankPrice.Gold))
        {
            RaiseCatcher(true);
            // A rank step enables its button only once its effect has played.
            Disabling<HttpResponse.DroneRankup>(
                [m_GradeUp],
                reply => HttpNetwork.Instance.Send_DroneRankup(ms_LastSelect_CharacterID, m_DroneID, reply),
                _ => OnRankUp(),
                RankUpRefusals,
                onRefused: _ => RaiseCatcher(false),
                untilEnabled: true,
                hold: Hold.LockThrough
            );
        }
    }

    void OnClick_SkillUp(int steps, int price)
    {
        if (SelectedSkillLevel >= Record.level)
            zorMainSystem.ShowAlarmPopup(Str(Texts.DroneLevelTooLow, Row.GetName()));
        else if (CanPay(price))
            Disabling<HttpResponse.DroneSkillInc>(
                [m_SkillUp_Total, m_SkillUp_Step],
                reply =>
                    HttpNetwork.Instance.Send_DroneSkillInc(
                        ms_LastSelect_CharacterID,
                        m_DroneID,
                        m_SelSkillIdx + 1,
                        steps,
                        reply
                    ),
                _ => OnSkillUp(steps, price),
                SkillUpRefusals,
                untilEnabled: true,
                hold: Hold.LockThrough
            );
    }

    /// <summary>Whether the gold suffices; if not, offers the shop.</summary>
    static bool CanPay(int gold)
    {
        if (DroneFacts.Gold >= gold)
            return true;
        Shortage.OfGold();
        return false;
    }

    // The growth answers carry only their code: on success each books its step itself, redraws, and lifts the lock.

    void OnLevelUp(List<DroneMedic> used)
    {
        foreach (var medic in used)
            SpendUserAsset(UserAssetType.Material, medic.id, medic.amount, isGroupIndex: true);
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_LevelUp_Success);
        if (Owned is { } drone)
        {
            // A drone already at its character's level is only brought to it; there is no gain to count from.
            if (drone.level < DroneFacts.CharacterLevel)
                (drone.before_level, drone.before_exp) = (drone.level, drone.exp);
            (drone.level, drone.exp) = Prediction;
        }
        RefreshListIcon(Row.m_Index);
        // The redraw keeps the values before the level-up for its result.
        m_IsFirst = false;
        ms_DroneMedicList.Clear();
        LoadDroneMedic();
        SetSelDroneData(m_DroneID);
        m_MedicLevelUpBtn.Enabled = true;
        SetDroneMissionValueByViewType([DroneMissionViewType.Level], null);
        zorMainSystem.HideLock();
        zorMainSystem.ShowDroneRankupPopup(
            m_DroneID,
            m_DroneID,
            m_BeforeDroneValue,
            m_AfterDroneValue,
            zorGUILogic_DroneRankupPopup.EnterType.LevelUp
        );
    }

    /// <summary>The rank-up result enables the grade-up button again as it closes.</summary>
    public void OnDroneGradeUp() => m_GradeUp.Enabled = true;

    void OnRankUp()
    {
        var (row, drone) = (Row, Record);
        CountStep(MissionType.Drone_RankUp);
        GearScoreNotice.Begin(ms_DroneGearScoreAlarmData, Score);
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Drone_RankUp);
        (m_IsGrdeUp, m_BeforeDroneID) = (false, m_DroneID);
        TakeRankStep(row, drone);
        RefreshListIcon(row.m_Index);
        m_IsFirst = false;
        SetGradeBG();
        SetSelDroneData(m_DroneID);
        SetSelOnDroneList(m_DroneID);
        m_AfterDroneID = m_DroneID;
        GearScoreNotice.End(ms_DroneGearScoreAlarmData, Score);
        zorMainSystem.ShowGearScoreAlarmPopup();
        SetDroneMissionValueByViewType([DroneMissionViewType.Rank, DroneMissionViewType.Collection], null);
        zorMainSystem.HideLock();
        Start(ShowGradeUpEff(m_IsGrdeUp));
    }

    /// <summary>
    /// One rank level, or from the last one the group's drone of the next grade, whose id takes the old one's places.
    /// What the step costs is spent where the grade's price list has it.
    /// </summary>
    void TakeRankStep(zorTableDrone.Drone row, HttpResponse.DroneList.Result drone)
    {
        var price = row.Prices is { } offer ? DroneRules.RankUpPrice(offer, drone.rank_level) : null;
        var next =
            drone.rank_level == DroneRules.LastRankLevel
                ? zorTableDrone.Instance.GetDroneDataByGroupIDNGrade(row.m_Group, row.m_Grade + 1)
                : null;
        if (next is not null)
        {
            m_IsGrdeUp = true;
            Start(ShowDroneModel(next.m_Index));
        }
        if (!DroneRules.RankUp(zorTableDrone.Instance, row, drone))
            return;
        if (price is var (pieces, _))
            SpendUserAsset(UserAssetType.DronePiece, row.m_Group, pieces, isGroupIndex: false);
        if (next is not null)
            Rename(row.m_Index, next.m_Index);
        if (price is var (_, gold))
            SpendUserAsset(UserAssetType.Gold, 0, gold, isGroupIndex: true);
        m_DroneID = drone.drone_id;
    }

    /// <summary>A skill without a description keeps its level but is paid for; a level without a price row books nothing.</summary>
    void OnSkillUp(int steps, int price)
    {
        CountStep(MissionType.Drone_SkillEnhance);
        GearScoreNotice.Begin(ms_DroneGearScoreAlarmData, Score);
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.LevelUp_DroneAndSkill);
        var row = Row;
        Replay($"Skill_0{m_SelSkillIdx + 1}_FX");
        var (id, level) = (row.SkillInSlot(m_SelSkillIdx), SelectedSkillLevel);
        if (DroneFacts.Skill(id).OrLog("SkillDesTable is Null! : ", id) is { } skill)
        {
            if (zorTableSkillLevel.Instance.GetSkillLevelData(skill.m_Level_type, level) is null)
            {
                Log.Error($"SkilllevelTable is None! LevelType: {skill.m_Level_type}, skilllevel: {level}");
                EndSkillUp();
                return;
            }
            Record.SetSkillLevel(m_SelSkillIdx + 1, level + steps);
        }
        SpendUserAsset(UserAssetType.Gold, 0, price, isGroupIndex: true);
        RefreshListIcon(row.m_Index);
        SetSkillBG();
        SetSelDroneData(m_DroneID);
        GearScoreNotice.End(ms_DroneGearScoreAlarmData, Score);
        zorMainSystem.ShowGearScoreAlarmPopup();
        SetDroneMissionValueByViewType([DroneMissionViewType.Skill], CallBackEvent_DroneMission);
        EndSkillUp();
    }

    void EndSkillUp()
    {
        zorMainSystem.HideLock();
        m_SkillUp_Total.Enabled = true;
        m_SkillUp_Step.Enabled = true;
    }

    static void CallBackEvent_DroneMission() => CheckEventMissionClear(null, showAlarm: true);

    /// <summary>A part's level reaches the character too, so both scores are told.</summary>
    void OnPartUp()
    {
        CountStep(MissionType.Drone_PartsEnhance);
        GearScoreNotice.Begin(ms_GearScoreAlarmData, StorySetScore);
        GearScoreNotice.Begin(ms_DroneGearScoreAlarmData, Score);
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.LevelUp_DroneAndSkill);
        Replay($"Parts_0{m_SelPartIdx + 1}_FX");
        // The step's costs are those of the level the part had. A level without its row of costs spends nothing, but
        // the part still rises, as the server has raised it; reading the missing row would throw here.
        var step = PartStep;
        Record.RaisePart(m_SelPartIdx + 1);
        if (step is not null)
        {
            foreach (var (id, amount) in DroneRules.PartMaterialSlots(step).Where(need => need.Id != 0))
                SpendUserAsset(UserAssetType.Material, id, amount, isGroupIndex: true);
            SpendUserAsset(UserAssetType.Gold, 0, step.m_Need_gold, isGroupIndex: true);
        }
        RefreshListIcons();
        SetPartsBG();
        SetSelPart(m_SelPartIdx);
        SetSelDroneData(m_DroneID);
        GearScoreNotice.End(ms_GearScoreAlarmData, StorySetScore);
        GearScoreNotice.End(ms_DroneGearScoreAlarmData, Score);
        zorMainSystem.ShowGearScoreAlarmPopup();
        CheckEventMissionClear(null, showAlarm: true);
        m_PartUp.Enabled = true;
        zorMainSystem.HideLock();
    }

    static int StorySetScore => GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);

    /// <summary>Every growth but a level-up counts its mission and tells what it completed.</summary>
    static void CountStep(MissionType mission)
    {
        SetMissionDoingValueByViewType(mission, 0, 1);
        zorMainSystem.ShowMissionComplete();
    }

    /// <summary>Hides an effect and shows it again, which plays it anew.</summary>
    void Replay(string effect)
    {
        Show(effect, false);
        Show(effect, true);
    }

    /// <summary>
    /// The effect, then the result of the latest rank step. The drone is redrawn by then, so the catcher is down and
    /// the list takes clicks.
    /// </summary>
    async Routine ShowGradeUpEff(bool isRankUp)
    {
        Show("Grade_FX", true);
        await Wait.Seconds(GradeEffectSeconds);
        // An effect whose particles still fly stays up until the next step hides it.
        var effect = Find("Grade_FX");
        if (!effect.GetAllBelow<ParticleEmitter>().Exists(emitter => emitter.IsPlaying))
            effect.SetActive(false);
        if (isRankUp)
            zorMainSystem.ShowDroneRankupSuccessPopup(
                m_BeforeDroneID,
                m_AfterDroneID,
                m_BeforeDroneValue,
                m_AfterDroneValue
            );
        else
            zorMainSystem.ShowDroneRankupPopup(
                m_BeforeDroneID,
                m_AfterDroneID,
                m_BeforeDroneValue,
                m_AfterDroneValue,
                zorGUILogic_DroneRankupPopup.EnterType.RankUp
            );
        RaiseCatcher(false);
        m_GradeUp.Enabled = true;
    }

    /// <summary>
    /// Fetches the completed drone missions afresh; shaped as an event mission check's call-back, whose flag it does
    /// not read. Nothing in this window passes it on.
    /// </summary>
    public void CallBack_Mission(bool _) =>
        Request<HttpResponse.DroneMissionList>(
            reply => HttpNetwork.Instance.Send_DroneMissionList(ms_LastSelect_CharacterID, reply),
            OnResponseEvent_DroneMission,
            [Refusal.WrongCharacter],
            Hold.None,
            onRefused: _ =>
            {
                m_GradeUp.Enabled = true;
                zorMainSystem.HideLock();
            }
        );

    void OnResponseEvent_DroneMission(HttpResponse.DroneMissionList answer)
    {
        ms_DroneMissionList = answer.result;
        zorMainSystem.HideLock();
        if (ms_DroneUICurTabType == DroneUITabType.GradeUp)
            Start(ShowGradeUpEff(m_IsGrdeUp));
    }

    /// <summary>The last rank step changed the grade, and so the id from <see cref="m_BeforeDroneID"/> to <see cref="m_AfterDroneID"/>.</summary>
    bool m_IsGrdeUp;
    int m_BeforeDroneID;
    int m_AfterDroneID;

    /// <summary>While a rank step is asked for, the catcher swallows every click; a refusal drops it again.</summary>
    void RaiseCatcher(bool raised)
    {
        m_IsCollider = !raised;
        m_Collider.SetActive(raised);
    }

    /// <summary>A new grade has a new id, which takes the old one's places.</summary>
    static void Rename(int oldId, int newId)
    {
        foreach (var position in ms_DronePvp_PositionInfo.Where(position => position?.drone_id == oldId))
            position!.drone_id = newId;
        foreach (var placed in ms_SupplyInfo.drone?.Where(placed => placed.drone_id == oldId) ?? [])
            placed.drone_id = newId;
        ms_ShipPropertyDroneListDataList
            .SelectMany(holder => holder.m_ShipPropertyDroneList)
            .FirstOrDefault(berth => berth.drone_id == oldId)
            ?.drone_id = newId;
        foreach (var slot in ms_EquipmentListSlots_Episode)
            if (
                (EquipKindType)slot.slot_id is EquipKindType.Panel_L or EquipKindType.Panel_R
                && int.TryParse(slot.equip_idx, out var held)
                && held == oldId
            )
                slot.equip_idx = $"{newId}";
    }
}
