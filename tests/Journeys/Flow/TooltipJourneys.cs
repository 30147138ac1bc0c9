using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>Tooltips opened by a click, read in the frame they show in: nothing of the rows or icons under them shows through.</summary>
public sealed class TooltipJourneys(Journey journey, Player player)
{
    [Journey(NeedsWindow = true)]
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

    [Journey(NeedsWindow = true)]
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
}
