using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The screen between the stage map and a story battle: the boss, the rewards, and what to take along.</summary>
[Screen(
    GameState.Single_Ready,
    ScreenStep.KeepTopMenu,
    ScreenStep.HideOthersThenShow,
    ScreenStep.HideLoadingScreen,
    Set = LobbyCommonRes.EpisodeReady,
    Projector = nameof(zorProjectorManager.m_EpisodePos)
)]
public sealed partial class zorGUILogic_EpisodePopup : WindowLogic, IScreenWindow
{
    const int MostStars = 3;
    const int FirstDroneSlot = 6;

    zorTableStage.Stage m_CurrStage = null!;
    DateTime m_CheckDt;
    zorGUI_DroneSlot[] m_DroneSlotList = [];

    protected override string ViewName => "FrmEpisodeInfo";

    /// <summary>The story stage that this screen last showed.</summary>
    static int ms_ShownStage;

    public void DoShow()
    {
        // Fault mended: the back key returns here after other screens, as the supernova's, may have chosen a stage of
        // their own; shown as it stands, that stage filled this story screen and its start was refused, a step the
        // player could not take.
        if (
            ms_ShownStage != 0
            && zorTableStage.Instance.GetStageByIndex(ms_SelectStageIndex)?.m_Type != StageType.Dungeon_Episode
        )
            ms_SelectStageIndex = ms_ShownStage;
        ms_ShownStage = ms_SelectStageIndex;
        if (ms_LackEnergy)
        {
            ms_LackEnergy = false;
            ShowPackageViewByViewType(PackageViewType.Lack_Energy);
        }
        if (!TutorialCheck())
            ConnectOnClickEvent();
        ShowView();
        RepeatPlay.Stop();
        if (ms_EpisodeStartType != EpisodeStartType.Retry)
            ms_NovaBetting = 0;
        m_CheckDt = GetServerNowTime();
        foreach (var shown in ShownByStage)
            Show(shown, false);
        (m_RewardSortID, m_NovaRewardSortID) = (0, -1);
        ShowEpisodePopup(ms_SelectStageIndex);
        Start(LoadMonsterLoad());
    }

    /// <summary>What the stage and the bet show; hidden at each show until they are drawn.</summary>
    static readonly string[] ShownByStage =
    [
        "Item_add_Fx",
        "EXP_Add",
        "Gold_Add",
        "ReadyBtn_Betting_FX",
        "Nova_Progress_Max_color",
        "Drone1_EquipFX",
        "Drone2_EquipFX",
        "Drone1",
        "Drone2",
    ];

    /// <summary>Binds the view, or on a view still bound takes its handlers off: a show that starts a guide leaves them off.</summary>
    public override async Routine InitWindow()
    {
        if (IsBound)
        {
            DisconnectOnClickEvent();
            return;
        }
        await base.InitWindow();
    }

    /// <summary>Every click of the popup, the boosters' included.</summary>
    IEnumerable<(string Name, Action Handler)> Clicks =>
        [
            ("Ready_Btn", OnClick_GameStart),
            ("Betting_Btn", OnClick_Betting),
            ("Pass_1_Btn", OnClick_Paas_1),
            ("Pass_5_Btn", OnClick_Paas_5),
            ("AutoPlay_Btn", OnClick_AutoPlay),
            ("PlayBouns_Btn", OnClick_ClearRewardBtn),
            ("ReplayStory", OnClick_ReplayStoryBtn),
            ("Change_Btn", OnClick_DroneChange),
            ("Equip_Btn", OnClick_Equipment),
            ("Material_Btn", OnClick_Inventory),
            ("RewardCol", OnClick_RewardCol),
            .. Boosters
                .Index()
                .Select(pair => ($"Booster_0{pair.Index + 1}", (Action)(() => OnClick_Booster(pair.Item)))),
        ];

    void OnClick_Betting() => Click_Batting();

    void OnClick_ClearRewardBtn() => zorMainSystem.ShowEpisodeActBonusPopup(m_CurrStage.m_Stage_grade);

    void OnClick_ReplayStoryBtn() => Show("ReplayStoryCheck_On", m_ReplayStory = !m_ReplayStory);

    void OnClick_Equipment() => zorMainSystem.GoToEquipment();

    void OnClick_Inventory() => zorMainSystem.GoTo(GameState.Inventory);

    public void ConnectOnClickEvent()
    {
        foreach (var (name, handler) in Clicks)
            OnTap(name, handler);
        Find("MonsterDragArea").OnDrag((_, delta) => zorLobbyMain.Existing?.RotateEpisodeReadyMonster(delta.X));
    }

    public void DisconnectOnClickEvent()
    {
        foreach (var (name, _) in Clicks)
            Find(name).OnClick((Action<Node>?)null);
        Find("MonsterDragArea").OnDrag(null);
    }

    public void SetReplayCount() =>
        Set("PlayBouns_Num_Label", $"{GetPlayEpisodePoint(m_CurrStage.m_Stage_grade)?.clear_point ?? 0}");

