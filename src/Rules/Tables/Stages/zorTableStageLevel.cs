namespace Dronefall.Client;

/// <summary>The level script of every stage, and the monster groups that its steps spawn.</summary>
[TableAsset("Table_Stage_Level")]
public sealed class zorTableStageLevel : Table<zorTableStageLevel>
{
    /// <summary>One step of a stage's level script.</summary>
    public sealed class Level
    {
        public string m_Memo = "";
        public int m_Stage_id;
        public int m_Index;
        public LevelDataType m_Type;
        public int m_Pos_group_id;
        public int m_Pos_id;
        public int m_Wall_id;
        public int m_Spawn_id;
        public int m_Move_point;
        public int m_SpawnSceneEffect;

        /// <summary>Spawn delay handed to every monster the step creates.</summary>
        public float m_Spawn_Delay;

        /// <summary>Wait, once the step is done, before the next step is processed.</summary>
        public float m_Delay;
        public int m_Event_id;
        public int m_Skill_id;
        public List<LevelDataUICommand> m_LevelDataUICommand = [];

        /// <summary>Tutorial shown by a ShowTutorial step.</summary>
        public int m_TutoID;
        public string m_Command = "";
    }

    /// <summary>One monster of a spawn group.</summary>
    public sealed class SpwanGroup
    {
        public int m_Spwan_id;
        public int m_Monster_id;

        /// <summary>Creation delay of a fixed spawn.</summary>
        public float m_Delay_time;

        /// <summary>Lower bound of the random creation delay of a random spawn.</summary>
        public float m_Delay_time_min;
        public float m_Delay_time_max;

        /// <summary>Motion key the monster plays when it spawns.</summary>
        public string m_Event_spawn = "";

        /// <summary>Candidate point ids of a random spawn.</summary>
        public List<int> m_Random_pos = [];

        /// <summary>Respawn limit of a random spawn.</summary>
        public int m_Limit_respawn;
        public int m_Pos_id;

        /// <summary>One of the candidate points, or -1 when there is none.</summary>
        public int GetRandomPos() => m_Random_pos.Count == 0 ? -1 : Dice.Game.Pick(m_Random_pos);
    }

    /// <summary>
    /// The running game's table, or null while there is none to ask; unlike the other tables, never an empty
    /// stand-in, and nothing is kept until one is found.
    /// </summary>
    public static new zorTableStageLevel? Instance => Existing;

    public List<Level> m_LevelList = [];
    public List<SpwanGroup> m_SpwanGroupList = [];

    [NotCopied]
    Dictionary<int, List<Level>>? m_LevelMap;

    [NotCopied]
    Dictionary<int, List<SpwanGroup>>? m_SpwanGroupMap;

    Dictionary<int, List<Level>> LevelMap => m_LevelMap ??= Group(m_LevelList, row => row.m_Stage_id);

    Dictionary<int, List<SpwanGroup>> SpwanGroupMap =>
        m_SpwanGroupMap ??= Group(m_SpwanGroupList, row => row.m_Spwan_id);

    /// <summary>
    /// In the game, the table's own list of the stage's steps, which callers must not change, or null for a stage
    /// without steps. A tool's copy gives a new list, empty for such a stage.
    /// </summary>
    public List<Level>? GetLevelByIndex(int stageIndex) =>
        IsLive
            ? FindGroup(LevelMap, stageIndex, "not find level stage index: ")
            : m_LevelList.FindAll(row => row.m_Stage_id == stageIndex);

    /// <summary>The table's own list of the group's monsters, which callers must not change.</summary>
    public List<SpwanGroup>? GetSpwanGroupBySpwanID(int spawnId) =>
        FindGroup(SpwanGroupMap, spawnId, "not find SpwanGroup SpwanID: ");

    /// <summary>The same without a word when the group is missing, for a walk that repeats one that told it.</summary>
    public List<SpwanGroup>? FindSpwanGroupQuietly(int spawnId) => SpwanGroupMap.GetValueOrDefault(spawnId);

    protected override void OnCreated()
    {
        if (!DevLog.Writes)
            return;
        Log.Info($"Init Level Map Count: {LevelMap.Count}");
        Log.Info($"Init SpwanGroup Map Count: {SpwanGroupMap.Count}");
    }

    static Dictionary<int, List<T>> Group<T>(List<T> rows, Func<T, int> key) =>
        rows.GroupBy(key).ToDictionary(group => group.Key, group => group.ToList());

    static List<T>? FindGroup<T>(Dictionary<int, List<T>> groups, int key, string error)
    {
        if (!groups.TryGetValue(key, out var rows))
            Log.Error(error + key);
        return rows;
    }
}
