/*
 * Builds the world that the director tests share: reset global play state, a network queue with
 * the local server on its node, a director with a bare map, and a floor of 80 by 80. A derived
 * test sets the stage, fills the actor lists through the Add helpers, then calls Play or PlayRows
 * to hand over a script and enter PlayIng. The globals are static and outlive a test, so the
 * constructor writes them again for each case, which xUnit runs on a new instance.
 */
using static Dronefall.Client.zorGameDefines;
using Level = Dronefall.Client.zorTableStageLevel.Level;

namespace Dronefall.Client.Tests;

/// <summary>A director on a flat map, with stand-in actors that neither think nor move.</summary>
public abstract class DirectorTest : TableTest
{
    protected DirectorTest()
    {
        zorGlobalData.ms_PlayEpisodeList.Clear();
        zorGlobalData.ms_UserIdx = 1;
        zorMainSystem.ms_StartType = zorMainSystem.StartType.CI;
        Install(new zorTableStage { m_Tutorial_StageID = 9999 });
        Queue = new Node("Queue").Add<ClientGameTCPNetwork>();
        Authority = Queue.Node.Add<zorLocalRealGameServer>();
        Director = new Node("Director").Add<zorGameSystem>();
        Director.m_Map = new Node("Map").Add<zorMap>();
        new Node("Ground").Add(
            new NavigationSurface { Mesh = new NavigationMeshBuilder().FloorBox(Vector3.Zero, 80, 80).Build() }
        );
        SetStage(StageType.Dungeon_Episode);
    }

    protected zorGameSystem Director { get; }
    protected ClientGameTCPNetwork Queue { get; }
    protected zorLocalRealGameServer Authority { get; }
    protected LevelDataType? CurrentRow => Director.m_CurrentLevelData?.m_Level.m_Type;

    protected void SetStage(StageType type) =>
        Director.m_CurrentStage = new()
        {
            m_Index = 1,
            m_Type = type,
            m_Limit_Time = 10,
        };

    /// <summary>
    /// Each row's index is its position, so Play(GameOver, GameOver) gives two rows of one type
    /// told apart by the indexes 0 and 1.
    /// </summary>
    protected void Play(params LevelDataType[] rows) =>
        PlayRows([.. rows.Select((type, index) => new Level { m_Type = type, m_Index = index })]);

    protected void PlayRows(List<Level> rows)
    {
        // The list is replaced before the state changes, so the director enters PlayIng with these
        // rows and not with earlier ones.
        Director.m_LevelList = rows.ConvertAll(row => new zorGameSystem.LevelData { m_Level = row });
        Director.SetGameState(zorGameSystem.GameState.PlayIng);
    }

    protected void AddPoint(int group, int index, Vector3 position) =>
        Director.m_Map!.m_MapPointList.Add(
            new Node("Point") { Position = position }.Add(new zorMapPoint { m_Group = group, m_Index = index })
        );

    protected zorActor AddPlayer(float x = 0)
    {
        var player = Add(Director.m_PCList, ActorPlayerType.PC, GameTeamType.Red, x);
        // The first player becomes the centre, and a later one takes over only if that one is gone
        // by then.
        if (Director.m_CenterPC.IsGone())
            Director.m_CenterPC = player;
        return player;
    }

    protected zorActor AddMonster(MonsterType type = MonsterType.NormalMonster, float x = 5)
    {
        var monster = Add(Director.m_MonsterList, ActorPlayerType.Monster, GameTeamType.Blue, x);
        monster.m_MonsterType = type;
        return monster;
    }

    protected static zorActor Add(List<zorActor> list, ActorPlayerType type, GameTeamType team, float x = 0)
    {
        var actor = new Node("Actor") { Position = new(x, 0, 0) }.Add(new zorActor { Enabled = false });
        (actor.m_ActorPlayerType, actor.m_GameTeamType, actor.m_CurHP) = (type, team, 100);
        (actor.m_ActorState, actor.m_ClientID) = (zorActor.ActorState.Idle, zorLocalRealGameServer.CreateClientID());
        list.Add(actor);
        return actor;
    }
}
