using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The lobby's buttons once it has slid them away for idleness, reached for as a player at a desk does.</summary>
public sealed class IdleLobbyJourneys(Journey journey, Player player)
{
    const string Notice = ClosedModes.Notice;

    /// <summary>
    /// After each idle spell the first click, wherever it lands, only wakes the lobby: it presses nothing, even where a
    /// button rests, and brings the buttons and the top bar back. The next click on a button opens what it opens.
    /// </summary>
    [Journey]
    public void TheFirstClickAfterTheLobbyIdledOnlyWakesIt()
    {
        player.LogInAsBeginner();
        Assert.Null(Sight.Obstacle(player.WaitFor("FrmLobby/Clan_Btn"), out var clan));
        Assert.Null(Sight.Obstacle(player.WaitFor("FrmLobby/Laboratory_Btn"), out var laboratory));
        Assert.Null(Sight.Obstacle(player.WaitFor("FrmLobby/Shop_Btn"), out var shop));
        var tries = new (Vector2 Place, string Button, string Answer)[]
        {
            (clan, "FrmLobby/Clan_Btn", ClosedModes.Text(OpenContentsType.Clan)),
            (laboratory, "FrmLobby/Laboratory_Btn", ClosedModes.Text(OpenContentsType.Laboratory)),
        };
        foreach (var (place, button, answer) in tries)
        {
            Idle();
            InputFeed.MovePointer(place);
            Wake(place, $"the click at {place}");
            player.Click(button);
            journey.Until(() => player.IsShown(Notice), 3, $"an answer to {button} once the lobby woke");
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

        // The top bar's mail, hidden with the buttons, is woken the same way.
        Assert.Null(Sight.Obstacle(player.WaitFor("FrmTopMenu/Mail"), out var mail));
        InputFeed.MovePointer(mail);
        journey.Seconds(16);
        Assert.False(player.CanClick("FrmTopMenu/Mail"), "the lobby has not hidden its top bar");
        player.ClickAt(mail);
        journey.Until(() => player.CanClick("FrmTopMenu/Mail"), 3, "the top bar back after the click");
        Assert.False(player.IsShown("FrmMailPopup"), "the click that woke the lobby opened the mail");
        player.Click("FrmTopMenu/Mail");
        player.WaitFor("FrmMailPopup");
        player.Click("FrmMailPopup/Close_Btn");
        player.WaitUntilGone("FrmMailPopup");

        Idle();
        Wake(shop, "the click where Shop rests");
        player.Click("FrmLobby/Shop_Btn");
        player.WaitForScreen(GameState.Shop);
    }

    void Idle()
    {
        journey.Seconds(16);
        Assert.False(player.CanClick("FrmLobby/Clan_Btn"), "the lobby has not slid its buttons away");
    }

    /// <summary>Clicks at a place while the buttons are away: they come back and no button answers.</summary>
    void Wake(Vector2 place, string what)
    {
        player.ClickAt(place);
        journey.Until(() => player.CanClick("FrmLobby/Clan_Btn"), 3, $"the buttons back after {what}");
        Assert.False(player.IsShown(Notice), $"{what} pressed a button that had slid away");
    }
}
