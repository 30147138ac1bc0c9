/*
 * Shows one chapter as a row and decides whether it can be entered. SetSenarioStageData picks the
 * stage to show and tests it for story progress and character level; IsOpen joins the two results,
 * and both the click and the running countdown do nothing while it is false. A click passes the
 * stage and the chapter record on to the scenario window.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>One open chapter of the scenario list: its name, progress and time left, or what it still needs.</summary>
public sealed class zorGUI_SenarioMainStage_ListItem : ViewPart
{
    public const string Template = "PF_SenarioMainStage_ListItem";

    static readonly Color Met = Color.FromBytes(82, 210, 109);
    static readonly Color Unmet = Color.FromBytes(240, 14, 14);

    public DateTime m_EndTime;
    public int m_StageID;
    public HttpResponse.PlayChapterOpen.Result m_ChapterOpen = new();
    public bool m_IsStage;
    public bool m_IsLevel;

    Node m_Open = null!;
    Node m_NotOpen = null!;
    Label m_StageName = null!;
    Label m_Progress = null!;
    Label m_OpenTerm = null!;
    Node m_Active = null!;
    Sprite m_Possible = null!;
    Label m_StageLimit = null!;
    Label m_LevelLimit = null!;
    Node m_Deco = null!;

    bool IsOpen => m_IsStage && m_IsLevel;

    /// <param name="aNum">The chapter's place in the list; the first starts chosen.</param>
    public void SetSenarioStageData(HttpResponse.PlayChapterOpen.Result aChapterOpen, int aNum, int aLastCount)
    {
        m_ChapterOpen = aChapterOpen;
        // Places count from 0, so with aLastCount 4 the fifth row is the one without the
        // decoration.
        m_Deco.SetActive(aNum != aLastCount);
        // Everything is switched off before the checks, so a chapter without stages returns below
        // with neither the open nor the closed part shown, and with both flags false it ignores
        // clicks.
        HudNodes.SetAllActive(false, m_Active, m_Possible.Node, m_Open, m_NotOpen);
        m_Active.SetActive(aNum == 0);
        (m_IsStage, m_IsLevel) = (false, false);
        var stages = zorTableStage.Instance.GetScenarioStageByDivision(aChapterOpen.division);
        if (stages.Count == 0)
        {
            Log.Error($"Scenario StageTable is Null! : {aChapterOpen.division}");
            return;
        }
        m_StageID = zorGUILogic_ScenarioMain.StageToShow(stages, aChapterOpen.m_Progresscount).m_Index;
        m_StageName.Text = stages[0].GetSubtitle();
        // A stage that the table lacks meets no requirement, and its chapter reads as not open.
        if (zorTableStage.Instance.GetStageByIndex(m_StageID).OrLog("StageTable is Null! : ", m_StageID) is { } stage)
        {
            m_IsStage = IsStoryMet(stage);
            // A missing character counts as level 0 and so fails any limit above 0.
            var level = GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 0;
            m_IsLevel = level >= stage.m_Limit_level;
            m_LevelLimit.Text = $"{LevelText.Of(stage.m_Limit_level)} {Str(Texts.LevelToUnlock)}";
            m_LevelLimit.Color = m_IsLevel ? Met : Unmet;
        }
        m_Open.SetActive(IsOpen);
        m_NotOpen.SetActive(!IsOpen);
        if (!IsOpen)
            return;
        // Set only for an open chapter, which is enough because OnLateUpdate reads it only while
        // IsOpen holds.
        m_EndTime = ServerDate.Read(aChapterOpen.end);
        m_Progress.Text = $"{zorGUILogic_ScenarioMain.Percent(aChapterOpen.m_Progresscount, stages.Count)}%";
        m_Possible.Node.SetActive(true);
        // Grey until the progress count equals the number of stages: 7 of 10 is grey, 10 of 10 is
        // coloured.
        m_Possible.IsGrey = aChapterOpen.m_Progresscount != stages.Count;
    }

    bool IsStoryMet(zorTableStage.Stage stage)
    {
        // A limit index of 0 means that no earlier stage is required; the requirement label is
        // then left as it was.
        if (stage.m_Limit_index == 0)
            return true;
        if (
            zorTableStage
                .Instance.GetStageByIndex(stage.m_Limit_index)
                .OrLog("OpenStageTable is Null! : ", stage.m_Limit_index)
            is not { } needed
        )
            return false;
        // The requirement is met as soon as an episode record exists for the needed stage. The
        // label names that stage by division and number, such as 2-5, in the colour of the
        // outcome.
        var isMet = GetEpisode(stage.m_Limit_index) is not null;
        m_StageLimit.Text = $"{needed.m_Division}-{needed.m_Stage_id} {Str(Texts.ToUnlock)}";
        m_StageLimit.Color = isMet ? Met : Unmet;
        return isMet;
    }

    void OnClick_Stage()
    {
        if (!IsOpen || zorGUISystem.GetWithView<zorGUILogic_ScenarioMain>() is not { } window)
            return;
        zorMainSystem.ShowLock();
        window.OnActiveScenarioStage();
        m_Active.SetActive(true);
        window.SetScenarioInfo(m_StageID, m_ChapterOpen);
    }

    protected override void OnLateUpdate()
    {
        if (!m_Init || !IsOpen)
            return;
        // Only the largest units are shown: 1 day 5 hours reads as 1 day, 3 hours 20 minutes shows
        // both numbers, and 45 seconds reads as 0 minutes.
        var left = m_EndTime - GetServerNowTime();
        m_OpenTerm.Text =
            left.Days >= 1 ? Str(Texts.PackageDaysLeft, left.Days)
            : left.Hours >= 1 ? Str(Texts.HoursAndMinutes, left.Hours, left.Minutes)
            : Str(Texts.MinutesOnly, left.Minutes);
    }

    protected override void Bind()
    {
        m_Open = Find("Open");
        m_NotOpen = Find("NotOpen");
        m_StageName = Find<Label>("Name_Label");
        m_Progress = Find<Label>("Stage_Progress");
        m_OpenTerm = Find<Label>("Stage_Duration");
        m_Active = Find("Active");
        m_Possible = Find<Sprite>("Stage_Explore_feasible");
        // These two marks are switched off once here, and no other method of the row touches them.
        HudNodes.SetAllActive(false, Find("Stage_Explore_Ongoing"), Find("Stage_Explore_Complete"));
        m_StageLimit = Find<Label>("Stage_Limit");
        m_LevelLimit = Find<Label>("Level_Limit");
        m_Deco = Find("Deco2");
        Node.OnClick(OnClick_Stage);
        Node.SetActive(true);
    }
}
