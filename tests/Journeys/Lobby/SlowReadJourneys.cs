using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>
/// The lobby's presses while views are read slowly and their reads end in another order than they began, as on a
/// machine whose processor is busy with other work.
/// </summary>
public sealed class SlowReadJourneys(Journey journey, Player player)
{
    const string Notice = ClosedModes.Notice;

    /// <summary>
    /// Two closed modes are pressed while the notice's view is still being read for the first. The first notice shows
    /// and goes while the second press still waits for its read: the second still shows its own notice.
    /// </summary>
    [Journey]
    public void APressWhoseNoticeIsReadAfterTheLastNoticeWentStillShowsIt()
    {
        player.LogInAsBeginner();
        var reads = HeldReads.Next(Notice, 2);
        player.Click("FrmLobby/Laboratory_Btn");
        journey.Frames(2);
        player.Click("FrmLobby/Clan_Btn");
        journey.Until(() => reads[1].IsClaimed, 2, "the second press's read");
        reads[0].LetGo();
        player.Sees(ClosedModes.Text(OpenContentsType.Laboratory));
        player.WaitUntilGone(Notice);
        reads[1].LetGo();
        player.Sees(ClosedModes.Text(OpenContentsType.Clan));
        player.WaitUntilGone(Notice);
        player.Click("FrmLobby/Clan_Btn");
        player.Sees(ClosedModes.Text(OpenContentsType.Clan));
    }

    /// <summary>
    /// On the way back from the equipment to the lobby, whose view is still being read, the player presses the top
    /// bar's gold: the shop opens, and stays, though the lobby's view is ready only after it. The lobby's Shop button
    /// then opens the shop again.
    /// </summary>
    [Journey]
    public void AScreenPressedForOnTheWayBackToTheLobbyStaysWhenTheLobbyIsReadAfterIt()
    {
        player.LogInAsBeginner();
        player.Click("FrmLobby/Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
        var lobby = HeldReads.Next("FrmLobby")[0];
        player.Click("FrmTopMenu/Back_Btn");
        journey.Until(() => lobby.IsClaimed, 2, "the lobby's read");
        player.Click("FrmTopMenu/GoldShop_Btn");
        player.WaitForScreen(GameState.Shop);
        lobby.LetGo();
        journey.Seconds(2);
        Assert.Equal(GameState.Shop, zorMainSystem.CurrentState);
        Assert.True(player.IsShown("FrmShop"), $"the shop has gone; shown are: {Journey.ShownViews}");
        Assert.False(player.IsShown("FrmLobby"), "the lobby shows over the shop");
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.Lobby);
        player.Click("FrmLobby/Shop_Btn");
        player.WaitForScreen(GameState.Shop);
        player.WaitFor("FrmShop");
        player.AssertMirrorIsFresh();
    }
}
