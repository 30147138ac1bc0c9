/*
 * Checks single rules of the battle director: ranking, target searches, timing windows, damage,
 * turn order, entrances and endings. Each test builds a small scene from nodes and actors, calls
 * the director directly and reads its fields, with Seconds and Frames moving the game clock and
 * Finish running a routine to its end. Where a rule depends on the stage or on a data table,
 * SetStage and Install come before the call that reads them. Several tests place an actor exactly
 * on a limit, so changing a number there can change which rule is tested.
 */
using System.Reflection;
using static Dronefall.Client.zorGameDefines;
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client.Tests;

public sealed class DirectorRuleTests : DirectorTest
{
    /// <summary>
    /// A drone podium with fewer places than own drones hides the rest with the other team's: reading a place past the
    /// last would stop the game.
    /// </summary>
    [Fact]
    public void ThePodiumHidesTheOwnDronesThatItHasNoPlaceFor()
    {
        SetStage(StageType.PVP_Drone);
        // Three Red drones for two places, with a Blue one between them. The first and third
        // drones stay visible, while the Blue one and the last Red one are hidden.
        GameTeamType[] teams = [GameTeamType.Red, GameTeamType.Blue, GameTeamType.Red, GameTeamType.Red];
        var drones = Array.ConvertAll(teams, team => Add(Director.m_DroneList, ActorPlayerType.PVPDrone, team));
        new Node("Podium").Add(
            new zorDroneResult
            {
                m_PosList = [new("First") { Position = new(1, 0, 0) }, new("Second") { Position = new(2, 0, 0) }],
            }
        );
        Director.DoPlayResult();
        Assert.Equal([true, false, true, false], drones.Select(drone => drone.Node.Active));
        // Places are filled by counting own drones, not by list index: the third drone in the list
        // takes the second place, at x = 2.
        Assert.Equal([1f, 2f], [drones[0].Node.Position.X, drones[2].Node.Position.X]);
    }

    /// <summary>
    /// The rows fit this rule: in falling order of damage each player gets the current rank, which
    /// then moves on if the sum differs from the one before, starting from 0. So 100, 50, 50 gives
    /// 1, 2, 3, while 100, 100, 50 gives 1, 2, 2. Equal sums do not always share a rank. Ratios are
    /// percentages of the total, as in 100 of 250 = 40, and a total of zero gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 100 }, new[] { 1, 2 }, new[] { 50, 50 })]
    [InlineData(new[] { 100, 50, 50 }, new[] { 1, 2, 3 }, new[] { 50, 25, 25 })]
    [InlineData(new[] { 100, 100, 50 }, new[] { 1, 2, 2 }, new[] { 40, 40, 20 })]
    [InlineData(new[] { 50, 100, 50 }, new[] { 2, 1, 3 }, new[] { 25, 50, 25 })]
    [InlineData(new[] { 0, 0 }, new[] { 1, 1 }, new[] { 0, 0 })]
    public void RanksMoveOnAfterASumThatDiffersFromTheOneBefore(int[] damages, int[] ranks, int[] ratios)
    {
        var players = damages.Select(_ => AddPlayer()).ToList();
        // The first player's damage is reported under this drone's id, and must still be credited
        // to the player.
        players[0].m_DroneClientIDList.Add(7);
        var board = Director.m_RaidContribution;
        board.Begin(players);

        foreach (var (index, damage) in damages.Index())
            board.AddDamage(index == 0 ? 7 : players[index].m_ClientID, damage);

        Assert.Equal(ranks, players.Select(player => board.GetUserData(player.m_ClientID)!.m_Rank));
        Assert.Equal(ratios, players.Select(player => board.GetUserData(player.m_ClientID)!.m_ContributionRatio));
    }

