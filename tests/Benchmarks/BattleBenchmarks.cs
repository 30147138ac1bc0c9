using Dronefall.Journeys;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Benchmarks;

/// <summary>
/// A story battle on auto-play, crowded with monsters, without drawing. The hero's side cannot fall; the monsters fall
/// as in any fight, dropping their pay and dissolving, and each that falls is replaced from the crowd's edge, so that
/// the crowd's size holds. Each crowd is timed in a battle of its own, over the same three phases, so that a larger
/// crowd is compared with a smaller one doing the same.
/// </summary>
public static class BattleBenchmarks
{
    const int FirstStage = 1;
    static readonly int[] CrowdSizes = [30, 60, 120, 240];

    /// <summary>The frames after the whole crowd stands, at sixty a second, that each phase spans.</summary>
    static readonly Phase[] Phases =
    [
        new("closing in", From: 0, To: 300),
        new("fighting", From: 300, To: 900),
        new("settled", From: 1500, To: 2100),
    ];

    /// <summary>
    /// The stage's own melee monsters fill the inner rings. Beyond them only a few could reach the hero, so larger
    /// crowds add monsters that shoot from the outer rings.
    /// </summary>
    const int Melee = 30;

    const int MostBytes = 4096;
    const double SmallCrowdMedian = 0.5;
    const double SmallCrowdWorst = 4;
    const double MostGrowth = 8;

    /// <summary>Nobody falls while the frames are measured, where everyone is kept standing.</summary>
    const int Toughness = 100_000_000;

    [Benchmark]
    public static void Crowds(Bench bench)
    {
        var data = Directory.CreateTempSubdirectory("dronefall-bench-");
        using (var journey = new Journey(data.FullName, new JourneyAttribute()))
        {
            var player = new Player(journey);
            player.LogInAsVeteran();
            // A first battle, not measured, so that no crowd pays for compiling what every crowd runs.
            Battle(bench, journey, player, CrowdSizes[0], measures: false);
            var measured = CrowdSizes.ToDictionary(count => count, count => Battle(bench, journey, player, count));
            Compare(bench, measured);
        }
        data.Delete(recursive: true);
    }

    static Figures[] Battle(Bench bench, Journey journey, Player player, int count, bool measures = true)
    {
        player.StartStage(FirstStage);
        var director = zorGameSystem.Instance;
        player.TalkUntil(() => director.m_GameState == zorGameSystem.GameState.PlayIng && Fighters(director) > 0);
        var phases = MeasureCrowd(bench, journey, player, director, count, measures);
        player.GiveUpTheStageAndGoHome();
        return phases;
    }

    static Figures[] MeasureCrowd(
        Bench bench,
        Journey journey,
        Player player,
        zorGameSystem director,
        int count,
        bool measures
    )
    {
        var (allocated, made) = (GC.GetAllocatedBytesForCurrentThread(), count - Fighters(director));
        var started = ThreadClock.Milliseconds;
        Gather(player, director, count);
        // What the frames that made them took and allocated, so somewhat more than their making alone.
        var makingTime = (ThreadClock.Milliseconds - started) / Math.Max(1, made);
        var making = (GC.GetAllocatedBytesForCurrentThread() - allocated) / Math.Max(1, made);
        if (measures)
            bench.Report(
                $"{count} monsters",
                $"{Ranged(director)} of them shooting from afar; {made} made, {making:N0} bytes and "
                    + $"{makingTime:0.00} ms of the game's thread each"
            );
        var attackers = new HashSet<zorActor>(2 * count);
        var crowd = new Crowd(director, count);
        var (walking, frames) = (0, 0);
        var results = new List<Figures>();
        var processor = new List<double>();
        var played = 0;
        foreach (var phase in measures ? Phases : [])
        {
            for (; played < phase.From; played++)
                Fight();
            (walking, frames, crowd.Replaced) = (0, 0, 0);
            attackers.Clear();
            processor.Clear();
            var collections = Collections();
            var wall = bench.Time($"  {phase.Name}: a frame (without drawing)", TimedFight, phase.To - phase.From);
            played = phase.To;
            processor.Sort();
            results.Add(
                new(
                    wall,
                    processor[processor.Count / 2],
                    processor[processor.Count * 99 / 100],
                    (double)crowd.Replaced * making / frames
                )
            );
            bench.Report(
                "    processor time of the game's thread in a frame",
                $"{results[^1].Processor:0.000} ms, 99th percentile {results[^1].Processor99:0.000}"
            );
            bench.Report(
                "    collections of the three generations while they played",
                string.Join(" ", Collections().Zip(collections, (after, before) => after - before))
            );
            bench.Report(
                $"    monsters walking in an average frame, that attacked, and that fell and were replaced",
                $"{walking / frames}, {attackers.Count}, {crowd.Replaced}"
            );
        }
        for (; !measures && played < Phases[1].To; played++)
            Fight();
        if (measures)
            bench.Measure("  every actor looking for its nearest enemy once", () => SeekEnemies(director));
        return [.. results];

        void TimedFight()
        {
            var start = ThreadClock.Milliseconds;
            Fight();
            processor.Add(ThreadClock.Milliseconds - start);
        }

        void Fight()
        {
            KeepTheHeroesStanding(director);
            crowd.TopUp();
            journey.Frames();
            frames++;
            foreach (var monster in director.m_MonsterList)
            {
                if (monster.IsInSkill)
                    attackers.Add(monster);
                if (monster.m_ActiveOrder is { m_OrderType: zorActor.OrderType.Move })
                    walking++;
            }
        }
    }

