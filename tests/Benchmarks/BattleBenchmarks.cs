using Dronefall.Journeys;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Benchmarks;

/// <summary>A story battle on auto-play, crowded with monsters that nobody can kill, without drawing.</summary>
public static class BattleBenchmarks
{
    const int FirstStage = 1;
    const int Frames = 600;

    /// <summary>
    /// The smaller crowd, of the stage's own melee monsters, on the inner rings. Beyond them only a few could reach
    /// the hero, so the larger crowd adds monsters that shoot from the outer rings.
    /// </summary>
    const int Melee = 30;

    const int MostBytes = 4096;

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
            // What a frame allocates does not depend on the machine, so it is held to its aim.
            bench.Require(few.Bytes < MostBytes, $"a frame of 30 monsters allocates under {MostBytes:N0} bytes");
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
        var melee = director.m_MonsterList.First(monster => !monster.IsGone()).m_MonterTable!;
        var ranged = RangedLike(melee);
        var present = Fighters(director);
        var places = Spread(hero.Node.Position, count).Skip(present).GetEnumerator();
        for (var i = present; i < count && places.MoveNext(); i++)
        {
            zorNavUtils.GetNavPos(places.Current, out var ground);
            var kind = i < Melee ? melee.m_ID : ranged[i % ranged.Count];
            director.Start(director.DoCreateMonster(0, kind, ground));
        }
        player.TalkUntil(() => Fighters(director) >= count);
        bench.Require(count <= Melee || Ranged(director) > 0, "the larger crowd has monsters that shoot");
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
        bench.Report("of them shooting from afar", attackers.Count(IsRanged));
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
