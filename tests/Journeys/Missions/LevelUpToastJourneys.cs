using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Several missions done by one sweep that brings a level: their toasts over the level-up popup.</summary>
public sealed class LevelUpToastJourneys(Journey journey, Player player)
{
    const int SweptStage = 7;

    /// <summary>
    /// Five sweeps bring the hero to level 40 and do several missions at once: their toasts wait while the level-up holds
    /// the screen and the package it offers stands open, and come once both have closed.
    /// </summary>
    [Journey]
    public void ToastsWaitForTheLevelUpToClose()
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
        player.WatchesTheToastsCrossNoFrame();
        player.WatchesNoToastOverAFramedPopup();
        player.OpenStageReady(SweptStage);
        player.Click("Pass_5_Btn");
        player.ClickText(Str(Texts.Ok));
        player.WaitFor("FrmLevelupPopup");
        for (var look = 0; look < 8; look++)
        {
            journey.Seconds(0.5f);
            player.SeesNoToastStand("FrmLevelupPopup");
        }
        player.Shot("level-up-toasts-waiting");
        journey.Until(() => player.CanClick("FrmLevelupPopup/BGSprite"), 10);
        player.Click("FrmLevelupPopup/BGSprite");
        player.WaitUntilGone("FrmLevelupPopup");
        // The level reached offers its package, whose frame leaves the toasts no room beside it: they wait for it too.
        player.WaitFor("FrmPackagePopup/Close_Btn");
        journey.Seconds(1);
        var queued = zorGlobalData.ms_QuestCompleteAlarmList.Count;
        var came = player.WatchesWhenTheToastsCome();
        player.Click("FrmPackagePopup/Close_Btn");
        player.WaitUntilGone("FrmPackagePopup");
        journey.Until(() => player.ToastsStanding > 0, 5, "a toast once the level-up and its package closed");
        // Below the sweep's result it keeps the place it found, though it swells a little as it pops in.
        for (var frame = 1; frame <= 30; frame++)
        {
            journey.Frames(1);
            Assert.True(
                player.ToastsStanding > 0,
                $"the toast beside the sweep's result went to wait {frame} frames on"
            );
        }
        player.SeesTheToastsStandClearWhereTheyCan();
        player.Shot("level-up-toasts");
        // Beside the sweep's result they stand over the story's stage, each at its time, piled where room is short.
        journey.Until(() => came.Count == queued, 10, "the last toast");
        journey.Seconds(0.25f);
        player.Shot("level-up-toasts-piled");
        player.SeesTheToastsGoByAtTheirPace(came, queued);
    }
}
