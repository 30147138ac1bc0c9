using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>The counter: an evade just as a foe's attack announces itself freezes the foes.</summary>
public sealed class CounterJourneys(Journey journey, Player player)
{
    const string Barrager = "Mon_EliteSentry";

    /// <summary>
    /// The veteran evades by the key as the elite that calls fire down winds up: the counter freezes it in its attack,
    /// whose clip plays on with no skill to strike with, and nothing is reported amiss.
    /// </summary>
    [Journey]
    public void AFoeFrozenInItsAttackPlaysItOutQuietly()
    {
        player.LogInAsVeteran();
        var stage = zorTableStage
            .Instance.m_Stage.Where(row => row.m_Type == StageType.Dungeon_Episode)
            .First(row => zorTableMonster.Instance.GetMonsterByID(row.m_Boss_ID)?.m_PrefabName == Barrager);
        // The same dice every time, so that the fight takes the same course.
        Dice.Game.Seed = 1;
        player.StartStageFromMap(stage.m_Index);
        player.SwitchOnFullAuto();
        player.TalkUntil(() => Elite is { m_ActorState: not zorActor.ActorState.Create });
        // The hero's own skills would refuse the evade, and might end the elite first.
        player.SwitchOffAuto();

        var battle = zorGameSystem.Existing!;
        bool FrozenInItsAttack() => battle.m_Lock_ReflectionSystem && Elite is { IsInSkill: true, m_ActiveOrder: null };
        for (var tries = 0; !FrozenInItsAttack(); tries++)
        {
            Assert.True(tries < 20 && Elite is not null, "No evade froze the elite in its attack");
            journey.Until(() => battle.IsReflectionSystemActive() && Elite is { IsInSkill: true }, 60, "an attack");
            player.Hit(Key.Space);
        }
        journey.Until(() => Elite is not { IsInSkill: true }, 10, "the end of the frozen attack");
    }

    static zorActor? Elite =>
        zorGameSystem.Existing?.m_MonsterList.FirstOrDefault(monster =>
            monster.IsAlive()
            && monster.m_MonsterType == MonsterType.EliteMonster
            && monster.Node.Name.Contains(Barrager)
            && !monster.IsDie()
        );
}
