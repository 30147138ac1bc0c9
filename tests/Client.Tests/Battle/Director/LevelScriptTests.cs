/*
 * Drives the director's level script, the list of rows worked through during PlayIng, and checks
 * which row is current, which still wait and how the battle ends. Most tests install tables and
 * actors, start the script or a single coroutine, then let Frames or Seconds pass before they
 * look. The loading tests enter at GameStart instead, most of them on a stage from which
 * LackingStage has left out one thing. Tables, points and actors are set up before the director
 * starts, because its first frames already act on them.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGameDefines.LevelDataType;
using ActorState = Dronefall.Client.zorActor.ActorState;
using State = Dronefall.Client.zorGameSystem.GameState;

namespace Dronefall.Client.Tests;

public sealed class LevelScriptTests : DirectorTest
{
    [Fact]
    public void RowsFollowEachOtherAfterTheirDelay_AndANoneRowIsDropped()
    {
        PlayRows([new() { m_Type = PVPStart, m_Delay = 1 }, new() { m_Type = None }, new() { m_Type = AUnit_Clear }]);
        Seconds(0.9f);
        // Three rows less the one at work leave 2 at 0.9 seconds, still short of the first row's
        // delay of 1. By 1.2 seconds the None row is gone too and has not held up AUnit_Clear
        // behind it.
        Assert.Equal(2, Director.m_LevelList.Count);
        Seconds(0.3f);
        Assert.Equal(AUnit_Clear, CurrentRow);
    }

    /// <summary>
    /// Nothing in this bare world completes these rows, so after two seconds the first is still
    /// current and PVPStart is the single row left waiting. Other tests here rely on that: they
    /// play PlayerCamera or AUnit_Clear to keep the script still while they watch something else.
    /// </summary>
    [Theory]
    [InlineData(PlayerCamera)]
    [InlineData(HideTutorial)]
    [InlineData(AUnit_Clear)]
    public void ARowWithoutAFinisherOfItsOwnHoldsTheScript(LevelDataType type)
    {
        PlayRows([new() { m_Type = type }, new() { m_Type = PVPStart }]);
        Seconds(2);
        Assert.Equal(type, CurrentRow);
        Assert.Single(Director.m_LevelList);
    }

    /// <summary>
    /// The type decides which state releases the wave. A normal monster stops counting once it is
    /// Dead, while an elite still counts when Dead and stops only at Delete. Boss and gimmick
    /// monsters do not hold the wave even when Idle. Health stays at 100 in all six cases, so it
    /// plays no part in the outcome.
    /// </summary>
    [Theory]
    [InlineData(MonsterType.NormalMonster, ActorState.Idle, true)]
    [InlineData(MonsterType.NormalMonster, ActorState.Dead, false)]
    [InlineData(MonsterType.EliteMonster, ActorState.Dead, true)]
    [InlineData(MonsterType.EliteMonster, ActorState.Delete, false)]
    [InlineData(MonsterType.BossMonster, ActorState.Idle, false)]
    [InlineData(MonsterType.GimmickMonster, ActorState.Idle, false)]
    public void AWaveIsHeldUpOnlyByLesserMonsters(MonsterType type, ActorState state, bool holds)
    {
        AddMonster(type).m_ActorState = state;
        Play(MonsterClear);
        Frames(3);
        Assert.Equal(holds, CurrentRow == MonsterClear);
    }

    /// <summary>
    /// The wave is held by a count of ordered monsters and not only by those standing in the list.
    /// Of the three orders in group 5, one names the missing point 9 and one the missing monster
    /// 404; each logs a line and leaves nothing outstanding. The order delayed by one second is the
    /// 1 that keeps MonsterClear current at 0.9 seconds.
    /// </summary>
    [Fact]
    public void AWaveWaitsForOrderedMonsters_EvenThoseThatNeverCome()
    {
        Install(new zorTableMonster { m_Monster = [new() { m_ID = 1 }] });
        Install(
            new zorTableStageLevel
            {
                m_SpwanGroupList =
                [
                    new()
                    {
                        m_Spwan_id = 5,
                        m_Monster_id = 1,
                        m_Pos_id = 1,
                        m_Delay_time = 1,
                    },
                    new()
                    {
                        m_Spwan_id = 5,
                        m_Monster_id = 1,
                        m_Pos_id = 9,
                    },
                    new()
                    {
                        m_Spwan_id = 5,
                        m_Monster_id = 404,
                        m_Pos_id = 1,
                    },
                ],
            }
        );
        AddPoint(3, 1, Vector3.Zero);
        PlayRows([
            new()
            {
                m_Type = MonsterSpwan,
                m_Pos_group_id = 3,
                m_Spawn_id = 5,
            },
            new() { m_Type = MonsterClear },
        ]);
        Seconds(0.9f);
        Assert.Equal((1, MonsterClear), (Director.m_CreateMonsterSwpanCount, CurrentRow));
        Assert.Equal(["MonsterSpwan not find Map Point group: 3 pos id: 9", "not find table monsterid: 404"], Errors);

        // At 1.4 seconds the order's delay has run out, yet with the boss dead no monster appears,
        // and the wave must end all the same instead of waiting for it.
        Director.m_BossDead = true;
        Seconds(0.5f);
        Assert.Null(CurrentRow);
        Assert.Empty(Director.m_MonsterList);
    }

    [Fact]
    public void TheAUnitMadeBeforeAnyWaveLeavesTheFirstWaveWaitingForItsMonster()
    {
        Install(new zorTableMonster { m_Monster = [new() { m_ID = 1, m_CacheMonsterModel = new Node("Vehicle") }] });
        bool isMade = false;
        Director.Start(Director.DoCreateAunit(ClinetProtocal.MonsterInfo.At(new(3, 0, 3), 1), (_, _) => isMade = true));
        Frames(3);
        Assert.Equal((true, 0), (isMade, Director.m_CreateMonsterSwpanCount));

        // This stands for one ordered monster. Had making the AUnit lowered the count to -1, the
        // increment would give 0 and MonsterClear would pass without waiting; from 0 it gives 1
        // and the row holds.
        Director.m_CreateMonsterSwpanCount++;
        Play(MonsterClear);
        Frames(3);
        Assert.Equal(MonsterClear, CurrentRow);
    }

    [Fact]
    public void AMonsterRemovedWhileItWaitsToWalkInIsNeverShown()
    {
        Install(new zorTableMonster { m_Monster = [new() { m_ID = 1, m_CacheMonsterModel = new Node("Walker") }] });
        Play(PlayerCamera);
        var order = ClinetProtocal.MonsterInfo.At(new(3, 0, 3), 1);
        // The monster is in the list within two frames but is reported only after this one second,
        // which opens the gap in which the test destroys it. The 1.5 seconds waited afterwards
        // outlast the delay, so a late callback would be caught.
        order.aCreateDelayTime = 1;
        bool isMade = false;
        Director.Start(Director.DoCreateMonsterFixedMovePoint(order, (_, _) => isMade = true));
        Frames(2);

        // As a boss's death removes the monsters that have not appeared yet.
        Assert.Single(Director.m_MonsterList).Node.Destroy();
        Seconds(1.5f);
        Assert.False(isMade);
    }

    /// <summary>
    /// OnBossDead drops the rows before GameOver and removes the monster that is still inactive,
    /// but leaves the boss itself in the list. GameOver then waits as long as the boss is there, so
    /// the state is still PlayIng after five frames. Only destroying the boss's node lets the row
    /// finish with a win.
    /// </summary>
    [Fact]
    public void ABossDeathLeavesOnlyTheEnd_WhichIsWonOnceTheBossIsRemoved()
    {
        AddPlayer();
        var boss = AddMonster(MonsterType.BossMonster);
        var unborn = AddMonster();
        unborn.Node.SetActive(false);
        Play(WaveMovePoint, MonsterSpwan, GameOver);

        Director.OnBossDead(boss);
        Frames(5);
        Assert.Equal((GameOver, State.PlayIng), (CurrentRow, Director.m_GameState));
        Assert.Equal([boss], Director.m_MonsterList);

        boss.Node.Destroy();
        Frames(2);
        Assert.Equal((InGameWinType.Win, State.PlayResultWait), (Director.m_InGameWin, Director.m_GameState));
    }

    /// <summary>
    /// The outcome is told from Red's side: Red surviving is a Win, Blue surviving a Lose. With
    /// both drones alive the row must hold for five frames; marking the other team's drone Dead
    /// ends the battle in the next frame, though its health is still 100.
    /// </summary>
    [Theory]
    [InlineData(StageType.PVP_Drone, GameTeamType.Red, InGameWinType.Win)]
    [InlineData(StageType.ClanDronePvp, GameTeamType.Blue, InGameWinType.Lose)]
    [InlineData(StageType.PVP_Single_1VS, GameTeamType.Blue, InGameWinType.Lose)]
    public void PvpEndsWithTheLastTeamStanding(StageType stage, GameTeamType survivor, InGameWinType outcome)
    {
        SetStage(stage);
        Add(Director.m_DroneList, ActorPlayerType.PVPDrone, GameTeamType.Red);
        Add(Director.m_DroneList, ActorPlayerType.PVPDrone, GameTeamType.Blue);
        Play(PVPClaer);
        Frames(5);
        Assert.Equal(State.PlayIng, Director.m_GameState);

        Director.m_DroneList.Find(drone => drone.m_GameTeamType != survivor)!.m_ActorState = ActorState.Dead;
        Frames();
        Assert.Equal((outcome, State.PlayFinish), (Director.m_InGameWin, Director.m_GameState));
    }

    [Theory]
    [InlineData(StageType.PVP_Single_1VS, State.PlayIng)]
    [InlineData(StageType.PVP_Drone, State.PlayFinish)]
    public void ADuelEndsOnlyOnAWipedOutTeam_NotOnAResultThatCameBefore(StageType stage, State after)
    {
        SetStage(stage);
        Add(Director.m_DroneList, ActorPlayerType.PVPDrone, GameTeamType.Red);
        Add(Director.m_DroneList, ActorPlayerType.PVPDrone, GameTeamType.Blue);
        // A result is already set while both teams still stand. PVP_Drone takes it as reason
        // enough to finish, whereas the duel keeps playing, because its row looks for a team
        // without survivors.
        Director.m_InGameWin = InGameWinType.TimeOver;
        Play(PVPClaer);
        Frames(5);
        Assert.Equal(after, Director.m_GameState);
    }

    /// <summary>
    /// Whether the clock flag matters depends on the stage. Training loses on time only while the
    /// flag is set; the drone PVP and the raid run out without it, the first as TimeOver and the
    /// second as Lose. An episode has no such end even with the flag set.
    /// </summary>
    [Theory]
    [InlineData(StageType.Dungeon_Training, true, InGameWinType.Lose)]
    [InlineData(StageType.Dungeon_Training, false, InGameWinType.None)]
    [InlineData(StageType.Dungeon_Outpost, true, InGameWinType.Lose)]
    [InlineData(StageType.PVP_Drone, false, InGameWinType.TimeOver)]
    [InlineData(StageType.Raid_Real, false, InGameWinType.Lose)]
    [InlineData(StageType.Dungeon_Episode, true, InGameWinType.None)]
    public void TheTimerEndsTheStagesThatHaveOne(StageType stage, bool isClockRunning, InGameWinType outcome)
    {
        SetStage(stage);
        AddPlayer();
        zorGlobalData.ms_StagePlayTimeAccept = isClockRunning;
        Play(AUnit_Clear);
        // SetStage gives a limit of 10 seconds, so the two checks fall on either side of it, at
        // 9.9 and 10.1. AUnit_Clear holds the script meanwhile, which keeps a finished row from
        // setting the result first.
        Seconds(9.9f);
        Assert.Equal(InGameWinType.None, Director.m_InGameWin);
        Seconds(0.2f);
        Assert.Equal(outcome, Director.m_InGameWin);
    }

    [Fact]
    public void AClosingTalkWithoutItsWindowEndsTheStageOnce_DespiteTheRowThatARevivalAdded()
    {
        // The empty resource table offers no talk window, so the story has nothing to show and has
        // to end by itself.
        Install(new zorTableCommonRes());
        Install(
            new zorTableTutorial
            {
                m_TutorialInList = [new() { m_GroupID = 8, m_TutoType = TutorialIngame_ViewType.Story }],
            }
        );
        // The talk is found through matching numbers: the GameOver row leads to this story by its
        // level type, and the story leads to the tutorial entry by group 8.
        Director.m_StroyEnd = new()
        {
            m_ID = 2,
            m_Tutorial_Group_Id = 8,
            m_Stage_Level_Type = GameOver,
        };
        Install(new zorTableStageStory { m_StageStory = [Director.m_StroyEnd] });
        AddPlayer();
        // The second GameOver plays the part of the row added by a revival. If the end of the talk
        // went back to PlayIng, that row would be played as well and the stage would end twice.
        Play(GameOver, GameOver);

        Frames(2);
        Assert.Equal(State.PlayStartStory, Director.m_GameState);
        Seconds(1);
        Assert.Equal(State.PlayResultWait, Director.m_GameState);
    }

    /// <summary>A story talk names the player at the centre; the battle's dialogue panel names the look's own type.</summary>
    [Theory]
    [InlineData(false, "not find character table type: Marine")]
    [InlineData(true, "not find character table type: Ghost")]
    public void ATalkingCharacterWithoutACharacterRowIsLogged(bool logsOwnType, string line)
    {
        // The story look is a Ghost and the centre player a Marine, so the name in the logged line
        // shows which of the two types was looked up. No character row is installed for either,
        // hence the null result.
        Install(new zorTableCharacter { m_EpisodeStoryPCList = [new() { m_ID = 7, m_PCType = PCType.Ghost }] });
        AddPlayer().m_PCType = PCType.Marine;

        var cast = Director.CastSpeaker(
            new() { m_ActorType = TutorialIngame_ActorType.PC, m_ActorID = 7 },
            logsOwnType
        );
        Finish(cast);

        Assert.Null(cast.Result);
        Assert.Equal([line], Errors);
    }

    [Fact]
    public void TheEndOfAClosingTalkLeavesTheStageEnded_DespiteTheRowThatARevivalAdded()
    {
        AddPlayer();
        Play(GameOver);
        // The field is written directly to stand in the middle of a closing talk without playing
        // one. HideEpisodeTalk then has to reach the end handler set below it, and the GameOver
        // row must remain in the list unplayed.
        Director.m_GameState = State.PlayStartStory;
        Director.m_OnEndStory = Director.OnEndTutorialEvent_GameOverStory;

        Director.Start(Director.HideEpisodeTalk(new() { m_TutoType = TutorialIngame_ViewType.Story }));
        Seconds(3);

        Assert.Equal(State.PlayResultWait, Director.m_GameState);
        Assert.Equal(GameOver, Assert.Single(Director.m_LevelList).m_Level.m_Type);
    }

    /// <summary>
    /// The map has a start point for stage 4 only, at x 7. Stage 4 moves the player from 3 to 7,
    /// and stage 5 finds no point and leaves the player at 3. Both hold the lock at one second and
    /// must release it by 2.2, or the player would stay frozen after a failed warp.
    /// </summary>
    [Theory]
    [InlineData(4, 7f)]
    [InlineData(5, 3f)]
    public void AWarpToAStartPointMovesThePlayerOnlyWhenTheMapHasOne(int stageId, float x)
    {
        var player = AddPlayer(3);
        Director.m_Map!.m_SMStartPointList.Add(
            new Node("Start") { Position = new(7, 0, 0) }.Add(new zorMapSMStartPoint { m_StageID = 4 })
        );
        SetStage(StageType.Scenario);
        Director.Start(Director.SM_DoWarp_StartPoint(stageId));
        Seconds(1);
        Assert.True(player.m_Lock);

        Seconds(1.2f);
        Assert.Equal((x, false), (player.Node.Position.X, player.m_Lock));
    }

    /// <summary>
    /// The one thing LackingStage leaves out: the cached stage model, the map event on that model,
    /// or the map in the scene.
    /// </summary>
    public enum Lack
    {
        Model,
        MapEvent,
        Map,
    }

    // Every loader says what the stage lacks, and the loading goes on with what was set: a duel and an arena too.
    [Theory]
    [InlineData(StageType.Dungeon_Episode, Lack.Model, "배경 이벤트 데이터가 없음. name: Stage")]
    [InlineData(StageType.Raid_Real, Lack.MapEvent, "배경 이벤트 데이터가 세팅되지 않았습니다.")]
    [InlineData(StageType.Dungeon_Episode, Lack.Map, "DoSingleLoading>>   Map NULL")]
    [InlineData(StageType.PVP_Drone, Lack.Map, "not find zorMap")]
    [InlineData(StageType.PVP_Single_1VS, Lack.Model, "배경 이벤트 데이터가 없음. name: Stage")]
    [InlineData(StageType.PVP_Single_1VS, Lack.Map, "not find zorMap")]
    public void AStageWithoutWhatItNeedsSaysSo_AndGoesOn(StageType type, Lack lack, string line)
    {
        LackingStage(type, lack);

        Director.SetGameState(State.GameStart);
        Frames(10);

        // Leaving Loading proves that the gap did not stop the stage. The line is looked for among
        // the errors and not compared with the whole list, since one gap may cause further
        // messages.
        Assert.NotEqual(State.Loading, Director.m_GameState);
        Assert.Contains(line, Errors);
    }

    /// <summary>
    /// Without its row no phase of the stage can run: the loading goes no further, where reading on would crash the
    /// first phase that reads the row. (The lobby that the loading then asks for is no test world's to load, so this
    /// holds only that nothing crashes.)
    /// </summary>
    [Fact]
    public void AStageIndexWithoutItsRowGoesNoFurtherThanTheLoading_WithoutACrash()
    {
        zorGlobalData.ms_PlayStageIndex = 99;

        Director.SetGameState(State.GameStart);
        Frames(10);

        Assert.Equal(State.Loading, Director.m_GameState);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A stage of its own counts its monsters also in a scene without a map, and a duel loads its monsters there; each
    /// tells once of a missing spawn group, the duel only by the table's own line.
    /// </summary>
    [Theory]
    [InlineData(StageType.Dungeon_Episode, true)]
    [InlineData(StageType.PVP_Single_1VS, false)]
    public void AStageInASceneWithoutAMapStillWalksItsMonsters_AndTellsOnceOfAMissingSpawnGroup(
        StageType type,
        bool counts
    )
    {
        LackingStage(type, Lack.Map);
        Install(
            new zorTableMonster
            {
                m_Monster = [new() { m_ID = 1 }, new() { m_ID = 2, m_Type = MonsterType.BossMonster }],
            }
        );
        Install(
            new zorTableStageLevel
            {
                m_LevelList =
                [
                    new()
                    {
                        m_Stage_id = 7,
                        m_Type = MonsterSpwan,
                        m_Spawn_id = 5,
                    },
                    new()
                    {
                        m_Stage_id = 7,
                        m_Type = MonsterSpwan,
                        m_Spawn_id = 6,
                    },
                ],
                m_SpwanGroupList =
                [
                    new() { m_Spwan_id = 5, m_Monster_id = 1 },
                    new() { m_Spwan_id = 5, m_Monster_id = 2 },
                ],
            }
        );

        Director.SetGameState(State.GameStart);
        Frames(10);

        // Group 5 holds two orders, an ordinary monster and a boss, of which the total counts one.
        // The drop count can fall anywhere from 10 to 14, so a range is checked. The duel makes
        // neither count.
        Assert.Equal(counts ? 1 : 0, Director.m_TotalMonsterCount);
        Assert.Equal(counts, Director.m_DropBossMonsterCount is >= 10 and <= 14);
        // Two similar lines are told apart here. The one ending in "id: 6" comes from the
        // counting, so the duel lacks it; the one with "SpwanID: 6" must appear exactly once for
        // both stages, which would fail if the group were looked up noisily twice.
        Assert.Equal(counts ? 1 : 0, Errors.Count(line => line == "not find SpwanGroup id: 6"));
        Assert.Single(Errors, line => line == "not find SpwanGroup SpwanID: 6");
    }

    /// <summary>
    /// Adds stage row 7 with the one gap asked for and makes it the stage to play. Call it before
    /// entering GameStart, and give level rows the stage id 7 so that they belong to it. For
    /// Lack.Map the row itself is complete and only the scene's map node is destroyed.
    /// </summary>
    void LackingStage(StageType type, Lack lack)
    {
        zorTableStage.Instance.m_Stage.Add(
            new()
            {
                m_Index = 7,
                m_Type = type,
                m_Stage_Model = "Stage",
                m_CacheStage = lack switch
                {
                    Lack.Model => null,
                    Lack.MapEvent => Node.NewTemplate("Stage"),
                    _ => Template("Stage", new zorMapEvent()),
                },
            }
        );
        zorGlobalData.ms_PlayStageIndex = 7;
        if (lack == Lack.Map)
            Director.m_Map!.Node.Destroy();
    }
}
