using Dronefall.Art;
using static Dronefall.Client.zorGameDefines.LevelDataType;
using static Dronefall.Client.zorGameDefines.LevelDataUICommand;
using Level = Dronefall.Client.zorTableStageLevel.Level;
using SpwanGroup = Dronefall.Client.zorTableStageLevel.SpwanGroup;

namespace Dronefall.Builder;

/// <summary>Writes the rows of one stage's script and the spawn groups that they name.</summary>
sealed class LevelScript(StagePlan plan)
{
    const int GroupsPerStage = 20;

    /// <summary>The far side of a room first, so that a small wave does not appear behind the player.</summary>
    static readonly int[] RingOrder = [1, 8, 2, 7, 3, 6, 4, 5];

    int _waves;

    public List<Level> Rows { get; } = [];
    public List<SpwanGroup> Groups { get; } = [];

    /// <param name="delay">Seconds from the row's end to the next row.</param>
    public LevelScript Do(LevelDataType type, float delay = 0, int group = 0, int index = 1, Action<Level>? more = null)
    {
        var row = new Level
        {
            m_Stage_id = plan.Index,
            m_Index = plan.Index * 100 + Rows.Count,
            m_Type = type,
            m_Delay = delay,
            m_Pos_group_id = group,
            m_Pos_id = index,
            m_Wall_id = index,
        };
        more?.Invoke(row);
        Rows.Add(row);
        return this;
    }

    public LevelScript Show(params LevelDataUICommand[] parts) => Hud(ShowUI, 0, parts);

    public LevelScript Hud(LevelDataType type, float delay, params LevelDataUICommand[] parts) =>
        Do(type, delay, more: row => row.m_LevelDataUICommand = [.. parts]);

    /// <summary>The stage's title, which also takes the loading screen away.</summary>
    public LevelScript Title() => Hud(ShowUI, 1.4f, Episode_BlackBG).Hud(HideUI, 0, Episode_BlackBG);

    /// <summary>From the title to the player's first step.</summary>
    public LevelScript Begin(LevelDataUICommand hud, int group = MapPoints.Start, int index = 1) =>
        Do(StartPoint, 0, group, index).Arrive().Do(PlayerUnLock).Hud(ShowUI, 1.2f, hud, GameStartBG);

    public LevelScript BeginIn(int room, LevelDataUICommand hud) =>
        Begin(hud, MapPoints.Room(room), MapPoints.NearSide);

    /// <summary>
    /// Opens the gate into a room, if it has one, and waits for the player to arrive, by each beacon of the way there in
    /// turn.
    /// </summary>
    public LevelScript Enter(int room)
    {
        if (room > 1)
            Do(WallClose, 0, MapPoints.Room(room - 1));
        var way = Ways.Before(MapSite.Named(plan.Site).Floor, room);
        for (var stop = 0; stop < way.Count; stop++)
            Do(WaveMovePoint, 0, MapPoints.Room(room), MapPoints.WayOn(stop));
        return Do(WaveMovePoint, 0, MapPoints.Room(room));
    }

    public LevelScript Spawn(int room, IEnumerable<Foe> foes, float delay = 0.5f) =>
        Group(
            MonsterSpwan,
            room,
            delay,
            foes.Select(
                (foe, i) =>
                    new SpwanGroup
                    {
                        m_Monster_id = foe.Id(plan.Level),
                        m_Pos_id =
                            foe.Plain == foe && !foe.IsBoss ? RingOrder[i % RingOrder.Length] : MapPoints.FarSide,
                        m_Delay_time = 0.15f * i,
                    }
            )
        );

    public LevelScript Fight(int room, IEnumerable<Foe> foes) => Spawn(room, foes).Do(MonsterClear, 0.4f);

    /// <summary>Each monster comes back whenever it falls.</summary>
    public LevelScript Endless(int room, IEnumerable<Foe> foes) =>
        Group(
            RandomSpwan,
            room,
            0,
            foes.Select(foe => new SpwanGroup
            {
                m_Monster_id = foe.Id(plan.Level),
                m_Random_pos = [.. RingOrder],
                m_Limit_respawn = 99,
                m_Delay_time_min = 0.2f,
                m_Delay_time_max = 1,
            })
        );

    /// <summary>A boss comes alone; an elite brings a guard, which falls with it.</summary>
    public LevelScript Finish(int room, IEnumerable<Foe> guard) =>
        Spawn(room, plan.Leader.IsBoss ? [plan.Leader] : [plan.Leader, .. guard], delay: 1)
            .Do(MonsterClear, 0.5f)
            .Do(GameOver);

    public LevelScript Talk(int group) => Do(ShowTutorial, more: row => row.m_TutoID = group);

    /// <summary>An opening cutscene shows the title itself, when it ends.</summary>
    LevelScript Arrive() =>
        Openings.Stages.Contains(plan)
            ? Do(SceneEffect_GameStart, more: row => row.m_SpawnSceneEffect = plan.Division)
                .Title()
                .Do(PlayerSpawn)
                .Hud(HideUI, 0, Episode_BlackBG)
            : Title().Do(PlayerSpawn);

    LevelScript Group(LevelDataType type, int room, float delay, IEnumerable<SpwanGroup> members)
    {
        int id = plan.Index * GroupsPerStage + _waves++;
        foreach (var member in members)
        {
            member.m_Spwan_id = id;
            Groups.Add(member);
        }
        return Do(type, delay, MapPoints.Room(room), more: row => row.m_Spawn_id = id);
    }
}