    [Fact]
    public void TheSearchesDifferInWhatTheySkip_AndAtTheEdgeOfTheirRange()
    {
        // The distances are chosen to tell the searches apart: a dead monster at 1, an
        // indestructible one at 2, and two living ones equally far away on both sides.
        var player = AddPlayer();
        var pylon = AddMonster(MonsterType.Indestructible_Gimmick, x: 2);
        AddMonster(x: 1).m_CurHP = 0;
        var first = AddMonster(x: 10);
        AddMonster(x: -10);

        // Skips both the dead and the indestructible one, and of the two at distance 10 keeps the
        // one added first.
        Assert.Same(first, Director.GetFindEnemy(player, GameTeamType.Red));
        // This search skips the dead one too, but accepts the indestructible one.
        Assert.Same(pylon, Director.GetNearestTargetByTeam(10, player));
        // The player is exactly 10 away, so the range of this search includes its edge.
        Assert.Same(player, Director.GetNearestTargetByTeam(10, first));
        // Here the edge is excluded: a look distance of 10 misses the monsters at 10. The null
        // also shows that the indestructible one at 2 does not count.
        Assert.Null(
            Director.FindEnemyNearAndFar(new Skill { m_Look_Distance = 10 }, player, GameTeamType.Red, far: true)
        );
        Assert.Same(
            first,
            Director.FindEnemyNearAndFar(new Skill { m_Look_Distance = 11 }, player, GameTeamType.Red, far: true)
        );
    }

    /// <summary>
    /// The aimed search sweeps a lane twice the caller's width and keeps the nearest enemy in it; a caller without a
    /// controller sweeps by its own radius, where reading the missing controller would stop the game.
    /// </summary>
    [Fact]
    public void TheAimedSearchKeepsTheNearestEnemyInItsLane_AlsoForACallerWithoutAController()
    {
        var player = AddPlayer();
        player.m_Radius = 0.5f;
        // The farther one is added first, so the result cannot come from the order of adding. The
        // others stand behind the caller or are indestructible, though nearer or just as near.
        var far = Fighter(AddMonster(x: 8));
        var near = Fighter(AddMonster(x: 4));
        Fighter(AddMonster(x: -4));
        Fighter(AddMonster(MonsterType.Indestructible_Gimmick, x: 2));

        // States the premise: without a controller the sweep has to use m_Radius.
        Assert.Null(player.m_CharacterController);
        Assert.Same(near, Director.GetFindEnemyByDirection(player, GameTeamType.Red, Vector3.Right));
        // Health and state are both set, so the nearer one counts as dead by either measure and
        // the search moves on to the one behind it.
        near.m_CurHP = 0;
        near.m_ActorState = zorActor.ActorState.Dead;
        Assert.Same(far, Director.GetFindEnemyByDirection(player, GameTeamType.Red, Vector3.Right));
        Assert.Null(Director.GetFindEnemyByDirection(player, GameTeamType.Blue, Vector3.Right));

        // The sweep needs something to hit, so the actor gets the monster layer and a capsule.
        // With a height of 2 and its centre one unit up, the capsule stands on the node's origin.
        static zorActor Fighter(zorActor actor)
        {
            actor.Node.Layer = GameLayers.Monster;
            actor.Node.Add(
                new CapsuleMover
                {
                    Radius = 0.5f,
                    Height = 2,
                    Center = Vector3.Up,
                }
            );
            return actor;
        }
    }

    [Fact]
    public void OnlyATimelyEvadeCounters_AndTimeComesBackToNormal()
    {
        var (player, monster) = (AddPlayer(), AddMonster());
        // The evade comes 0.6 seconds after the latest begin, which is too late, so no counter
        // starts.
        Director.DoReflectionSystemBegin();
        Seconds(0.6f);
        Director.DoReflectionSystemBegin();
        Seconds(0.6f);
        Director.DoReflectionSystemActive(player);
        Assert.False(Director.m_Lock_ReflectionSystem);

        // With no time between begin and evade the counter takes hold: the clock slows to 0.4 and
        // the monster is held for 5, but not the player.
        Director.DoReflectionSystemBegin();
        Director.DoReflectionSystemActive(player);
        Assert.Equal(
            (0.4f, 5, 0),
            (Clock.Scale, monster.m_ActorAI.m_UpdateLockTime, player.m_ActorAI.m_UpdateLockTime)
        );
        // Time is back to normal well before the system can be used again; the lock is released
        // during the next five seconds.
        Seconds(0.9f);
        Assert.Equal((1, true), (Clock.Scale, Director.m_Lock_ReflectionSystem));
        Seconds(5);
        Assert.False(Director.m_Lock_ReflectionSystem);
    }

