using static Dronefall.Client.zorGameDefines;
using Phase = Dronefall.Client.zorGameSystem.GameState;

namespace Dronefall.Journeys;

/// <summary>The staging of stages: cutscenes, talks, and the machinery of a scenario.</summary>
public sealed class StagingJourneys(Journey journey, Player player)
{
    const int Scenario = 210101;

    static zorGameSystem Director => zorGameSystem.Instance;
    static zorActor Hero => Director.m_CenterPC!;

    [Journey]
    public void AnActOpensWithTheHerosOwnGearAndATalk()
    {
        Start(stage: 1, replaysStory: true);
        journey.Until(() => zorGameSystem.Existing?.m_CurrentSceneEffectController.IsAlive() == true);
        journey.Seconds(1.2f);
        journey.Shot("opening-far");
        journey.Seconds(3);
        journey.Shot("opening-near");
        var rider = Director.m_CurrentSceneEffectController!.GetPC(Hero.m_PCType)!.m_BoneRoot;
        Assert.Subset(MeshesOf(Hero.Node), MeshesOf(rider));
        Assert.NotEmpty(MeshesOf(rider));

        journey.Until(() => Director.m_EpisodeTalk.OrNull()?.m_Story_Text_Effect.isActive == true);
        journey.Seconds(3);
        journey.Shot("talk-box");
        player.Sees("Commander Voss");
        Assert.All(Director.m_EpisodeTalk!.m_Stroy_ScreenList, screen => Assert.Same(screen.m_ScreenRenderTexture, screen.m_ActorCamera!.Target));
        journey.Until(() => Director.m_GameState == Phase.PlayIng, seconds: 30);
        Assert.True(Director.m_EpisodeTalk.IsGone());

        static HashSet<Mesh> MeshesOf(Node figure) => [.. figure.GetAllBelow<SkinRenderer>(includeInactive: true).Select(skin => skin.Mesh!)];
    }

    [Journey]
    public void ADialoguePlaysItselfToTheEnd()
    {
        Start(stage: 2);
        journey.Until(() => zorGameSystem.Existing?.m_GameState == Phase.PlayIng && Hero.m_ActorState == zorActor.ActorState.Idle);
        var dialogue = ContentFolder.Default.OpenBundle("resui_1.1.1").Load<Node>("EpisodeDialogue")!.Copy().Get<zorEpisodeTalkSystem>()!;
        dialogue.PlayEpisode(1);
        journey.Seconds(1.5f);
        journey.Shot("dialogue");
        Assert.Equal((true, false), (dialogue.m_Left.m_Model.IsAlive(), dialogue.m_Right.m_Model.IsAlive()));
        journey.Seconds(3);
        Assert.Equal((false, "Ghost"), (dialogue.m_Left.m_Model.IsAlive(), dialogue.m_Right.m_NameLabel.Text));
        journey.Seconds(5);
        Assert.False(dialogue.m_TextDialog.Active || dialogue.m_Left.m_Model.IsAlive());
    }

    [Journey]
    public void AScenarioIsPlayedThrough()
    {
        Start(Scenario);
        journey.Until(() => zorGameSystem.Existing?.m_CurrentLevelData?.m_Level.m_Type == LevelDataType.WaveMovePoint, seconds: 30);
        Put(World.Find<zorMapSMStoryDialogPoint>()!);
        journey.Until(() => Director.m_GameState == Phase.PlayStartStory);
        journey.Until(() => Director.m_GameState == Phase.PlayIng, seconds: 30);

        var waves = World.Find<zorMapSMMonsterGroupSpwan>()!;
        Put(waves);
        for (int wave = 1; wave <= waves.m_SpwanGroupList.Count; wave++)
        {
            journey.Seconds(3);
            Assert.Equal((wave, true), (waves.m_SpwanGroupIndex, IsShut(waves.m_FinishWallList[0])));
            Defeat(waves.m_ActiveMonsterList);
        }
        journey.Until(() => !IsShut(waves.m_FinishWallList[0]));

        var puzzle = World.Find<zorMapSMTreadle>()!;
        var plates = puzzle.m_TreadleList.ConvertAll(entry => entry.m_Treadle);
        Put(plates[0]);
        Put(plates[2]);
        journey.Seconds(1);
        journey.Shot("scenario-plates");
        Assert.Equal([puzzle.m_OkColor, puzzle.m_ErrorColor, puzzle.m_ErrorColor], plates.Select(plate => plate.m_ParticleSystem!.StartColor));
        Defeat(puzzle.m_ErrorAction.m_ActiveMonsterList);
        plates.ForEach(Put);
        journey.Until(() => !IsShut(puzzle.m_ResultAction.m_TargetWallList[0]));

        var turret = World.Find<zorMapSMBullet>()!;
        Put(turret.Node.ToWorldPoint(Vector3.Forward * 6));
        float health = Hero.m_CurHP;
        journey.Until(() => Hero.m_CurHP < health && turret.m_CurrentFireCount > 1);
        journey.Seconds(0.3f);
        journey.Shot("scenario-turrets");

        var warp = World.Find<zorMapSMWarpPoint>()!;
        Put(warp);
        journey.Until(() => Vector3.Distance(Hero.Node.Position, warp.m_DestPoint) < 1);
        journey.Until(() => Director.m_MonsterList.Exists(monster => monster.IsEliteOrBoss));
        journey.Seconds(4);
        Defeat(Director.m_MonsterList);
        journey.Until(() => Director.m_InGameWin == InGameWinType.Win);

        static bool IsShut(zorMapSMWall door) => door.Node.GetBelow<Collider>()!.Enabled;
    }

    void Start(int stage, bool replaysStory = false)
    {
        player.LogInAsVeteran();
        (zorGlobalData.ms_PlayStageIndex, zorGlobalData.m_ReplayStory) = (stage, replaysStory);
        zorMainSystem.Launch(zorMainSystem.Instance.GameStart_EpisodeInGame());
    }

    void Put(Component target) => Put(target.Node.Position);

    void Put(Vector3 place)
    {
        Hero.m_NavMeshAgent!.Warp(place);
        journey.Seconds(0.2f);
    }

    void Defeat(List<zorActor> monsters)
    {
        var fallen = monsters.FindAll(monster => monster.IsAlive());
        Assert.NotEmpty(fallen);
        foreach (var monster in fallen)
        {
            monster.m_CurHP = 0;
            monster.CheckDieByLastHit();
        }
        journey.Until(() => fallen.TrueForAll(monster => monster.IsGone()));
        journey.Frames(10);
    }
}
