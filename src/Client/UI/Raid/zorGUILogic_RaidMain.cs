using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// The hub of the raids: the dungeons, the player's standing and missions, and the ways in. Showing it drops any raid
/// connection; entering connects to a raid server drawn from the list.
/// </summary>
[Screen(GameState.RaidReal_Main, ScreenStep.KeepTopMenu, ScreenStep.HideOthersThenShow, ScreenStep.HideLoadingScreen)]
public sealed partial class zorGUILogic_RaidMain : WindowLogic, IScreenWindow
{
    /// <summary>The colour of each dungeon's name, by its place in the list; the rest are white.</summary>
    public static readonly List<Color> m_DungeonColorList =
    [
        Color.FromBytes(0x35, 0xD0, 0xFF),
        Color.FromBytes(0xFF, 0xB2, 0x3E),
        Color.FromBytes(0xC0, 0x8C, 0xFF),
    ];

    public enum RankRewardTabType
    {
        TotalRank,
        FriendRank,
        RewardList,
        None,
    }

    readonly string m_DungeonListItem = zorGUI_Raid_Dungeon_ListItem.Template;
    readonly List<Node> m_TabActive = [];
    readonly List<RaidRewardList.Result> m_RaidRewardList = [];
    readonly List<int> m_RaidRewardIDList = [];

    Node m_MyInfo = null!;
    Label m_MyRankPercent = null!;
    Picture m_MyChrIcon = null!;
    Label m_MyLevel = null!;
    Label m_MyName = null!;
    Label m_MyRaidPoint = null!;
    Button m_MyRewardBtn = null!;
    Label m_ClanName = null!;
    Node m_Panel = null!;
    Node m_DungeonScrollView = null!;
    Node m_MissionRewardScrollView = null!;
    Button m_SpeedStartBtn = null!;
    Button m_StartBtn = null!;
    Node m_Friend = null!;
    RewardTip m_RewardTip = null!;
    CUIListView? DungeonCUIListView;

    public RankRewardTabType m_RankRewardTabType;
    public int m_SelectRaidDungeonType;
    public List<zorTableStage.Stage> m_RaidstageList = [];

    protected override string ViewName => "FrmRaidMain";

    public void DoShow()
    {
        zorMainSystem.ShowLock();
        DoBuild();
        TutorialCheck();
        ShowView();
    }

    public void DoBuild()
    {
        DisconnectTCP();
        ResetUI();
        ms_Raid_State = RaidState.None;
        ms_Raid_NotReadyTime = 0;
        ms_IsKickMe = false;
        m_RaidstageList = zorTableStage.Instance.GetStageListByType(StageType.Raid_Real);
        DungeonCUIListView?.Clear();
        DungeonCUIListView = CUIListView.Create(
            m_DungeonScrollView,
            zorGUIResManager.Instance.GetUIRes(m_DungeonListItem),
            OnGetItemCount_RaiddDungeon,
            OnUpdateItem_RaidDungeon,
            new(-10, 0)
        );
        if (m_RaidstageList.Exists(IsOpen))
        {
            // The dungeon last entered is chosen again even when it is locked; entering one is the raid server's to refuse.
            SelectRaidDougen(
                ms_RaidDungeonType != 0 ? ms_RaidDungeonType : zorTableStage.Instance.m_First_Raid_StageID
            );
            m_StartBtn.Enabled = m_SpeedStartBtn.Enabled = true;
        }
        else
            m_StartBtn.Enabled = m_SpeedStartBtn.Enabled = false;
        SendRaidMission();
    }

    public static void DisconnectTCP()
    {
        if (TCPObject.IsAliveRaid())
            TCPObject.Instance.m_TCPGame.DisConnect();
    }

    public void ResetUI()
    {
        m_MyInfo.SetActive(false);
        m_RewardTip.Hide();
        m_SelectRaidDungeonType = 0;
        m_RankRewardTabType = RankRewardTabType.TotalRank;
        foreach (var (index, active) in m_TabActive.Index())
            active.SetActive(index == (int)RankRewardTabType.TotalRank);
        m_Friend.SetActive(false);
        (m_IsRankAllEnd, m_IsRankFriendEnd, m_IsInitRankAll, m_IsInitRankFriend) = (false, false, true, true);
        m_MyRankPercent.Text = "-";
        m_PageList?.Clear();
        m_MissionList?.Clear();
        m_Panel.DestroyChildren();
        m_DungeonScrollView.DestroyChildren();
        m_MissionRewardScrollView.DestroyChildren();
    }

    /// <summary>The dungeon opens with the story stage that it names.</summary>
    public static bool IsOpen(zorTableStage.Stage stage) => GetEpisode(stage.m_Limit_index) is not null;

    public int OnGetItemCount_RaiddDungeon() => m_RaidstageList.Count;

    public void OnUpdateItem_RaidDungeon(int index, Node row)
    {
        if (zorTableStage.Instance.GetStageByIndex(m_RaidstageList[index].m_Index) is not { } stage)
            return;
        var item = row.GetOrAdd<zorGUI_Raid_Dungeon_ListItem>();
        item.DoInit();
        item.DoShow(IsOpen(stage), stage, ColourAt(index));
        // The list hands its rows to other dungeons as it scrolls, and showing a row clears its highlight: the row that
        // comes to show the chosen dungeon takes the highlight again. Without it the strip, which scrolls to the chosen
        // dungeon, would show that dungeon as not chosen, a plainly wrong result.
        item.SetActiveSelect(stage.m_Index == m_SelectRaidDungeonType);
    }