    [Fact]
    public void AtMostSixteenDropsLiveAtOnce_AndEachFindsThePlayer()
    {
        Install(
            new zorTableCommonRes
            {
                m_CommonResList = [new() { m_ID = 3, m_CacheCommonResModel = Template("Coin", new zorDropObject()) }],
            }
        );
        // The player stands away from where the drops appear, so they have to travel to be
        // collected.
        AddPlayer(x: 30);
        // The second round shows that collected drops free their places: were the count not back
        // at 0, fewer than 16 could appear.
        for (int round = 0; round < 2; round++)
        {
            // Twenty are asked for, four more than may live at once; the surplus is not created.
            for (int coin = 0; coin < 20; coin++)
                Director.Start(Director.DoCreateDrop(Drop_Res_Type.Coin, new(20, 0, 10)));
            Assert.Equal(16, World.FindAll<zorDropObject>().Count);
            Seconds(2);
            Assert.Equal((0, 0), (World.FindAll<zorDropObject>().Count, Director.m_DropCoinTotalCount));
        }
    }

    /// <summary>
    /// The rows fit a share of 2500 / (2500 + defence): 1 at 0, a half at 2500 and a quarter at
    /// 7500. The full 160 fits 10 + 100 + 50, the last being 5000 ten-thousandths of 100.
    /// </summary>
    [Theory]
    [InlineData(0, 160)]
    [InlineData(2500, 80)]
    [InlineData(7500, 40)]
    public void AShipsDefenceKeepsOffItsShareOfTheDamage(float defense, float damage)
    {
        var attack = new zorTableShipPassive.ShipPassive { m_Damage = 10, m_Percent_damage = 5000 };
        Assert.Equal(damage, zorGameSystem.ShipDamage(attack, 100, defense), 0.01);
    }

    /// <summary>The four lists of fighters are searched by client id and the ship list is not, whatever kind each holds.</summary>
    [Fact]
    public void AClientIdIsLookedForInEveryListButTheShips()
    {
        var inShips = Add(Director.m_ShipList, ActorPlayerType.Monster, GameTeamType.Red);
        var shipAmongDrones = Add(Director.m_DroneList, ActorPlayerType.Ship, GameTeamType.Red);
        var pc = Add(Director.m_PCList, ActorPlayerType.PC, GameTeamType.Blue);

        // The cast gives the null a type, which the tuple needs to be compared. The ship list is
        // passed over even when it holds a monster, and a ship is found when it is in the drone
        // list.
        Assert.Equal(
            ((zorActor?)null, shipAmongDrones, pc),
            (
                Director.GetActorByClientID(inShips.m_ClientID),
                Director.GetActorByClientID(shipAmongDrones.m_ClientID),
                Director.GetActorByClientID(pc.m_ClientID)
            )
        );
    }

    [Fact]
    public void AShipAttackGoesToTheOtherRowWhenItsOwnIsEmpty_AndAnEvadedOneDealsNothing()
    {
        // Adds a ship of the Blue team in the given row.
        zorActor Ship(int row)
        {
            var ship = Add(Director.m_ShipList, ActorPlayerType.Ship, GameTeamType.Blue);
            ship.m_DronePosition = row;
            return ship;
        }
        var (front, rear, evader) = (Ship(1), Ship(2), Ship(2));
        // The attack aims forward, but the front row has nobody alive, so it must turn to the rear
        // one.
        front.m_CurHP = 0;
        evader.m_Ship_AddPassiveEvade = true;
        var attack = new zorTableShipPassive.ShipPassive
        {
            m_Type = ShipPassiveType.NormalForward,
            m_Damage = 10,
            m_Percent_damage = 5000,
        };
        List<zorActor> targets = [];

        // The team passed is the attacker's: Red gets the Blue ships.
        Director.GetTargetShip(GameTeamType.Red, attack, targets);
        targets.ForEach(ship =>
            Finish(Director.ShipHit(ship, zorGameSystem.ShipDamage(attack, 100, defense: 2500), null))
        );

        // Evading does not take a ship off the target list; it matters when the hit is dealt.
        Assert.Equal([rear, evader], targets);
        // A defence of 2500 halves the 160 to 80, so the rear ship falls from 100 to 20. The
        // evader keeps its 100.
        Assert.Equal([20, 100], targets.Select(ship => MathF.Round(ship.m_CurHP)));
    }

