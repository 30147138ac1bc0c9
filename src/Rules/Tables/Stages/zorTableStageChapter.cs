namespace Dronefall.Client;

/// <summary>The chapters of the story, each a range of episode stage indexes.</summary>
[TableAsset("Table_Stage_Chapter")]
public sealed class zorTableStageChapter : Table<zorTableStageChapter>
{
    /// <summary>One chapter.</summary>
    public sealed class StageChapter
    {
        public int m_Index;
        public string m_Title = "";
        public int m_Title_string;
        public string m_Sub_title = "";
        public int m_Sub_title_string;

        /// <summary>Name of the chapter's world-map image.</summary>
        public string m_Image = "";
        public int m_Open;

        /// <summary><c>m_Index</c> of the chapter's first episode stage.</summary>
        public int m_Start_id;

        /// <summary><c>m_Index</c> of its last episode stage.</summary>
        public int m_End_stage;
        public int m_Need_stage_id;

        public string GetTitle() => Str(m_Title_string);

        public string GetSubTitle() => Str(m_Sub_title_string);

        public bool Holds(int stageIndex) => m_Start_id <= stageIndex && stageIndex <= m_End_stage;
    }

    public const int StagesPerAct = 5;

    public List<StageChapter> m_StageChapter = [];

    public List<StageChapter> GetStageChapterList() => m_StageChapter;

    public StageChapter? GetStageChapterByIndex(int index) => m_StageChapter.Find(row => row.m_Index == index);

    public void GetStageStartEndIDByStageIndex(int stageIndex, out int startId, out int endId) =>
        (startId, endId) = RangeOf(m_StageChapter.Find(row => row.Holds(stageIndex)));

    /// <summary>The range of the chapter to show after a stage: the next chapter once its last stage is reached.</summary>
    public void GetEpisodeSeasonIDByStageIndex(int stageIndex, out int startId, out int endId)
    {
        var position = m_StageChapter.FindIndex(row => row.m_End_stage == stageIndex || row.Holds(stageIndex));
        var chapter = m_StageChapter.ElementAtOrDefault(position);
        if (
            chapter?.m_End_stage == stageIndex
            && m_StageChapter.ElementAtOrDefault(position + 1) is { m_Start_id: >= 1 } next
        )
            chapter = next;
        (startId, endId) = RangeOf(chapter);
    }

    public int GetStageEpisodeSeasonByActID(int act) =>
        m_StageChapter.Find(row => row.Holds(act * StagesPerAct))?.m_Index ?? 0;

    static (int Start, int End) RangeOf(StageChapter? chapter) => (chapter?.m_Start_id ?? 0, chapter?.m_End_stage ?? 0);
}
