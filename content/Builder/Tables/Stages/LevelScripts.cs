using Dronefall.Art;
using static Dronefall.Client.zorGameDefines.LevelDataType;
using static Dronefall.Client.zorGameDefines.LevelDataUICommand;

namespace Dronefall.Builder;

/// <summary>The script of every planned stage.</summary>
public sealed class LevelScripts : TableRecipe<zorTableStageLevel>
{
    const int LastRoom = 3;
    const int Island = 4;

    /// <summary>The first stages have no vents.</summary>
    const int FirstVentLevel = 4;

    /// <summary>How many normal monsters a stage's script spawns once.</summary>
    public static int TroopsIn(StagePlan plan) =>
        ScriptOf(plan)
            .Groups.Count(member => member.m_Limit_respawn == 0 && member.m_Monster_id != plan.Leader.Id(plan.Level));

    protected override zorTableStageLevel Make()
    {
        var scripts = StagePlan.All.Select(ScriptOf).ToList();
        return new()
        {
            m_LevelList = [.. scripts.SelectMany(script => script.Rows)],
            m_SpwanGroupList = [.. scripts.SelectMany(script => script.Groups)],
        };
    }

    static LevelScript ScriptOf(StagePlan plan)
    {
        var script = new LevelScript(plan);
        return plan.Type switch
        {
            _ when plan.Index == StagePlan.Tutorial => Tutorial(script),
            StageType.Dungeon_Episode => Advance(script.Begin(Episode_InGame), plan),
            StageType.Dungeon_Supply => Advance(script.Begin(Supply_InGame), plan),
            StageType.Dungeon_Outpost => script
                .BeginIn(LastRoom, OutPost_InGame)
                .Fight(LastRoom, Wave(plan, 0))
                .Fight(LastRoom, Wave(plan, 1))
                .Fight(LastRoom, Wave(plan, 2))
                .Finish(LastRoom, plan.Troops),
            // Only the clock ends a training run.
            StageType.Dungeon_Training => script
                .BeginIn(LastRoom, Training_InGame)
                .Endless(LastRoom, Mixed(plan, 7, 0)),
            StageType.Scenario => Scenario(script, plan),
            StageType.PVP_Drone => Duel(script, PVPDrone_InGame),
            StageType.ClanDronePvp => Duel(script, ClanPvp_InGame),
            StageType.PVP_Single_1VS => Duel(script, PVPVS1_InGame),
            StageType.Navy => script.Show(GameLoading).Do(Navy_Spawn).Do(Navy_Start).Do(Navy_Clear),
            StageType.AUnit_Real or StageType.Super_Nova => script
                .Do(StartPoint, 0, MapPoints.Start)
                .Title()
                .Do(AUnit_Spawn)
                .Do(AUnit_Start)
                .Show(Aunit_InGame, GameStartBG)
                .Do(AUnit_Clear),
            // Every stage row has a script; a clan raid's, which no fight plays, is the shortest: the lair and its end.
            StageType.ClanRaid_Desert or StageType.ClanRaid_Lava or StageType.ClanRaid_City => script
                .BeginIn(LastRoom, OutPost_InGame)
                .Finish(LastRoom, []),
            _ => script
                .Do(StartPoint, 0, MapPoints.Room(LastRoom), MapPoints.NearSide)
                .Hud(HideUI, 0.2f, GameLoading)
                .Do(PlayerSpawn)
                .Do(PlayerUnLock)
                .Hud(ShowUI, 1, Raid_InGame)
                .Finish(LastRoom, []),
        };
    }

    /// <summary>
    /// The map's own points tell the story on the way, and the story's end finishes the row that waits for it; the
    /// script then leads onto the stage's plates in their order and over the warp to the island, where the leader
    /// comes, and the stage ends as any other does, when its last foes are down or the hero is.
    /// </summary>
    static LevelScript Scenario(LevelScript script, StagePlan plan)
    {
        script
            .Title()
            .Do(PlayerSpawn)
            .Hud(ShowUI, 1.2f, Episode_InGame, GameStartBG)
            .Do(PlayerUnLock)
            .Do(WaveMovePoint, 0.5f, MapPoints.Start, MapPoints.AtTheStory);
        for (int turn = 1; turn <= ScenarioWorks.Plates; turn++)
            script.Do(
                WaveMovePoint,
                0,
                MapPoints.Room(ScenarioWorks.PlateRoom),
                MapPoints.OnAPlate(ScenarioWorks.PlaceOfPlate(plan, turn))
            );
        return script
            .Do(WaveMovePoint, 0, MapPoints.Room(ScenarioWorks.GauntletRoom), MapPoints.OnTheWarp)
            .Do(WaveMovePoint, 0, MapPoints.Room(Island))
            // The hero is held through the arrival's film: a leader that came on during it would end its entrance's
            // freeze by letting everybody go, the filmed hero too.
            .Do(PlayerLock, ScenarioWorks.ArrivalSeconds + 0.5f)
            .Do(PlayerUnLock)
            .Finish(Island, plan.Troops);
    }

