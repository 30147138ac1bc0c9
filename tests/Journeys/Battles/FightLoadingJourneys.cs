using Dronefall.LocalServer;
using Phase = Dronefall.Client.zorGameSystem.GameState;

namespace Dronefall.Journeys;

/// <summary>What a fight shows is read while its loading screen stands, so that the fight itself reads nothing.</summary>
public sealed class FightLoadingJourneys(Player player)
{
    const float FightSeconds = 12;

    /// <summary>The third act's boss stage: its own troops (brutes, sentries and stalkers), its boss and its entrance.</summary>
    const int ThirdBoss = 15;

    /// <summary>
    /// The first stage as a new player plays it, by the keys, from the fight's first frame through the walk to its first monsters'
    /// arrival, their skills, their hits on the hero and the hero's on them.
    /// </summary>
    [Journey]
    public void TheFirstFightReadsNoAssetOnceItHasBegun()
    {
        player.LogInAsBeginner();
        player.StartStageFromMap(1);
        var director = zorGameSystem.Instance;
        player.ReadsNoAssetWhile(() =>
        {
            player.PlayByKeys(() => director.m_MonsterList.Any(monster => !monster.IsGone()));
            var end = Clock.Frame + (int)(FightSeconds / Clock.FrameSeconds);
            player.PlayByKeys(() => Clock.Frame >= end || director.m_GameState != Phase.PlayIng);
        });
    }

    /// <summary>A later act's boss stage, fought by the keys from its first frame to its end: other troops, and a boss with its entrance.</summary>
    [Journey]
    public void ALaterBossStageReadsNoAssetOnceItsFightHasBegun()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    foreach (var stage in Enumerable.Range(1, ThirdBoss - 1))
                        call.Current.Stars.TryAdd(stage, 1);
                }
            )
        );
        player.StartStageFromMap(ThirdBoss);
        player.ReadsNoAssetWhile(() =>
        {
            // The veteran left the hero fighting by itself.
            player.SwitchOffAuto();
            player.PlayByKeys(() => zorGameSystem.Instance.m_GameState >= Phase.PlayFinish);
        });
        Assert.Equal(zorGameDefines.InGameWinType.Win, zorGameSystem.Instance.m_InGameWin);
    }
}