    [Theory]
    [InlineData(100f, true)]
    [InlineData(0f, false)]
    public void ASunkShipsTurnPassesAfterAPause_AndABattleWithNoShipAfloatStillEnds(float secondHP, bool isAttacked)
    {
        // The first ship is sunk in both cases; the second is afloat or sunk depending on the
        // case. There are no enemy ships, so an attack can find no target.
        foreach (var (score, hp) in new[] { (1f, 0f), (2f, secondHP) })
        {
            var ship = Add(Director.m_ShipList, ActorPlayerType.Ship, GameTeamType.Red);
            (ship.m_Ship_DroneGearScore, ship.m_CurHP) = (score, hp);
        }
        var battle = Director.PlayNavy();
        World.Start(battle);

        // The sunk ship's turn still takes its pause, so nothing may have been logged yet.
        Seconds(0.9f);
        Assert.Empty(Errors);
        Seconds(1.2f);
        // The log line says that there is no target to attack. It appears just when the second
        // ship is afloat and gets its turn.
        Assert.Equal(isAttacked, Errors.Exists(line => line.StartsWith("공격대상자없음.")));
        // An attempted attack takes longer than a skipped turn, so that case is given more time to
        // finish.
        Seconds(isAttacked ? 6.5f : 5);
        Assert.True(battle.IsDone);
        Assert.Equal(InGameWinType.Win, Director.m_InGameWin);
    }

    [Fact]
    public void ARescueIsTheFirstThatComesUp_AndIsSpentOnlyBelowItsThresholdOrAtDeath()
    {
        var (player, monster) = (AddPlayer(), AddMonster());
        // Builds a rescue that works below 3000 ten-thousandths of full health, that is 30
        // percent, with its chance given in ten-thousandths too.
        zorGameSystem.PCSupportSkillData Rescue(int chance) =>
            new()
            {
                m_SkillData = new Skill
                {
                    m_Param1 = (int)PCSupportSkillType.Remaining_HP,
                    m_Param2 = 3000,
                    m_Param3 = chance,
                },
            };
        var (never, always, later) = (Rescue(0), Rescue(10000), Rescue(10000));
        Director.m_PCSupportSkillList = [never, always, later];

        // 40 of 100 is above the threshold and a monster's death is not the player's, so neither
        // call may spend a rescue.
        Director.OnPCSupportHP(40, 100, player);
        Assert.False(Director.OnPCSupportDead(monster));
        Assert.Equal([never, always, later], Director.m_PCSupportSkillList);

        // 20 of 100 is below 30 percent. The first rescue has no chance and stays, the second
        // comes up and is spent, and the third is left although it would have worked.
        Director.OnPCSupportHP(20, 100, player);
        Assert.Equal([never, later], Director.m_PCSupportSkillList);
        // Death spends the remaining one without a look at health. After that just the rescue
        // without a chance is left, so a second death is not prevented.
        Assert.True(Director.OnPCSupportDead(player));
        Assert.Equal([never], Director.m_PCSupportSkillList);
        Assert.False(Director.OnPCSupportDead(player));
    }

    /// <summary>
    /// The director keeps one list of support skills, which acts for the centre: another player's drones, or a rival's,
    /// would act for the local player.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void OnlyTheLocalPlayersDronesRegisterSupportSkills(bool isLocal, int registered)
    {
        const int DroneId = 7,
            SupportSkill = 1_000_001;
        SetStage(StageType.PVP_Drone);
        new Node("Main").Add<zorMainSystem>().m_GameState = GameState.Dungeon_Drone_Ingame;
        // The skill is reached in two steps: the player's drone id leads to the drone's row, and
        // its ball skill to the row of the skill table whose category makes it a support skill.
        Install(new zorTableDrone { m_Drone = [new() { m_Index = DroneId, m_Ball_Skill = SupportSkill }] });
        Install(
            new zorTableSkillDrone
            {
                m_SkillList =
                [
                    new()
                    {
                        m_ID = SupportSkill,
                        m_SkillLevel = 1,
                        m_Category = SkillCategory.PCSupportSkill,
                    },
                ],
            }
        );
        var player = new ClinetProtocal.PlayerInfo();
        player.m_DroneL.m_Drone_id = DroneId;

        // The method is not public, so it is looked up by name: renaming it or changing its
        // parameters breaks this test when it runs, not when it is built.
        typeof(zorGameSystem)
            .GetMethod("AssignEscorts", BindingFlags.NonPublic | BindingFlags.Instance)!
            .Invoke(Director, [AddPlayer(), player, isLocal]);

        Assert.Equal(registered, Director.m_PCSupportSkillList.Count);
    }

