namespace Dronefall.Client;

// The drops announced for a stage, and how they are shared out in battle.
public partial class zorGlobalData
{
    public static List<BoosterType> ms_PlayStageBoosterList = [];
    public static List<int> ms_BoosterList_Pass = [];
    public static StageClearResult? ms_StageResult;
    public static List<IngameResultDrop> ms_IngameStartDrop = [];
    public static List<IngameResultDrop> ms_IngameStartNovaDrop = [];
    public static List<IngameResultDrop> ms_IngameStartBettingDrop = [];
    public static List<IngameResultDrop> ms_IngameResultDrop = [];
    public static List<EpisodePassDrop> ms_EpisodePassDropList = [];

    static void ClearDrops()
    {
        ms_PlayStageBoosterList.Clear();
        ms_StageResult = null;
        ms_IngameStartDrop.Clear();
        ms_IngameStartNovaDrop.Clear();
        ms_IngameStartBettingDrop.Clear();
        ms_IngameResultDrop.Clear();
        ms_EpisodePassDropList.Clear();
    }

/// <summary>One drop line of a stage.</summary>
public sealed class IngameResultDrop
{
public UserAssetType m_UserAssetType;
public int m_ID;
public string m_ItemIdx = "";
public int m_Amount;
public EpisodeDropType m_EpisodeDropType;
public bool m_Multiple;
public bool m_IsBooster;
}

/// <summary>The gold and experience of a cleared stage.</summary>
public sealed class StageClearResult
{
public int m_Gold;
public int m_Exp;
}

/// <summary>The result of one pass of a sweep.</summary>
public sealed class EpisodePassDrop
{
public List<IngameResultDrop> m_DropList = [];
public StageClearResult m_ClearResult = new();
}
}
