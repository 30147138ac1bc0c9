/*
 * Each journey hands Fight a name for the screenshot and a function that fills the static global
 * data a battle reads and returns the routine that starts it. Fight logs in first and only then
 * calls that function, so the drone lists and user index are read after the login. It returns once
 * the director has reached PlayFinish, and the journey then reads the result from that same
 * director. The two clan battles share ClanFight, which differs only in the number of attackers
 * and the defence.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using Phase = Dronefall.Client.zorGameSystem.GameState;

namespace Dronefall.Journeys;

/// <summary>The battles outside the story, started without their menus and played by the AI to the end.</summary>
public sealed class DirectorJourneys(Journey journey, Player player)
{
    /// <summary>
    /// In seconds, counted from the screenshot in Fight, not from the start of the battle.
    /// </summary>
    const float LongestBattle = 400;

    static zorGameSystem Director => zorGameSystem.Instance;
    static zorMainSystem Main => zorMainSystem.Instance;

    [Journey]
    public void TheStrongerDronesWin()
    {
        Fight(
            "drone-pvp",
            () =>
            {
                // Positions count from 1, so three drones take 1, 2 and 3.
                ms_DronePvp_PositionInfo =
                [
                    .. OwnDrones.Select(
                        (id, index) => new HttpResponse.PvpPositionInfo.Result { position = index + 1, drone_id = id }
                    ),
                ];
                ms_DronePvpEnemyList =
                [
                    new()
                    {
                        // The next position after our own three; the enemy is our first drone's
                        // kind at level 1.
                        m_Position = 4,
                        m_Drone_id = OwnDrones[0],
                        m_Level = 1,
                        m_RankLevel = 1,
                        m_Skill1 = 1,
                    },
                ];
                return Main.GameStart_PVPDroneInGame();
            }
        );
        Assert.Equal(InGameWinType.Win, Director.m_InGameWin);
    }

    [Journey]
    public void AClanWithThreeDronesBeatsOneOfTheFirstLevel() =>
        Assert.Equal(InGameWinType.Win, ClanFight("clan-win", attackers: 3, ClanDrones(count: 1, level: 1)));

    [Journey]
    public void OneClanDroneLosesToThreeOfTheTopLevel() =>
        Assert.Equal(InGameWinType.Lose, ClanFight("clan-lose", attackers: 1, ClanDrones(count: 3, level: 60)));

    [Journey]
    public void ANakedOpponentLosesTheDuel()
    {
        Fight(
            "duel",
            () =>
            {
                ms_PVPVS1OtherInfo = new()
                {
                    nickname = "Rival",
                    vs1_character = (int)PCType.Samurai,
                    level = 1,
                    skill_list = [],
                    every_skill_list = [],
                    every_skill_tab_list = [],
                };
                return Main.GameStart_PVPVS1InGame();
            }
        );
        Assert.Equal(InGameWinType.Win, Director.m_InGameWin);
    }

    [Journey]
    public void OneShipLosesAgainstThree()
    {
        Fight(
            "navy",
            () =>
            {
                // The start routine takes no argument, so this index is what makes the episode
                // start a naval battle.
                ms_PlayStageIndex = zorTableStage.Instance.m_Navy_StageID;
                // Five slots a side, with null for an empty one. Red is the side whose result is
                // asserted, so one ship against three must end in Lose.
                ms_RedShipAttack = [Ship(), null, null, null, null];
                ms_BlueShipAttack = [Ship(), Ship(), Ship(), null, null];
                return Main.GameStart_EpisodeInGame();
            }
        );
        Assert.Equal(InGameWinType.Lose, Director.m_InGameWin);
    }

    [Journey]
    public void ALoneVeteranWinsTheFirstRaidAndKeepsItsDamageBoard()
    {
        Fight(
            "raid",
            () =>
            {
                (ms_RaidDungeonType, ms_Raid_LeaderIdx) = (zorTableStage.Instance.m_First_Raid_StageID, ms_UserIdx);
                var start = Main.Run(Main.GameStart_Raid_RealInGame());
                // The left side guards Unplug, so the stage type is cleared only after the local
                // server has a user. The routine has to be running already for that, hence Run
                // above instead of leaving the start to Fight.
                journey.Until(() => zorLocalRealGameServer.Instance.m_UserList.Count > 0 && Unplug());
                return start;
            }
        );
        Assert.Equal(InGameWinType.Win, Director.m_InGameWin);
        // Assert.Single also fails if the board has no row or a second one.
        Assert.True(Assert.Single(Director.m_RaidContribution.m_User).m_SumDamage > 0);

        // Without a raid server the packets only loop back.
        static bool Unplug() => (ClientGameTCPNetwork.Instance.m_StageType = StageType.None) == StageType.None;
    }

    /// <summary>
    /// OwnDrones yields at most three, so a larger number of attackers adds none.
    /// </summary>
    InGameWinType ClanFight(string name, int attackers, Func<List<HttpResponse.ClanBattleReady.DroneList>> defenders)
    {
        Fight(
            name,
            () =>
            {
                ms_ClanPvpAtkList =
                [
                    .. OwnDrones
                        .Take(attackers)
                        .Select(
                            (id, index) => new HttpResponse.ClanBattleAtkInfo.Result { slot = index + 1, drone_id = id }
                        ),
                ];
                // Called here, after the login, because the defence is built from ms_DroneList.
                ms_ClanPvpMatchDrone = new() { drone_list = defenders() };
                return Main.GameStart_ClanPvpInGame();
            }
        );
        return Director.m_InGameWin;
    }

    /// <summary>The other clan's defence: copies of our own first drones, grown to the given level.</summary>
    static Func<List<HttpResponse.ClanBattleReady.DroneList>> ClanDrones(int count, int level) =>
        () =>
            [
                .. ms_DroneList
                    .Take(count)
                    .Select(drone =>
                    {
                        // The levels are set on the copy, so our own drone keeps its level and the
                        // attackers are not raised with the defenders.
                        var copy = HttpJson.CopyAs<HttpResponse.ClanBattleReady.DroneList>(drone);
                        (copy.level, copy.rank_level) = (level, level);
                        return copy;
                    }),
            ];

    static List<int> OwnDrones => [.. ms_DroneList.Take(3).Select(drone => drone.drone_id)];

    /// <summary>
    /// Ships share the table's first row and differ by the client ID requested on each call.
    /// </summary>
    public static ShipData Ship()
    {
        var row = zorTableShip.Instance.m_Ship[0];
        return new()
        {
            m_ShipID = row.m_Id,
            m_ClientID = zorLocalRealGameServer.CreateClientID(),
            m_Skill = row.GetShipPassiveID(),
        };
    }

    void Fight(string name, Func<Routine> start)
    {
        player.LogInAsVeteran();
        zorMainSystem.Launch(start());
        // While no director exists the comparison with null is false, so the wait goes on.
        journey.Until(() => zorGameSystem.Existing?.m_GameState == Phase.PlayIng);
        journey.Seconds(5);
        Assert.False(m_IsShowLoadingGameTip, "the loading screen still hides the fight");
        journey.Shot($"battle-{name}");
        // At or past PlayFinish, so a state that moves on between two checks still ends the wait.
        journey.Until(() => Director.m_GameState >= Phase.PlayFinish, seconds: LongestBattle);
    }
}
