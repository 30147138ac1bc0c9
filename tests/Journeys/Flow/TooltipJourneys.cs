using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>Tooltips opened by a click, read in the frame they show in: nothing of the rows or icons under them shows through.</summary>
public sealed class TooltipJourneys(Journey journey, Player player)
{
    [Journey]
    public void ABattleSkillsTooltipHidesTheHudUnderIt()
    {
        player.LogInAsVeteran();
        player.StartStageFromMap(1);
        // The slots answer once the start's banner has gone.
        player.TalkUntil(() => player.IsShown("FrmIngame/GameStart"));
        player.WaitUntilGone("FrmIngame/GameStart");
        player.Click("DroneL_Skill01_ActiveBG");
        journey.SeesTheTipHideWhatLiesUnder(player.WaitFor("DroneL_Skil01_Info"));
        player.Shot("tooltip-battle-skill");
    }

    [Journey]
    public void AMissionRewardsTooltipHidesTheRowsUnderIt()
    {
        player.LogInAsVeteran();
        journey.Frames(60);
        player.Click("Mission_Progress");
        player.WaitForScreen(GameState.Mission);
        player.Click("Page_01/Bonus_Icon");
        journey.SeesTheTipHideWhatLiesUnder(player.WaitFor("FrmMission/ItemInfo"));
        player.Shot("tooltip-mission-reward");
    }

    /// <summary>
    /// A reward's tip stays until the next click anywhere, and that click only closes it, as every tip in the game does:
    /// over the result, a click on Next stage while a tile's tip shows closes the tip and starts nothing, and the next
    /// click starts the stage.
    /// </summary>
    [Journey]
    public void TheClickThatClosesAResultTilesTipGoesNoFurther()
    {
        player.LogInAsVeteran();
        player.StartStageFromMap(1);
        player.WinOnAutoPlay();
        ClosesTheTipByAClickOn(
            "FrmIngameResult/Grid/Slot1",
            "FrmIngameResult/ItemInfo",
            "FrmIngameResult/Next_Btn",
            () => zorMainSystem.CurrentState != GameState.Single_IngameResult
        );
        player.WaitForScreen(GameState.Single_Ready);
    }

    /// <summary>
    /// Over the missions, a click on another tab while a reward's tip shows closes the tip and leaves the tab as it
    /// was. The top bar stands above every screen and its tips, so its Back leaves the missions at once.
    /// </summary>
    [Journey]
    public void TheClickThatClosesAMissionRewardsTipGoesNoFurther()
    {
        player.LogInAsVeteran();
        journey.Frames(60);
        player.Click("Mission_Progress");
        player.WaitForScreen(GameState.Mission);
        ClosesTheTipByAClickOn(
            "Page_01/Bonus_Icon",
            "FrmMission/ItemInfo",
            "FrmMission/Tab04_Btn",
            () => player.IsShown("FrmMission/Tab04_Active")
        );
    }

    /// <summary>
    /// Opens a tip by its icon and clicks where a button lies under the tip's catcher: the tip closes and the button does
    /// nothing; then clicks the button itself.
    /// </summary>
    void ClosesTheTipByAClickOn(string icon, string tip, string button, Func<bool> pressed)
    {
        var under = player.WaitFor(button);
        var pixel = Vector2.Zero;
        journey.Until(() => Sight.Obstacle(under, out pixel) is null, 30, $"{button} to take clicks");
        player.Click(icon);
        player.WaitFor(tip);
        player.ClickAt(pixel);
        player.WaitUntilGone(tip);
        journey.Seconds(1);
        Assert.False(pressed(), $"The click that closed {tip} went on to {button}");
        player.Click(button);
        journey.Until(pressed, 10, $"{button} to answer its own click");
    }
}
