using Dronefall.LocalServer;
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

    /// <summary>
    /// In the fourth act's lair the boss, left to fight as it will, burns a lane with its laser and looses its seekers:
    /// the beam stands down the lane with its end on the spot its effect names, and the seekers fly as its own bullets.
    /// </summary>
    [Journey]
    public void TheOverseerBurnsALaneAndLoosesItsSeekersInTheFight()
    {
        const int OverseersLair = 20;
        const string Laser = "Skill_2";
        const string Seekers = "Skill_4";
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    for (var stage = 1; stage <= OverseersLair; stage++)
                        call.Current.Stars.TryAdd(stage, 1);
                }
            )
        );
        Dice.Game.Seed = 1;
        player.StartStage(OverseersLair);
        player.TalkUntil(() => Boss is { m_ActorState: not zorActor.ActorState.Create });
        HashSet<string> seen = [];
        while (seen.Count < 2)
        {
            journey.Until(() => Boss?.ActiveSkill?.m_MotionKey is Laser or Seekers, 120, "a heavy weapon");
            var (boss, key) = (Boss!, Boss!.ActiveSkill!.m_MotionKey);
            if (key == Laser)
            {
                journey.Until(() => World.Find<zorLaserObject>() is not null, 3, "the beam");
                journey.Seconds(1);
                var beam = World.Find<zorLaserObject>()!;
                Assert.True(beam.m_Target.IsAlive());
                Assert.InRange(Vector3.Distance(beam.m_Target.Position, beam.m_EndPoint!.Position), 0, 0.01f);
            }
            else
            {
                journey.Until(
                    () => World.Find<zorBulletObject>() is { m_Attacker: var attacker } && attacker == boss,
                    3,
                    "a seeker"
                );
                journey.Seconds(0.3f);
            }
            if (seen.Add(key))
                journey.Shot($"boss-fight-{key}");
            journey.Until(() => Boss?.ActiveSkill?.m_MotionKey != key, 10, "the end of the weapon");
        }
    }

    /// <summary>
    /// In the second act's lair the boss bombs the ground about it and lays a ring of mines: both are effects that the
    /// motion places, whose volumes are the boss's, and nothing sets off a bombing or a mine of its own. The player
    /// stands idle, so that the boss lives to use both.
    /// </summary>
    [Journey]
    public void TheSandwyrmBombsAndLaysMinesInTheFight()
    {
        const string Bombing = "Skill_2";
        const string Mines = "Skill_3";
        player.LogInAsVeteran();
        Dice.Game.Seed = 1;
        player.StartStage(BossStage);
        player.TalkUntil(() => Boss is { m_ActorState: not zorActor.ActorState.Create });
        player.SwitchOffAuto();
        HashSet<string> seen = [];
        while (seen.Count < 2)
        {
            journey.Until(() => Boss?.ActiveSkill?.m_MotionKey is Bombing or Mines, 120, "a bombing or mines");
            var (boss, key) = (Boss!, Boss!.ActiveSkill!.m_MotionKey);
            // The bombing's cells come in turn, a second apart, and their warnings redden as they come: the picture
            // waits for the second turn's to show.
            if (key == Bombing)
            {
                journey.Until(() => BombCellsShown() >= 6, 4, "the second turn of bomb cells");
                journey.Seconds(0.6f);
            }
            else
                journey.Seconds(1.5f);
            if (seen.Add(key))
                journey.Shot($"boss-sandwyrm-{key}");
            journey.Until(
                () =>
                    World
                        .FindAll<zorSkillDamage>()
                        .Any(volume =>
                            volume.m_Attacker == boss
                            && volume.Node.ActiveInTree
                            && InEffect(volume.Node, $"Mon_Sandwyrm_{key}")
                        ),
                6,
                key == Bombing ? "a bomb" : "a mine"
            );
            Assert.True(World.Find<SkillActivation>() is null, "a bombing or a mine was set off");
            journey.Until(() => Boss?.ActiveSkill?.m_MotionKey != key, 10, "the end of the weapon");
        }
    }

    static int BombCellsShown() =>
        World
            .Roots.SelectMany(root => root.Walk())
            .Count(node => node is { Name: "Bomb", ActiveInTree: true } && InEffect(node, "Mon_Sandwyrm_Skill_2"));

    /// <summary>Whether the node lies in a copy of the effect, not in one whose name only begins with it.</summary>
    static bool InEffect(Node? node, string effect)
    {
        for (; node is not null; node = node.Parent)
            if (node.Name == effect || node.Name.StartsWith(effect + " (", StringComparison.Ordinal))
                return true;
        return false;
    }

    static zorActor? Boss =>
        zorGameSystem.Existing?.m_MonsterList.FirstOrDefault(monster =>
            monster.IsAlive() && monster.m_MonsterType == MonsterType.BossMonster && !monster.IsDie()
        );
}
