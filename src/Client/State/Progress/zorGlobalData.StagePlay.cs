/*
 * Shares the chosen stage, the stage in play and the figures of its outcome as plain static
 * fields, with no checks on what is written to them. ClearStagePlay puts the selection, result,
 * play time and continue count back to their starting values.
 */
namespace Dronefall.Client;

// The stage being played and how it ended.
public partial class zorGlobalData
{
    public static int ms_SelectStageIndex;
    public static int ms_PlayStageIndex;
    public static int ms_StageStarCount;
    public static int ms_KillComboCount;
    public static int ms_LevelupBeforeGearScore;
    public static float ms_StagePlayTimeSec;
    public static bool ms_StagePlayTimeAccept;
    public static InGameWinType ms_IsIngameResultWin;
    public static bool ms_IsSendEpisodeEnd;
    public static int ms_ContinueGameCount;
    public static AunitLevelType ms_AunitLevelType;

    static void ClearStagePlay()
    {
        ms_SelectStageIndex = 0;
        ms_PlayStageIndex = 0;
        ms_StageStarCount = 0;
        ms_StagePlayTimeSec = 0;
        ms_IsIngameResultWin = default;
        ms_IsSendEpisodeEnd = false;
        ms_ContinueGameCount = 0;
        ms_AunitLevelType = default;
    }
}
