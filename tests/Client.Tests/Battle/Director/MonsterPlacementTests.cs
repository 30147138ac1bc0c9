using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>Where a monster made from its record stands, on the director's floor of 80 by 80 at the origin.</summary>
public sealed class MonsterPlacementTests : DirectorTest
{
    const int Kind = 1;

    public static TheoryData<MonsterType, Vector3, Vector3, bool> Placements =>
        new()
        {
            // Ground right below is stood on.
            { MonsterType.NormalMonster, new(3, 0.5f, 3), new(3, 0, 3), false },
            // Off the floor's edge, the nearest ground will do.
            { MonsterType.NormalMonster, new(45, 0, 0), new(40, 0, 0), true },
            // With no ground near, it stands where the search for it began, 10 above the point.
            { MonsterType.NormalMonster, new(0, 200, 0), new(0, 210, 0), true },
            // A raid's monster stands where the master says.
            { MonsterType.RaidMonster, new(0, 200, 0), new(0, 200, 0), false },
        };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_monster_stands_on_the_ground_below_or_the_nearest_or_else_where_the_search_began(
        MonsterType type,
        Vector3 wanted,
        Vector3 stands,
        bool isTold
    )
    {
        Install(
            new zorTableMonster
            {
                m_Monster =
                [
                    new()
                    {
                        m_ID = Kind,
                        m_Type = type,
                        m_CacheMonsterModel = new Node("Model"),
                    },
                ],
            }
        );
        var placed = Vector3.NaN;
        Director.Start(
            Director.DoCreateMonster(
                ClinetProtocal.MonsterInfo.At(wanted, Kind),
                (monster, _) => placed = monster.Node.Position
            )
        );
        Frames(3);

        Assert.True(Vector3.Distance(stands, placed) < 0.01f, $"It stands at {placed}");
        var told = Errors.Where(line => line.StartsWith("현재 위치에 생성할수 없어서 근처로 생성 pos: "));
        Assert.Equal(isTold ? [$"현재 위치에 생성할수 없어서 근처로 생성 pos: {wanted}    new: {placed}"] : [], told);
    }

    /// <summary>An elite or a boss that falls takes with it the monsters still being made, as one whose bar loads.</summary>
    [Fact]
    public void A_monster_taken_by_a_fallen_elite_while_its_bar_loads_is_neither_shown_nor_reported()
    {
        Install(
            new zorTableMonster
            {
                m_Monster =
                [
                    new()
                    {
                        m_ID = Kind,
                        m_Type = MonsterType.NormalMonster,
                        m_CacheMonsterModel = new Node("Model"),
                    },
                ],
            }
        );
        LoadBundle("rescommon_1.1.1", ("Bar", Template("Bar", new zorActorHPBar())));
        Install(
            new zorTableCommonRes
            {
                m_AssetbundleResourceName = "rescommon",
                m_CommonResList = [new() { m_ID = 9, m_CommonResPrefebName = "Bar" }],
            }
        );
        var elite = AddMonster(MonsterType.EliteMonster);
        zorActor? reported = null;
        Director.Start(
            Director.DoCreateMonster(
                ClinetProtocal.MonsterInfo.At(new(3, 0, 3), Kind),
                (monster, _) => reported = monster
            )
        );
        for (int frame = 0; frame < 5 && Director.m_MonsterList.Count < 2; frame++)
            Frames();
        var coming = Director.m_MonsterList[^1];
        Assert.False(coming.Node.ActiveInTree);

        Director.OnBossDead(elite);
        Frames(5);

        Assert.Null(reported);
        Assert.Empty(Director.m_BossList);
        Assert.Empty(Errors);
    }
}
