/*
 * Fills the shared static battle data with fixed values and then opens the result window that
 * suits the stage kind. ShowSampleResult chooses the branch, and a MakeUp method or the branch
 * itself writes the values before the window is asked to show. When the window's routine has been
 * awaited, the battle moves to PlayResult, except for raid, naval and unknown stages, which return
 * first. What is written stays in the shared data afterwards.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// Made-up results for a battle that a developer tool started, which has no server to ask.
public sealed partial class zorGameSystem
{
    const float SampleSeconds = 99;
    const float StreakShare = 0.1f;

    async Routine ShowSampleResult()
    {
        switch (StageKind)
        {
            case StageType.Dungeon_Episode or StageType.AUnit_Real or StageType.Super_Nova:
                await ShowSampleClear(stage: 1, exp: 5);
                break;
            case StageType.Dungeon_Training:
                await ShowSampleClear(stage: 10001, exp: 0);
                break;
            case StageType.Dungeon_Supply:
                await ShowSampleClear(stage: 20001, exp: 5);
                break;
            case StageType.Dungeon_Outpost:
                await ShowSampleClear(stage: 30001, exp: 5);
                break;
            // Both drone fights share one window and differ only in the stage index. No player is
            // made up for them; the win flag comes from the battle itself.
            case StageType.PVP_Drone or StageType.ClanDronePvp:
                ms_PlayStageIndex = StageKind == StageType.PVP_Drone ? 40001 : 70001;
                (ms_StagePlayTimeSec, ms_PvpIsWin) = (SampleSeconds, m_InGameWin);
                await ShowAlone<zorGUILogic_ArenaResult>(window => window.DoShow());
                break;
            case StageType.PVP_Single_1VS:
                MakeUpDuel();
                await ShowAlone<zorGUILogic_ArenaVSResult>(window => window.DoShow());
                break;
            case StageType.Raid_Real:
                MakeUpRaid();
                await ShowAlone<zorGUILogic_RaidClear_Popup>(window => window.DoShow());
                // Leaves before the state change below, so a raid stays in its current state.
                return;
            case StageType.Navy:
                MakeUpNavalBattle();
                // The win type is passed as it stands, since the made-up naval data does not set
                // it.
                zorMainSystem.ShowShipResultPopup(ms_ShipWinType);
                return;
            default:
                Log.Error($"    게임 종료   not find type - Current Stage Type:{StageKind}");
                return;
        }
        // Reached only by the cases that end in a break.
        SetGameState(GameState.PlayResult);
    }

    /// <summary>
    /// The data is written at once, before the returned routine is awaited, so the window finds it
    /// ready.
    /// </summary>
    static Routine ShowSampleClear(int stage, int exp)
    {
        MakeUpPlayer(stage);
        ms_StageResult = new StageClearResult { m_Exp = exp, m_Gold = 300 };
        return ShowAlone<zorGUILogic_IngameResult>(window => window.DoShow());
    }

    /// <summary>A raid's members come with their own names.</summary>
    static void MakeUpPlayer(int stage, int level = 2, int exp = 90, bool named = true)
    {
        (ms_PlayStageIndex, ms_StagePlayTimeSec) = (stage, SampleSeconds);
        // The selected character and the list entry added below carry the same type, so the
        // selection has a matching entry.
        ms_LastSelect_CharacterID = (int)PCType.Ghost;
        if (named)
            ms_Nickname = "aabbcc";
        ms_CharacterList.Add(
            new()
            {
                character_type = (int)PCType.Ghost,
                level = level,
                exp = exp,
            }
        );
    }

    void MakeUpDuel()
    {
        MakeUpPlayer(stage: 50001);
        var common = zorTableCommon.Instance;
        int score = common.m_PVPVS1WinScore;
        ms_Vs1Result.m_Vs1IsWin = m_InGameWin;
        // The win score goes into the result and onto the total in one statement.
        ms_Vs1Info.score += ms_Vs1Result.m_AddScore = score;
        // The bonus is a tenth of the win score for each win in the streak, at most the win score
        // itself. With a score of 100, a streak of 3 adds 30, and one of 12 would give 120 but is
        // held to 100. The old streak is used in the sum and raised afterwards; a streak of 0
        // skips both.
        if (ms_Vs1Info.streak > 0)
            ms_Vs1Info.score += ms_Vs1Result.m_StreakPoint = Math.Min(
                (int)(ms_Vs1Info.streak++ * StreakShare * score),
                score
            );
        ms_Userinfo.vs1_point += ms_Vs1Result.m_Vs1PvpHonorPoint = common.m_PVPVS1WinPoint;
    }

    static void MakeUpRaid()
    {
        const ulong leader = 11111;
        const ulong member = 22222;
        MakeUpPlayer(stage: 60001, level: 1, exp: 0, named: false);
        // Makes the local user the raid's leader. The member list and the end scores below use the
        // same two ids, so each score belongs to a listed member.
        ms_UserIdx = ms_Raid_LeaderIdx = leader;
        ms_RaidUserInfoList =
        [
            new()
            {
                user_idx = leader,
                nickname = "abab",
                level = 1,
            },
            new()
            {
                user_idx = member,
                nickname = "baba",
                level = 2,
            },
        ];
        ms_Raid_EndNoti = new zo.RPlayEndNoti
        {
            clear = true,
            end_info =
            {
                new()
                {
                    user_idx = leader,
                    score = 10000,
                    damage = 121212,
                    rate = 12,
                },
                new()
                {
                    user_idx = member,
                    score = 20000,
                    damage = 212121,
                    rate = 20,
                },
            },
        };
    }

    static void MakeUpNavalBattle()
    {
        ms_IngameResultDrop.Add(new IngameResultDrop { m_UserAssetType = UserAssetType.Battery, m_Amount = 3 });
        ms_CurShipEnemyData = new ShipEnemyInfoData
        {
            m_ShipInfoList = [new() { m_ShipID = 1 }, new() { m_ShipID = 1 }, new() { m_ShipID = 1 }],
        };
    }
}
