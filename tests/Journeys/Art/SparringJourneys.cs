/*
 * Checks that each hero's moves deal the damage their descriptions promise. EnterRing builds a
 * bare floor and a director without a full battle, Enter puts in actors with fixed attributes, and
 * Spar plays one move and measures the health lost. The partner stays for the whole journey, while
 * the heroes come and go one by one. The director has to exist before any actor enters, as Enter
 * adds each one to its list.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>Each hero, as built, tries every move on a sparring partner who does not fight back.</summary>
public sealed class SparringJourneys(Journey journey, Player player)
{
    /// <summary>
    /// Far more than a move should deal, so that the partner survives and the whole damage can be
    /// read.
    /// </summary>
    const int Health = 1_000_000;
    const int Attack = 1000;
    const int Rounding = 10;

    [Journey]
    public void EveryMoveLandsItsDamageAndEnds()
    {
        var director = EnterRing();
        var partner = Enter(director, PCType.Marine, GameTeamType.Blue);
        foreach (var type in (PCType[])[PCType.Ghost, PCType.Rory, PCType.Samurai])
        {
            var hero = director.m_CenterPC = Enter(director, type, GameTeamType.Red);
            // Whole division by 10,000 leaves the hero's type, so an ID of 30012 belongs to type
            // 3. Only the first row of each motion is tried.
            var moves = zorTableSkillCharacter
                .Instance.m_SkillList.Where(skill => skill.m_ID / 10_000 == (int)type && skill.m_MotionKey != "")
                .DistinctBy(skill => skill.m_MotionKey);
            foreach (var move in moves)
            {
                // All digits of the description are joined into one percentage, so it must hold
                // exactly one number: 250% gives 250 * 1000 / 100 = 2500.
                int promised = int.Parse(string.Concat(move.GetSkillLevelDesc().Where(char.IsDigit))) * Attack / 100;
                int dealt = Spar(hero, partner, move);
                Assert.True(
                    Math.Abs(dealt - promised) <= Rounding,
                    $"{type} {move.m_MotionKey} dealt {dealt} of {promised}"
                );
            }
            // Taken off the list before its node is destroyed, so that the director holds no dead
            // actor.
            director.m_PCList.Remove(hero);
            hero.Node.Destroy();
        }
    }

    zorGameSystem EnterRing()
    {
        player.LogInAsVeteran();
        zorMainSystem.Instance.m_GameState = GameState.PreviewSkill;
        new Node("Ring").Add(
            new NavigationSurface { Mesh = new NavigationMeshBuilder().FloorBox(Vector3.Zero, 100, 100).Build() }
        );
        return new Node("Director").Add(new zorGameSystem { Enabled = false });
    }

    zorActor Enter(zorGameSystem director, PCType type, GameTeamType team)
    {
        var row = zorTableCharacter.Instance.GetDataByCharType(type, 1)!;
        zorMainSystem.Launch(row.Load());
        journey.Until(() => row.GetModel() is not null);
        // A copy is used, so that the loaded model itself stays free of the actor added here.
        var actor = row.GetModel()!.Copy().Add<zorActor>();
        actor.DoInit(ActorPlayerType.PC, team, row.m_Index, 1, null);
        (actor.m_ClientID, actor.m_ActorAI.m_AutoPlayMode) = ((int)type, AutoPlayMode.Off);
        var options = actor.m_Attribute.m_Att;
        // The character's own options go first, so that damage rests on the values set below.
        options.Clear();
        (options[OptionType.HP], options[OptionType.Attack], options[OptionType.Hit_Rate]) = (Health, Attack, 10_000);
        options[OptionType.Critical_Rate] = options[OptionType.Penetration_Rate] = -1;
        // Comes after the options, since full health must equal Health for Spar's subtraction to
        // hold.
        actor.RestoreHP();
        director.m_PCList.Add(actor);
        actor.Start(actor.DoActionCreateAtferSceneEffect());
        actor.SetActorState(zorActor.ActorState.Idle);
        return actor;
    }

    int Spar(zorActor hero, zorActor partner, zorTableSkillBase.Skill move)
    {
        (hero.Node.Position, partner.Node.Position) = (Vector3.Zero, Vector3.Forward * move.m_MaxSkillRange);
        partner.RestoreHP();
        hero.AddOrder_Skill(partner, move);
        journey.Until(() => hero.IsInSkill, seconds: 1);
        journey.Until(() => !hero.IsInSkill, seconds: 4);
        // Late hits still count; 997,500 health left then means 2500 dealt.
        journey.Seconds(2.5f);
        return Maths.Round(Health - partner.m_CurHP);
    }
}
