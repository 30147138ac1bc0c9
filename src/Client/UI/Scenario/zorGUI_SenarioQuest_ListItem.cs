/*
 * Draws one stage row and passes taps back to the quest window. The window must set m_StageState
 * before it calls SetSenarioAchievementStage, which may change it to Doing and then picks the
 * icon; the window later reads the state to decide whether the stage can be chosen.
 */
namespace Dronefall.Client;

/// <summary>One stage of a chapter in the quest window's list: cleared, the one in play, or locked.</summary>
public sealed class zorGUI_SenarioQuest_ListItem : ViewPart
{
    public const string Template = "PF_SenarioQuest_ListItem";

    public enum StageState
    {
        None,
        Clear,
        NotClear,
        Doing,
    }

    public StageState m_StageState;
    public int m_StageIndex;
    public int m_StageID;

    Label m_StageName = null!;
    Node m_Clear = null!;
    Node m_Lock = null!;

    /// <param name="aNextIndex">The stage in play: the one that the last cleared stage before this row leads to.</param>
    public void SetSenarioAchievementStage(zorTableStage.Stage stage, int aNextIndex)
    {
        (m_StageIndex, m_StageID) = (stage.m_Index, stage.m_Stage_id);
        // This overrides the state the window set, even Clear, so it has to come before the
        // switch.
        if (aNextIndex == stage.m_Index)
            m_StageState = StageState.Doing;
        HudNodes.SetAllActive(false, m_Clear, m_Lock);
        m_StageName.Text = stage.GetDes();
        switch (m_StageState)
        {
            case StageState.NotClear:
                m_Lock.SetActive(true);
                break;
            case StageState.Clear:
                m_Clear.SetActive(true);
                break;
            case StageState.Doing:
                break;
            // None arrives here when the window's clear list is empty; both icons then stay
            // hidden.
            default:
                Log.Error($"StageStage is : {m_StageState}");
                break;
        }
    }

    protected override void Bind()
    {
        m_StageName = Find<Label>("Stage_Name_Label");
        m_Clear = Find("Stage_Clear_icon");
        m_Lock = Find("Stage_LockIcon");
        Node.OnClick(OnClick_Obj);
        Node.SetActive(true);
    }

    void OnClick_Obj()
    {
        if (zorGUISystem.GetWithView<zorGUILogic_ScenarioQuest>() is not { } window)
            return;
        // Stage numbers start at 1 and rows at 0, so stage 3 scrolls to row 2. Scrolling also ends
        // any drag, so centring cannot choose another row.
        window.SetScrollViewPosition(Math.Max(0, m_StageID - 1));
        window.SetAchivementActiveByStageIdx(m_StageIndex);
    }
}
