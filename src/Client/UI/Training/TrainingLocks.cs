using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Whether a training level may be played: the next one opens once the one before it was rated SS.</summary>
public static class TrainingLocks
{
    public const int Open = 0;
    public const int Locked = 1;

    /// <summary>The start button and the lock plate both stay hidden.</summary>
    public const int Neither = 2;

    /// <param name="first">The division's first level for the start button, the level focused first for a row.</param>
    /// <param name="atStart">The start button's reading, which differs from a row's where the level before is unplayed.</param>
    public static int OfStage(zorTableStage.Stage stage, int first, bool atStart)
    {
        int highest = GetTrainingStageIdxByDivision(stage.m_Division);
        if (zorTableStage.Instance.GetStageByIndex(highest) is not { } reached)
            return stage.m_Index == first ? Open : Locked;
        if (reached.m_Next_Index == 0)
            return Open;
        if (stage.m_Index > reached.m_Next_Index)
            return Locked;
        if (GetTrainingStageInfoByDivisionID(stage.m_Division, stage.m_Index - 1) is { } before)
            return TrainingRules.OpensTheNext(before.rating) ? Open : Locked;
        return !atStart || stage.m_Index == first ? Open : Neither;
    }
}
