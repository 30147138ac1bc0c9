/*
 * Runs the training screen: it binds the nodes, builds the division tabs and reacts to the tab
 * chosen. DoShow clears the old contents, then DoBuild settles which division comes first and
 * creates the tabs. A chosen tab enters through DoActiveTab, which stores type and division and,
 * for an event, makes sure its data is loaded before SetTrainingInfoByDay fills in the levels. The
 * fields m_TrainingType, m_DivisionID and m_StageIndex carry the current choice between these
 * steps, and ms_PlayTrainingDivisionID carries the last played division between visits.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The training ranges: a tab for each division, its levels, the chosen level's verdict, drops and plays left.</summary>
[Screen(
    GameState.Training_Ready,
    ScreenStep.LayOutTopMenu,
    ScreenStep.ShowTopMenu,
    ScreenStep.HideOthersThenShow,
    ScreenStep.HideLoadingScreen
)]
public sealed partial class zorGUILogic_TrainingMain : WindowLogic, IScreenWindow
{
    /// <summary>
    /// None matches no case in the switches on this type, so it gives no daily maximum and the
    /// start button stays disabled.
    /// </summary>
    public enum TrainingType
    {
        None = 0,
        Event = 1,
        Normal = 2,
    }

    /// <summary>
    /// The marks for each verdict are numbered from 1, so Marks looks up names such as
    /// StageLevelIcon_Easy1 to StageLevelIcon_Easy3.
    /// </summary>
    const int DifficultyMarks = 3;

    public string m_Training_TabListItem = "PF_TrainingTab_ListItem";
    public string m_ListMaterialItem = zorGUI_MaterialItem.Small;
    public string m_Training_ListItem = "PF_TrainingLevel_ListItem";

    ScrollView m_TabPanel = null!,
        m_DropPanel = null!,
        m_TrainPanel = null!;
    Grid m_TabGrid = null!;
    Picture m_StageTex = null!;
    Node m_Loading = null!,
        m_DropInfo = null!,
        m_Collider = null!,
        m_Lock = null!,
        m_KorRemain = null!,
        m_JpnRemain = null!;
    Label m_DropName = null!,
        m_DropDesc = null!,
        m_StageLevel = null!,
        m_TotalGearScore = null!,
        m_ReqGearScore = null!,
        m_CountLabel = null!,
        m_LockLabel = null!,
        m_RemainTimeLabel = null!,
        m_CountLabel_Jpn = null!;
    Button m_StartBtn = null!,
        m_Buy_Tickets_Btn = null!;
    List<Node> m_EasyIcon = [],
        m_NormalIcon = [],
        m_HardIcon = [];

    public TrainingType m_TrainingType;
    public int m_DivisionID;
    /// <summary>
    /// A division number, not a tab position; 0 means that none is settled yet.
    /// </summary>
    public int m_FirstTab;
    /// <summary>
    /// Stage index of the level selected when the division opens, either its first or the one just
    /// played.
    /// </summary>
    public int m_FirstStage;
    /// <summary>
    /// The level now chosen, which is also the one sent to the server on start.
    /// </summary>
    public int m_StageIndex;
    public List<int> m_StageIndexList = [];
    readonly List<int> m_TrainingEventIDList = [],
        m_TrainingIDList = [];
    bool m_IsCheckPlay;
    zorTableStage.Stage? m_TrainingStage;
    /// <summary>
    /// Stays null until an event tab's data has been looked up, and is null again if no data
    /// matches the division.
    /// </summary>
    zorMainSystem.Training_EventData? m_Training_EventData;
    /// <summary>
    /// Server time at the last DoShow; its date fixes the midnight that the countdown runs to.
    /// </summary>
    DateTime m_DateTime;

    protected override string ViewName => "FrmTrainingMain";

    /// <summary>
    /// Bind must have run before this, as DoInit writes to the nodes. DoInit comes before DoBuild
    /// because it destroys the level and drop rows that building the tabs may lead to.
    /// </summary>
    public void DoShow()
    {
        m_DateTime = GetServerNowTime();
        DoInit();
        DoBuild();
        TutorialCheck();
        ShowView();
    }

    protected override void Bind()
    {
        m_TabPanel = Find<ScrollView>("Tab_Panel");
        m_TabGrid = Find<Grid>("Tab_Grid");
        m_StageTex = Find<Picture>("Training_Texture");
        m_Loading = Find("BGLoading");
        m_DropPanel = Find<ScrollView>("DropList_Panel");
        m_DropInfo = Find("DropInfo");
        m_DropName = Find<Label>("DropInfo_Label");
        m_DropDesc = Find<Label>("DropInfo_Label2");
        m_Collider = OnTap("Collider", OnClick_AllClear_Collider);
        m_EasyIcon = Marks("StageLevelIcon_Easy{0}");
        m_NormalIcon = Marks("StageLevelIcon_Normal{0}");
        m_HardIcon = Marks("StageLevelIcon_Hard{0}");
        m_StageLevel = Find<Label>("Damage_BG");
        m_TotalGearScore = Find<Label>("UesrGearScore_Label");
        m_ReqGearScore = Find<Label>("ReqGearScore_Label");
        m_TrainPanel = Find<ScrollView>("Training_LevelList_Panel");
        m_CountLabel = Find<Label>("Count_Label");
        m_StartBtn = OnClick("Ready_Btn", OnClick_TrainStart);
        m_Lock = Find("Lock_Btn");
        m_LockLabel = Find<Label>("Lock_Label");
        m_RemainTimeLabel = Find<Label>("Time_Label");
        m_KorRemain = Find("Kor_Remain");
        m_JpnRemain = Find("Jpn_Remain");
        m_CountLabel_Jpn = Find<Label>("Jpn_Count_Label");
        m_Buy_Tickets_Btn = OnClick("Buy_Tickets_Btn", OnClickBuyTicket);
    }

    List<Node> Marks(string format) =>
        [.. Enumerable.Range(1, DifficultyMarks).Select(number => Find(string.Format(format, number)))];

    /// <summary>
    /// Clears what an earlier visit left. The tabs are not cleared here but in LoadTrainingTab,
    /// just before they are rebuilt.
    /// </summary>
    void DoInit()
    {
        m_DropInfo.SetActive(false);
        m_StageTex.Texture = null;
        m_StageTex.Node.SetActive(false);
        m_Loading.SetActive(false);
        m_KorRemain.SetActive(true);
        m_JpnRemain.SetActive(false);
        m_TotalGearScore.Text = m_ReqGearScore.Text = m_CountLabel.Text = m_CountLabel_Jpn.Text = "";
        m_RemainTimeLabel.Text = "";
        m_DropPanel.Node.DestroyChildren();
        m_TrainPanel.Node.DestroyChildren();
    }

    void DoBuild()
    {
        (m_FirstTab, m_IsCheckPlay, ms_Trainint_InLobby) = (0, false, false);
        // A division remembered from the last play wins over the defaults that LoadTrainingTab
        // would otherwise choose.
        if (ms_PlayTrainingDivisionID != 0)
            m_FirstTab = ms_PlayTrainingDivisionID;
        LoadTrainingTab();
    }

    IEnumerable<zorGUI_TrainingTab_ListItem> Tabs =>
        m_TabGrid
            .Node.Children.Select(child => child.Get<zorGUI_TrainingTab_ListItem>())
            .OfType<zorGUI_TrainingTab_ListItem>();

    /// <summary>
    /// Event tabs come first, then the ordinary divisions in number order. With nothing remembered,
    /// the first event's division becomes m_FirstTab, or the lowest ordinary division if there are
    /// no events. Each tab gets its own data before it is told the wanted division.
    /// </summary>
    void LoadTrainingTab()
    {
        m_TabGrid.Node.DestroyChildren();
        foreach (var entry in ms_PlayTrainingEventList)
        {
            var tab = AddTab();
            if (m_FirstTab == 0)
                m_FirstTab = ms_PlayTrainingEventList[0].division;
            tab.SetTrainingTab_Event(entry);
            tab.DoTrainingTabInfo(m_FirstTab);
        }
        // Divisions that have stages but no play entry get tabs too. With 2 closed and the play
        // list holding 3 and 1, the tabs run 1, 2, 3. Repeated numbers are not merged.
        var closed = zorTableStage
            .Instance.GetTrainingStageList()
            .Select(stage => stage.m_Division)
            .Where(division => GetPlayTrainingByDivision(division) is null);
        var divisions = closed.Concat(ms_PlayTrainingDivisionList.Select(entry => entry.division)).Order().ToList();
        foreach (int division in divisions)
        {
            var tab = AddTab();
            // With no events and nothing remembered, the first pass sets m_FirstTab and leaves the
            // flag false, so the empty event list is what lets that tab be informed; from the
            // second pass on the flag is true.
            if (m_FirstTab != 0)
                m_IsCheckPlay = true;
            else
                m_FirstTab = divisions[0];
            tab.SetTrainingTab(division);
            if (m_IsCheckPlay || ms_PlayTrainingEventList.Count == 0)
                tab.DoTrainingTabInfo(m_FirstTab);
        }
        m_TabPanel.ResetPosition();
        m_TabGrid.Arrange();
        FallBackWithoutFirstTab();
    }

    /// <summary>
    /// A remembered division that no tab carries (an event that has ended, say) would leave the screen empty and
    /// locked: the first tab is chosen instead.
    /// </summary>
    void FallBackWithoutFirstTab()
    {
        if (Tabs.Any(tab => tab.m_Division == m_FirstTab) || Tabs.FirstOrDefault() is not { } first)
        {
            // With no tab at all, no level information will follow to lift the lock, so it is
            // lifted here.
            if (!Tabs.Any())
                zorMainSystem.HideLock();
            return;
        }
        ms_PlayTrainingDivisionID = 0;
        m_FirstTab = first.m_Division;
        first.DoTrainingTabInfo(m_FirstTab);
    }

    zorGUI_TrainingTab_ListItem AddTab()
    {
        var tab = m_TabGrid.Node.AddPart<zorGUI_TrainingTab_ListItem>(m_Training_TabListItem);
        tab.DoShow();
        return tab;
    }

    /// <summary>
    /// Type and division are stored before anything else because the event load ends in a callback
    /// that takes no arguments and reads them from the fields.
    /// </summary>
    public void DoActiveTab(zorGUI_TrainingTab_ListItem item, int division, TrainingType type)
    {
        (m_TrainingType, m_DivisionID) = (type, division);
        foreach (var tab in Tabs)
            tab.SetActiveSelectTraining(false);
        item.SetActiveSelectTraining(true);
        switch (type)
        {
            case TrainingType.Normal:
                SetTrainingInfoByDay(division);
                break;
            // Event data already in memory is used at once; only an empty list starts the load,
            // which ends in the same method.
            case TrainingType.Event when zorMainSystem.ms_Training_EventDataList.Count > 0:
                OnTraining_Event_XMLLoad_LoadComplete_Event();
                break;
            case TrainingType.Event:
                zorMainSystem.Launch(zorMainSystem.Training_Event_LoadXML(OnTraining_Event_XMLLoad_LoadComplete_Event));
                break;
        }
    }

    void OnTraining_Event_XMLLoad_LoadComplete_Event()
    {
        // A load may end after the window has lost its nodes. The division is read now, not when
        // the load began, so a tab chosen meanwhile is the one that gets filled.
        if (!IsBound)
            return;
        m_Training_EventData = zorMainSystem.GetTraining_EventDataByStageDivisionID(m_DivisionID);
        SetTrainingInfoByDay(m_DivisionID);
    }

    void OnClickBuyTicket() { }

    /// <summary>
    /// The guide is started only while its group is not done; its completion is reported to
    /// ConditionalGuides.
    /// </summary>
    void TutorialCheck()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_Training))
            zorMainSystem.TutorialCheck(TutorialGroupState.TU_Training, OnTutoCompleteEvent_TU_Training);
    }

    static void OnTutoCompleteEvent_TU_Training(zorGUILogic_Tutorial aSender) =>
        ConditionalGuides.Completed(TutorialGroupState.TU_Training);
}