    /// <summary>The drone slots that the loadout lists; a slot it does not list stays as it was.</summary>
    public void SetEquipDroneInfo()
    {
        foreach (var slot in ms_EquipmentListSlots_Episode)
        {
            var index = slot.slot_id - FirstDroneSlot;
            if (index is < 0 or > 1)
                continue;
            var droneId = zorUtils.StrToInt(slot.equip_idx);
            Show($"Drone{index + 1}", droneId != 0);
            if (droneId == 0)
                Show($"Drone{index + 1}_EquipFX", false);
            else
                m_DroneSlotList[index].SetOwnDrone(droneId);
        }
    }

    /// <summary>Flashes the drone slots, to mark a changed formation.</summary>
    public void ShowDroneEquipPopup()
    {
        foreach (var effect in FindNumbered("Drone{0}_EquipFX"))
        {
            effect.SetActive(false);
            effect.SetActive(true);
        }
    }

    protected override void Bind()
    {
        m_DroneSlotList =
        [
            .. FindNumbered("Drone{0}").Select(slot => slot.AddPart<zorGUI_DroneSlot>(zorGUI_DroneSlot.Small)),
        ];
        m_RewardPanel = Find<ScrollView>("Panel");
        m_RewardGrid = Find<Grid>("BonusItem_Grid");
    }

    /// <summary>The map is to open again at this stage's act, in the chapter that holds the act's last stage.</summary>
    protected override void OnHidden()
    {
        // A crash mended: a popup opened for a stage without its row has no stage to remember.
        if (m_CurrStage is null)
            return;
        (ms_ShowEpisodeAct, ms_ShowEpisodeGrade) = (m_CurrStage.m_Division, m_CurrStage.m_Stage_grade);
        zorTableStageChapter.Instance.GetStageStartEndIDByStageIndex(
            m_CurrStage.m_Division * StagesPerAct,
            out ms_EpisodeStartID,
            out ms_EpisodeEndID
        );
    }

    void ShowEpisodePopup(int stageIndex)
    {
        if (zorTableStage.Instance.GetStageByIndex(stageIndex).OrLog("StageID is None: ", stageIndex) is not { } stage)
        {
            // Fault mended: the screen change's loading overlay, which only the filled popup ends, stayed up for good
            // over a popup left unfilled, and the player could not even go back.
            EndLoading();
            return;
        }
        SetBossName(stage);
        m_CurrStage = stage;
        SetEquipDroneInfo();
        OnClick_RewardCol();
        SetClearRewardName();
        ms_BoosterList_Pass.Clear();
        SetBooster();
        SetStageInfo();
        SetStageInfoByBetting();
        SetReplayCount();
        EndLoading();
    }

    /// <summary>Ends the loading overlay of the screen change that opened the popup.</summary>
    static void EndLoading() => zorMainSystem.Launch(zorMainSystem.HideLoading(0));

    /// <summary>A boss without a row leaves the name as it was.</summary>
    void SetBossName(zorTableStage.Stage stage)
    {
        var boss = zorTableMonster.Instance.GetMonsterByID(stage.m_Boss_ID);
        if (boss.OrLog("Moster is null MosterID: ", stage.m_Boss_ID) is { } named)
            Set("Monster_Label", named.GetNameString());
    }

    /// <summary>The clear-point reward of the stage's grade; a grade without a row leaves the name as it was.</summary>
    void SetClearRewardName()
    {
        if (zorTableStageRewardClear.Instance.GetStageRewardByType(m_CurrStage.m_Stage_grade) is { } reward)
            Set("PlayBouns_Btn_Label", reward.GetShop_name());
    }

    void SetStageInfo()
    {
        Set("Event_Label", "");
        var tag = m_CurrStage.GetEvent_name() is { Length: > 0 } name ? $"[0077ffFF][{name}][-]" : "";
        Set("Title_Label", tag + m_CurrStage.GetIntitle());
        var record = GetEpisode(m_CurrStage.m_Index);
        foreach (var (index, star) in FindNumbered("Star_Icon_0{0}").Index())
            star.SetActive(index < record?.star);
        var replays =
            record is not null && zorTableStageStory.Instance.GetStageStoryByStageID(m_CurrStage.m_Index) is not null;
        Show("ReplayStory", replays);
        if (replays)
            Show("ReplayStoryCheck_On", m_ReplayStory);
    }

    async Routine LoadMonsterLoad()
    {
        await Wait.Seconds(0.2f);
        var stage = zorTableStage
            .Instance.GetStageByIndex(ms_SelectStageIndex)
            .OrLog("not find stage id: ", ms_SelectStageIndex);
        if (stage is not null && zorLobbyMain.Existing is { } lobby)
            await lobby.Run(lobby.MakeMonster_SingleReadyBoss(stage.m_Boss_ID));
    }

    void Show(string widget, bool shown) => Find(widget).SetActive(shown);

    void Set(string label, string? text) => Find<Label>(label).Text = text ?? "";
}