    [Theory]
    [InlineData(true, AutoPlayMode.NormalAndSkill)]
    [InlineData(false, AutoPlayMode.Off)]
    public void ARaidEntranceHandsThePlayersAndDronesToTheMaster_ButNotTheMonsters(bool isMaster, AutoPlayMode mode)
    {
        SetStage(StageType.Raid_Real);
        Authority.m_Master = isMaster;
        var (player, drone) = (AddPlayer(), Add(Director.m_DroneList, ActorPlayerType.PVPDrone, GameTeamType.Red));
        var guard = AddMonster();
        // Set to a mode that neither case expects for the others, so any change to the monster
        // would show.
        guard.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Guard;

        Director.DoLevel_PlayerSpawnEnd();

        Assert.Equal(
            (mode, mode, AutoPlayMode.Guard),
            (player.m_ActorAI.m_AutoPlayMode, drone.m_ActorAI.m_AutoPlayMode, guard.m_ActorAI.m_AutoPlayMode)
        );
    }

    /// <summary>
    /// The entrance's end starts play in the modes that start it there, but a battle that ended during the entrance
    /// stays ended: back in play it would find its end again and finish twice.
    /// </summary>
    [Theory]
    [InlineData(StageType.Dungeon_Drone, zorGameSystem.GameState.CenterSpwan, zorGameSystem.GameState.PlayIng)]
    [InlineData(StageType.PVP_Drone, zorGameSystem.GameState.CenterSpwan, zorGameSystem.GameState.PlayIng)]
    [InlineData(StageType.AUnit_Real, zorGameSystem.GameState.CenterSpwan, zorGameSystem.GameState.PlayIng)]
    [InlineData(StageType.Dungeon_Drone, zorGameSystem.GameState.PlayFinish, zorGameSystem.GameState.PlayFinish)]
    [InlineData(StageType.ClanDronePvp, zorGameSystem.GameState.PlayResultWait, zorGameSystem.GameState.PlayResultWait)]
    [InlineData(StageType.Super_Nova, zorGameSystem.GameState.PlayFinish, zorGameSystem.GameState.PlayFinish)]
    public void TheEntrancesEndStartsPlayUnlessTheBattleHasEnded(
        StageType type,
        zorGameSystem.GameState before,
        zorGameSystem.GameState after
    )
    {
        SetStage(type);
        var player = AddPlayer();
        // Set after the player is added, so that this is the state in which the entrance's end
        // finds the battle.
        Director.m_GameState = before;

        Director.OnSpawnEndEvent_Center(player);

        Assert.Equal(after, Director.m_GameState);
    }

    /// <summary>A map without the member's drone point would stop the summon with its drone hidden and locked.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARaidMembersDroneComesOutAtItsPoint_OrWhereItWasMadeWhenTheMapLacksIt(bool pointed)
    {
        SetStage(StageType.Raid_Real);
        Install(
            new zorTableDrone
            {
                m_Drone = [new() { m_Index = 1, m_CachePVPDroneModel = Template("Drone", new zorActor()) }],
            }
        );
        // The drone's own position differs from the map point, so the final position tells which
        // one was used.
        var drone = ClinetProtocal.DroneInfo.ForBattle();
        (drone.m_Drone_id, drone.m_GameTeamType) = (1, GameTeamType.Red);
        drone.m_SpwanPosition.Assinged(new(4, 0, 4));
        // The summon gets just a client id, and finds the drone's data through this user list.
        Authority.m_UserList.Add(new() { m_PlayerInfo = new ClinetProtocal.PlayerInfo(), m_DroneList = [drone] });
        if (pointed)
            AddPoint(2, 2, new(-6, 0, 3));

        Finish(Director.loadraiddrone(drone.m_ClientID, 1));

        var made = Assert.Single(Director.m_DroneList);
        // Shown and unlocked in both cases: the missing point changes where the drone stands, not
        // whether it comes out.
        Assert.Equal((true, false, zorActor.ActorState.Create), (made.Node.Active, made.m_Lock, made.m_ActorState));
        Assert.Equal(pointed ? new Vector3(-6, 0, 3) : new Vector3(4, 0, 4), made.Node.Position);
    }

