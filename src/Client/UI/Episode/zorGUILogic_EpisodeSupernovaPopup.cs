using static Dronefall.Client.zorGlobalData;
using StageReward = Dronefall.Client.zorTableStageReward.StageReward;

namespace Dronefall.Client;

/// <summary>The screen before an act's supernova: its boss, its fixed rewards and those of each rating.</summary>
[Screen(
    GameState.EpisodeSuperNova_Ready,
    ScreenStep.KeepTopMenu,
    ScreenStep.HideOthersThenShow,
    ScreenStep.HideLoadingScreen,
    Set = LobbyCommonRes.EpisodeReady,
    Projector = nameof(zorProjectorManager.m_EpisodePos)
)]
public sealed partial class zorGUILogic_EpisodeSupernovaPopup : WindowLogic, IScreenWindow
{
    public const int StagesPerAct = 5;
    const float BossDelay = 0.2f;

    RewardTip m_RewardInfoPopup = null!;
    Button m_GameStart = null!;
    zorLobbyMain? m_LobbyMain;
    zorTableStage.Stage? m_CurrStage;

    /// <summary>The supernova that this screen last showed; the window itself may be rebuilt in between.</summary>
    static int ms_ShownSuperNova;

    protected override string ViewName => "FrmEpisodeSupernova";

    /// <summary>Makes the stage map open on an act.</summary>
    public static void TurnMapToAct(int act, int grade)
    {
        (ms_ShowEpisodeAct, ms_ShowEpisodeGrade) = (act, grade);
        zorTableStageChapter.Instance.GetStageStartEndIDByStageIndex(
            act * StagesPerAct,
            out ms_EpisodeStartID,
            out ms_EpisodeEndID
        );
    }

    public void DoShow()
    {
        // Mends a plainly wrong result: the back key returns here after other screens may have chosen a stage of
        // their own, and the screen would show that stage, of another type, as its supernova and ask the server to
        // start it as one.
        if (
            ms_ShownSuperNova != 0
            && zorTableStage.Instance.GetStageByIndex(ms_SelectStageIndex)?.m_Type != StageType.Super_Nova
        )
            ms_SelectStageIndex = ms_ShownSuperNova;
        ms_ShownSuperNova = ms_SelectStageIndex;
        TutorialCheck();
        DoBuild();
        ShowView();
        Start(LoadMonsterLoad());
    }

    public void SetRewardInfo(UserAssetType type, int id, Grid? grid)
    {
        if (grid is null)
        {
            Log.Error("Grid is Null!");
            return;
        }
        // Each icon of the prize is tried in turn: one whose row is missing is logged, and the walk goes on.
        foreach (var icon in IconsOf(grid.Node, type, id))
            if (m_RewardInfoPopup.ShowPrize(type, id, icon.Node.Position))
                return;
    }

    /// <summary>
    /// The icons of a list that show the prize tapped, in order. A material icon's kind is matched with its id, which
    /// mends a tooltip standing at the wrong icon: every currency's icon has the id 0, and a drone piece may share its
    /// number with a material, so by the id alone a tap on the second of two such icons would name its prize over the
    /// first.
    /// </summary>
    public static IEnumerable<ItemIcon> IconsOf(Node grid, UserAssetType type, int id) =>
        grid.GetAllBelow<ItemIcon>()
            .Where(icon =>
                icon is zorGUI_MaterialItem item
                    ? item.m_UserAssetType == type && item.m_MaterialID == id
                    : type == UserAssetType.Equipment && icon is zorGUI_EquipItem piece && piece.m_EquipID == id
            );

    protected override void Bind()
    {
        m_RewardInfoPopup = new(View);
        m_GameStart = OnClick("Ready_Btn", OnClick_GameStart);
        m_LobbyMain = World.Find<zorLobbyMain>();
        Find("MonsterDragArea").OnDrag((_, delta) => m_LobbyMain.OrNull()?.RotateEpisodeReadyMonster(delta.X));
    }

    protected override void OnHidden()
    {
        if (m_CurrStage is { } stage)
            TurnMapToAct(stage.m_Division, stage.m_Stage_grade);
    }

    void DoBuild()
    {
        m_RewardInfoPopup.Hide();
        m_GameStart.Enabled = ms_IsSuperNova || m_SuperNovaTuto;
        for (var grade = IngameRankGradeType.B; grade <= IngameRankGradeType.SS; grade++)
            Find<ScrollView>($"{grade}List_Bonus_Panel").ResetPosition();
        SetSuperNovaStageInfo();
        zorMainSystem.HideLock();
    }

    void SetSuperNovaStageInfo()
    {
        m_CurrStage = zorTableStage.Instance.GetStageByIndex(ms_SelectStageIndex);
        if (m_CurrStage.OrLog("StageID is None: ", ms_SelectStageIndex) is not { } stage)
            return;
        LoadSuperNovaReward(stage);
        for (var grade = IngameRankGradeType.B; grade <= IngameRankGradeType.SS; grade++)
            LoadSuperNovaDrop(stage, grade);
    }

    void LoadSuperNovaReward(zorTableStage.Stage stage)
    {
        var row = zorTableStageNovaReward
            .Instance.GetStageNovaRewardByGroupAndStageIdx(ms_NovaGroup, stage.m_Index)
            .OrLog("StageNovaRewardTable is Null! : ", $"{ms_NovaGroup}, {stage.m_Index}");
        var rewards = (row?.FixedRewards ?? []).Select(id =>
            zorTableStageReward.Instance.GetStageRewardByID(id).OrLog("StageRewardTable is Null! : ", id)
        );
        Fill(
            "Befixed_Panel",
            "BefixedItem_Grid",
            rewards.OfType<StageReward>().Where(reward => RewardIcons.HasPrizeIcon(reward.reward_type))
        );
    }

    void LoadSuperNovaDrop(zorTableStage.Stage stage, IngameRankGradeType grade)
    {
        var id = zorTableStageRewardSupernova.Instance.GetSupernovaRewardIDByStageIDAndGrade(stage.m_Index, grade);
        List<StageReward> rewards = [];
        if (id == 0)
            Log.Error($"SupernovaRewardTable is None! : {stage.m_Index}, Grade : {grade}");
        else if ((rewards = zorTableStageReward.Instance.GetStageRewardListByID(id)).Count == 0)
            Log.Error($"StageRewardTabel is Null! : {id}");
        Fill($"{grade}List_Bonus_Panel", $"{grade}List_BonusItem_Grid", rewards);
    }

    void Fill(string panelName, string gridName, IEnumerable<StageReward> rewards)
    {
        var grid = Find<Grid>(gridName);
        grid.Node.DestroyChildren();
        foreach (var reward in rewards)
            grid.Node.AddRewardIcon(
                    reward.reward_type,
                    reward.reward_id,
                    reward.amount,
                    zorGUI_EquipItem.EquipItemState.SuperNovaReward,
                    zorGUI_MaterialItem.ItemState.EpisodePopup_SuperNovaReward,
                    isGroupIndex: true
                )
                .SetGrid(grid);
        Find<ScrollView>(panelName).ResetPosition();
        grid.Arrange();
    }

    async Routine LoadMonsterLoad()
    {
        await Wait.Seconds(BossDelay);
        if (zorTableStage.Instance.GetStageByIndex(ms_SelectStageIndex) is not { } stage)
            Log.Error($"not find stage id: {ms_SelectStageIndex}");
        // Without the lobby scene, as while it is being changed, there is no boss to build: the call would throw.
        else if (m_LobbyMain.OrNull() is { } set)
            await set.Run(set.MakeMonster_SingleReadyBoss(stage.m_Boss_ID));
    }
}