    static LevelScript Duel(LevelScript script, LevelDataUICommand hud) =>
        script.Title().Do(PlayerSpawn).Hud(ShowUI, 1.2f, hud, GameStartBG).Do(PlayerUnLock).Do(PVPStart).Do(PVPClaer);

    /// <summary>Room by room to the leader. Later stages have larger waves, and more of them.</summary>
    static LevelScript Advance(LevelScript script, StagePlan plan)
    {
        var floor = MapSite.Named(plan.Site).Floor;
        for (int vent = 1; plan.Level >= FirstVentLevel && vent <= floor.Marked(FloorPlan.Vent).Count; vent++)
            script.Do(GimmickON, 0, MapPoints.Vents, vent, row => row.m_Skill_id = Hazards.Blast);
        script.Enter(1).Fight(1, Wave(plan, 0));
        if (plan.Level > 10 && plan.Number % 2 == 0)
            script.Fight(1, Wave(plan, 3));
        script.Enter(2).Fight(2, Wave(plan, 1));
        if (plan.Level > 1)
            script.Fight(2, Wave(plan, 2));
        script.Do(GimmickItemON, 0, MapPoints.PickUps, more: row => row.m_Skill_id = Buffs.Repair).Enter(LastRoom);
        if (plan.Level > 20 && plan.Number % 2 == 1)
            script.Fight(LastRoom, Wave(plan, 4));
        return script.Finish(LastRoom, Mixed(plan, Math.Min(2 + plan.Level / 12, 4), 1));
    }

    /// <summary>By turns a rush of the melee kind, a mixed squad, and a squad led by the shooters.</summary>
    static IEnumerable<Foe> Wave(StagePlan plan, int turn)
    {
        int size = Math.Min(3 + plan.Level / 12 + (turn + 1) / 2, MapPoints.Ring);
        return ((turn + plan.Number - 1) % 3) switch
        {
            0 => Enumerable.Repeat(plan.Troops[0], size),
            1 => Mixed(plan, size, 0),
            _ => Mixed(plan, size, 1),
        };
    }

    static IEnumerable<Foe> Mixed(StagePlan plan, int size, int first) =>
        Enumerable.Range(first, size).Select(turn => plan.Troops[turn % plan.Troops.Length]);

    /// <summary>Each lesson is a talk, then a wait for the control that it names.</summary>
    static LevelScript Tutorial(LevelScript script)
    {
        LevelScript Teach(Lesson lesson, LevelDataUICommand control, LevelDataUICommand highlight) =>
            script
                .Do(PlayerLock)
                .Talk((int)lesson)
                .Do(PlayerUnLock)
                .Show(control, highlight)
                .Hud(WaitUITouth, 0, highlight);

        script.Do(StartPoint, 0, MapPoints.Start).Title().Do(PlayerSpawn);
        Teach(Lesson.Move, Episode_JoyStick, Episode_JoyStick_TutoEffect)
            .Enter(1)
            .Spawn(1, [Foe.Crawler, Foe.Crawler], delay: 1.6f);
        Teach(Lesson.Attack, Episode_AttackBtn, Episode_AttackBtn_TutoEffect)
            .Do(MonsterClear, 0.4f)
            .Enter(2)
            .Spawn(2, Enumerable.Repeat(Foe.Crawler, 4), delay: 1.8f);
        Teach(Lesson.Skill, Episode_SkillBtn, Episode_SkillBtn_TutoEffect)
            .Do(MonsterClear, 0.4f)
            .Spawn(2, [Foe.Wasp, Foe.Wasp], delay: 1.6f);
        Teach(Lesson.Evade, Episode_EvadeBtn, Episode_EvadeBtn_TutoEffetct).Do(MonsterClear, 0.4f).Enter(LastRoom);
        return script
            .Do(PlayerLock)
            .Talk((int)Lesson.Special)
            .Do(PlayerUnLock)
            .Show(Episode_UserInfo, Episode_ActionKeyBtn, Episode_Combo_Bar)
            .Finish(LastRoom, [Foe.Crawler, Foe.Crawler]);
    }
}

/// <summary>Vents and spikes take a share of a player's health. A turret's bolt has no attacker, so only flat damage counts.</summary>
public static class Hazards
{
    public const int Blast = 21;
    public const int Bolt = 22;

    public static IEnumerable<zorTableSkillBase.Skill> Rows() => [Row(Blast, share: 500), Row(Bolt, damage: 400)];

    static zorTableSkillBase.Skill Row(int id, int share = 0, int damage = 0)
    {
        var row = Buffs.NewSkill(id, level: 1, SkillCategory.NormalSkill).As(SkillType.Gimmick_EffectAttack);
        (row.m_PercentDamage, row.m_Damage) = (share, damage);
        return row;
    }
}