    [Fact]
    public void ARaidsLoadingBarMovesForEachEntryOfAKindNotMade_ButNotForAMismatchedOrEmptyOne()
    {
        SetStage(StageType.Raid_Real);
        // With the queue switched off, the reports can still be read from m_SendList at the end.
        Queue.Enabled = false;
        // Two entries of a kind that is not made, two whose class does not match their kind, and a
        // null between them. The loading must get past all five.
        Director.m_StartPlayerList =
        [
            new ClinetProtocal.PlayerInfo { m_ActorPlayerType = ActorPlayerType.Monster },
            new ClinetProtocal.DroneInfo { m_ActorPlayerType = ActorPlayerType.PC },
            new ClinetProtocal.PlayerInfo { m_ActorPlayerType = ActorPlayerType.PVPDrone },
            null!,
            new ClinetProtocal.PlayerInfo { m_ActorPlayerType = ActorPlayerType.Monster },
        ];

        Finish(Director.DoPlayLoadPC());

        Assert.Equal(
            [40, 50, 55, 100],
            Queue.m_SendList.OfType<ClinetProtocal.LBLoadinginfo>().Select(report => report.m_State)
        );
        // The log says "not supported" twice, once for each Monster entry; the mismatched and the
        // empty ones are passed over silently.
        Assert.Equal(["지원하지 않음.", "지원하지 않음."], Errors);
    }

    [Fact]
    public void ASkippedOpeningFadesItsSoundOutAndRevealsThePlayers()
    {
        var player = AddPlayer();
        // The player starts hidden and the opening counts as not yet seen, as during a cutscene
        // that can be skipped.
        player.Node.SetActive(false);
        (Director.m_AlreadyStory, Director.m_GameStart_SpawnSceneEffect) = (false, 1);
        var cutscene = new Node("Cutscene").Add<zorSceneEffectController>();
        // Ten seconds of silence, far longer than the test runs, so the sound cannot end by itself
        // and its removal must come from the skip.
        var sound = new Node("SoundPlayer").Add(new SoundSource { Sound = new(new short[Mixer.SampleRate * 10]) });
        var control = sound.Node.Add(new zorSoundControl { m_AudioSource = sound });
        control.DoPlay(10);
        cutscene.OnSoundControlEvent(control);
        Director.m_CurrentSceneEffectController = cutscene;

        Director.SkipSceneEffect();
        // The volume is caught part of the way down while the cutscene is already gone, so the
        // fade must not depend on the cutscene's node.
        Seconds(0.25f);
        Assert.InRange(sound.Volume, 0.1f, 0.9f);
        Assert.True(cutscene.IsGone());

        Seconds(0.8f);
        Assert.True(control.IsGone());
        Assert.True(player.Node.Active);
    }

    /// <summary>
    /// Letters and arrows are separate families: A with W makes a diagonal, but A with the up arrow
    /// gives just up. Of the opposites W and S, down wins.
    /// </summary>
    [Theory]
    [InlineData(Key.A, Key.W, PlayerControlDir.LeftUp)]
    [InlineData(Key.A, Key.Up, PlayerControlDir.Up)]
    [InlineData(Key.W, Key.S, PlayerControlDir.Down)]
    [InlineData(Key.Right, Key.Down, PlayerControlDir.RightDown)]
    public void ADiagonalNeedsTwoKeysOfOneFamily(Key first, Key second, PlayerControlDir direction)
    {
        InputFeed.SetKey(first, true);
        InputFeed.SetKey(second, true);
        Frames(2);
        Assert.Equal(direction, zorGameSystem.HeldDirection());
    }

