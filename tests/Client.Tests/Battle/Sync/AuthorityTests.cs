/*
 * Runs the battle's local authority through the cases where this client leads as master, follows
 * as a mirror, or takes over in mid-battle. Packets go in through Queue.Recv, which applies them
 * as frames pass, or through Queue.MessageProcess, which handles one at once; the asserts then
 * read the authority's state, its participant list and what was logged. The last two tests skip
 * packets and call the line-up builders directly on tables and server data that they install.
 * Client IDs, the user index and the log switch are static, so they outlive a single test's
 * authority.
 */
using static Dronefall.Client.ClinetProtocal;
using static Dronefall.Client.zorGameDefines;
using Step = Dronefall.Client.zorLocalRealGameServer.State;

namespace Dronefall.Client.Tests;

public sealed class AuthorityTests : DirectorTest
{
    public AuthorityTests() => SetStage(StageType.Raid_Real);

    /// <summary>
    /// Adds an actor and lists it as a real participant under the actor's own client ID, which ties
    /// the record to the body in the world.
    /// </summary>
    zorActor Join(ulong user)
    {
        var player = AddPlayer();
        Authority.m_UserList.Add(
            new()
            {
                m_UserIDX = user,
                m_Real = true,
                m_PlayerInfo = new PlayerInfo { m_ClientID = player.m_ClientID },
            }
        );
        return player;
    }

    [Fact]
    public void TheMasterWaitsForEveryMemberAtEachStep_UnlessTheyLeave()
    {
        Join(1);
        var second = Join(2);
        AddPoint(2, 1, new(7, 0, 3));
        Authority.SetGameServerState(Step.GameStart);
        // This answers for the local side alone. Ten frames leave the queue time to loop it back,
        // so a state still at GameLoading shows that user 2 is being waited for.
        Queue.Send_LCGameLoading();
        Frames(10);
        Assert.Equal(Step.GameLoading, Authority.m_GameServerState);

        Queue.Recv(new LCGameLoading { m_UserID = 2 });
        Frames(10);
        Assert.Equal((Step.PlayerSpwan, new Vector3(7, 0, 3)), (Authority.m_GameServerState, second.Node.Position));

        // User 2 has not answered the spawn, so its leaving is what frees the step to go on to
        // PlayStart.
        Authority.OnRecieveRPlayLeaveNotiEvent(null!, 2);
        Frames(10);
        Assert.Equal(
            (Step.PlayStart, zorGameSystem.GameState.PlayIng),
            (Authority.m_GameServerState, Director.m_GameState)
        );
    }

    [Fact]
    public void AMirrorPassesOverAParticipantThatCameWithoutItsRecord()
    {
        // As a mirror the authority takes its list from the master's packet. User 5 has no player
        // record and is skipped, while user 6 behind it is still taken.
        Authority.m_Master = false;
        Queue.Recv(
            new LSGameLoading
            {
                m_UserList =
                [
                    new() { m_UserIDX = 5 },
                    new()
                    {
                        m_UserIDX = 6,
                        m_PlayerInfo = new PlayerInfo { m_ClientID = 12 },
                    },
                ],
            }
        );
        Frames();
        Assert.Equal([6ul], Authority.m_UserList.Select(user => user.m_UserIDX));
    }

    [Fact]
    public void AMirrorThatTakesOverWakesTheActors_AndHandsOutNoIdThatIsInUse()
    {
        Install(new zorTableMonster());
        Authority.m_Master = false;
        // The counter is static and may stand anywhere by now, so the ID is set 500 past its
        // present value instead of at a fixed number. Seeing far must push the counter to far + 1.
        int far = zorLocalRealGameServer.ms_NextClientID + 500;
        Queue.Recv(
            new LSGameLoading
            {
                m_UserList =
                [
                    new()
                    {
                        m_UserIDX = 1,
                        m_PlayerInfo = new PlayerInfo { m_ClientID = far },
                    },
                ],
            }
        );
        Frames();
        Assert.Equal((far, far + 1), (Authority.m_CenterClientID, zorLocalRealGameServer.ms_NextClientID));

        var monster = AddMonster();
        Play(LevelDataType.PVPStart, LevelDataType.AUnit_Clear);
        // The gap shows that the counter jumps past the highest ID seen instead of counting
        // packets: after far + 40 the next one handed out is far + 41.
        Queue.Recv(new LBCreateMonster { m_MonsterInfo = { aClinetID = far + 40 } });
        Queue.Recv(new LSLevel { m_LevelIndex = 0 });
        Frames(5);
        // One of the two rows is still in the list after five frames, since a mirror waits for the
        // master's LSLevel before it goes on. The change of master below is what brings on
        // AUnit_Clear.
        Assert.Single(Director.m_LevelList);

        Authority.OnRecieveRPlayMasterChangeNotiEvent(null!, 1);
        Frames(2);
        Assert.Equal(
            (LevelDataType.AUnit_Clear, AutoPlayMode.NormalAndSkill),
            (CurrentRow, monster.m_ActorAI.m_AutoPlayMode)
        );
        Assert.Equal(far + 41, zorLocalRealGameServer.CreateClientID());
    }

