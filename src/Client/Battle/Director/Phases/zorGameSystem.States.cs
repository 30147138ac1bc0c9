/*
 * Drives the battle as a state machine: entering a state starts its work, and some states pass
 * straight on to the next. GameStart runs through LoadStart to Loading within one call, and the
 * routines started here carry the battle on from there.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The switch between the battle's states.
public sealed partial class zorGameSystem
{
    bool IsOver => m_GameState is GameState.PlayFinish or GameState.PlayResultWait or GameState.PlayResult;

    bool HasTimeLimit =>
        IsDronePvp
        || StageKind
            is StageType.Dungeon_Training
                or StageType.Dungeon_Outpost
                or StageType.PVP_Single_1VS
                or StageType.Raid_Real
                or StageType.Super_Nova;

    public void SetGameState(GameState state)
    {
        // Asking for the current state again does nothing, so its work is not started twice.
        if (m_GameState == state)
            return;
        // Stored before the switch, because nested calls compare against it.
        m_GameState = state;
        BattleLog.Info($"\t\t SetGameState  <color=#FE0F7F>{state}</color>");
        switch (state)
        {
            case GameState.GameStart:
                m_BossGenerating = m_BossFirst = m_BossDead = false;
                m_BossList.Clear();
                ms_QaulityModel = QaulityModel.Ingame;
                SetGameState(GameState.LoadStart);
                break;
            case GameState.LoadStart:
                SetGameState(GameState.Loading);
                break;
            case GameState.Loading:
                Start(DoLoading());
                break;
            case GameState.LoadFinish:
                Start(DoLoadFinish());
                break;
            case GameState.PlayInit:
                DoPlayInit();
                break;
            case GameState.PlayLoadPC:
                Start(DoPlayLoadPC());
                break;
            case GameState.PlayStart:
                m_DelayWaitPrcessLevel = 0;
                Start(DoPlayStart());
                break;
            case GameState.PlayIng:
                // Stages without a limit leave the play time untouched.
                if (HasTimeLimit)
                    ms_StagePlayTimeSec = m_CurrentStage!.m_Limit_Time;
                m_KillMonsterCount = 0;
                Start(UpdateDamageView());
                break;
            case GameState.PlayFinish:
                // Restores normal speed, in case the fight ended while time was scaled.
                Clock.Scale = 1;
                // Ends the routine that PlayIng started before its list is emptied.
                StopRoutines(nameof(UpdateDamageView));
                m_ParamDamageViewList.Clear();
                Start(DoPlayFinish());
                break;
            case GameState.PlayEndStory:
                DoPlayEndStory();
                break;
            case GameState.PlayResultWait:
                Start(DoPlayResultWait());
                break;
            case GameState.PlayResult:
                DoPlayResult();
                break;
        }
    }
}
