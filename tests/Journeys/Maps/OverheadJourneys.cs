using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>
/// A new player's first stage of the story, filmed from above as a fresh start chooses, walked by held keys from beacon
/// to beacon, the foes fought by the keys on the way: the view keeps the stage's one heading throughout, so that each
/// key keeps the way that it named on the screen when it went down, and the camera button names that view.
/// </summary>
public sealed class OverheadJourneys(Journey journey, Player player)
{
    const string Overhead = "FrmIngame/CameraNormal_Btn";
    const string Shoulder = "FrmIngame/CameraMin_Btn";

    /// <summary>How many walks to the beacons the player makes, each held for up to so many seconds.</summary>
    const int WalksToTheBeacons = 8;

    const float LongestWalk = 4;

    [Journey]
    public void TheFirstStageKeepsItsHeadingOverTheHeroAtLow() => WalkTheFirstStageOverhead(QualityLevel.Low);

    [Journey]
    public void TheFirstStageKeepsItsHeadingOverTheHeroAtMedium() => WalkTheFirstStageOverhead(QualityLevel.Medium);

    void WalkTheFirstStageOverhead(QualityLevel level)
    {
        player.LogInAs(player.Backend.SeedBeginner("Wren", PCType.Samurai));
        SetQualityLevel(level, useDefaults: true);
        var shots = $"overhead-first-stage-{level}".ToLowerInvariant();
        player.StartStageFromMap(1);
        player.SwitchOffAuto();
        player.TalkUntil(() => zorGameSystem.Instance.m_GameState == zorGameSystem.GameState.PlayIng);
        Assert.True(CameraSight.ShowsOverhead, "A fresh start films its first stage over the shoulder");
        Assert.True(player.IsShown(Overhead) && !player.IsShown(Shoulder), "The camera button does not read Overhead");
        journey.Shot($"{shots}-start");
        var walker = new HeldWalk(journey);
        var (walks, deadline) = (0, Clock.UnscaledTime + 240);
        while (walks < WalksToTheBeacons && zorGameSystem.Existing is { m_GameState: zorGameSystem.GameState.PlayIng })
        {
            Assert.True(Clock.UnscaledTime < deadline, $"The stage got nowhere: {Player.DescribeBattle()}");
            var hero = CenterPlayer.Actor;
            if (hero is null || hero.IsDie())
                Assert.Fail($"The hero fell: {Player.DescribeBattle()}");
            if (!Player.IsCalmOnTheWay() || Player.LitBeacon() is not { } beacon)
            {
                player.FightByKeys(0.1f);
                continue;
            }
            player.LetGoOfKeys();
            walker.Hold(
                Player.KeysTowards(hero.Node.Position, beacon.Node.Position),
                LongestWalk,
                stagger: 0.2f,
                isOver: () => !Player.IsCalmOnTheWay()
            );
            journey.Shot($"{shots}-walk-{++walks}");
        }
        player.LetGoOfKeys();
        Assert.True(walks > 2, $"Only {walks} walks were made");
        walker.AssertTheViewHeldUnderTheKeys();
    }
}

/// <summary>Which of the two play cameras draws the fight.</summary>
static class CameraSight
{
    public static bool ShowsOverhead =>
        zorGameSystem.Instance is { } director
        && director.m_PlayCamera_Normal.Node.Get<Camera>() is { IsRunning: true }
        && director.m_PlayCamera_Action.Node.Get<Camera>() is not { IsRunning: true };

    /// <summary>
    /// The overhead camera glides home to the stage's view after a skill's close-up: its eye eases after the hero while
    /// its aim follows at once, so the view turns a little under the keys until the glide ends, and a little back as it
    /// does.
    /// </summary>
    public static bool GlidesHome => ShowsOverhead && zorGameSystem.Instance is { m_PlayCamera_Normal.m_Smooth: true };
}
