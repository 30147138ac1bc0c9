/*
 * Decides what follows a death. OnDeadActor finishes a raid whose clear condition is met and
 * otherwise passes the death to m_OnDeadMonster, while OnCenterPlayerDead chooses the result or
 * continue flow by the kind of stage. ReviveIngame brings the player back and sees to it that an
 * episode still has a row to end on.
 */
namespace Dronefall.Client;

// What the battle does about deaths, and the paid continue.
public sealed partial class zorGameSystem
{
    const float PauseAfterRevival = 2.5f;

    public void OnDeadActor(zorActor actor)
    {
        // CheckClear writes the outcome into m_InGameWin, so it is asked last, and only during
        // play.
        if (m_GameState == GameState.PlayIng && IsRaid && CheckClear(ref m_InGameWin))
        {
            ClearCurrentLevel();
            m_LevelList.Clear();
            SetGameState(GameState.PlayFinish);
            return;
        }
        m_OnDeadMonster?.Invoke(actor, actor.m_TableID);
    }

    public void IncMonsterKill()
    {
        m_KillMonsterCount++;
        if (
            StageKind == StageType.Dungeon_Training
            && zorMainSystem.ms_StartType != zorMainSystem.StartType.ToolActorView
        )
            BattleHud.Training?.SetTrainingMissionCount(m_KillMonsterCount);
    }

    /// <summary>The escorts die with the player.</summary>
    public void AllSingleDroneDead()
    {
        foreach (var drone in Present(m_DroneList))
        {
            // DoDead reaches the other drones as well; only these have their HP emptied first.
            if (!drone.IsSingleDrone)
                drone.m_CurHP = 0;
            drone.DoDead();
        }
    }

    public void OnCenterPlayerDead()
    {
        BattleLog.Info("OnCenterPlayerDead       >>      ");
        Hud?.GamePlayTimeStop();
        // Without the CI start type or a main system there is nobody to show a result, and the
        // death is only logged.
        if (zorMainSystem.ms_StartType != zorMainSystem.StartType.CI || zorMainSystem.Existing is not { } main)
            BattleLog.Info("<color=#FFFF00>플레이어 죽음.</color>");
        else if (StageKind == StageType.Dungeon_Training)
            main.Start(main.ShowInGameResult_Training(m_InGameWin, m_KillMonsterCount));
        else if (DeathFlowOf(main) is { } flow)
            Start(flow);
    }

    public void ReviveIngame()
    {
        Center?.DoRebirth(1, false);
        // An empty script could not end the episode, so one GameOver row is added and held back by
        // PauseAfterRevival.
        if (StageKind == StageType.Dungeon_Episode && m_LevelList.Count == 0)
        {
            m_LevelList.Add(new LevelData { m_Level = new() { m_Type = LevelDataType.GameOver } });
            // Not through the switch, which would restart the clock and the kill count.
            m_GameState = GameState.PlayIng;
            m_DelayWaitPrcessLevel = PauseAfterRevival;
        }
        Hud?.ReviveGame();
        ResetCenterHPBar();
    }

    /// <summary>
    /// Null means that no flow starts, as for a player who dies in an episode after its boss has
    /// fallen.
    /// </summary>
    Routine? DeathFlowOf(zorMainSystem main) =>
        StageKind switch
        {
            StageType.Dungeon_Episode when !m_BossDead => main.SetIngameDie(),
            StageType.Dungeon_Supply => main.SetIngameDie_Supply(),
            StageType.Dungeon_Outpost => main.SetIngameDie_Outpost(),
            StageType.AUnit_Real or StageType.Super_Nova => main.ShowInGameResult_SuperNova(),
            StageType.Scenario => main.SetIngameDie_Scenario(),
            _ => null,
        };
}
