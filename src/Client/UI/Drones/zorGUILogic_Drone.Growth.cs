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
                _ => OnResponseEvent_Drone(() => BookLevel(chosen), then: ShowLevelResult),
                LevelUpRefusals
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
                _ => OnResponseEvent_Drone(BookPart),
                PartUpRefusals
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
                _ => OnResponseEvent_Drone(BookRank, then: () => Start(ShowGradeUpEff(m_IsGrdeUp))),
                RankUpRefusals,
                onRefused: _ => RaiseCatcher(false),
                untilEnabled: true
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
                _ => OnResponseEvent_Drone(() => BookSkill(steps, price)),
                SkillUpRefusals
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

    void OnResponseEvent_Drone(Action book, Action? then = null) =>
        OnResponseEvent_Drone(
            () =>
            {
                book();
                return true;
            },
            then
        );

    /// <summary>Books a growth and, unless the booking stopped short, redraws the list and the page.</summary>
    void OnResponseEvent_Drone(Func<bool> book, Action? then = null)
    {
        if (!book())
            return;
        _list.Refresh();
        SetSelDroneData(m_DroneID);
        DrawPage();
        then?.Invoke();
    }

    void BookLevel(List<DroneMedic> used)
    {
        var drone = Record;
        // The redraw keeps the values before the level-up for its result.
        m_IsFirst = false;
        // A drone already at its character's level is only brought to it; there is no gain to count from.
        if (drone.level < DroneFacts.CharacterLevel)
            (drone.before_level, drone.before_exp) = (drone.level, drone.exp);
        (drone.level, drone.exp) = Prediction;
        foreach (var medic in used)
            SpendUserAsset(UserAssetType.Material, medic.id, medic.amount, isGroupIndex: true);
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_LevelUp_Success);
        SetDroneMissionValueByViewType([DroneMissionViewType.Level], null);
    }

    void ShowLevelResult() =>
        zorMainSystem.ShowDroneRankupPopup(
            m_DroneID,
            m_DroneID,
            m_BeforeDroneValue,
            m_AfterDroneValue,
            zorGUILogic_DroneRankupPopup.EnterType.LevelUp
        );

    /// <summary>The rank-up result enables the grade-up button again as it closes.</summary>
    public void OnDroneGradeUp() => m_GradeUp.Enabled = true;

    void BookPart()
    {
        BeginStep(
            MissionType.Drone_PartsEnhance,
            SoundGameState.LevelUp_DroneAndSkill,
            $"Parts_0{m_SelPartIdx + 1}_FX"
        );
        var (used, gold) = (PartMaterials, PartStep?.m_Need_gold ?? 0);
        GearScoreNotice.AroundDrone(
            () => Score,
            () =>
            {
                foreach (var (id, amount) in used)
                    SpendUserAsset(UserAssetType.Material, id, amount, isGroupIndex: true);
                SpendUserAsset(UserAssetType.Gold, 0, gold, isGroupIndex: true);
                Record.RaisePart(m_SelPartIdx + 1);
            },
            reachesCharacter: true
        );
        CheckEventMissionClear(null, showAlarm: true);
    }

    /// <summary>
    /// A skill without a description keeps its level but is paid for; a level that the price table lacks books
    /// nothing at all.
    /// </summary>
    /// <returns>False when the skill's level has no price row: then nothing is booked and nothing redrawn.</returns>
    bool BookSkill(int steps, int price)
    {
        BeginStep(
            MissionType.Drone_SkillEnhance,
            SoundGameState.LevelUp_DroneAndSkill,
            $"Skill_0{m_SelSkillIdx + 1}_FX"
        );
        var (id, level) = (Row.SkillInSlot(m_SelSkillIdx), SelectedSkillLevel);
        var skill = DroneFacts.Skill(id).OrLog("SkillDesTable is Null! : ", id);
        if (skill is not null && zorTableSkillLevel.Instance.GetSkillLevelData(skill.m_Level_type, level) is null)
        {
            GearScoreNotice.Begin(ms_DroneGearScoreAlarmData, Score);
            Log.Error($"SkilllevelTable is None! LevelType: {skill.m_Level_type}, skilllevel: {level}");
            return false;
        }
        GearScoreNotice.AroundDrone(
            () => Score,
            () =>
            {
                if (skill is not null)
                    Record.SetSkillLevel(m_SelSkillIdx + 1, level + steps);
                SpendUserAsset(UserAssetType.Gold, 0, price, isGroupIndex: true);
            }
        );
        SetDroneMissionValueByViewType([DroneMissionViewType.Skill], CallBackEvent_DroneMission);
        return true;
    }

    static void CallBackEvent_DroneMission() => CheckEventMissionClear(null, showAlarm: true);

    void BookRank()
    {
        var (row, drone) = (Row, Record);
        (m_IsGrdeUp, m_BeforeDroneID) = (false, m_DroneID);
        m_IsFirst = false;
        var (pieces, gold) = RankPrice;
        BeginStep(MissionType.Drone_RankUp, SoundGameState.Drone_RankUp, effect: null);
        GearScoreNotice.AroundDrone(
            () => Score,
            () =>
            {
                if (!DroneRules.RankUp(zorTableDrone.Instance, row, drone))
                    return;
                SpendUserAsset(UserAssetType.DronePiece, row.m_Group, pieces, isGroupIndex: false);
                SpendUserAsset(UserAssetType.Gold, 0, gold, isGroupIndex: true);
                m_DroneID = drone.drone_id;
            }
        );
        if (m_DroneID != row.m_Index)
        {
            m_IsGrdeUp = true;
            Rename(row.m_Index, m_DroneID);
            Start(ShowDroneModel(m_DroneID));
        }
        SetDroneMissionValueByViewType([DroneMissionViewType.Rank, DroneMissionViewType.Collection], null);
        m_AfterDroneID = m_DroneID;
    }

    /// <summary>The steps that every growth but a level-up begins with; the rank effect waits for the redraw.</summary>
    void BeginStep(MissionType mission, SoundGameState sound, string? effect)
    {
        SetMissionDoingValueByViewType(mission, 0, 1);
        zorMainSystem.ShowMissionComplete();
        zorSoundSystem.Existing?.PlayUISoundEffect(sound);
        if (effect is null)
            return;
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
