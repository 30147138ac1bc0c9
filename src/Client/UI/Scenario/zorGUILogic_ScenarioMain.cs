using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// The scenario chapters that are open: a stage of the chosen chapter with its difficulty and first-clear reward, its
/// fight for a ticket, its quests, and the drone exploration that a cleared chapter allows.
/// </summary>
[Screen(GameState.Scenario_Main, ScreenStep.ShowThenHideOthers, ScreenStep.LayOutTopMenu, ScreenStep.HideLoadingScreen)]
public sealed partial class zorGUILogic_ScenarioMain : WindowLogic, IScreenWindow
{
    public enum StageStateType
    {
        None,
        AllClear,
        NotClear,
    }

    readonly string m_SenarioStageListItem = zorGUI_SenarioMainStage_ListItem.Template;

    /// <summary>The shown stage's name, which titles the exploration's result.</summary>
    public string m_Title = "";
    public StageStateType m_StageStateType;
    public int m_StageIdx;
    public int m_DivisionID;
    public int m_TicketID;

    ScrollView m_Panel = null!;
    Grid m_Grid = null!;

    protected override string ViewName => "FrmScenarioMain";

    /// <summary>Back from the quests with a stage chosen there, that stage is shown without asking the server.</summary>
    public void DoShow()
    {
        if (ms_ScenarioBack)
        {
            ms_ScenarioBack = false;
            // The window is made anew for each entry, so coming back from the quests finds an empty chapter list,
            // and this way back sends no request: the list would wait for the next scenario-list answer, which only
            // the next build asks for. So the stored chapters are listed again, the one the quests chose marked.
            LoadScenarioList();
            SelectRow(ms_ChapterOpen.division);
            SetScenarioInfo(ms_ScenarioStageIdx, ms_ChapterOpen);
        }
        else
            DoBuild();
        ShowView();
    }

    public void DoBuild()
    {
        m_Pricelb.Text = "- 1";
        ShowLevel(StageLevelType.None);
        HudNodes.SetAllActive(false, m_ScenarioFirstReward.m_Slot, m_ClearIcon, m_FirsrClear);
        ResetSearchPanel();
        m_SearchStateType = SearchStateType.None;
        zorMainSystem.RunLocked(Build(), Hold.LockThrough);
    }

    async Routine Build()
    {
        if (ms_ChapterOpenList.Count == 0 && !await ReloadChapters())
            return;
        if (!await ReloadSearches())
            return;
        var cleared = await zorMainSystem.Ask<PlayScenarioList>(reply =>
            HttpNetwork.Instance.Send_PlayScenarioList(ms_LastSelect_CharacterID, reply)
        );
        if (zorMainSystem.Refused(cleared, Refusal.WrongCharacter))
            return;
        ms_ScenarioClearList = [.. cleared.result];
        foreach (var chapter in ms_ChapterOpenList)
            chapter.m_Progresscount = zorTableStage
                .Instance.GetScenarioStageByDivision(chapter.division)
                .Count(stage => GetScenarioClearList(stage.m_Index) != 0);
        // With no open chapter there is nothing to select.
        if (ms_ChapterOpenList.FirstOrDefault() is not { } first)
        {
            zorMainSystem.HideLock();
            return;
        }
        m_StageIdx = StageIndexToShow(
            zorTableStage.Instance.GetScenarioStageByDivision(first.division),
            first.m_Progresscount
        );
        LoadScenarioList();
        SetScenarioInfo(m_StageIdx, first);
    }

    /// <summary>
    /// The open chapters, when none are stored. The battle zone fetches them before it comes here, but a story
    /// result's new-mode button and the tutorial's move come straight here, perhaps before any visit to the battle
    /// zone; with no chapter to select the screen would stay empty and locked. False after a refusal, which was shown.
    /// </summary>
    static async Routine<bool> ReloadChapters()
    {
        var open = await zorMainSystem.Ask<PlayChapterOpen>(HttpNetwork.Instance.Send_PlayChapterOpen);
        if (zorMainSystem.Refused(open))
            return false;
        StoreChapterOpenList(open.result);
        return true;
    }

    /// <summary>The drones out exploring, from the server. False after a refusal, which was shown.</summary>
    static async Routine<bool> ReloadSearches()
    {
        var searches = await zorMainSystem.Ask<PlayChapterList>(reply =>
            HttpNetwork.Instance.Send_PlayChapterList(ms_LastSelect_CharacterID, reply)
        );
        if (zorMainSystem.Refused(searches, Refusal.WrongCharacter))
            return false;
        ms_ChapterSearchList = [.. searches.result];
        return true;
    }

    /// <summary>The first stage not cleared, or the last once all are.</summary>
    public static zorTableStage.Stage StageToShow(List<zorTableStage.Stage> stages, int cleared) =>
        stages[cleared < stages.Count ? cleared : Math.Max(0, cleared - 1)];

    /// <summary>
    /// The index of the stage to show first. A chapter without scenario stages would have the stage before the first
    /// and throw; it gets 0, which is no stage, so the stage information logs the stage missing and goes on.
    /// </summary>
    public static int StageIndexToShow(List<zorTableStage.Stage> stages, int cleared) =>
        stages.Count == 0 ? 0 : StageToShow(stages, cleared).m_Index;

    /// <summary>A chapter's progress as a whole percentage, rounded down.</summary>
    public static int Percent(int cleared, int count) => count == 0 ? 0 : (int)((float)cleared / count * 100);

    public void LoadScenarioList()
    {
        m_Grid.Node.DestroyChildren();
        foreach (var (index, chapter) in ms_ChapterOpenList.Index())
            m_Grid
                .Node.AddPart<zorGUI_SenarioMainStage_ListItem>(m_SenarioStageListItem)
                .SetSenarioStageData(chapter, index, ms_ChapterOpenList.Count - 1);
        m_Panel.ResetPosition();
        m_Grid.Arrange();
    }

    public void OnActiveScenarioStage()
    {
        foreach (var row in Rows)
            row.Node.Require("Active").SetActive(false);
    }

    void SelectRow(int division)
    {
        foreach (var row in Rows)
            row.Node.Require("Active").SetActive(row.m_ChapterOpen.division == division);
    }

    IEnumerable<zorGUI_SenarioMainStage_ListItem> Rows => m_Grid.Node.GetAllBelow<zorGUI_SenarioMainStage_ListItem>();

    void OnClick_Select()
    {
        zorMainSystem.ShowLock();
        ms_ScenarioDivision = m_DivisionID;
        zorMainSystem.SetGameState(GameState.Scenario_Achievements, showLoading: true);
    }

    protected override void Bind()
    {
        m_Panel = Find<ScrollView>("Stage_Panel");
        m_Grid = Find<Grid>("Stage_Grid");
        BindInfo();
        BindSearch();
        OnClick("Achievement_Btn", OnClick_Select);
        OnClick("Start_Btn", OnClick_Start);
    }
}