    /// <summary>Locked dungeons can be chosen too; entering one is the raid server's to refuse.</summary>
    public void SelectRaidDougen(int stageIndex)
    {
        m_SelectRaidDungeonType = stageIndex;
        foreach (var row in m_DungeonScrollView.GetAllBelow<zorGUI_Raid_Dungeon_ListItem>())
            if (row.m_RaidDungeonType != 0)
                row.SetActiveSelect(row.m_RaidDungeonType == stageIndex);
    }

    public void SetItemItemInfo(UserAssetType type, int id, Vector3 place) => m_RewardTip.Show(type, id, place);

    public void OnClick_ItemCol() => m_RewardTip.Hide();

    protected override void Bind()
    {
        m_MyInfo = Find("Main");
        m_MyRankPercent = Find<Label>("Rank_Label");
        m_MyChrIcon = Find<Picture>("ChrImage");
        m_MyLevel = Find<Label>("Level_label");
        m_MyName = Find<Label>("Name_label");
        m_MyRaidPoint = Find<Label>("RaidPoint_Label");
        m_MyRewardBtn = OnClick("ShortCut_Btn", OnClick_MyRankReward);
        m_ClanName = Find<Label>("ClanName_label");
        foreach (var (index, tab) in FindNumbered("Tab0{0}_Btn").Index())
        {
            var kind = (RankRewardTabType)index;
            tab.OnClick(() => OnClick_Tab(kind));
            m_TabActive.Add(Find($"Tab0{index + 1}_Active"));
        }
        m_Panel = Find("Page_01_Panel");
        m_DungeonScrollView = Find("Dungeon_Panel");
        m_MissionRewardScrollView = Find("MissionReward_Panel");
        DragTogether(m_DungeonScrollView, m_MissionRewardScrollView);
        m_SpeedStartBtn = OnClick("SpeedPlay_Btn", OnClick_RaidSpeedStart);
        m_StartBtn = OnClick("Enter_Btn", OnClick_RaidStart);
        m_Friend = Find("FriendInfo");
        OnClick("Friend_Btn", zorMainSystem.ShowFriend);
        m_RewardTip = new RewardTip(View);
    }

    /// <summary>Each mission stands under its dungeon, so dragging either strip moves the other with it.</summary>
    static void DragTogether(Node dungeons, Node missions)
    {
        if (dungeons.Get<ScrollView>() is not { } first || missions.Get<ScrollView>() is not { } second)
            return;
        first.DragsAlong.Add(second);
        second.DragsAlong.Add(first);
    }

    void TutorialCheck()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_Raid))
            zorMainSystem.TutorialCheck(TutorialGroupState.TU_Raid, OnTutoCompleteEvent_TU_Raid);
    }

    static void OnTutoCompleteEvent_TU_Raid(zorGUILogic_Tutorial aSender)
    {
        ms_OngoingConditionalTutorialGroup = TutorialGroupState.None;
        ms_TutorialComplete = TutorialGroupState.TU_Raid;
        zorMainSystem.ShowRewardPopup(null, zorGUILogic_RewardAlarmPopup.RewardState.Tutorial, "", "", false);
    }
}

/// <summary>One raid dungeon of the hub's list: its name and picture, or the story stage that opens it.</summary>
public sealed class zorGUI_Raid_Dungeon_ListItem : ViewPart
{
    public const string Template = "PF_Raid_Dungeon_ListItem";

    public int m_RaidDungeonType;

    Label m_LevelName = null!;
    Picture m_Icon = null!;
    Node m_Select = null!;
    Node m_Lock = null!;
    Label m_Limit = null!;
    Label m_GearScore = null!;

    public void DoShow(bool open, zorTableStage.Stage stage, Color colour)
    {
        m_Select.SetActive(false);
        m_RaidDungeonType = stage.m_Index;
        m_LevelName.Text = stage.GetSubtitle();
        m_LevelName.Color = colour;
        m_GearScore.Text = stage.GetIntitle();
        if (zorTableCommon.Instance.GetRaidTexData(stage.m_Index)?.GetDungeonTexure() is { } picture)
            m_Icon.Texture = picture;
        m_Lock.SetActive(!open);
        if (open)
            return;
        if (zorTableStage.Instance.GetStageByIndex(stage.m_Limit_index) is { } opener)
            m_Limit.Text =
                $"{Str(Texts.TitleEpisode)}\n {opener.m_Division}-{opener.m_Stage_id} \n{Str(Texts.RaidOpensAfter)}";
        else if (ms_WriteLog)
            Log.Info($"stage is null! idx:{stage.m_Limit_index}");
    }

    public void SetActiveSelect(bool selected) => m_Select.SetActive(selected);

    protected override void Bind()
    {
        m_LevelName = Find<Label>("Dungeon_Name");
        m_Icon = Find<Picture>("Dungeon_Icon");
        m_Select = Find("Dungeon_SelectFx");
        m_Lock = Find("Dungeon_Disable");
        m_Limit = Find<Label>("Dungeon_LimitIndex");
        m_GearScore = Find<Label>("Dungeon_GearScore");
        Node.OnClick(OnClick_RaidDougen);
    }

    void OnClick_RaidDougen() => zorGUISystem.GetWithView<zorGUILogic_RaidMain>()?.SelectRaidDougen(m_RaidDungeonType);
}
