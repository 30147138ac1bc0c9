/*
 * Checks in a running story stage that the skills of each monster model, raid monsters aside, take
 * health from a hero who does nothing. The journey clears the stage, summons one monster at a time
 * with its AI locked and has Hurts order each skill once. Skills that left the hero unharmed are
 * listed by their memo and fail the journey together at the end.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>Lets every kind of monster try each of its skills on a hero who stands still.</summary>
public sealed class MonsterJourneys(Journey journey, Player player)
{
    const string Talk = "FrmTutorialIngamePopup/Tuto_IntervalColliderBG";

    static zorActor Hero => CenterPlayer.Actor!;
    static zorGameSystem Director => zorGameSystem.Instance;

    [Journey]
    public void EverySkillHurtsAndEnds()
    {
        EnterQuietStage();
        var home = Hero.Node.Position;
        List<string> harmless = [];
        foreach (
            var row in zorTableMonster
                .Instance.m_Monster.Where(row => row.m_SkillList.Count > 0 && row.m_Type != MonsterType.RaidMonster)
                .DistinctBy(row => row.m_PrefabName)
        )
        {
            var monster = Summon(row.m_ID, home + Vector3.Forward * 5);
            foreach (var skill in monster.m_ActorAI.m_ActionSkillList.Select(known => known.m_SkillData!))
            {
                Hero.Node.Position = home;
                // Stands within the skill's reach, yet never farther than 5.5: a range of 3 and a
                // radius of 0.5 give 3.5, a range of 12 gives 5.5.
                monster.Node.Position = home + Vector3.Forward * MathF.Min(skill.m_MaxSkillRange + Hero.m_Radius, 5.5f);
                if (!Hurts(monster, skill))
                    harmless.Add(skill.m_Memo);
            }
            // The frames that follow give the flag time to take effect before the next monster is
            // summoned.
            monster.m_AutoDestroy = true;
            journey.Frames(3);
        }
        Assert.Empty(harmless);
    }

    void EnterQuietStage()
    {
        player.LogInAsVeteran();
        StoryStart.Enter(5);
        // Talk comes in several pages, so each pass waits for a page that can be clicked or for
        // the start sign, and the loop ends only when the sign shows.
        while (!player.IsShown("GameStart"))
        {
            journey.Until(() => player.IsShown("GameStart") || player.CanClick(Talk), 90);
            if (player.CanClick(Talk))
                player.Click(Talk);
        }
        Director.SetAutoPlay(AutoPlayMode.Off);
        journey.Seconds(2);
        Director.m_MonsterList.ForEach(monster => monster.m_AutoDestroy = true);
    }

    zorActor Summon(int id, Vector3 place)
    {
        zorActor? Find() => Director.m_MonsterList.Find(actor => actor.IsAlive() && actor.m_TableID == id);

        Director.Start(Director.DoCreateMonster(0, id, place));
        journey.Until(() => Find()?.m_ActorState == zorActor.ActorState.Create);
        var monster = Find()!;
        // Locked before it turns idle, so that it starts no skill of its own between the orders.
        monster.m_ActorAI.m_Lock = true;
        journey.Until(() => monster.m_ActorState == zorActor.ActorState.Idle);
        return monster;
    }

    bool Hurts(zorActor monster, zorTableSkillBase.Skill skill)
    {
        // Refilled before each skill, or the harm done by the last one would count for this one.
        Hero.RestoreHP();
        monster.AddOrder_Skill(Hero, skill);
        journey.Until(() => monster.IsInSkill);
        if (monster.m_MonsterType == MonsterType.BossMonster)
        {
            journey.Seconds(1.8f);
            journey.Shot($"boss-{skill.m_Memo.Replace(' ', '-')}");
        }
        journey.Until(() => !monster.IsInSkill, 6);
        // Leaves time for damage that lands after the motion is over.
        journey.Seconds(monster.IsEliteOrBoss ? 4 : 1);
        return Hero.m_CurHP < Hero.GetMaxHP();
    }
}
