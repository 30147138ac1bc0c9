using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Several missions done by one sweep that brings a level: their toasts over the level-up popup.</summary>
public sealed class LevelUpToastJourneys(Journey journey, Player player)
{
    const int SweptStage = 7;

    /// <summary>
    /// Five sweeps bring the hero to level 40 and do several missions at once: their toasts come at their pace over the
    /// level-up's sheet, apart, each for its four seconds, while the level-up holds the screen.
    /// </summary>
    [Journey]
    public void ToastsComeOverTheLevelUpAtTheirPace()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    var hero = call.Current;
                    var levels = call.Table<zorTableCharacterExp>();
                    var run = call.Table<zorTableStage>().GetStageByIndex(SweptStage)!.m_Reward_exp;
                    var need = -hero.Exp;
                    for (var level = hero.Level + 1; level <= 40; level++)
                        need += levels.GetCharacterExpDataByLevel(level)!.m_Need_exp;
                    call.GiveExp(hero, need - run * 9 / 2);
                }
            )
        );
        player.WatchesTheToastsKeepApart();
        player.WatchesTheBannerCrossNoFrame();
        player.WatchesEachToastStayItsTime();
        var came = player.WatchesWhenTheToastsCome();
        player.OpenStageReady(SweptStage);
        player.Click("Pass_5_Btn");
        player.ClickText(Str(Texts.Ok));
        journey.Until(() => player.ToastsStanding > 0, 2, "a toast beside the sweep's result");
        player.Shot("sweep-result-toasts");
        player.WaitFor("FrmLevelupPopup");
        for (var look = 0; zorGlobalData.ms_QuestCompleteAlarmList.Count > 0 || player.ToastsStanding > 1; look++)
        {
            if (look % 4 == 0)
                player.Shot($"level-up-toasts-{look / 4}");
            Assert.True(player.IsShown("FrmLevelupPopup"), "the level-up closed by itself");
            journey.Seconds(0.25f);
        }
        // None went to wait and came again, so each of the missions came once.
        Assert.True(came.Count >= 5, $"{came.Count} toasts came for the sweeps' missions");
        player.SeesTheToastsGoByAtTheirPace(came, came.Count);
        journey.Until(() => player.CanClick("FrmLevelupPopup/BGSprite"), 10);
        player.Click("FrmLevelupPopup/BGSprite");
        player.WaitUntilGone("FrmLevelupPopup");
        player.WaitFor("FrmPackagePopup/Close_Btn");
        player.Click("FrmPackagePopup/Close_Btn");
        player.WaitUntilGone("FrmPackagePopup");
    }
}
