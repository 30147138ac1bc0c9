using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The lobby's buttons once it has slid them away for idleness, reached for as a player at a desk does.</summary>
public sealed class IdleLobbyJourneys(Journey journey, Player player)
{
    const string Notice = ClosedModes.Notice;

    /// <summary>
    /// After each idle spell the pointer goes to a button and clicks it in the same moment, or a tenth of a second
    /// after it arrives, while the buttons are still coming back, or with the pointer left where the button slid away from:
    /// each click opens what the button opens. A player who pauses longer than the lobby waits before each try otherwise
    /// finds the button dead for as long as they keep it up.
    /// </summary>
    [Journey]
    public void AButtonReachedForAtOnceAfterTheLobbyIdledAnswersTheClick()
    {
        player.LogInAsBeginner();
        Assert.Null(Sight.Obstacle(player.WaitFor("FrmLobby/Clan_Btn"), out var clan));
        Assert.Null(Sight.Obstacle(player.WaitFor("FrmLobby/Laboratory_Btn"), out var laboratory));
        Assert.Null(Sight.Obstacle(player.WaitFor("FrmLobby/Shop_Btn"), out var shop));
        var tries = new (Vector2 Place, float Delay, string Answer)[]
        {
            (clan, 0, ClosedModes.Text(OpenContentsType.Clan)),
            (laboratory, 0, ClosedModes.Text(OpenContentsType.Laboratory)),
            (clan, 0.1f, ClosedModes.Text(OpenContentsType.Clan)),
        };
        foreach (var (place, delay, answer) in tries)
        {
            journey.Seconds(16);
            Assert.False(player.CanClick("FrmLobby/Clan_Btn"), "the lobby has not slid its buttons away");
            InputFeed.MovePointer(place);
            journey.Seconds(delay);
            player.ClickAt(place);
            journey.Until(() => player.IsShown(Notice), 3, $"an answer to the click at {place} after {delay} s");
            player.Sees(answer);
            journey.Seconds(0.5f);
            // The notice stands beside the lobby's hero, who stands in the middle to be looked at.
            var band = player.WaitFor(Notice + "/Background_02_Scale");
            var space = band.Parent!;
            var notice = band.GetAbove<zorGUIWindow>()!.Node;
            var models = ModelsLookedAt.On(space, apart: notice, _ => true);
            Assert.True(models.Count > 0, "the notice weighs no hero in the lobby");
            FirstHourJourneys.AssertTheLineCoversNoModelAsDrawn([band.WidgetBounds(space)], space, models, notice);
            // Beside the hero it keeps off the offers above it, its bell too.
            foreach (var part in (Node[])[band, player.WaitFor(Notice + "/Scale_Bg_Deco")])
                player.LiesClearOf(part, "FrmLobby/PackageMonthly_Btn", "FrmLobby/PackageLevelUp_Btn");
            player.Shot("lobby-idle-reached-for");
            player.WaitUntilGone(Notice);
        }

        // The pointer left on Clan as the buttons slid away from under it: a click there, with no move, presses Clan.
        journey.Seconds(16);
        Assert.False(player.CanClick("FrmLobby/Clan_Btn"), "the lobby has not slid its buttons away");
        player.ClickAt(clan);
        journey.Until(() => player.IsShown(Notice), 3, "an answer to the click at rest on the slid-away Clan");
        player.Sees(ClosedModes.Text(OpenContentsType.Clan));
        player.WaitUntilGone(Notice);
        // So does the top bar's mail, hidden with the buttons.
        Assert.Null(Sight.Obstacle(player.WaitFor("FrmTopMenu/Mail"), out var mail));
        InputFeed.MovePointer(mail);
        journey.Seconds(16);
        Assert.False(player.CanClick("FrmTopMenu/Mail"), "the lobby has not hidden its top bar");
        player.ClickAt(mail);
        journey.Until(() => player.IsShown("FrmMailPopup"), 3, "the mail, clicked at rest on the hidden top bar");
        player.Click("FrmMailPopup/Close_Btn");
        player.WaitUntilGone("FrmMailPopup");

        journey.Seconds(16);
        player.ClickAt(shop);
        player.WaitForScreen(GameState.Shop);
    }
}