    /// <summary>Before each frame, so that the hero and the drones fight on however many monsters there are.</summary>
    static void KeepTheHeroesStanding(zorGameSystem director)
    {
        foreach (var actor in director.m_PCList)
            actor.m_CurHP = Toughness;
        foreach (var actor in director.m_DroneList)
            actor.m_CurHP = Toughness;
    }

    /// <summary>Before each frame, so that the crowd stays whole however the fight goes.</summary>
    internal static void KeepEveryoneStanding(zorGameSystem director)
    {
        foreach (var actor in director.LiveActors)
            actor.m_CurHP = Toughness;
    }

    /// <summary>Gives everyone back their own health, so that the battle can be won.</summary>
    internal static void EndTheToughness(zorGameSystem director)
    {
        foreach (var actor in director.LiveActors)
            actor.m_CurHP = actor.GetMaxHP();
    }

    static int[] Collections() => [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];

    static void SeekEnemies(zorGameSystem director)
    {
        foreach (var actor in director.LiveActors)
            actor.FindEnemy();
    }

    /// <summary>Adds to the stage's first monsters until the crowd stands on rings around the hero.</summary>
    internal static void Gather(Player player, zorGameSystem director, int count)
    {
        var hero = CenterPlayer.Actor!;
        var (melee, ranged) = KindsOf(director);
        var present = Fighters(director);
        var places = Spread(hero.Node.Position, count).Skip(present).GetEnumerator();
        for (var i = present; i < count && places.MoveNext(); i++)
        {
            zorNavUtils.GetNavPos(places.Current, out var ground);
            var kind = i < Melee ? melee.m_ID : ranged[i % ranged.Count];
            director.Start(director.DoCreateMonster(0, kind, ground));
        }
        player.TalkUntil(() => Fighters(director) >= count);
    }

    /// <summary>The stage's melee kind, and the shooters of its type and level.</summary>
    static (zorTableMonster.Monster Melee, List<int> Ranged) KindsOf(zorGameSystem director)
    {
        var melee = director.m_MonsterList.First(monster => !monster.IsGone()).m_MonterTable!;
        return (melee, RangedLike(melee));
    }

    /// <summary>
    /// Replaces each monster that falls by one of the same way of attacking, on the crowd's outer ring around where the
    /// hero stands then, so that the crowd keeps its size and its share of shooters while it dies.
    /// </summary>
    sealed class Crowd
    {
        readonly zorGameSystem _director;
        readonly int _size;
        readonly int _meleeWanted;
        readonly zorTableMonster.Monster _melee;
        readonly List<int> _ranged;
        readonly List<(Routine Arrival, bool Ranged)> _arriving = [];

        /// <summary>The monsters replaced since this was last set.</summary>
        public int Replaced;

        public Crowd(zorGameSystem director, int size)
        {
            (_director, _size, _meleeWanted) = (director, size, Math.Min(size, Melee));
            (_melee, _ranged) = KindsOf(director);
        }

        public void TopUp()
        {
            _arriving.RemoveAll(arrival => arrival.Arrival.IsDone);
            var (melee, all) = (0, _arriving.Count);
            foreach (var monster in _director.m_MonsterList)
                if (!monster.IsGone() && !monster.IsDie())
                    (melee, all) = (melee + (IsRanged(monster) ? 0 : 1), all + 1);
            foreach (var (_, ranged) in _arriving)
                melee += ranged ? 0 : 1;
            for (; all < _size; all++, Replaced++)
            {
                var ranged = melee >= _meleeWanted;
                Arrive(ranged ? _ranged[Replaced % _ranged.Count] : _melee.m_ID, ranged);
                melee += ranged ? 0 : 1;
            }
        }

        void Arrive(int kind, bool ranged)
        {
            var hero = CenterPlayer.Actor!;
            var edge = OuterRing(_size);
            // Each a golden angle on from the last, so that the arrivals spread round the ring.
            var angle = Replaced * 137.5f % 360;
            zorNavUtils.GetNavPos(hero.Node.Position + Rotations.Yaw(angle) * Vector3.Forward * edge, out var ground);
            var arrival = _director.DoCreateMonster(ClinetProtocal.MonsterInfo.At(ground, kind), null);
            _director.Start(arrival);
            _arriving.Add((arrival, ranged));
        }
    }

