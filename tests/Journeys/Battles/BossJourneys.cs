using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>A boss in the frame of the battle camera.</summary>
public sealed class BossJourneys(Journey journey, Player player)
{
    const int BossStage = 10;
    const int Looks = 6;

    /// <summary>
    /// The top HUD reaches down a tenth of the screen's height, the boss's bar the lowest. The point measured stands
    /// above the head, where the boss's marks are shown, so that they stay clear of the HUD too.
    /// </summary>
    const float TopHudShare = 0.10f;

    [Journey]
    public void TheBossStandsClearOfTheTopHud()
    {
        player.LogInAsVeteran();
        // The same dice every time, whatever the lobby has drawn before, so that the fight takes the same course.
        Dice.Game.Seed = 1;
        player.StartStage(BossStage);
        player.TalkUntil(() => Boss is { m_ActorState: not zorActor.ActorState.Create });
        var sight = new DamageNumberJourneys.NumberSight();
        journey.FrameStarting += sight.Look;
        for (var look = 0; look < Looks && Boss is { } boss; look++)
        {
            journey.Seconds(1);
            journey.Shot($"boss-{look}");
            var camera = zorGameSystem.Instance.m_PlayCamera_Normal.Node.Get<Camera>()!;
            var top = camera.WorldToScreen(boss.m_ModelRoot.Find("TopPoint")!.Position);
            var fromTop = 1 - (top.Y - camera.PixelRect.Min.Y) / camera.PixelRect.Size.Y;
            Assert.True(
                fromTop > TopHudShare,
                $"The point above the boss's head is {fromTop:P0} from the top of the screen"
            );
        }
        journey.FrameStarting -= sight.Look;
        Assert.True(sight.WordsOverEachOther == "", $"two words shown at one moment lie over each other: {sight}");
    }

    /// <summary>
    /// Once a boss has fallen and its bar reads 0, the trailing bar behind it meets the empty bar within a second, so
    /// that no quarter of the bar stands behind the 0.
    /// </summary>
    [Journey]
    public void AFallenBossLeavesNoBarStandingBehindItsZero()
    {
        player.LogInAsVeteran();
        Dice.Game.Seed = 1;
        (double? zero, double? met, float left) = (null, null, 0);
        void Watch()
        {
            if (BattleHud.Normal?.BossHP is not { m_Slider: { } main, m_Decrease_Slider: { } trail } boss)
                return;
            if (
                zero is null
                && boss.m_CurHPLabel.OrNull()?.Text == "0"
                && main.Node.ActiveInTree
                && player.IsShown("BossHP")
            )
                (zero, left) = (Clock.UnscaledTime, trail.Value);
            if (zero is not null && met is null && !boss.m_DecPlay)
            {
                met = Clock.UnscaledTime;
                journey.Shot("boss-fallen");
            }
        }
        journey.FrameStarting += Watch;
        player.StartStageFromMap(BossStage);
        player.WinOnAutoPlay();
        journey.FrameStarting -= Watch;
        Assert.True(zero is not null, "the boss's bar never read 0");
        Assert.True(
            met - zero < 1,
            $"the trailing bar, {left:P0} of the whole, still stood {met - zero:0.00} s after the bar read 0"
        );
    }

    static zorActor? Boss =>
        zorGameSystem.Existing?.m_MonsterList.FirstOrDefault(monster =>
            monster.IsAlive() && monster.m_MonsterType == MonsterType.BossMonster && !monster.IsDie()
        );
}
