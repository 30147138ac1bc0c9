/*
 * Checks in a running story stage that the skills of monsters and S-grade drones take health from
 * a target. Both journeys enter the stage, clear it, bring machines in one after another and pass
 * each of their skills to Hurts, which orders the skill and compares the target's health with its
 * maximum. Skills that did no harm are gathered in a list and asserted on at the end, so one run
 * names them all. Summon and Call return only once the actor is idle, and Hurts relies on that.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>Lets every monster and drone try each of its skills on a target that stands still.</summary>
public sealed class MachineJourneys(Journey journey, Player player)
{
    /// <summary>Bombs fall at random.</summary>
    const int Tries = 6;

    static zorActor Hero => CenterPlayer.Actor!;
    static zorGameSystem Director => zorGameSystem.Instance;

    [Journey]
    public void EveryMonsterSkillHurtsAndEnds()
    {
        EnterQuietStage();
        var home = Hero.Node.Position;
        List<string> harmless = [];
        // Rows that share a prefab would repeat the same model, so only the first row of each is
        // tried.
        foreach (
            var row in zorTableMonster
                .Instance.m_Monster.Where(row => row.m_SkillList.Count > 0 && row.m_Type != MonsterType.RaidMonster)
                .DistinctBy(row => row.m_PrefabName)
        )
        {
            var monster = Summon(row.m_ID, home + Vector3.Forward * 5);
            foreach (var skill in monster.m_ActorAI.m_ActionSkillList.Select(known => known.m_SkillData!))
            {
                // Both are put back before each skill, so that a push or a charge from the last
                // one does not alter the distance.
                Hero.Node.Position = home;
                // The skill's reach plus the hero's radius, but at most 5.5: a range of 2 and a
                // radius of 0.5 give 2.5, while a range of 20 gives 5.5.
                monster.Node.Position = home + Vector3.Forward * MathF.Min(skill.m_MaxSkillRange + Hero.m_Radius, 5.5f);
                // Any stops at the first try that hurts, so only a skill that fails all six tries
                // is listed.
                if (!Enumerable.Range(0, Tries).Any(_ => Hurts(monster, skill, Hero)))
                    harmless.Add(skill.m_Memo);
            }
            monster.m_AutoDestroy = true;
            journey.Frames(3);
        }
        Assert.Empty(harmless);
    }

    [Journey]
    public void EveryDroneSkillHurtsAndBreaksArmour()
    {
        const int StrongestGoliath = 30150;
        EnterQuietStage();
        // One boss stands for all the drones, so damage to its armour parts adds up until the last
        // assertion. Hurts refills only its health.
        var boss = Summon(StrongestGoliath, Hero.Node.Position + Vector3.Forward * 5);
        List<string> harmless = [];
        foreach (
            var row in zorTableDrone
                .Instance.m_Drone.Where(row => row.m_Grade == DroneGrade.S)
                .DistinctBy(row => row.m_Prefab_name)
        )
        {
            var drone = Call(row);
            Assert.Equal(3, drone.m_ActorAI.m_ActionSkillList.Count);
            foreach (var skill in drone.m_ActorAI.m_ActionSkillList.Select(known => known.m_SkillData!))
            {
                drone.Node.Position =
                    boss.Node.Position + Vector3.Back * MathF.Min(skill.m_MaxSkillRange + boss.m_Radius, 5.5f);
                if (!Hurts(drone, skill, boss))
                    harmless.Add($"{row.m_Prefab_name} {skill.m_MotionKey}");
            }
            drone.m_AutoDestroy = true;
        }
        Assert.Empty(harmless);
        Assert.All(boss.m_ActorBreakPart!.m_PartsDataList, part => Assert.True(part.m_Used));
        journey.Shot("boss-stripped");
    }

    zorActor Call(zorTableDrone.Drone row)
    {
        zorActor? drone = null;
        var order = new ClinetProtocal.DroneInfo
        {
            m_Drone_id = row.m_Index,
            m_Level = 1,
            m_ClientID = row.m_Index,
            m_GameTeamType = Hero.m_GameTeamType,
            m_Skill = [.. row.m_SkillList.Select(id => new ClinetProtocal.Skill { m_SkillID = id, m_SkillLevel = 1 })],
        };
        order.m_SpwanPosition.Assinged(Hero.Node.Position + Vector3.Right * 2);
        // The drone arrives through the callback, perhaps frames later, so the captured variable
        // is polled before anything uses it.
        Director.Start(Director.CreatePVPDrone(order, false, (made, _) => drone = made));
        journey.Until(() => drone is not null);
        Director.CallBack_CreateSummonsDroneEvent(drone!, false);
        drone!.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Guard;
        journey.Until(() => drone.m_ActorState == zorActor.ActorState.Idle);
        return drone;
    }

    /// <summary>
    /// Autoplay goes off so that the hero stands still, and the stage's own monsters are flagged
    /// for removal so that they do not add damage of their own.
    /// </summary>
    void EnterQuietStage()
    {
        player.LogInAsVeteran();
        StoryStart.Enter(5);
        player.TalkUntil(() => player.IsShown("GameStart"));
        Director.SetAutoPlay(AutoPlayMode.Off);
        journey.Seconds(2);
        Director.m_MonsterList.ForEach(monster => monster.m_AutoDestroy = true);
    }

    zorActor Summon(int id, Vector3 place)
    {
        // Matches by table ID among the living, so a monster of the same ID still alive from
        // before could be found instead of the new one.
        zorActor? Find() => Director.m_MonsterList.Find(actor => actor.IsAlive() && actor.m_TableID == id);

        Director.Start(Director.DoCreateMonster(0, id, place));
        journey.Until(() => Find()?.m_ActorState == zorActor.ActorState.Create);
        var monster = Find()!;
        // The AI is locked while the monster is still being created, before it turns idle, so that
        // it acts only on the orders given here.
        monster.m_ActorAI.m_Lock = true;
        journey.Until(() => monster.m_ActorState == zorActor.ActorState.Idle);
        return monster;
    }

    /// <summary>
    /// Full health at the start means that any shortfall at the end came from this try.
    /// </summary>
    bool Hurts(zorActor attacker, zorTableSkillBase.Skill skill, zorActor target)
    {
        target.RestoreHP();
        attacker.AddOrder_Skill(target, skill);
        journey.Until(() => attacker.IsInSkill);
        if (attacker.m_MonsterType == MonsterType.BossMonster)
        {
            journey.Seconds(1.8f);
            if (skill.m_SkillLevel_Des_String != 0)
                journey.Shot($"boss-{skill.m_Memo.Replace(' ', '-')}");
        }
        journey.Until(() => !attacker.IsInSkill, 6);
        // Damage may land after the motion has ended, as from bombs, so the health is read only
        // after a pause, longer for elites and bosses.
        journey.Seconds(attacker.IsEliteOrBoss ? 4 : 1);
        return target.m_CurHP < target.GetMaxHP();
    }
}
