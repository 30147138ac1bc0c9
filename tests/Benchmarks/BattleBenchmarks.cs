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
        var hero = CenterPlayer.Actor!;
        var kind = director.m_MonsterList.First(monster => !monster.IsGone()).m_MonterTable!.m_ID;
        for (var i = Fighters(director); i < count; i++)
        {
            var place = hero.Node.Position + (Rotations.Yaw(i * 360f / count) * Vector3.Forward) * (4 + i % 4 * 2);
            zorNavUtils.GetNavPos(place, out var ground);
            director.Start(director.DoCreateMonster(0, kind, ground));
        }
        player.TalkUntil(() => Fighters(director) >= count);
        for (var frame = 0; frame < 300; frame++)
            Fight();
        var measured = bench.Measure(
            $"a frame of the hero and {count} monsters fighting (without drawing)",
            Fight,
            Frames
        );
        bench.Report("monsters still fighting", Fighters(director));
        return measured;

        void Fight()
        {
            foreach (var actor in director.LiveActors)
                actor.m_CurHP = Toughness;
            journey.Frames();
        }
    }

    static int Fighters(zorGameSystem director) => director.m_MonsterList.Count(monster => !monster.IsGone());
}
