/*
 * Compares the director's three target searches with a plain walk over its live actors, written
 * here as the reference. Place scatters random actors, many of them dead, hidden or of special
 * kinds, and AssertSameChoices then lets each listed actor search and requires the very same
 * object from both sides. IsEnemyOf and IsAimable restate the filters, so a change to a search's
 * rules has to be made in them too.
 */
using static Dronefall.Client.zorGameDefines;
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client.Tests;

/// <summary>
/// The searches for the nearest or farthest enemy look only at the other teams' actors. They must choose as a walk
/// of all the lists would: the same filters, and of two at the same distance the one met first.
/// </summary>
public sealed class TargetSearchTests : DirectorTest
{
    static readonly GameTeamType[] Teams = [GameTeamType.Red, GameTeamType.Blue, GameTeamType.None];
    static readonly MonsterType[] Kinds =
    [
        MonsterType.NormalMonster,
        MonsterType.EliteMonster,
        MonsterType.GimmickMonster,
        MonsterType.Indestructible_Gimmick,
        MonsterType.InvincibleMonster,
    ];

    /// <summary>
    /// The seed fixes the whole layout, so a failing case can be run again exactly.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void EachSearchChoosesAsAWalkOfAllActorsWould_AlsoAfterTheListsGrow(int seed)
    {
        var random = new Random(seed);
        // Actors of earlier rounds stay, so the searches run over 8, 16 and 24 placed actors and
        // must notice those added since the last round.
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < 8; i++)
                Place(random);
            foreach (var self in Director.m_MonsterList.Concat(Director.m_PCList).Concat(Director.m_DroneList))
                AssertSameChoices(self);
        }
    }

    [Fact]
    public void OfEnemiesAtTheSameDistance_TheFirstInTheWalkIsKept_WhicheverTeamsTheyAreOn()
    {
        var player = AddPlayer();
        // All three enemies stand 4 away. The drone is added first yet chosen last, because the
        // walk meets monsters before players and players before drones, whatever the order of
        // adding.
        var drone = Add(Director.m_DroneList, ActorPlayerType.PVPDrone, GameTeamType.Blue, x: -4);
        var stranger = Add(Director.m_PCList, ActorPlayerType.PC, GameTeamType.None, x: 4);
        var monster = AddMonster(x: 4);

        Assert.Same(monster, Director.GetFindEnemy(player, GameTeamType.Red));
        monster.m_CurHP = 0;
        Assert.Same(stranger, Director.GetFindEnemy(player, GameTeamType.Red));
        stranger.Node.Destroy();
        // The reach is inclusive: an enemy at exactly 4 is found with 4 and missed with 3.9.
        Assert.Same(drone, Director.GetNearestTargetByTeam(4, player));
        Assert.Null(Director.GetNearestTargetByTeam(3.9f, player));
    }

    void AssertSameChoices(zorActor self)
    {
        Assert.Same(
            Walk(self, other => IsEnemyOf(self.m_GameTeamType, other)),
            Director.GetFindEnemy(self, self.m_GameTeamType)
        );
        // Positions are whole numbers, so distances of exactly 2 and 3 do occur. They test the
        // edges, which differ: GetNearestTargetByTeam accepts an enemy at the reach itself,
        // FindEnemyNearAndFar only one strictly nearer.
        foreach (var reach in new[] { 2, 3, int.MaxValue })
        {
            Assert.Same(
                self.IsGone() ? null : Walk(self, other => IsAimable(self, other), most: reach),
                Director.GetNearestTargetByTeam(reach, self)
            );
            var skill = new Skill { m_Look_Distance = reach };
            foreach (var far in new[] { false, true })
                Assert.Same(
                    Walk(self, other => IsEnemyOf(self.m_GameTeamType, other) && Distance(self, other) < reach, far),
                    Director.FindEnemyNearAndFar(skill, self, self.m_GameTeamType, far)
                );
        }
    }

    /// <summary>The choice of a walk of all live actors: strictly better replaces, so the first of equals stays.</summary>
    zorActor? Walk(zorActor self, Func<zorActor, bool> accepts, bool far = false, float most = float.MaxValue)
    {
        zorActor? choice = null;
        var best = float.MaxValue;
        // For the farthest, the distance is negated so that the smallest score still wins: 5 away
        // scores -5 and beats -3. An equal score does not replace the choice. The limit is applied
        // to the finished choice, which suits the nearest search, as nothing else can be within
        // reach if the nearest is not.
        foreach (var other in Director.LiveActors)
            if (
                other != self
                && accepts(other)
                && (far ? -Distance(self, other) : Distance(self, other)) is var score
                && score < best
            )
                (choice, best) = (other, score);
        return choice is not null && Distance(self, choice) <= most ? choice : null;
    }

    static bool IsEnemyOf(GameTeamType team, zorActor other) =>
        other.m_GameTeamType != team
        && other.Node.ActiveInTree
        && other.m_CurHP > 0
        && !other.IsSingleDrone
        && other.m_MonsterType
            is not (MonsterType.GimmickMonster or MonsterType.Indestructible_Gimmick or MonsterType.InvincibleMonster);

    /// <summary>
    /// Single drones and indestructible gimmicks are ruled out here only when the searcher is a
    /// monster, while IsEnemyOf rules them out for all searchers.
    /// </summary>
    static bool IsAimable(zorActor self, zorActor other) =>
        other.m_GameTeamType != self.m_GameTeamType
        && other.Node.ActiveInTree
        && other.m_CurHP > 0
        && other.IsFind()
        && !(self.IsMonster && (other.IsSingleDrone || other.m_MonsterType == MonsterType.Indestructible_Gimmick));

    static float Distance(zorActor from, zorActor to) => Vector3.Distance(from.Node.Position, to.Node.Position);

    /// <summary>On a small grid, so that many stand at the same distance from each other.</summary>
    void Place(Random random)
    {
        // The upper bound is exclusive, so x runs from -3 to 3, as does z below: 49 spots in all.
        var x = random.Next(-3, 4);
        var team = Teams[random.Next(Teams.Length)];
        var actor = random.Next(4) switch
        {
            0 => Add(Director.m_PCList, ActorPlayerType.PC, team, x),
            1 => Add(
                Director.m_DroneList,
                random.Next(2) == 0 ? ActorPlayerType.SingleDrone : ActorPlayerType.PVPDrone,
                team,
                x
            ),
            _ => Add(Director.m_MonsterList, ActorPlayerType.Monster, team, x),
        };
        actor.Node.Position += new Vector3(0, 0, random.Next(-3, 4));
        if (actor.IsMonster)
            actor.m_MonsterType = Kinds[random.Next(Kinds.Length)];
        // Five of the eight draws spoil the actor in one way each, and the other three leave it
        // fit, so the filters meet both sorts.
        switch (random.Next(8))
        {
            case 0:
                actor.m_CurHP = 0;
                break;
            case 1:
                actor.m_ActorState = zorActor.ActorState.Dead;
                break;
            case 2:
                actor.m_ActorState = zorActor.ActorState.None;
                break;
            case 3:
                actor.Node.SetActive(false);
                break;
            case 4:
                actor.Node.Destroy();
                break;
        }
    }
}
