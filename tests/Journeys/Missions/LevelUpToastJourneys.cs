using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Several missions done by one sweep that brings a level: their toasts over the level-up popup.</summary>
public sealed class LevelUpToastJourneys(Journey journey, Player player)
{
    const int SweptStage = 7;

    /// <summary>
    /// Five sweeps bring the hero to level 40 and do several missions at once: each toast stands clear of the level-up
    /// popup's figures, wholly within its panel or wholly beside it.
    /// </summary>
    [Journey]
    public void ToastsOverTheLevelUpStandClearOfItsPanel()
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
        player.OpenStageReady(SweptStage);
        player.Click("Pass_5_Btn");
        player.ClickText(Str(Texts.Ok));
        player.WaitFor("FrmLevelupPopup");
        var most = 0;
        for (var look = 0; look < 16; look++)
        {
            journey.Seconds(0.5f);
            var standing = player.IsShown("FrmMissionCompletePopup/Grid")
                ? player.WaitFor("FrmMissionCompletePopup/Grid").Children.Length
                : 0;
            if (standing == 0)
                continue;
            most = Math.Max(most, standing);
            player.SeesTheToastsClearOfWhatIsLookedAt([], [], [Panel]);
            player.SeesTheToastsStandClearWhereTheyCan();
            player.Shot($"level-up-toasts-{look}");
        }
        Assert.True(most > 0, "no toast over the level-up");
    }

    const string Panel = "FrmLevelupPopup/LevelUpBg/_Box";
}