    /// <summary>Behind the action camera an idle, unsteered centre faces the enemy, also on a map without that camera.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Behind_the_action_camera_the_idle_centre_faces_the_enemy_and_the_light_follows_the_camera(
        bool hasCamera
    )
    {
        var (player, _) = (AddPlayer(), AddMonster(x: 5));
        player.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Off;
        // The light starts at 10 degrees and the camera below stands at 40, so the light's final
        // angle shows whether it followed.
        var light = new Node("Light") { LocalRotation = Rotations.Yaw(10) };
        Director.m_MapRender = new Node("Render").Add(new zorMapRender { m_PCLight = light });
        if (hasCamera)
            Director.m_PlayCamera_Action = new Node("ActionCamera") { Angles = new(30, 40, 0) }.Add<zorLookAtCamera>();
        // The camera type is static, so it is put back in the finally block to keep it from
        // reaching other tests.
        var cameraType = zorGameSystem.ms_SingleInGameCameraType;
        zorGameSystem.ms_SingleInGameCameraType = SingleInGameCameraType.Action;
        try
        {
            Play(LevelDataType.MonsterClear);
            Frames(3);
        }
        finally
        {
            zorGameSystem.ms_SingleInGameCameraType = cameraType;
        }

        // The turn is not forced: the actor eases to it by itself.
        Assert.Equal(1, (player.m_DestRotate * Vector3.Forward).X, 3);
        // Without the camera the light keeps the 10 degrees it started with.
        Assert.Equal(hasCamera ? 40 : 10, light.LocalAngles.Y, 0.5);
    }

    /// <summary>
    /// The timer ends the run while the last bullet's finish is still on its way, and an item shot asks again later:
    /// the run keeps the result it ended with and stays past its finish.
    /// </summary>
    [Fact]
    public void A_rail_shooter_run_ends_once_with_the_first_result()
    {
        SetStage(StageType.Super_Nova);
        var mount = new Node("Mount");
        var gunner = mount.Add(
            new zorAUnitPlayer
            {
                m_Control = mount.AddChild("Control"),
                m_SkillList =
                [
                    new() { m_SkillType = AUnitSkillType.Normal },
                    new() { m_SkillType = AUnitSkillType.Skill_1 },
                ],
            }
        );
        Play(LevelDataType.MonsterClear);
        Frames();
        // With no bullets left, the next shot counts as the last and sets the run's finish going.
        gunner.m_CurBulletCount = 0;

        gunner.DoFire(AUnitSkillType.Normal);
        // Short enough that the shot's own finish has not arrived; the timer ends the run first.
        Seconds(0.3f);
        Director.DoFinishSuperNova(SuperNovaResultType.TimeOver);
        // By now the shot's finish has come through as well, and must not replace the result.
        Seconds(0.7f);
        Assert.Equal(SuperNovaResultType.TimeOver, Director.m_SuperNovaResultType);

        // The run has moved past its finish. A late item shot that asks for the finish again must
        // neither bring back the earlier state nor change the result.
        Director.SetGameState(zorGameSystem.GameState.PlayResult);
        gunner.AddSkill(AUnitSkillType.Skill_1);
        Assert.True(gunner.UsedSkill(AUnitSkillType.Skill_1));
        Seconds(1);
        Assert.Equal(zorGameSystem.GameState.PlayResult, Director.m_GameState);
        Assert.Equal(SuperNovaResultType.TimeOver, Director.m_SuperNovaResultType);
    }

    [Fact]
    public void ClipEventsSwitchTheMapLights_OnlyWhereTheSceneHasAMap()
    {
        var lights = new Node("Lights");
        Director.m_MapRender = new Node("Render").Add(new zorMapRender { m_MapLightRoot = lights });
        var model = new Node("Model").Add<zorMotionContorller>();

        model.CallBack_MapReal_LightOff();
        Assert.False(lights.Active);
        model.CallBack_MapReal_LightON();
        Assert.True(lights.Active);

        // The map is removed but its render object stays, so the lights could still be reached;
        // that they stay on shows that the missing map is what stops the event.
        Director.m_Map = null;
        model.CallBack_MapReal_LightOff();
        Assert.True(lights.Active);
    }
}
