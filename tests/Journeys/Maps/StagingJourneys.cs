/*
 * Runs stages in the running game and checks what is staged in them: openings, conversations, a
 * scenario's gimmicks and a ship intro. Each journey logs a player in, calls Start to launch a
 * stage by its index, then waits on the state of the director, zorGameSystem, before it asserts
 * anything. From there the hero is warped onto the thing to be set off instead of walking to it,
 * and monsters fall by having their health set to zero. The steps of a journey share one live
 * stage, so they build on each other and can't be reordered freely.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using Phase = Dronefall.Client.zorGameSystem.GameState;

namespace Dronefall.Journeys;

/// <summary>The staging of stages: cutscenes, talks, and the machinery of a scenario.</summary>
public sealed class StagingJourneys(Journey journey, Player player)
{
    const int Scenario = 210101;

    /// <summary>
    /// Read afresh at each use, so nothing is kept from one stage to the next. Waits that begin
    /// right after Start go through the null-checked zorGameSystem.Existing instead.
    /// </summary>
    static zorGameSystem Director => zorGameSystem.Instance;
    /// <summary>
    /// Usable only once the director has its centre player; wait for a state of the stage first.
    /// </summary>
    static zorActor Hero => Director.m_CenterPC!;

    [Journey]
    public void AnActOpensWithTheHerosOwnGear()
    {
        player.LogInAs(journey.Servers.Backend.SeedBeginner(type: PCType.Samurai));
        Start(stage: 1);
        // While there is no director the comparison is null == true, which is false, so the wait
        // goes on.
        journey.Until(() => zorGameSystem.Existing?.m_CurrentSceneEffectController.IsAlive() == true);
        journey.Seconds(1.2f);
        journey.Shot("opening-far");
        journey.Seconds(3);
        journey.Shot("opening-near");
        var rider = Director.m_CurrentSceneEffectController!.Node;
        // The rider's meshes must all be among the hero's own. An empty set is a subset of
        // anything, so the next assertion is what gives this one its weight.
        Assert.Subset(MeshesOf(Hero.Node), MeshesOf(rider));
        Assert.NotEmpty(MeshesOf(rider));

        journey.Until(
            () => Director.m_GameState == Phase.PlayIng && Director.m_PlayCamera_Normal!.Node.Active,
            seconds: 40
        );
        journey.Seconds(3);
        journey.Shot("opening-over");

        // The rig follows the hero, and a blast shakes it about its place.
        Director.SetAutoPlay(AutoPlayMode.Off);
        player.TalkUntil(() => PlayRig is not null);
        var eye = PlayRig!.Node;
        journey.Seconds(3);
        // Both places are taken before the warp, and the eye is then held to the distance that the
        // hero really moved, not to the 4 asked for. If the hero lands 3.9 to the right, the eye
        // must stand within 0.3 of its start plus 3.9.
        var (from, start) = (Hero.Node.Position, eye.Position);
        Hero.m_NavMeshAgent!.Warp(from + Vector3.Right * 4);
        journey.Seconds(2);
        Assert.True(Vector3.Distance(eye.Position, start + (Hero.Node.Position - from)) < 0.3f);
        // Measured only after the rig has caught up with the hero, or the rest of its following
        // would pass for shake in the last check.
        var rest = eye.Position;
        zorCameraShakeSystem.Instance.PlayCameraShake("Shake4");
        journey.Frames(3);
        Assert.True(zorCameraShakeSystem.Offset.Length() > 0.05f);
        journey.Shot("opening-shake");
        journey.Seconds(2);
        Assert.True(Vector3.Distance(eye.Position, rest) < 0.05f);

        // Inactive skins count too, so a part that is switched off at that moment is still
        // compared; as a set, a mesh used twice counts once.
        static HashSet<Mesh> MeshesOf(Node figure) =>
            [.. figure.GetAllBelow<SkinRenderer>(includeInactive: true).Select(skin => skin.Mesh!)];
    }

    [Journey]
    public void TheTalkBoxTypesBesideLivePortraits()
    {
        StartAtRest();
        // The copy is handed to the director as its talk box, so the story lines sent to the
        // director below play in the box that is checked here.
        var box = Director.m_EpisodeTalk = ContentFolder
            .Default.OpenBundle("rescommon_1.1.1")
            .Load<Node>("TalkBox")!
            .Copy()
            .Get<zorEpisodeTalk>()!;
        box.Node.SetActive(false);
        // The tutorial window hides the battle controls before it hands a story line to the director.
        BattleHud.Normal!.DoHide();
        foreach (var (group, speaker) in ((int, string)[])[(11, "Commander Voss"), (41, "Overseer")])
        {
            // The line is looked up by the hero's class, as the expected text has to come from the
            // same entry that the director is given.
            var line = zorTableTutorial
                .Instance.GetIn_TutorialGroupByIndexAndPCType(group, Hero.m_PCType)!
                .m_TutorialTalkList[0];
            Director.CallBack_InGame_ViewStoryTutorial(line);
            journey.Seconds(0.5f);
            // After half a second the text must still be typing; only when the effect has ended
            // can the box's text be compared with the whole line.
            Assert.True(box.m_Story_Text_Effect.isActive);
            journey.Until(() => !box.m_Story_Text_Effect.isActive);
            journey.Shot($"talk-box-{group}");
            Assert.Equal(
                (line.GetText(), speaker),
                (box.m_Story_Text.PlainText, box.m_Stroy_ScreenList[1].m_Name.Text)
            );
        }
        Assert.Equal(Hero.m_EquipModelMap.Keys, Director.m_EpisodeStory_LeftActor!.m_EquipModelMap.Keys);
        // The same texture object, not merely an equal one: the left screen shows what its actor's
        // camera is drawing.
        Assert.Same(box.m_Stroy_ScreenList[0].m_UIIcon.Texture, box.m_Stroy_ScreenList[0].m_ActorCamera!.Target);
        box.PlayTweenByGroup(zorEpisodeTalk.HideTweens);
        journey.Seconds(0.5f);
        Assert.Equal(0, box.m_StroyRoot.Get<AlphaTween>()!.Value);
    }

    [Journey]
    public void ADialoguePlaysItselfToTheEnd()
    {
        StartAtRest();
        var dialogue = ContentFolder
            .Default.OpenBundle("resui_1.1.1")
            .Load<Node>("EpisodeDialogue")!
            .Copy()
            .Get<zorEpisodeTalkSystem>()!;
        // Whoever plays a conversation owns the screen for it.
        BattleHud.Normal!.DoHide();
        // Nothing is pressed from here on, so the checks follow the clock: at 1.5 seconds only the
        // left character is there, at 4.5 the right one speaks and the left is gone, and at 9.5
        // the dialogue has closed. A change to the episode's pace shifts all three.
        dialogue.PlayEpisode(1);
        journey.Seconds(1.5f);
        journey.Shot("dialogue");
        Assert.Equal((true, false), (dialogue.m_ModelL.IsAlive(), dialogue.m_ModelR.IsAlive()));
        journey.Seconds(3);
        journey.Shot("dialogue-right");
        Assert.Equal((false, "Ghost"), (dialogue.m_ModelL.IsAlive(), dialogue.m_TextR_Label.Text));
        // The right-hand character makes no entrance, yet its camera films it whole into the right screen's target.
        var ghost = dialogue.m_ModelR!;
        Assert.Same(dialogue.m_RenderR, ghost.Node.Find("Episode_Cam1")!.GetBelow<Camera>()!.Target);
        // Assert.All passes on an empty list, so the list is first shown to hold something.
        Assert.NotEmpty(ghost.m_RenderList);
        Assert.All(ghost.m_RenderList, renderer => Assert.True(renderer.Enabled && renderer.Node.ActiveInTree));
        // A character speaks with its head: the bare skeleton that it is built on gets the default hair and face.
        Assert.Equal(
            [CustomizingType.Hair, CustomizingType.Face],
            dialogue
                .m_ModelR!.m_FaceOrHairModelMap.Where(part => part.Value.m_ModelList.Count > 0)
                .Select(part => part.Key)
        );
        journey.Seconds(5);
        Assert.False(dialogue.m_TextDialog.Active || dialogue.m_ModelL.IsAlive());
    }

    [Journey]
    public void AScenarioIsPlayedThrough()
    {
        player.LogInAsVeteran();
        // Started here without the server's start, the stage's end is refused once the leader falls.
        journey.Expect("PlayScenarioEnd recv Error");
        // The battle's HUD has no set-up of its own for a scenario, and says so.
        journey.Expect("Not Setting!        >>   Scenario");

        Start(Scenario);
        UntilRow(LevelDataType.WaveMovePoint);
        // The talk at the start finishes the row that waits for it; the way to the warp is the map's.
        Put(World.Find<zorMapSMStoryDialogPoint>()!);

        var waves = World.Find<zorMapSMMonsterGroupSpwan>()!;
        Put(waves);
        // Waves are counted from 1, as m_SpwanGroupIndex is. The wall is checked before each wave
        // is felled, so it must still be shut during the last one and may open only after it.
        for (int wave = 1; wave <= waves.m_SpwanGroupList.Count; wave++)
        {
            journey.Seconds(3);
            Assert.Equal((wave, true), (waves.m_SpwanGroupIndex, IsShut(waves.m_FinishWallList[0])));
            Defeat(waves.m_ActiveMonsterList);
        }
        journey.Until(() => !IsShut(waves.m_FinishWallList[0]));

        // A cutscene of the table, which no list of the map holds.
        var flyover = World.Find<zorMapGimmick_SceneEffect>()!;
        Put(flyover);
        journey.Until(() => flyover.m_CacheSceneEffect.IsAlive());
        journey.Seconds(2);
        journey.Shot("scenario-flyover");
        // The effect's end alone is not enough: the battle's camera must be drawing again before
        // the hero's lock is checked.
        journey.Until(() => flyover.m_CacheSceneEffect.IsGone() && PlayRig is not null, seconds: 10);
        Assert.False(Hero.m_Lock);

        var puzzle = World.Find<zorMapSMTreadle>()!;
        var plates = puzzle.m_TreadleList.ConvertAll(entry => entry.m_Treadle);
        // Plate 0 is the right first step and plate 2 comes too early. The colours expected are
        // then OK, error, error: the middle plate turns to the error colour without being stepped
        // on.
        Put(plates[0]);
        Put(plates[2]);
        journey.Seconds(1);
        journey.Shot("scenario-plates");
        Assert.Equal(
            [puzzle.m_OkColor, puzzle.m_ErrorColor, puzzle.m_ErrorColor],
            plates.Select(plate => plate.m_ParticleSystem!.StartColor)
        );
        // The wrong step calls up monsters; once they are down, stepping on the plates in the
        // order of the list opens the door.
        Defeat(puzzle.m_ErrorAction.m_ActiveMonsterList);
        plates.ForEach(Put);
        var platesDoor = puzzle.m_ResultAction.m_TargetWallList[0];
        journey.Until(() => !IsShut(platesDoor));

        // The end of the first leg holds the player for a moment, and the door shuts behind.
        Put(
            World
                .FindAll<zorMapSMWallTrigger>()
                .Find(wall => wall.m_TriggerType == zorMapSMWallTrigger.TriggerType.TriggerEnter)!
        );
        journey.Seconds(1);
        Assert.True(Hero.m_Lock && IsShut(platesDoor));
        journey.Seconds(1.5f);
        Assert.False(Hero.m_Lock);

        var turret = World.Find<zorMapSMBullet>()!;
        // The point is reckoned in the turret's own space, so it lies 6 ahead of it whichever way
        // it is turned.
        Put(turret.Node.ToWorldPoint(Vector3.Forward * 6));
        float health = Hero.m_CurHP;
        // Both are needed: a hit on the hero, and a turret that has gone on to fire more than
        // once.
        journey.Until(() => Hero.m_CurHP < health && turret.m_CurrentFireCount > 1);
        journey.Seconds(0.3f);
        journey.Shot("scenario-turrets");

        var direction = World.Find<zorMapDirection>()!;
        // The camera is still switched off at this point, so it is found only with inactive nodes
        // included.
        var filming = direction.m_Ani!.Node.GetBelow<Camera>(includeInactive: true)!.Node;
        Put(direction);
        journey.Seconds(1.3f);
        Assert.True(filming.ActiveInTree && Hero.m_Lock);
        journey.Shot("scenario-direction");
        journey.Seconds(1);
        Assert.False(filming.ActiveInTree || Hero.m_Lock);

        var warp = World.Find<zorMapSMWarpPoint>()!;
        var arrival = World.Find<zorMapSceneEffect>()!;
        Put(warp);
        journey.Until(() => Vector3.Distance(Hero.Node.Position, warp.m_DestPoint) < 1);
        journey.Until(() => arrival.m_SceneEffect.IsAlive());
        journey.Seconds(1.5f);
        journey.Shot("scenario-arrival");
        // The arrival switches its own node off when it is over; the next row is awaited only
        // after the play camera is back.
        journey.Until(() => !arrival.Node.Active && PlayRig is not null, seconds: 10);
        UntilRow(LevelDataType.MonsterClear);

        journey.Until(() => Director.m_MonsterList.Exists(monster => monster.IsEliteOrBoss));
        journey.Seconds(4);
        var exit = World.FindAll<zorMapSMWall>().Find(wall => wall.Node.Name == "Exit")!;
        Assert.True(IsShut(exit));
        // The leader's fall ends the stage as a win.
        Director.m_MonsterList.ForEach(Fell);
        // At or past PlayFinish, since the state may already have moved on when it is next looked
        // at.
        journey.Until(() => Director.m_GameState >= Phase.PlayFinish);
        Assert.Equal(InGameWinType.Win, Director.m_InGameWin);
        journey.Seconds(4);

        // A wall counts as shut while the first collider found below it is enabled; what it looks
        // like plays no part.
        static bool IsShut(zorMapSMWall door) => door.Node.GetBelow<Collider>()!.Enabled;
    }

    [Journey]
    public void ASkippedShipIntroStillPlacesBothFleets()
    {
        player.LogInAsVeteran();
        // The fleets must be set before Start: two ships for red and one for blue, with the other
        // slots of five left null.
        zorGlobalData.ms_RedShipAttack = [DirectorJourneys.Ship(), DirectorJourneys.Ship(), null, null, null];
        zorGlobalData.ms_BlueShipAttack = [DirectorJourneys.Ship(), null, null, null, null];
        Start(zorTableStage.Instance.m_Navy_StageID);
        // The pattern also fails while no intro is found, so this waits both for the intro to
        // appear and for its skip to be unlocked.
        journey.Until(() => World.Find<zorBattleShipIntro>() is { m_SkipLock: false });
        var intro = World.Find<zorBattleShipIntro>()!;
        journey.Seconds(0.5f);
        journey.Shot("ship-intro-skip");
        player.Click("FrmSkip/Skip_Btn");
        journey.Until(() => !player.IsShown("FrmSkip/Skip_Btn"), seconds: 3);

        Assert.True(intro.m_Skip);
        foreach (
            var (team, points) in ((GameTeamType, List<Node>)[])
                [(GameTeamType.Red, intro.m_RedPointList), (GameTeamType.Blue, intro.m_BluePointList)]
        )
        {
            var fleet = Director.m_ShipList.FindAll(ship => ship.m_GameTeamType == team);
            Assert.NotEmpty(fleet);
            // Set down at the intro's points, they have moved up to their places in the line.
            Assert.True(points.Count >= fleet.Count);
            Assert.All(
                fleet,
                ship =>
                    Assert.True(
                        ship.Node.ActiveInTree && Vector3.Distance(ship.Node.Position, ship.m_SpwanPosition) < 0.5f
                    )
            );
        }
        journey.Shot("navy-skipped");
        // No key is pressed in this battle; the fleets fight it out by themselves, hence the long
        // limit.
        journey.Until(() => Director.m_GameState >= Phase.PlayFinish, seconds: 200);
        Assert.Equal(InGameWinType.Win, Director.m_InGameWin);
    }

    /// <summary>The rig whose camera draws the battle, if one does.</summary>
    static zorLookAtCamera? PlayRig =>
        World.FindAll<zorLookAtCamera>().Find(rig => rig.IsRunning && rig.Node.Get<Camera>()!.Enabled);

    /// <summary>
    /// The index is set before the launch, and callers then wait for the stage to reach the state
    /// that they need.
    /// </summary>
    static void Start(int stage)
    {
        zorGlobalData.ms_PlayStageIndex = stage;
        zorMainSystem.Launch(zorMainSystem.Instance.GameStart_EpisodeInGame());
    }

    /// <summary>
    /// A missing director or row gives null, which equals no row type, so the wait simply goes on
    /// until the row comes or the 40 seconds run out.
    /// </summary>
    void UntilRow(LevelDataType row) =>
        journey.Until(() => zorGameSystem.Existing?.m_CurrentLevelData?.m_Level.m_Type == row, seconds: 40);

    /// <summary>
    /// Auto play goes off and the hero is locked only once the stage has reached its wave row, so
    /// that the hero stays put while a conversation is tested.
    /// </summary>
    void StartAtRest()
    {
        player.LogInAs(journey.Servers.Backend.SeedBeginner(type: PCType.Rory));
        Start(stage: 7);
        UntilRow(LevelDataType.WaveMovePoint);
        Director.SetAutoPlay(AutoPlayMode.Off);
        Hero.SetLock(true);
    }

    void Put(Component target) => Put(target.Node.Position);

    /// <summary>
    /// The short wait gives the game frames in which to notice the hero at the new place. It counts
    /// towards the timings checked after a call: 1.3 seconds more means 1.5 since the warp.
    /// </summary>
    void Put(Vector3 place)
    {
        Hero.m_NavMeshAgent!.Warp(place);
        journey.Seconds(0.2f);
    }

    /// <summary>
    /// Health goes to zero first, as the game's own death check is then called to bring the monster
    /// down. One already gone is passed over.
    /// </summary>
    static void Fell(zorActor monster)
    {
        if (monster.IsGone())
            return;
        monster.m_CurHP = 0;
        monster.CheckDieByLastHit();
    }

    /// <summary>
    /// FindAll makes a list of its own, so the fallen can be followed whatever happens to the
    /// game's list. With none alive the wait would end at once and prove nothing, so that fails
    /// instead. The last frames let the stage react to the deaths.
    /// </summary>
    void Defeat(List<zorActor> monsters)
    {
        var fallen = monsters.FindAll(monster => monster.IsAlive());
        Assert.NotEmpty(fallen);
        fallen.ForEach(Fell);
        journey.Until(() => fallen.TrueForAll(monster => monster.IsGone()));
        journey.Frames(10);
    }
}
