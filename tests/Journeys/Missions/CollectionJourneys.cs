/*
 * Plays the lobby's collection popup and the two collaboration popups through the screen, from
 * claim to closing. The collection journeys start in OpenWithStageCleared, which prepares an
 * account whose stage mission is already counted and opens the popup from the lobby's banner; the
 * others log in as a beginner and open their popups directly. Server faults are planned before the
 * click that sends the request, so that a failed or late answer meets the popup in a known state.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>The collection's movies and pictures, and the collaboration popups.</summary>
public sealed class CollectionJourneys(Journey journey, Player player)
{
    [Journey]
    public void AClaimedMovieDownloadsAndPlaysWithSubtitles()
    {
        OpenWithStageCleared(5);
        journey.Expect("Failed Load");
        // The fault is spent on the first download; the next click on the same button asks for the
        // movie again and gets it.
        journey.Servers.Faults.Plan("/Usa_Movie/Android/loader.mp4", new Fault.Fail());
        player.Click("Play_Btn");
        player.Sees(Texts.CollectionDownloadFailed);
        // A file left here by the failed download would pass for a finished one, since a movie
        // found in the data folder plays without being fetched.
        Assert.False(File.Exists(Path.Combine(App.DataFolder, "loader.mp4")));
        player.Sees("1/4");
        player.WaitUntilGone("FrmItemGetAlarmPopup");

        // The retry only downloads: the button then offers to play, and the player opens on a
        // further click.
        player.Click("Play_Btn");
        player.Sees(Texts.CollectionPlay);
        Assert.False(player.IsShown("FrmMediaPlayerPopup"));
        player.Shot("collection");
        player.Click("Play_Btn");
        player.Sees("Then the sky came down.");
        player.Shot("collection-movie");
        player.WaitUntilGone("FrmMediaPlayerPopup");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A claim answered after the collection has closed still presents its reward: the movie already in the data folder
    /// plays at once.
    /// </summary>
    [Journey]
    public void AClaimAnsweredAfterTheCollectionClosedStillPlaysItsMovie()
    {
        // GetFileName drops the subfolder, so SubTitle/loader.srt lands as loader.srt right in the
        // data folder. File.Copy throws if the name is already there.
        foreach (var file in (string[])["Android/loader.mp4", "SubTitle/loader.srt"])
            File.Copy(
                Path.Combine(ContentFolder.Default.Server, "Usa_Movie", file),
                Path.Combine(App.DataFolder, Path.GetFileName(file))
            );
        OpenWithStageCleared(5);
        var answer = new TaskCompletionSource();
        journey.Servers.Faults.Plan("/mission/complete", new Fault.Delay(answer.Task));
        player.Click("Play_Btn");
        // The lock shows that the claim is on its way; hiding the popup sooner could close it
        // before anything was asked.
        player.WaitFor(ViewNames.Lock);
        zorGUISystem.Get<zorGUILogic_MissionCollectionPopup>()!.DoHide();
        player.WaitUntilGone("FrmMissionCollectionPopup");
        // The answer is let go only once the popup is gone, so the reward has to be presented
        // without it.
        answer.SetResult();
        player.Sees("Then the sky came down.");
        player.WaitUntilGone("FrmMediaPlayerPopup");
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void AClaimedPictureShowsAndABrokenMovieFreesTheScreen()
    {
        OpenWithStageCleared(10);
        // A picture names no movie, so its button offers the download as a missing movie's does.
        player.Sees(Texts.CollectionDownload);
        player.Click("Play_Btn");
        player.WaitFor("Reward_Image");
        player.Shot("collection-picture");
        player.Hit(Key.Enter);
        player.WaitUntilGone("Reward_Image");
        Assert.True(
            player.IsShown("FrmMissionCollectionPopup"),
            "Return closes only the picture, as a click on it does"
        );
        // Over the lobby the back key asks to quit whatever is up, and No leaves the picture as it was.
        player.Click("Play_Btn");
        player.WaitFor("Reward_Image");
        player.Hit(Key.Escape);
        player.Sees(Texts.QuitQuestion);
        player.Click("FrmPopupYesNo/Close_Btn");
        player.WaitUntilGone("FrmPopupYesNo");
        Assert.True(player.IsShown("Reward_Image"), "No closed the picture");
        player.Hit(Key.Enter);
        player.WaitUntilGone("Reward_Image");
        player.Click("FrmMissionCollectionPopup/Close_Btn");
        player.WaitUntilGone("FrmMissionCollectionPopup");
        player.Click("Banner03_Btn");
        player.WaitFor("FrmMissionCollectionPopup");

        // Nothing here puts none.mp4 in the data folder, so the player has no movie to open. The
        // click on the popup beneath is the check: it must get through afterwards.
        zorMainSystem.ShowMediaPlayerPopup(
            zorGUILogic_MediaPlayerPopup.FileLocation.RelativeToDataFolder,
            "none.mp4",
            ""
        );
        journey.Frames(10);
        player.Click("FrmMissionCollectionPopup/Close_Btn");
    }

    /// <summary>A movie popup that a screen change hides before its movie opens takes its lock with it.</summary>
    [Journey]
    public void AMoviePopupHiddenWhileItLoadsLeavesNoLock()
    {
        player.LogInAsBeginner();
        File.Copy(
            Path.Combine(ContentFolder.Default.Server, "Usa_Movie", "Android/loader.mp4"),
            Path.Combine(App.DataFolder, "loader.mp4")
        );
        var hidden = false;
        // Looking at the start of each frame catches the popup in the first one that finds it
        // shown. The handler stays attached, so the flag keeps it to a single hide.
        journey.FrameStarting += () =>
        {
            if (hidden || !player.IsShown("FrmMediaPlayerPopup"))
                return;
            hidden = true;
            zorGUISystem.GetWithView<zorGUILogic_MediaPlayerPopup>()!.DoHide();
        };
        zorMainSystem.ShowMediaPlayerPopup(
            zorGUILogic_MediaPlayerPopup.FileLocation.RelativeToDataFolder,
            "loader.mp4",
            ""
        );
        journey.Until(() => hidden);
        // These frames give a load still under way the time to bring the popup or its lock back.
        journey.Frames(30);
        Assert.False(player.IsShown("FrmMediaPlayerPopup"));
        Assert.False(player.IsShown(ViewNames.Lock), "the lock stayed up");
    }

    [Journey]
    public void TheCollaborationPopupsCloseOnlyOnYes()
    {
        player.LogInAsBeginner();
        zorMainSystem.Open<zorGUILogic_CollaborationPopup>(popup => popup.DoShow());
        DeclineAndThenAccept("FrmCollaborationPopup", "Join_Btn");
        zorMainSystem.Open<zorGUILogic_CollaboRewardPopup>(popup => popup.DoShow());
        // At a desk Return presses the reward button, which asks first.
        player.WaitFor("FrmShowCollaboRewardPopup/Reward_Btn");
        player.Hit(Key.Enter);
        journey.Until(() => player.IsShown("FrmPopupYesNo"), 2, "the reward's question by Return");
        player.Click("FrmPopupYesNo/Close_Btn");
        DeclineAndThenAccept("FrmShowCollaboRewardPopup", "Reward_Btn");
        // With a reward waiting the next page stays and the reward button asks nothing.
        zorMainSystem.Open<zorGUILogic_CollaboRewardPopup>(popup =>
        {
            // The count is set before DoShow, so the popup is already built with a reward waiting.
            popup.m_Reward_Count = 1;
            popup.DoShow();
        });
        player.WaitFor("FrmShowCollaboRewardPopup/NextPage_Btn");
        player.Shot("collaboration-reward-waiting");
        player.Click("FrmShowCollaboRewardPopup/Reward_Btn");
        // A question would need a moment to come up; checking at once could pass too early.
        journey.Frames(10);
        Assert.False(player.IsShown("FrmPopupYesNo"), "the reward button asked with a reward waiting");
    }

    /// <summary>
    /// No comes first and must leave the popup standing, or the second round would find no button
    /// to press; only Yes may close it.
    /// </summary>
    void DeclineAndThenAccept(string view, string button)
    {
        foreach (var answer in (string[])["Close_Btn", "Okay_Btn"])
        {
            player.Click($"{view}/{button}");
            player.Click($"FrmPopupYesNo/{answer}");
        }
        player.WaitUntilGone(view);
    }

    /// <summary>
    /// Stage 5 makes a movie claimable and stage 10 a picture. The mission is counted on the
    /// account before the login, so the lobby starts with it done.
    /// </summary>
    void OpenWithStageCleared(int stage)
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call => call.CountMission(call.Current, MissionType.Stage_Particular_Clear, stage)
            )
        );
        journey.Frames(60);
        player.Click("Banner03_Btn");
    }
}