    static void Compare(Bench bench, Dictionary<int, Figures[]> measured)
    {
        var few = measured[CrowdSizes[0]];
        // What a frame allocates does not depend on the machine, so it is held to its aim, once the paths are found.
        foreach (var (phase, frame) in Phases.Zip(few).Skip(1))
            bench.Require(
                frame.Wall.Bytes - frame.Arrivals < MostBytes,
                $"a frame of {CrowdSizes[0]} monsters {phase.Name} allocates under {MostBytes:N0} bytes beside the "
                    + $"making of the fallen's replacements ({frame.Wall.Bytes:N0} bytes, {frame.Arrivals:N0} of them that)"
            );
        bench.Report(
            $"{CrowdSizes[0]} monsters (aim: under {SmallCrowdMedian} ms, and under {SmallCrowdWorst} ms at the 99th percentile)",
            string.Join(
                "; ",
                Phases.Zip(
                    few,
                    (phase, frame) =>
                        $"{phase.Name} {frame.Wall.Milliseconds:0.00} and {frame.Wall.Percentile99:0.00} ms "
                        + $"(processor {frame.Processor:0.00} and {frame.Processor99:0.00})"
                )
            )
        );
        foreach (var count in CrowdSizes.Skip(1))
        {
            bench.Report(
                $"{count} against {CrowdSizes[0]}{(count == CrowdSizes[^1] ? $" (aim: under {MostGrowth} times)" : "")}",
                string.Join(
                    "; ",
                    Phases.Select(
                        (phase, i) =>
                            $"{phase.Name} {measured[count][i].Wall.Milliseconds / few[i].Wall.Milliseconds:0.0} times, "
                            + $"{measured[count][i].Wall.Percentile99 / few[i].Wall.Percentile99:0.0} at the 99th percentile "
                            + $"(processor {measured[count][i].Processor / few[i].Processor:0.0} times)"
                    )
                )
            );
            if (count != CrowdSizes[^1])
                continue;
            // Held on the game's thread's processor time, which the other processes of a shared machine disturb less
            // than the wall clock, the two crowds being timed one after the other.
            foreach (var (phase, i) in Phases.Select((phase, i) => (phase, i)))
            {
                var growth = measured[count][i].Processor / few[i].Processor;
                bench.Require(
                    growth < MostGrowth,
                    $"a frame of {count} monsters {phase.Name} took {growth:0.0} times the processor time of "
                        + $"{CrowdSizes[0]} monsters', over the aim of under {MostGrowth} times"
                );
            }
        }
        bench.ReportLoad();
    }

    readonly record struct Phase(string Name, int From, int To);

    /// <summary>
    /// A phase's frames by the wall clock, and by the processor time of the game's thread, which a loaded machine
    /// disturbs less; and the bytes a frame that making the fallen's replacements took, as much as making the crowd did.
    /// </summary>
    readonly record struct Figures(Measurement Wall, double Processor, double Processor99, double Arrivals);

    const float InnerRing = 3f,
        RingGap = 1.6f;

    /// <summary>Rings around the hero, a body's width apart, so that nobody stands behind another on the way in.</summary>
    static IEnumerable<Vector3> Spread(Vector3 center, int count)
    {
        for (var radius = InnerRing; count > 0; radius += RingGap)
        {
            var ring = Math.Min(count, RingOf(radius));
            for (var i = 0; i < ring; i++)
                yield return center + Rotations.Yaw((i + radius) * 360f / ring) * Vector3.Forward * radius;
            count -= ring;
        }
    }

    /// <summary>The radius of the last ring that a crowd of the size fills.</summary>
    static float OuterRing(int count)
    {
        var radius = InnerRing;
        for (count -= RingOf(radius); count > 0; count -= RingOf(radius))
            radius += RingGap;
        return radius;
    }

    static int RingOf(float radius) => (int)(2 * MathF.PI * radius / RingGap);

    /// <summary>The ids of the ranged monsters of the same type and level as the given one.</summary>
    static List<int> RangedLike(zorTableMonster.Monster melee) =>
        [
            .. zorTableMonster
                .Instance.m_Monster.Where(row =>
                    row.m_AttackType == MonsterAttackType.RangedAttack
                    && row.m_Type == melee.m_Type
                    && row.m_ID % 100 == melee.m_ID % 100
                )
                .Select(row => row.m_ID),
        ];

    static int Fighters(zorGameSystem director) => director.m_MonsterList.Count(monster => !monster.IsGone());

    static int Ranged(zorGameSystem director) => director.m_MonsterList.Count(IsRanged);

    static bool IsRanged(zorActor monster) =>
        monster.IsAlive() && monster.m_MonterTable?.m_AttackType == MonsterAttackType.RangedAttack;
}
