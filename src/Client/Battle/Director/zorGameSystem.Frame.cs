using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// What the director does in every frame.
public sealed partial class zorGameSystem
{
    /// <summary>
    /// Ends a rail-shooter run once. A later request (an item shot after the magazine ran out, or the last bullet's
    /// finish landing after the timer ended the run) would play the game-over sound again, overwrite the result the
    /// run ended with and, once the result is up, send the battle back to its finish.
    /// </summary>
    public void DoFinishSuperNova(SuperNovaResultType result)
    {
        if (m_GameState != GameState.PlayIng)
            return;
        World.Find<zorAUnitPlayer>()?.DoPlaySound_GameOverSound();
        m_SuperNovaResultType = result;
        SetGameState(GameState.PlayFinish);
    }

    protected override void OnUpdate()
    {
        if (UsesActionCamera && Center is { m_InputMoveControl: true } center)
            m_GhostActionControlCenter.OrNull()?.LocalPosition = center.Node.LocalPosition;
        UpdateMoveInput();
        CountDownCounterAttack();
        m_BossList.RemoveFirst(static boss => boss.IsGone());
        m_MonsterList.RemoveFirst(static monster => monster.IsGone());
    }

    protected override void OnLateUpdate()
    {
        if (m_GameState == GameState.PlayIng && !m_LevelLock && (m_DelayWaitPrcessLevel -= Clock.Delta) <= 0)
            PrcessLevelData();
        foreach (var support in m_PCSupportSkillList)
            support.m_ActiveDelayTime -= Clock.Delta;
        if (m_GameState == GameState.PlayIng)
            RunStageTimer();
        PlayQueuedBreaks();
        TurnPlayerLight();
    }

    void RunStageTimer()
    {
        switch (StageKind)
        {
            case StageType.Dungeon_Training when RunsOut(ms_StagePlayTimeAccept):
            case StageType.Raid_Real when RunsOut(isRunning: true):
                Finish(InGameWinType.Lose);
                break;
            case StageType.Dungeon_Outpost
                when Center?.IsDie() == false && m_CurrentStage!.m_Limit_Time > 0 && RunsOut(ms_StagePlayTimeAccept):
                ms_StagePlayTimeSec = 0;
                Finish(InGameWinType.Lose);
                break;
            case StageType.PVP_Drone
            or StageType.PVP_Single_1VS
            or StageType.ClanDronePvp when RunsOut(isRunning: true):
                Finish(InGameWinType.TimeOver);
                break;
            case StageType.AUnit_Real or StageType.Super_Nova when RunsOut(isRunning: true):
                DoFinishSuperNova(SuperNovaResultType.TimeOver);
                break;
        }

        static bool RunsOut(bool isRunning) => (ms_StagePlayTimeSec -= isRunning ? Clock.Delta : 0) <= 0;

        void Finish(InGameWinType outcome)
        {
            m_InGameWin = outcome;
            SetGameState(GameState.PlayFinish);
        }
    }

    void PlayQueuedBreaks()
    {
        if (TakeFirst(m_BreakEffectParamList) is { } cued && cued.m_ActorBreakPart.OrNull() is { } parts)
            Start(parts.DoBreak(cued.m_Index, cued.m_AniClipName, cued.m_Ani, cued.m_Bone, cued.m_SkinnedMeshRenderer));
        if (
            TakeFirst(m_BreakEffectSimpleParamList) is { } hit
            && hit.m_Act.OrNull() is { m_ActorState: not zorActor.ActorState.Dead } actor
            && hit.m_ActorBreakPart.OrNull() is { } hitParts
        )
            Start(hitParts.DoBreak(hit.m_ID, actor));
    }

    void TurnPlayerLight()
    {
        if (MapRender is not { } map || map.m_PCLight.OrNull() is not { } light)
            return;
        if (ms_SingleInGameCameraType == SingleInGameCameraType.Normal)
        {
            light.LocalRotation = map.m_PCLightRot;
        }
        else if (UsesActionCamera)
        {
            // Without an action camera there is no yaw to follow, and reading it would stop the frame; the light
            // keeps its turn and the idle centre still faces the way on.
            if (ActionCamera is { } camera)
                light.LocalRotation = Rotations.Yaw(camera.Node.LocalAngles.Y);
            TurnIdleCenter();
        }
    }

    static T? TakeFirst<T>(List<T> queue)
        where T : class
    {
        if (queue is not [var first, ..])
            return null;
        queue.RemoveAt(0);
        return first;
    }
}
