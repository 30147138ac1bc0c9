using Level = Dronefall.Client.zorTableStageLevel.Level;

namespace Dronefall.Client;

// Stepping through the level script, and the tests that end a wave or the stage.
public sealed partial class zorGameSystem
{
    Level? CurrentRow => m_CurrentLevelData?.m_Level;

    bool IsStoryDue => zorGlobalData.m_ReplayStory || zorGlobalData.GetEpisode(m_CurrentStage!.m_Index) is null;

    /// <summary>Tests the current row, and begins the next one if that leaves none.</summary>
    public void PrcessLevelData()
    {
        if (!TestCurrentRow() || !IsMaster || m_CurrentLevelData is not null || m_LevelList.Count == 0)
            return;
        m_CurrentLevelData = TakeFirst(m_LevelList);
        if (CurrentRow.OrLog("level error null", "") is not { } row)
            return;
        if (IsRaid)
            Packets?.Send_LSLevel(row.m_Index);
        ProcessLevelCommand(row.m_Command);
        BattleLog.Info($"{row.m_Index} GameLevel <color=#7D6653>{row.m_Type} group {row.m_Pos_group_id}</color>");
        WorkLevel();
    }

    /// <summary>Finishes the current row. The next one follows after its delay.</summary>
    public void ClearCurrentLevel()
    {
        if (CurrentRow is { } row)
            m_DelayWaitPrcessLevel = row.m_Delay;
        m_CurrentLevelData = null;
    }

    /// <summary>Sends an auto-playing actor on to the next wave.</summary>
    public void CheckLevel(zorActor actor)
    {
        if (CurrentRow is not { m_Type: LevelDataType.WaveMovePoint } row)
            return;
        if (MovePointOf(row) is { } point)
            actor.AddOrder_Move(point.Node.Position, null);
        else
            ClearCurrentLevel();
    }

    /// <summary>Whether a team is wiped out. The result is left alone if neither is.</summary>
    public bool CheckClear(ref InGameWinType result) =>
        Decide(ref result, isLost: !IsLiveByTeam(GameTeamType.Red), isWon: !IsLiveByTeam(GameTeamType.Blue));

    public bool CheckRaidClear(ref InGameWinType result) =>
        Decide(ref result, isLost: !m_PCList.Exists(IsLive), isWon: !m_MonsterList.Exists(IsLive));

    /// <summary>Whether the last monster that counts has been removed.</summary>
    public bool IsGameOver() =>
        !m_MonsterList.Exists(static monster =>
            monster.IsAlive()
            && monster.m_MonsterType
                is MonsterType.NormalMonster
                    or MonsterType.EliteMonster
                    or MonsterType.BossMonster
                    or MonsterType.RaidMonster
        );

    public bool IsExistMonster() =>
        m_MonsterList.Exists(static monster => monster.IsAlive() && (monster.m_CurHP > 0 || !monster.IsDie()));

    static bool IsLive(zorActor actor) => actor.IsAlive() && !actor.IsDie();

    static bool Decide(ref InGameWinType result, bool isLost, bool isWon)
    {
        if (isLost || isWon)
            result = isLost ? InGameWinType.Lose : InGameWinType.Win;
        return isLost || isWon;
    }

    zorMapMovePoint? MovePointOf(Level row) => Map?.GetMovePoint(row.m_Pos_group_id, row.m_Pos_id);

    /// <summary>False if the step ends with the test.</summary>
    bool TestCurrentRow()
    {
        switch (CurrentRow?.m_Type)
        {
            case LevelDataType.None:
                Log.Error($"level 중 type이 None인 경우가 있어 삭제함. Index: {CurrentRow.m_Index}");
                ClearCurrentLevel();
                break;
            case LevelDataType.GameOver or LevelDataType.PVPClaer when IsMaster:
                return m_GameState == GameState.PlayIng && TestStageEnd();
            case LevelDataType.MonsterClear when IsMaster:
                if (m_CreateMonsterSwpanCount <= 0 && !m_MonsterList.Exists(HoldsUpWave))
                    ClearCurrentLevel();
                break;
        }
        return true;
    }

    /// <summary>An elite is waited for until its death has been played out.</summary>
    static bool HoldsUpWave(zorActor monster) =>
        monster.IsAlive()
        && monster.m_MonsterType switch
        {
            MonsterType.None or MonsterType.NormalMonster => !monster.IsDie(),
            MonsterType.EliteMonster => !monster.IsDie() || monster.m_ActorState == zorActor.ActorState.Dead,
            _ => false,
        };

    bool TestStageEnd()
    {
        if (IsRaid || BattleStage.IsPvp)
        {
            var cleared = IsRaid ? CheckRaidClear(ref m_InGameWin) : CheckClear(ref m_InGameWin);
            // A duel ends here only on a wiped-out team, not on a result that came before the test.
            if (StageKind != StageType.PVP_Single_1VS)
                return !FinishIfDecided();
            if (cleared)
                FinishIfDecided();
            return true;
        }

        if (Center is not null && !IsGameOver())
            return true;
        if (StageKind == StageType.Dungeon_Episode)
        {
            EndEpisode();
        }
        else if (BattleStage.IsDungeon || StageKind == StageType.Scenario)
        {
            CheckClear(ref m_InGameWin);
            EndScriptIn(GameState.PlayFinish);
        }
        return true;
    }

    void EndEpisode()
    {
        m_InGameWin = InGameWinType.Win;
        bool hasEnding = IsStoryDue && Center is { } center && TalkOf(m_StroyEnd, center.m_PCType) is not null;
        if (!hasEnding)
            BattleLog.Info("StoryEnd Skip");
        EndScriptIn(hasEnding ? GameState.PlayEndStory : GameState.PlayFinish);
    }

    bool FinishIfDecided()
    {
        if (m_InGameWin != InGameWinType.None)
            EndScriptIn(GameState.PlayFinish);
        return m_InGameWin != InGameWinType.None;
    }

    void EndScriptIn(GameState state)
    {
        SetGameState(state);
        ClearCurrentLevel();
    }
}
