/*
 * Drives the parts placed on a battle map (points, walls, triggers, puzzles, turrets, talk scenes
 * and directions) through the frames of a test world and checks what they do to actors, models and
 * level rows. A test builds its parts with the helpers at the end, moves an actor or calls a
 * part's callback directly, lets frames pass with Steps or Pass, and reads the part's state.
 * Lookups and level rows go through the director's map, so parts that the map must know are added
 * to its lists by hand.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

public sealed class MapObjectTests : DirectorTest
{
    /// <summary>
    /// Read from the director at each use, so a test always sees the map the director holds at that
    /// moment.
    /// </summary>
    zorMap Map => Director.m_Map!;

    /// <summary>
    /// Only two numbers with a single dash between them are taken. Any other name leaves group and
    /// index at zero and logs one error; "3--12" is refused too, not read as 3 and -12.
    /// </summary>
    [Theory]
    [InlineData("3-12", 3, 12, 0)]
    [InlineData("3-12-1", 0, 0, 1)]
    [InlineData("3--12", 0, 0, 1)]
    [InlineData("312", 0, 0, 1)]
    public void ANameGivesGroupAndIndex(string name, int group, int index, int errors)
    {
        var point = new Node(name).Add<zorMapPoint>();
        point.InitInfo();
        Assert.Equal((group, index, errors), (point.m_Group, point.m_Index, Errors.Count));
        Errors.Clear();
    }

    [Fact]
    public void ALookupFindsTheFirstThatStillExists()
    {
        // Three points share group 1 and index 5 and differ only in x, so the x that comes back
        // tells which one was found.
        foreach (float x in (float[])[1, 2, 3])
            AddPoint(1, 5, new(x, 0, 0));
        Map.m_MapPointList[0].Node.Destroy();
        World.Step();
        // With the point at x 1 destroyed, the next in the list, at x 2, answers. An index that no
        // point has gives the zero vector.
        Assert.Equal((2, Vector3.Zero), (Map.GetPoint(1, 5).X, Map.GetPoint(1, 6)));
    }

    [Fact]
    public void TheLastStartPointOfAStageCounts()
    {
        // Two points share stage 4, with yaws 10 and -90. The last one supplies the heading, read
        // back as 270 (-90 + 360), yet both of them are switched on, while the point of stage 5 is
        // switched off.
        Map.m_SMStartPointList = [Start(4, 10), Start(4, -90), Start(5, 0)];
        var (position, heading) = (Vector3.Zero, 0f);
        Assert.True(Map.ActiveStartPoint(4, ref position, ref heading));
        Assert.Equal(270, heading, 0.01f);
        Assert.Equal([true, true, false], Map.m_SMStartPointList.Select(point => point.Node.Active));
        // A stage without a start point is reported by the return value.
        Assert.False(Map.ActiveStartPoint(9, ref position, ref heading));

        static zorMapSMStartPoint Start(int stage, float yaw) =>
            new Node("Start") { Angles = new(0, yaw, 0) }.Add(new zorMapSMStartPoint { m_StageID = stage });
    }

    [Fact]
    public void OnlyThePlayerFinishesTheRowAtAMovePoint()
    {
        // The monster stands inside the volume at the origin from the start and the player well
        // outside it, so the first five frames show that a monster's overlap leaves the row as it
        // is.
        var (player, monster) = (Solid(AddPlayer(x: -20)), Solid(AddMonster(x: 0)));
        var point = Volume(new zorMapMovePoint());
        Map.m_MapMovePointList.Add(point);
        Play(LevelDataType.WaveMovePoint, LevelDataType.WaitUITouth);
        Steps(5);
        Assert.Equal(LevelDataType.WaveMovePoint, CurrentRow);
        player.Node.Position = monster.Node.Position;
        Steps(20);
        Assert.Equal((LevelDataType.WaitUITouth, true), (CurrentRow, point.IsGone()));
    }

    [Fact]
    public void AMovePointOfTwoBoxesFinishesOneRow()
    {
        var player = Solid(AddPlayer(x: -20));
        var point = Volume(new zorMapMovePoint());
        // A second trigger box on the same node, centred three units along x, gives the player two
        // separate entries into one move point.
        point.Node.Add(new BoxCollider { IsTrigger = true, Center = new(3, 0, 0) });
        Map.m_MapMovePointList.Add(point);
        // The last two rows are of the same kind, so the check goes by row index: one finish leads
        // from row 0 to row 1, and a second finish would lead on to row 2.
        Play(LevelDataType.WaveMovePoint, LevelDataType.WaitUITouth, LevelDataType.WaitUITouth);
        Steps(5);
        player.Node.Position = Vector3.Zero;
        Steps(2);
        player.Node.Position = new(3, 0, 0);
        Steps(2);
        Assert.Equal(1, Director.m_CurrentLevelData?.m_Level.m_Index);
    }

    [Fact]
    public void AWallClosedWhileItsModelLoadsStaysUnseen()
    {
        // This setting is static, so each wall test sets it for itself. It makes the wall take its
        // models from the bundle prepared on the next line.
        zorGlobalData.ms_DownLoadType_Effect_Aos = DownLoadType.Assetbundle;
        LoadBundle("reseffect_1.1.1", ("Near", Node.NewTemplate("Near")));
        new Node("Loader").Add<zorMapWallLoader>();
        AddPlayer(x: 1);
        var wall = Volume(new zorMapWall { m_Rock_Idle_Name = "Near" });
        Map.m_MapWallList.Add(wall);
        Map.InitWall();
        // No frame has passed since InitWall asked for the model, so the wall is already closed
        // when the load ends. The model must then not appear on its own.
        Map.CloseWall(0, 0);
        Steps(4);
        Assert.DoesNotContain(wall.Node.Children, model => model.Active);
    }

    [Fact]
    public void AWallLeftBeforeItsModelLoadsKeepsOneCopyOfIt()
    {
        zorGlobalData.ms_DownLoadType_Effect_Aos = DownLoadType.Assetbundle;
        LoadBundle("reseffect_1.1.1", ("Near", Node.NewTemplate("Near")), ("Far", Node.NewTemplate("Far")));
        new Node("Loader").Add<zorMapWallLoader>();
        var player = AddPlayer(x: 1);
        var wall = Volume(new zorMapWall { m_Rock_Idle_Name = "Near", m_Rock_Hide_Name = "Far" });
        Map.m_MapWallList.Add(wall);
        Map.InitWall();
        player.Node.Position = new(30, 0, 0);
        // UpdateState is called directly, before any frame, so the far model is asked for while
        // the near one is still on its way. Both loads then end within the same four frames.
        wall.UpdateState();
        Steps(4);
        // Copies carry a suffix after a space, so the first word of the name is the template's
        // name. Comparing the whole sorted list also catches a second copy of either model, not
        // just a wrong active one.
        Assert.Equal(
            [("Far", true), ("Near", false)],
            wall.Node.Children.Select(model => (model.Name.Split(' ')[0], model.Active)).Order()
        );
    }

    /// <summary>
    /// A hidden wall takes its state from the distance but starts no load; shown again, it loads its models only once
    /// the distance changes its state.
    /// </summary>
    [Fact]
    public void AWallGivenItsStateWhileHiddenLoadsAtItsNextStateChange()
    {
        zorGlobalData.ms_DownLoadType_Effect_Aos = DownLoadType.Assetbundle;
        LoadBundle("reseffect_1.1.1", ("Near", Node.NewTemplate("Near")), ("Far", Node.NewTemplate("Far")));
        new Node("Loader").Add<zorMapWallLoader>();
        var player = AddPlayer(x: 1);
        var wall = Volume(new zorMapWall { m_Rock_Idle_Name = "Near", m_Rock_Hide_Name = "Far" });
        Map.m_MapWallList.Add(wall);
        wall.Node.SetActive(false);
        Map.InitWall();
        Steps(4);
        // The state is Show from the distance alone: the player stands at x 1 while the wall's
        // node is switched off.
        Assert.Equal(zorMapWall.State.Show, wall.m_State);

        Map.DoPlayInit();
        Steps(4);
        // The state is still Show and the player has not moved, so there is no change of state to
        // start a load, and the wall stays without models.
        Assert.Empty(wall.Node.Children);
        player.Node.Position = new(30, 0, 0);
        Steps(4);
        Assert.Equal(
            ["Far"],
            wall.Node.Children.Where(model => model.Active).Select(model => model.Name.Split(' ')[0])
        );
    }

    [Fact]
    public void AWallShowsTheModelsOfItsDistanceUntilItIsRemoved()
    {
        zorGlobalData.ms_DownLoadType_Effect_Aos = DownLoadType.Assetbundle;
        LoadBundle("reseffect_1.1.1", ("Near", Node.NewTemplate("Near")), ("Far", Node.NewTemplate("Far")));
        new Node("Loader").Add<zorMapWallLoader>();
        var player = AddPlayer(x: 30);
        var wall = Volume(new zorMapWall { m_Rock_Idle_Name = "Near", m_Rock_Hide_Name = "Far" });
        Map.m_MapWallList.Add(wall);
        Map.InitWall();
        // At 30 units the far model shows and at 29 the near one, so the change-over lies between
        // these two distances.
        Assert.Equal(["Far"], Shown());
        player.Node.Position = new(29, 0, 0);
        Assert.Equal(["Near"], Shown());
        Map.CloseWall(0, 0);
        // The tuple is evaluated from left to right: Shown lets its four frames pass first, and
        // the collider is read after them.
        Assert.Equal((0, false), (Shown().Count, wall.m_Col!.Enabled));
        Map.RockWall(0, 0);
        Assert.Equal(("Near", true), (Shown().Single(), wall.m_Col.Enabled));

        List<string> Shown()
        {
            // Models arrive over several frames, so each reading waits before it looks at the
            // children.
            Steps(4);
            return [.. wall.Node.Children.Where(model => model.Active).Select(model => model.Name.Split(' ')[0])];
        }
    }

    [Theory]
    // Fires on the kill that completes the last kind, and again on a death outside the list while all stay complete.
    [InlineData(new[] { 501, 777, 502, 777, 501, 777 }, new[] { false, false, true, true, false, false })]
    // A kind killed past its count is no longer complete, so the trigger never fires.
    [InlineData(new[] { 501, 501, 502 }, new[] { false, false, false })]
    public void AKillTriggerFiresWhenEveryKindHasExactlyItsKills(int[] kills, bool[] opens)
    {
        // The kill list wants one 501 and one 502. In the first case the third death makes both
        // counts right and fires, the 777 after it finds them still right and fires again, and the
        // second 501 makes that count 2, which ends it. The two arrays must be equally long, as
        // Zip stops at the shorter one.
        var door = Door();
        var trigger = Volume(
            new zorMapSMWallTrigger
            {
                m_TriggerType = zorMapSMWallTrigger.TriggerType.MonsterCount,
                m_TargetWallList = [door],
                m_MonsterCountList =
                [
                    new() { m_MonsterID = 501, m_KillCount = 1 },
                    new() { m_MonsterID = 502, m_KillCount = 1 },
                ],
            }
        );
        var monster = AddMonster();
        foreach (var (killed, open) in kills.Zip(opens))
        {
            // Stopping the clip before each death makes the reading below show that death's effect
            // alone, not an opening still playing from an earlier one.
            door.m_Ani!.Stop();
            trigger.CallBack_DeadMonsterEvent(monster, killed);
            Assert.Equal(open, door.m_Ani.IsPlayingAny);
        }
    }

    /// <summary>
    /// The area trigger watches the distance by itself, so frames must pass for it. At exactly 10
    /// units it stays quiet and at 9.99 it fires. The entry trigger uses the default trigger type
    /// and is given its overlaps by direct calls.
    /// </summary>
    [Fact]
    public void AnAreaTriggerFiresStrictlyInsideItsRadiusAndAnEntryTriggerOnlyForThePlayer()
    {
        var (player, monster) = (Solid(AddPlayer(x: 10)), Solid(AddMonster(x: 30)));
        var (areaDoor, entryDoor) = (Door(), Door());
        Volume(
            new zorMapSMWallTrigger
            {
                m_TriggerType = zorMapSMWallTrigger.TriggerType.CheckArea,
                m_TargetWallList = [areaDoor],
            }
        );
        var entry = Volume(new zorMapSMWallTrigger { m_TargetWallList = [entryDoor] });

        Steps(2);
        Assert.False(areaDoor.m_Ani!.IsPlayingAny);
        player.Node.Position = new(9.99f, 0, 0);
        Steps(1);
        Assert.True(areaDoor.m_Ani.IsPlayingAny);

        entry.OnOverlapBegan(monster.Node.Get<Collider>()!);
        Assert.False(entryDoor.m_Ani!.IsPlayingAny);
        entry.OnOverlapBegan(player.Node.Get<Collider>()!);
        Assert.True(entryDoor.m_Ani.IsPlayingAny);
    }

    [Fact]
    public void AGuardZoneWakesItsMonsterOnlyForTheCentrePlayer_AndThenGoes()
    {
        // The actors stand far apart and away from the origin, so the overlaps that count are the
        // ones passed in by hand. The first player added is the centre player; the mate is an
        // ordinary one.
        var (player, mate, monster) = (Solid(AddPlayer(x: 30)), Solid(AddPlayer(x: 40)), Solid(AddMonster(x: 50)));
        monster.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Guard;
        var zone = new Node("Zone", monster.Node).Add(new BoxCollider()).Node.Add<zorActorGuard>();
        zone.m_SelfActor = monster;
        Steps(1);

        // Neither the guarding monster itself nor a player who is not the centre one may wake it
        // or use up the zone.
        foreach (var stranger in (zorActor[])[monster, mate])
            zone.OnOverlapBegan(stranger.Node.Get<Collider>()!);
        Steps(1);
        Assert.Equal((AutoPlayMode.Guard, false), (monster.m_ActorAI.m_AutoPlayMode, zone.IsGone()));

        zone.OnOverlapBegan(player.Node.Get<Collider>()!);
        // Waking takes effect within the call: the mode and state change and the collider goes off
        // at once, so no further overlap can begin. The zone itself is gone only after the next
        // frame, hence the second check.
        Assert.Equal(
            (AutoPlayMode.NormalAndSkill, zorActor.ActorState.Idle, false),
            (monster.m_ActorAI.m_AutoPlayMode, monster.m_ActorState, zone.m_Collider!.Enabled)
        );
        Steps(1);
        Assert.True(zone.IsGone());
    }

    [Fact]
    public void ALiftZoneRaisesTheFirstEnemyOnly_AndPutsItBackWhenTheZoneGoesMidLift()
    {
        var (player, mate, monster) = (AddPlayer(x: 30), AddPlayer(x: 40), AddMonster(x: 50));
        // Solid adds the collider that is handed to the lift below, and the model root is a child
        // of the actor, so lifting the model leaves the actor's own position alone.
        foreach (var actor in (zorActor[])[player, mate, monster])
            actor.m_ModelRoot = new Node("Model", Solid(actor).Node);
        var lift = Volume(new zorActorModelYController());
        Steps(1);

        // The two players are offered first. If either of them used up the lift, the monster
        // coming last would stay on the ground.
        foreach (var actor in (zorActor[])[player, mate, monster])
            lift.OnOverlapBegan(actor.Node.Get<Collider>()!);
        Steps(30);
        Assert.Equal(
            (0f, 0f, false),
            (player.m_ModelRoot.LocalPosition.Y, mate.m_ModelRoot.LocalPosition.Y, lift.Node.Get<Collider>()!.Enabled)
        );
        // After 30 frames the model is still on its way, which is what makes the removal below
        // fall in the middle of the lift.
        Assert.InRange(monster.m_ModelRoot.LocalPosition.Y, 0.1f, 0.9f);

        lift.Node.Destroy();
        Steps(1);
        Assert.Equal(0f, monster.m_ModelRoot.LocalPosition.Y);
    }

    [Fact]
    public void AWaveThatIsStillWaitingHoldsTheNextOneBack()
    {
        Solid(AddPlayer());
        var door = Door();
        // Both waves wait one second and are given no monsters here, so only the delays take up
        // time. If the delays ran side by side, both would be over by the second check and the
        // door would already be opening; in turn, it opens only by the third.
        var spawner = Volume(
            new zorMapSMMonsterGroupSpwan
            {
                m_SpwanGroupList = [new() { m_StartDelayTime = 1 }, new() { m_StartDelayTime = 1 }],
                m_FinishActionType = zorMapSMMonsterGroupSpwan.FinishActionType.OpenWall,
                m_FinishWallList = [door],
            }
        );
        foreach (var expected in ((int, bool)[])[(1, false), (2, false), (2, true)])
        {
            Steps(50);
            Assert.Equal(expected, (spawner.m_SpwanGroupIndex, door.m_Ani!.IsPlayingAny));
        }
    }

    [Fact]
    public void APuzzleIsSolvedInOrder_AndAWrongStepWithoutMonstersWaitsForADeath()
    {
        var (door, first, second) = (Door(), Volume(new zorMapSMTreadleSwitch()), Volume(new zorMapSMTreadleSwitch()));
        var puzzle = new Node("Puzzle").Add(
            new zorMapSMTreadle
            {
                m_TreadleList = [new() { m_Treadle = second, m_Order = 2 }, new() { m_Treadle = first, m_Order = 1 }],
                m_ResultAction = { m_TargetWallList = [door] },
            }
        );
        var bystander = AddMonster();
        Steps(2);
        puzzle.OnTreadleCheck(second);
        Steps(2);
        Assert.Equal(zorMapSMTreadle.State.Error, puzzle.m_State);
        // While the puzzle stands in its error state, even the right plate is ignored.
        puzzle.OnTreadleCheck(first);
        Assert.Equal(zorMapSMTreadle.State.Error, puzzle.m_State);
        // The wrong step has no monsters of its own here, so the death of any monster is enough to
        // start the puzzle over.
        puzzle.OnDeadMonsterEvent(bystander, 9);
        // The state is read before each step: the door stays shut until the second plate has been
        // pressed in its turn.
        foreach (var plate in (zorMapSMTreadleSwitch[])[first, second])
        {
            Assert.Equal((zorMapSMTreadle.State.Ing, false), (puzzle.m_State, door.m_Ani!.IsPlayingAny));
            puzzle.OnTreadleCheck(plate);
        }
        Assert.Equal((zorMapSMTreadle.State.Complete, true), (puzzle.m_State, door.m_Ani!.IsPlayingAny));
    }

    [Fact]
    public void AFailedPuzzleStartsOverWhenNoMonsterOfTheWrongStepIsLeft_WhoeverDied()
    {
        var (first, second) = (Volume(new zorMapSMTreadleSwitch()), Volume(new zorMapSMTreadleSwitch()));
        var puzzle = new Node("Puzzle").Add(
            new zorMapSMTreadle
            {
                m_TreadleList = [new() { m_Treadle = first, m_Order = 1 }, new() { m_Treadle = second, m_Order = 2 }],
                m_ErrorAction = { m_SpwanList = [new() { m_Pos = new Node("Mark"), m_MonsterID = 9 }] },
            }
        );
        var (punisher, bystander) = (AddMonster(), AddMonster());
        Steps(2);

        // Another monster's death before the wrong step's own has come finds none of them left.
        puzzle.OnTreadleCheck(second);
        Assert.Equal(zorMapSMTreadle.State.Error, puzzle.m_State);
        puzzle.OnDeadMonsterEvent(bystander, 9);
        Assert.Equal(zorMapSMTreadle.State.Ing, puzzle.m_State);

        puzzle.OnTreadleCheck(second);
        // The monster is now reported as created by the wrong step, so the puzzle waits for this
        // actor. The bystander dies with the same id 9 and still does not count for it.
        puzzle.m_ErrorAction.OnCreateActorEvent_ActiveMonster(punisher, false);
        puzzle.OnDeadMonsterEvent(bystander, 9);
        Assert.Equal(zorMapSMTreadle.State.Error, puzzle.m_State);
        puzzle.OnDeadMonsterEvent(punisher, 9);
        Assert.Equal(zorMapSMTreadle.State.Ing, puzzle.m_State);
    }

    [Fact]
    public void ATurretKeepsItsCountWhileThePlayerIsAway()
    {
        // Distance is taken less the player's radius of 1. At x 11 the gap is 10 and the turret
        // fires; at 11.1 it is 10.1 and the turret rests.
        var player = AddPlayer(x: 10 + 1);
        player.m_Radius = 1;
        Install(new zorTableSkillCharacter());
        var turret = new Node("Turret").Add(
            new zorMapSMBullet
            {
                m_FireCount = 3,
                m_FireDelay = 1,
                m_BulletModel = Node.NewTemplate("Bolt"),
            }
        );
        // The count stays at 1 through 200 frames out of reach and goes on to 2 on return, so it
        // neither starts over nor runs ahead. The last 300 frames end at the limit of 3.
        foreach (
            var (x, frames, volleys) in ((float, int, int)[])[(11, 30, 1), (11.1f, 200, 1), (5, 30, 2), (5, 300, 3)]
        )
        {
            player.Node.Position = new(x, 0, 0);
            Steps(frames);
            Assert.Equal(volleys, turret.m_CurrentFireCount);
        }
    }

    [Fact]
    public void ATurretWhoseSkillHasNoRowStillFiresBulletsThatFlyOffAndEnd()
    {
        // The player stands within reach, and the skill id is one for which the test installs no
        // row. No fire delay is set, so both volleys are out within 30 frames.
        AddPlayer(x: 1);
        var model = Node.NewTemplate("Bolt");
        model.AddChild("Shot").Add(new zorBulletObject());
        var turret = new Node("Turret").Add(
            new zorMapSMBullet
            {
                m_SkillID = 987_654,
                m_FireCount = 2,
                m_BulletModel = model,
                m_FirePointList = [new Node("Muzzle")],
            }
        );
        Steps(30);
        Assert.Equal(2, turret.m_CurrentFireCount);
        // A bullet without skill data must still be set moving, as otherwise it would stay under
        // the bullet root for good; the check after 600 more frames finds the root empty.
        Assert.All(Director.GetBulletRoot().Children, shot => Assert.True(shot.Get<zorBulletObject>()!.m_Move));
        Steps(600);
        Assert.Empty(Director.GetBulletRoot().Children);
    }

    /// <summary>
    /// Each volley copies the template's bullets as they stand, a switched-off one staying off, and each volley looks
    /// at the template afresh: once it is gone the turret says so and fires no more.
    /// </summary>
    [Fact]
    public void ATurretCopiesItsBulletsAsTheyStandAndStopsWhenItsTemplateGoes()
    {
        AddPlayer(x: 1);
        var model = Node.NewTemplate("Bolt");
        model.AddChild("Shot").Add(new zorBulletObject());
        model.AddChild("Spare").Add(new zorBulletObject()).Node.SetActive(false);
        var turret = new Node("Turret").Add(
            new zorMapSMBullet
            {
                m_FireCount = -1,
                m_FireDelay = 1,
                m_BulletModel = model,
                m_FirePointList = [new Node("Muzzle")],
            }
        );
        // Skill data is set by hand before the first frame, as this test installs no skill table.
        turret.m_SkillData = new();
        Steps(2);
        Assert.Equal(1, turret.m_CurrentFireCount);
        Assert.Equal(
            ["Shot (copy):True", "Spare (copy):False"],
            Director.GetBulletRoot().Children.Select(bullet => $"{bullet.Name}:{bullet.Active}").Order()
        );
        model.Destroy();
        // 200 frames are longer than the one-second delay, so another volley would have come due
        // by now. The count still at 1 shows that it was not fired.
        Steps(200);
        Assert.Equal(1, turret.m_CurrentFireCount);
        Assert.Contains("_FireBullet Model NULL", Errors);
    }

    [Fact]
    public void ASpeakerWhoseBuildWasStoppedIsBuiltAgainNotReused()
    {
        Install(new zorTableMonster());
        var talk = new Node("Talk").Add(new zorEpisodeTalkSystem { m_RenderScreenL = new Node("ScreenL") });
        // An actor whose node is still switched off stands for a build that was stopped half way.
        var halfBuilt = new Node("Speaker").Add(new zorActor());
        halfBuilt.Node.SetActive(false);
        // The same row serves as the previous and the current one, which would normally let the
        // side keep its model. The monster table is empty, so the logged error for id 5 shows that
        // a new build was tried.
        zorTableDialog.Dialog row = new() { m_Player_id = 5 };
        (talk.m_PreLeftDialog, talk.m_CurLeftDialog, talk.m_ModelL) = (row, row, halfBuilt);

        talk.Start(talk.DoPlayMonsterLeft());
        Steps(2);

        Assert.Null(talk.m_ModelL);
        Assert.True(halfBuilt.Node.IsGone());
        Assert.Equal(["not find Monster table id: 5"], Errors);
    }

    /// <summary>
    /// A side that changes its speaker's kind while the first is still loading stops that build: left to finish, its
    /// model would stand for good beside the new one, since the side keeps only the model done last.
    /// </summary>
    [Fact]
    public void ASpeakerOfAnotherKindStopsTheBuildUnderWayOnItsSide()
    {
        Install(
            new zorTableCharacter
            {
                m_CharacterList =
                [
                    new()
                    {
                        m_Type = PCType.Marine,
                        m_Level = 1,
                        m_DownLoadType_Aos = DownLoadType.Include,
                        m_DownLoadType_Ios = DownLoadType.Include,
                    },
                ],
            }
        );
        Install(new zorTableMonster());
        var talk = Talk();
        zorTableDialog.Dialog Row(ActorPlayerType type, int id) =>
            new()
            {
                m_Slot_type = zorTableDialog.TalkPos.Left,
                m_Player_type = type,
                m_Player_id = id,
            };
        (talk.m_CurLeftDialog, talk.m_PreLeftDialog) = (Row(ActorPlayerType.PC, (int)PCType.Marine), null);
        talk.Start(talk.DoPlayCharacterLeft());
        // The character build must still be running here, or the check after the change would pass
        // just because it had already ended.
        Assert.True(talk.HasRoutine(nameof(zorEpisodeTalkSystem.DoPlayCharacterLeft)));

        // No frame passes before the checks, so the old build has to be stopped, and the new one
        // begun, within this call.
        talk.DoPlayEpisode(Row(ActorPlayerType.Monster, 5));

        Assert.False(talk.HasRoutine(nameof(zorEpisodeTalkSystem.DoPlayCharacterLeft)));
        Assert.Equal(["not find Monster table id: 5"], Errors);
    }

    [Fact]
    public void AFinishedConversationTakesBothSidesDownAndKeepsTheirRows()
    {
        zorTableDialog.Dialog row = new()
        {
            m_Group_id = 7,
            m_Slot_type = zorTableDialog.TalkPos.Left,
            m_Player_type = ActorPlayerType.TalkDrone,
            m_Time = 1,
        };
        Install(new zorTableDialog { m_Dialog = [row] });
        var talk = Talk();

        talk.PlayEpisode(7);
        Steps(1);
        Assert.True(talk.m_TextL.Active);
        // Waits for the one-second row to end, but for 200 frames at most, so a talk that never
        // ends fails the checks below and does not hang the test.
        for (var frame = 0; frame < 200 && talk.m_TextL.Active; frame++)
            Steps(1);

        Assert.Equal(
            (false, false, false),
            (talk.m_TextL.Active, talk.m_RenderScreenL.Active, talk.m_TextDialog.Active)
        );
        // Taking the screens down does not clear the row last shown on the side.
        Assert.Same(row, talk.m_CurLeftDialog);
    }

    /// <summary>
    /// A conversation begun over one still playing shows each of its rows for the row's time: left running, the first
    /// would wake on the shared row index and show the second's rows early.
    /// </summary>
    [Fact]
    public void ANewConversationTakesOverFromOneStillPlaying()
    {
        zorTableDialog.Dialog Row(int group, int order) =>
            new()
            {
                m_Group_id = group,
                m_Order_id = order,
                m_Slot_type = zorTableDialog.TalkPos.Left,
                m_Player_type = ActorPlayerType.TalkDrone,
                m_Time = 1,
            };
        var (first, second) = ((Row(7, 1), Row(7, 2)), (Row(8, 1), Row(8, 2)));
        Install(new zorTableDialog { m_Dialog = [first.Item1, first.Item2, second.Item1, second.Item2] });
        var talk = Talk();

        talk.PlayEpisode(7);
        // Counted from the second talk's start at 0.5 s, the readings fall at 0.6, 1.3 and 2.3 s:
        // inside its first row, inside its second, and after both. The first talk's row would have
        // ended at 0.4 on that scale, so if it were still running it would have moved the index on
        // before the first reading.
        Pass(0.5f);
        talk.PlayEpisode(8);
        Pass(0.6f);
        Assert.Same(second.Item1, talk.m_CurLeftDialog);
        Pass(0.7f);
        Assert.Same(second.Item2, talk.m_CurLeftDialog);
        Assert.True(talk.m_TextL.Active);
        Pass(1);
        Assert.False(talk.m_TextL.Active);
    }

    /// <summary>A dialogue player with both screens, both name plates and the line box.</summary>
    static zorEpisodeTalkSystem Talk()
    {
        Label Label(string name) => new Node(name).Add(new Label());
        // The plate and line nodes are the nodes their labels sit on, so they can be set only once
        // the labels exist. Switching such a node off hides its label too.
        var talk = new Node("Talk").Add(
            new zorEpisodeTalkSystem
            {
                m_RenderScreenL = new("ScreenL"),
                m_RenderScreenR = new("ScreenR"),
                m_TextL_Label = Label("NameL"),
                m_TextR_Label = Label("NameR"),
                m_TextDialog_Label = Label("Line"),
            }
        );
        (talk.m_TextL, talk.m_TextR, talk.m_TextDialog) = (
            talk.m_TextL_Label.Node,
            talk.m_TextR_Label.Node,
            talk.m_TextDialog_Label.Node
        );
        return talk;
    }

    [Fact]
    public void ACarryingDirectionPutsThePlayerDownAfterItsClip()
    {
        // Player and volume both sit at the origin, so the overlap starts the direction without
        // any move. The clip lasts one second: at 30 frames the player is still being carried, and
        // at 70 it has been put down at Landing.
        var player = Solid(AddPlayer());
        var lift = Door().m_Ani!;
        lift.DefaultClip = "Open";
        var direction = Volume(
            new zorMapDirection { m_DriectionType = zorMapDirection.DriectionType.Transform, m_Ani = lift }
        );
        Steps(30);
        Assert.Equal((true, Vector3.Zero), (direction.m_IsTransform, player.Node.Position));
        Steps(40);
        Assert.Equal((false, zorMapDirection.Landing), (direction.m_IsTransform, player.Node.Position));
    }

    /// <summary>
    /// A filmed direction whose animation holds no camera plays without one, and a direction started with no centre
    /// player ends at once: read as written, the first would switch on a camera that is not there and the second lock
    /// a player that is not there, and both would fail. Neither touches the carrying flag.
    /// </summary>
    [Fact]
    public void ADirectionWithoutItsCameraOrWithoutAPlayerDoesNotFail()
    {
        var idle = new Node("Idle").Add(
            new zorMapDirection { m_DriectionType = zorMapDirection.DriectionType.Normal, m_Ani = Door().m_Ani }
        );
        // This half has to run before a player is added, as it needs a director without a centre
        // player. The node has no collider, so the routine is started by hand.
        idle.Start(idle.DoPlayDirection_Normal(true));
        Steps(2);
        Assert.False(idle.m_IsPlay);

        var player = Solid(AddPlayer());
        var lift = Door().m_Ani!;
        lift.DefaultClip = "Open";
        var direction = Volume(
            new zorMapDirection
            {
                m_DriectionType = zorMapDirection.DriectionType.Normal_Camera,
                m_Ani = lift,
                m_IsTransform = true,
            }
        );
        Steps(30);
        Assert.Equal((true, true), (direction.m_IsPlay, player.m_Lock));
        Steps(40);
        // A direction that does not carry leaves the carrying flag as it found it.
        Assert.Equal((false, false, true), (player.m_Lock, direction.m_Coll!.Enabled, direction.m_IsTransform));
    }

    /// <summary>Every effect under the animation waits for the direction, one authored switched off among them.</summary>
    [Fact]
    public void ADirectionHoldsBackEveryEffectUnderItsAnimationUntilItPlays()
    {
        Solid(AddPlayer());
        var lift = Door().m_Ani!;
        var spark = new Node("Spark", lift.Node).Add<ParticleEmitter>().Node;
        var smoke = new Node("Smoke", lift.Node).Add<ParticleEmitter>().Node;
        smoke.SetActive(false);
        var direction = Volume(
            new zorMapDirection { m_DriectionType = zorMapDirection.DriectionType.Normal, m_Ani = lift }
        );
        // The list is complete as soon as the direction is added, before any frame, and the
        // switched-off smoke is in it. That is why both effects come on when the player's overlap
        // starts the direction.
        Assert.Equal([spark, smoke], direction.m_EffectList);
        Assert.False(spark.Active);
        Steps(2);
        Assert.Equal((true, true), (spark.Active, smoke.Active));
    }

    [Fact]
    public void ASkippedIntroStillPlacesBothFleets()
    {
        GameTeamType[] teams = [GameTeamType.Red, GameTeamType.Blue, GameTeamType.Red];
        var ships = Array.ConvertAll(teams, team => Add(Director.m_ShipList, ActorPlayerType.Ship, team));
        // The clip places the red ships at 1 and the blue ones at 5 of its 9 seconds. Two frames
        // reach neither moment, so a skip has to carry out both events itself.
        ClipEvent[] events = [new(1, "Callback_SpwanRed"), new(5, "Callback_SpwanBlue")];
        var intro = new Node("Intro")
            .Add(new ClipPlayer { Clips = [new(zorBattleShipIntro.IntroClip, 9, [], events)], PlaysOnEnable = false })
            .Node.Add<zorBattleShipIntro>();
        (intro.m_RedPointList, intro.m_BluePointList) = (
            [new("Red") { Position = new(-7, 0, 0) }],
            [new("Blue") { Position = new(7, 0, 0) }]
        );
        // A skip before the intro has started must leave no mark, or it would cut short the start
        // that follows.
        intro.DoSkip();
        Assert.False(intro.m_Skip);
        intro.DoIntroStart();
        intro.DoSkip();
        Steps(2);
        // There is one point for each team, so the second red ship finds none left and stays at 0.
        Assert.Equal([-7, 7, 0], ships.Select(ship => ship.Node.Position.X));
    }

    [Fact]
    public void AViewPartKeepsItsPlacedLookUntilShownAndThenFollowsThePlayerAcrossItsRadius()
    {
        var player = AddPlayer(x: 10.6f);
        // The player's radius of 0.5 is taken off the distance, so x 10.5 counts as 10 and shows
        // the part, while x 10.6 counts as 10.1 and does not.
        player.m_Radius = 0.5f;
        var holder = new Node("View");
        var part = new Node("Part", holder);
        var view = holder.Add(new zorMapSMViewObject { m_ViewObject = part });
        var seen = new List<(zorMapSMViewObject.ViewState, bool)>();
        foreach (float x in (float[])[10.6f, 10.5f, 10.6f, 10.5f])
        {
            player.Node.Position = new(x, 0, 0);
            Steps(1);
            seen.Add((view.m_ViewState, part.Active));
        }
        Assert.Equal(
            [
                (zorMapSMViewObject.ViewState.None, true),
                (zorMapSMViewObject.ViewState.Show, true),
                (zorMapSMViewObject.ViewState.Hide, false),
                (zorMapSMViewObject.ViewState.Show, true),
            ],
            seen
        );
    }

    /// <summary>
    /// Rounds up to whole frames, so at least the time asked for goes by.
    /// </summary>
    static void Pass(float seconds) => Steps((int)MathF.Ceiling(seconds / Clock.FrameSeconds));

    static void Steps(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
            World.Step();
    }

    /// <summary>
    /// Gives an actor the collider that overlaps and the direct OnOverlapBegan calls need, and
    /// returns the actor so that the call can wrap AddPlayer or AddMonster.
    /// </summary>
    static zorActor Solid(zorActor actor)
    {
        actor.Node.Add<SphereCollider>();
        return actor;
    }

    /// <summary>
    /// Puts the trigger box on the node before the part, so the part finds its collider there as
    /// soon as it is added. The node stands at the origin.
    /// </summary>
    static T Volume<T>(T part)
        where T : Component => new Node("Volume").Add(new BoxCollider { IsTrigger = true }).Node.Add(part);

    /// <summary>
    /// A wall whose single clip does not start by itself, so a playing clip means that something
    /// opened it. Some tests borrow only its clip player as the animation of a direction.
    /// </summary>
    static zorMapSMWall Door()
    {
        var clips = new Node("Door").Add(new ClipPlayer { Clips = [new("Open", 1, [])], PlaysOnEnable = false });
        return clips.Node.Add(new zorMapSMWall { m_Ani = clips, m_Open = { m_AnimationClipName = "Open" } });
    }
}
