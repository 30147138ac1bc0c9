using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>A boss in the frame of the battle camera.</summary>
public sealed class BossJourneys(Journey journey, Player player)
{
    const int BossStage = 10;
    const int Looks = 6;

    /// <summary>
    /// The top HUD takes the first 6 % of the screen's height; above the head there is room for the tail and the numbers.
    /// </summary>
    const float TopHudShare = 0.12f;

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
            Assert.True(fromTop > TopHudShare, $"The boss's head is {fromTop:P0} from the top of the screen");
        }
        journey.FrameStarting -= sight.Look;
        Assert.True(sight.WordsOverEachOther == "", $"two words shown at one moment lie over each other: {sight}");
    }

    static zorActor? Boss =>
        zorGameSystem.Existing?.m_MonsterList.FirstOrDefault(monster =>
            monster.IsAlive() && monster.m_MonsterType == MonsterType.BossMonster && !monster.IsDie()
        );
}
