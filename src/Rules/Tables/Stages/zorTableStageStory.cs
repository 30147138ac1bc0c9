namespace Dronefall.Client;

/// <summary>Ties story dialogues to stages.</summary>
[TableAsset("Table_Stage_Story")]
public sealed class zorTableStageStory : Table<zorTableStageStory>
{
    /// <summary>A dialogue and the moment of the stage at which it plays.</summary>
    public sealed class StageStory
    {
        public int m_ID;
        public int m_Stage_id;

        /// <summary>StartPoint or GameOver.</summary>
        public LevelDataType m_Stage_Level_Type;
        public int m_Tutorial_Group_Id;
    }

    public List<StageStory> m_StageStory = [];

    public StageStory? GetStageStoryByID(int id) => m_StageStory.Find(row => row.m_ID == id);

    public StageStory? GetStageStoryByStageID(int stageId) => m_StageStory.Find(row => row.m_Stage_id == stageId);

    public StageStory? GetStartPointStageStoryByStageID(int stageId) => StoryAt(stageId, LevelDataType.StartPoint);

    public StageStory? GetGameOverStageStoryByStageID(int stageId) => StoryAt(stageId, LevelDataType.GameOver);

    /// <summary>Despite its name, this matches the story id.</summary>
    public void GetStageStoryListByStageID(int id, List<StageStory> into) =>
        into.AddRange(m_StageStory.Where(row => row.m_ID == id));

    StageStory? StoryAt(int stageId, LevelDataType moment) =>
        m_StageStory.Find(row => row.m_Stage_id == stageId && row.m_Stage_Level_Type == moment);
}
