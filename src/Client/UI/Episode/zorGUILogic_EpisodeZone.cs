/*
 * Rebuilds the list of story books whenever it is shown, one page for each chapter in the table.
 * DoShow first checks whether the second book's tutorial is due, then fills the grid and shows the
 * view. Each page handles its own tap, and finishing the tutorial leads to the reward popup.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The books of the story, a page each.</summary>
[Screen(GameState.EpisodeZone, ScreenStep.KeepTopMenu, ScreenStep.HideOthersThenShow, ScreenStep.HideLoadingScreen)]
public sealed class zorGUILogic_EpisodeZone : WindowLogic, IScreenWindow
{
    const string m_EpisodeZoneListItem = "PF_EpisodeZone_ListItem";

    ScrollView m_Panel = null!;
    Grid m_Grid = null!;

    protected override string ViewName => "FrmEpisodeZone";

    public void DoShow()
    {
        TutorialCheck();
        DoBuild();
        ShowView();
        zorMainSystem.HideLock();
    }

    protected override void Bind() => (m_Panel, m_Grid) = (Find<ScrollView>("Page_Panel"), Find<Grid>("Page_Grid"));

    void DoBuild()
    {
        // The children are copied to an array first, so that destroying pages cannot disturb the
        // walk over them.
        foreach (var page in m_Grid.Node.Children.ToArray())
            page.Destroy();
        foreach (var chapter in zorTableStageChapter.Instance.GetStageChapterList())
            m_Grid.Node.AddPart<zorGUI_EpisodeZone_ListItem>(m_EpisodeZoneListItem).SetEpisodeZone(chapter);
        m_Panel.ResetPosition();
        m_Grid.Arrange();
    }

    static void TutorialCheck()
    {
        var secondBook = zorTableStageChapter.Instance.GetStageChapterByIndex(2);
        // The last entry of the play list is compared with the stage that the second book needs.
        // An empty list or a missing chapter puts null in the comparison, which is then false, so
        // no tutorial starts.
        if (
            ms_PlayEpisodeList.LastOrDefault()?.episode_idx >= secondBook?.m_Need_stage_id
            && !IsDoneTutorial(TU_Stage_Chapter)
        )
            zorMainSystem.TutorialCheck(TU_Stage_Chapter, OnTutoCompleteEvent_TU_Stage_Chapter);
    }

    static void OnTutoCompleteEvent_TU_Stage_Chapter(zorGUILogic_Tutorial aSender)
    {
        (ms_OngoingConditionalTutorialGroup, ms_TutorialComplete) = (None, TU_Stage_Chapter);
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Tutorial,
            "",
            "",
            isGroupId: false
        );
    }
}
