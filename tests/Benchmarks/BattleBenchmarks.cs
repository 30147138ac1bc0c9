using Dronefall.Journeys;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Benchmarks;

/// <summary>A story battle on auto-play, crowded with monsters that nobody can kill, without drawing.</summary>
public static class BattleBenchmarks
{
    const int FirstStage = 1;
    const int Frames = 600;

    /// <summary>Nobody falls while the frames are measured.</summary>
    const int Toughness = 100_000_000;

    [Benchmark]
    public static void Crowds(Bench bench)
    {
        var data = Directory.CreateTempSubdirectory("dronefall-bench-");
        using (var journey = new Journey(data.FullName, new JourneyAttribute()))
        {
            var player = new Player(journey);
            player.LogInAsVeteran();
            player.StartStage(FirstStage);
            var director = zorGameSystem.Instance;
            player.TalkUntil(() => director.m_GameState == zorGameSystem.GameState.PlayIng && Fighters(director) > 0);

            var few = MeasureCrowd(bench, journey, player, director, 30);
            var many = MeasureCrowd(bench, journey, player, director, 120);
            bench.Report(
                "120 against 30 (aim: under 5, and 30 under 1 ms and 4 kB)",
                $"{many.Milliseconds / few.Milliseconds:0.0} times"
            );
        }
        data.Delete(recursive: true);
    }

    static Measurement MeasureCrowd(Bench bench, Journey journey, Player player, zorGameSystem director, int count)
    {
        HashSet<zorActor>? attackers = null;
        var hero = CenterPlayer.Actor!;
        var kind = director.m_MonsterList.First(monster => !monster.IsGone()).m_MonterTable!.m_ID;
        var places = Spread(hero.Node.Position, count).GetEnumerator();
        for (var i = Fighters(director); i < count && places.MoveNext(); i++)
        {
            zorNavUtils.GetNavPos(places.Current, out var ground);
            director.Start(director.DoCreateMonster(0, kind, ground));
        }
        player.TalkUntil(() => Fighters(director) >= count);
        for (var frame = 0; frame < 300; frame++)
            Fight();
        // Made before measuring, with room for all, so that keeping count allocates nothing in the frames.
        attackers = new HashSet<zorActor>(2 * count);
        var measured = bench.Measure(
            $"a frame of the hero and {count} monsters fighting (without drawing)",
            Fight,
            Frames
        );
        bench.Report("monsters still fighting", Fighters(director));
        bench.Report("monsters that attacked while measured", attackers.Count);
        return measured;

        void Fight()
        {
            foreach (var actor in director.LiveActors)
                actor.m_CurHP = Toughness;
            journey.Frames();
            foreach (var monster in director.m_MonsterList)
                if (monster.IsInSkill)
                    attackers?.Add(monster);
        }
    }

    /// <summary>Rings around the hero, a body's width apart, so that nobody stands behind another on the way in.</summary>
    static IEnumerable<Vector3> Spread(Vector3 center, int count)
    {
        const float Gap = 1.6f;
        for (var radius = 3f; count > 0; radius += Gap)
        {
            var ring = Math.Min(count, (int)(2 * MathF.PI * radius / Gap));
            for (var i = 0; i < ring; i++)
                yield return center + Rotations.Yaw((i + radius) * 360f / ring) * Vector3.Forward * radius;
            count -= ring;
        }
    }

    static int Fighters(zorGameSystem director) => director.m_MonsterList.Count(monster => !monster.IsGone());
}
