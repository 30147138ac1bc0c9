namespace Dronefall.Client;

/// <summary>Every playable stage of every mode.</summary>
[TableAsset("Table_Stage")]
public sealed partial class zorTableStage : Table<zorTableStage>
{
    public string m_AssetbundleResourceName = "";
    public int m_First_Supply_StageID = 20001;
    public int m_DronePVPStageID = 40001;
    public int m_PVPVS1_StageID = 50001;
    public int m_Navy_StageID = 310001;
    public int m_Tutorial_StageID = 9999;
    public int m_ClanPvpStageID = 70001;
    public int m_First_SuperNova_StageID = 100001;
    public int m_First_Raid_StageID = 60001;
    public List<Stage> m_Stage = [];

    [NotCopied]
    Dictionary<int, Stage>? m_StageMap;

    Dictionary<int, Stage> StageMap => m_StageMap ??= m_Stage.MapFirst(row => row.m_Index);

    /// <summary>
    /// In the game, the first row of the index by the map; a tool's copy, whose rows may be edited after a lookup,
    /// looks through the rows.
    /// </summary>
    public Stage? GetStageByIndex(int index) =>
        IsLive ? StageMap.GetValueOrDefault(index) : m_Stage.Find(row => row.m_Index == index);

    /// <summary>The four reward bundles of every row with this index.</summary>
    public List<int> GetRewardDropListByIndex(int index) =>
        [
            .. m_Stage
                .Where(row => row.m_Index == index)
                .SelectMany(row =>
                    new[] { row.m_Reward_drop_1, row.m_Reward_drop_2, row.m_Reward_drop_3, row.m_Reward_drop_4 }
                ),
        ];

    public List<Stage> GetStageListByType(StageType type) => m_Stage.FindAll(row => row.m_Type == type);

    /// <summary>In reverse table order.</summary>
    public List<Stage> GetStageListByTypeandDivision(StageType type, int division) =>
        [.. InDivision(type, division).Reverse()];

    public Stage? GetStageIndexByTypeDivisionStageID(StageType type, int division, int stageId) =>
        InDivision(type, division).FirstOrDefault(row => row.m_Stage_id == stageId);

    public List<Stage> GetStageListByDivision(int act) => [.. InDivision(StageType.Dungeon_Episode, act)];

    public Stage? GetStage(int grade, int act, int stageId) =>
        InAct(grade, act).FirstOrDefault(row => row.m_Stage_id == stageId);

    public Stage? GetStartStageByDivision(int grade, int act) => InAct(grade, act).FirstOrDefault();

    public Stage? GetEndStageByDivision(int grade, int act) => InAct(grade, act).LastOrDefault();

    /// <summary>Counts the acts of a grade between two episode indexes; each run of rows of one act counts once.</summary>
    public int GetEndActByGrade(int grade, int startId, int endId)
    {
        var acts = 0;
        var previous = 0;
        foreach (var row in GetEpisodeStageListByStageIndex(startId, endId).Where(row => row.m_Stage_grade == grade))
        {
            if (row.m_Division != previous)
                acts++;
            previous = row.m_Division;
        }
        return acts;
    }

    public List<Stage> GetEpisodeStageListByStageIndex(int startId, int endId) =>
        m_Stage.FindAll(row =>
            row.m_Type == StageType.Dungeon_Episode && row.m_Index >= startId && row.m_Index <= endId
        );

    /// <summary>The last division of a type whose rows come first in the table; 0 when the type has no row.</summary>
    public int GetEndActIndex(StageType type) =>
        m_Stage.ElementAtOrDefault(m_Stage.Count(row => row.m_Type == type) - 1)?.m_Division ?? 0;

    public Stage? GetTrainingStageByDivision(int division) =>
        InDivision(StageType.Dungeon_Training, division).FirstOrDefault();

    /// <summary>The first level of each training division.</summary>
    public List<Stage> GetTrainingStageList() =>
        [
            .. GetStageListByType(StageType.Dungeon_Training)
                .Where(row => row.m_Stage_slot_id == 1)
                .DistinctBy(row => row.m_Division),
        ];

    public Stage? GetSupplyStageByStageID(int stageId) => Numbered(StageType.Dungeon_Supply, stageId);

    public Stage? GetOutpostStageByStageID(int stageId) => Numbered(StageType.Dungeon_Outpost, stageId);

    public List<Stage> GetScenarioStageByDivision(int division) => [.. InDivision(StageType.Scenario, division)];

    public Stage? GetSuperNovaStageByDivision(int division) =>
        InDivision(StageType.Super_Nova, division).FirstOrDefault();

    /// <summary>The last stage whose clearing opens the content; all 0 when there is none.</summary>
    public void GetStageLimitByDungeon(OpenContentsType content, out int stageIndex, out int division, out int stageId)
    {
        var stage = m_Stage.FindLast(row => row.m_Open_zone.Contains((int)content));
        stageIndex = stage?.m_Index ?? 0;
        division = stage?.m_Division ?? 0;
        stageId = stage?.m_Stage_id ?? 0;
    }

    public void GetStageLimitByDungeon(OpenContentsType content, out int stageIndex) =>
        GetStageLimitByDungeon(content, out stageIndex, out _, out _);

    /// <summary>The first stage whose clearing opens the content.</summary>
    public Stage? GetStageByOpenStage(OpenContentsType content) =>
        m_Stage.Find(row => row.m_Open_zone.Contains((int)content));

    public void Clear()
    {
        foreach (var row in m_Stage)
        {
            row.m_CacheStage = null;
            row.m_CacheBossImage = null;
            row.m_CacheBGImage = null;
        }
    }

    IEnumerable<Stage> InDivision(StageType type, int division) =>
        m_Stage.Where(row => row.m_Type == type && row.m_Division == division);

    IEnumerable<Stage> InAct(int grade, int act) =>
        InDivision(StageType.Dungeon_Episode, act).Where(row => row.m_Stage_grade == grade);

    Stage? Numbered(StageType type, int stageId) =>
        m_Stage.Find(row => row.m_Type == type && row.m_Stage_id == stageId);
}
