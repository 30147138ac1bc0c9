namespace Dronefall.Client;

// The drone arena: opponents, formation and history.
public partial class zorGlobalData
{
    public static bool ms_DronePvpSeasonChange;
    public static HttpResponse.PvpInfo.Result ms_PvpInfo = new();
    public static List<DronePvpEnemy> ms_DronePvpEnemyList = [];
    public static ulong ms_DronePvpEnemyUserIdx;
    public static int ms_DronePvpEnemyType;
    public static string ms_DronePvpBlueNick = "";
    public static List<HttpResponse.PvpInfoEnemy.Result> ms_DronePvpInfoEnemyList = [];
    public static HttpResponse.PvpPositionInfo.Result?[] ms_DronePvp_PositionInfo = new HttpResponse.PvpPositionInfo.Result?[6];
    public static float ms_DronePVPIngameSpeed = 1f;
    public static List<DronePVPUserInfoData> ms_DronePVPUserInfoList = [];
    public static List<DronePVPUserInfoData> ms_DronePVPHistory = [];
    public static List<DronePVPUserInfoData> ms_DronePvpRankList = [];
    public static bool ms_IsRevenge;
    public static int ms_HistoryID;
    public static HttpResponse.PvpReady.Result ms_PvpReadyInfo = new();
    public static InGameWinType ms_PvpIsWin;
    public static PVPEndInfo ms_PvpEnd = new();

    static void ClearDronePvp()
    {
        ms_PvpInfo = new();
        ms_DronePvpEnemyUserIdx = 0;
        ms_DronePvpEnemyType = 0;
        ms_DronePvpInfoEnemyList = [];
        ms_DronePvp_PositionInfo = new HttpResponse.PvpPositionInfo.Result?[6];
        ms_DronePVPUserInfoList.Clear();
        ms_DronePVPHistory.Clear();
        ms_DronePvpRankList.Clear();
        ms_IsRevenge = false;
        ms_PvpReadyInfo = new();
        ms_PvpIsWin = default;
        ms_PvpEnd = new();
    }

/// <summary>The summary of a finished fight.</summary>
public sealed class PVPEndInfo
{
public int score;
public int point;
public int rank_league;
public int rank_league_percent;
}

/// <summary>One drone of an arena or clan-battle opponent.</summary>
public sealed class DronePvpEnemy
{
public int m_Position;
public int m_Drone_id;
public int m_Level;
public int m_RankLevel;
public int m_Part1;
public int m_Part2;
public int m_Part3;
public int m_Skill1;
public int m_Skill2;
public int m_Skill3;
public int m_Skill4;
public int m_Skill5;
public int m_Skill6;
}

/// <summary>A player in the opponent list, the history or the ranking.</summary>
public sealed class DronePVPUserInfoData
{
public ulong m_UserIdx;
public int m_CharacterType;
public string m_Nickname = "";
public int m_Level;
public int m_Score;
public bool m_IsEquipCustome;
public int m_Win;
public int m_History_id;
public int m_Defence;
public int m_Revenge;
public string reg_date = "";
}
}