    [Fact]
    public void AMirrorThatTakesOverDuringTheSpawnAnswersItselfAndWaitsForEveryoneLeft()
    {
        ulong me = zorGlobalData.ms_UserIdx;
        Authority.m_Master = false;
        // The records are added without m_Real; the takeover has to set it on all three.
        foreach (ulong user in (ulong[])[me, me + 1, me + 2])
            Authority.m_UserList.Add(new() { m_UserIDX = user, m_PlayerInfo = new PlayerInfo() });
        Queue.Recv(new LSSpwanPlayer());
        Frames(3);
        Assert.Equal(Step.PlayerSpwan, Authority.m_GameServerState);

        Authority.OnRecieveRPlayMasterChangeNotiEvent(null!, me);
        Frames(5);
        Assert.All(Authority.m_UserList, user => Assert.True(user.m_Real));
        // m_Wait stays true for those whose answer is missing. The new master has answered for
        // itself, so two remain, and PlayStart comes after the second of them and not after the
        // first.
        Assert.Equal([false, true, true], Authority.m_UserList.Select(user => user.m_Wait));

        Queue.Recv(new LCPlayerSpwan { m_UserID = me + 1 });
        Frames(5);
        Assert.Equal(Step.PlayerSpwan, Authority.m_GameServerState);
        Queue.Recv(new LCPlayerSpwan { m_UserID = me + 2 });
        Frames(5);
        Assert.Equal(Step.PlayStart, Authority.m_GameServerState);
    }

    [Fact]
    public void ARefusedSpawnStillSeedsTheDice_ButIsNotAnswered()
    {
        // MessageProcess needs no frame, so an answer would still lie in m_SendList when it is
        // checked.
        Queue.MessageProcess(new LSSpwanPlayer { m_ResultCode = 5, m_Random = 1234 });

        Assert.Equal(1234, Dice.Game.Seed);
        Assert.Equal(["error code: 5"], Errors);
        Assert.Empty(Queue.m_SendList);
    }

    [Fact]
    public void APacketNotOfItsIdsClassIsNotTold_ButAnIdThatDoesNothingIs_AndOnlyABattlePacketIsLogged()
    {
        List<MID> told = [];
        List<string> logged = [];
        void Note(LogLevel level, string line) => logged.Add(line);
        Queue.OnMessageProcess = packet => told.Add(packet.Msg);
        zorGlobalData.ms_WriteLog = true;
        Log.Written += Note;
        try
        {
            // LB_HP has a class of its own, LBHP, so a bare PacketBase under that ID is not passed
            // on. LS_LEAVEUSER is read as a bare PacketBase, which makes the same shape valid
            // there.
            Queue.MessageProcess(new PacketBase(MID.LB_HP));
            Queue.MessageProcess(new PacketBase(MID.LS_LEAVEUSER));
            Queue.MessageProcess(new LBLoadinginfo());
        }
        finally
        {
            Log.Written -= Note;
            zorGlobalData.ms_WriteLog = false;
        }

        Assert.Equal([MID.LS_LEAVEUSER, MID.LB_LOADINGINFO], told);
        Assert.Contains(nameof(LBLoadinginfo), Assert.Single(logged, line => line.Contains("recv TCP")));
    }

    const int TeamPassive = zorTableSkillBase.FirstDroneSkill + 1;

    /// <summary>
    /// Gives the listed drones the same team passive, so the number of copies on a drone tells how
    /// many drones of the line-up contributed.
    /// </summary>
    void InstallTeamPassives(params int[] droneIds)
    {
        Install(
            new zorTableDrone
            {
                m_Drone = [.. droneIds.Select(id => new zorTableDrone.Drone { m_Index = id, m_Passive = TeamPassive })],
            }
        );
        Install(
            new zorTableSkillDrone
            {
                m_SkillList =
                [
                    new()
                    {
                        m_ID = TeamPassive,
                        m_SkillLevel = 1,
                        m_Type = SkillType.Passive_TeamBuff,
                    },
                ],
            }
        );
    }

    [Fact]
    public void TheOwnDronePvpLineUpTakesPositionsOneToThree_AndLogsEveryOther()
    {
        InstallTeamPassives(1, 2, 3);
        zorGlobalData.ms_DroneList = [new() { drone_id = 1 }, new() { drone_id = 2 }, new() { drone_id = 3 }];
        // Position 2 has drone ID 0 and is left empty without an error; position 5 is outside 1 to
        // 3 and is logged. Drones 1 and 2 remain, hence two copies of the passive on each, and
        // drone 3 adds none.
        zorGlobalData.ms_DronePvp_PositionInfo =
        [
            new() { position = 1, drone_id = 1 },
            new() { position = 2, drone_id = 0 },
            new() { position = 3, drone_id = 2 },
            new() { position = 5, drone_id = 3 },
        ];

        Authority.DronePVP_InitRed();

        var drones = Assert.Single(Authority.m_UserList).m_DroneList;
        Assert.Equal([(1, 1), (3, 2)], drones.Select(drone => (drone.m_Position, drone.m_Drone_id)));
        Assert.All(drones, drone => Assert.Equal(2, drone.m_Skill.Count(skill => skill.m_SkillID == TeamPassive)));
        Assert.Equal(["잘못된 포지션 position: 5"], Errors);
    }

    [Fact]
    public void AFormationGivesEachDroneThePassivesOfAll()
    {
        InstallTeamPassives(1, 2);
        // Positions follow from the order in the list, counted from 1: the blank second entry
        // leaves position 2 empty, drone 2 stands at 3, and the fourth entry is refused and adds
        // no third copy of the passive.
        zorGlobalData.ms_ClanPvpMatchDrone = new()
        {
            drone_list = [new() { drone_id = 1, level = 9 }, new(), new() { drone_id = 2 }, new() { drone_id = 2 }],
        };

        Authority.ClanPvp_InitBlue();

        var drones = Assert.Single(Authority.m_UserList).m_DroneList;
        Assert.Equal([(1, 9), (3, 0)], drones.Select(drone => (drone.m_Position, drone.m_Level)));
        Assert.All(drones, drone => Assert.Equal(2, drone.m_Skill.Count(skill => skill.m_SkillID == TeamPassive)));
        Assert.Equal(["잘못된 포지션 position: 4"], Errors);
    }
}
