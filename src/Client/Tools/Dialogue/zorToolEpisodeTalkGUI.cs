/*
 * Lets a developer pick a story dialogue and play it, through a window drawn anew on each update.
 * The mode of the zorToolEpisodeTalk component on the same node chooses the window: Ready shows
 * "start", which asks that component to go in-game, and InGame shows the story list.
 * SetupStoryList must have filled the rows before the list has anything to show. The scroll value
 * then picks which seven rows are drawn, and a click starts the dialogue and stores its id in the
 * settings for the next run.
 */
namespace Dronefall.Client;

/// <summary>The dialogue tool's two windows: "start", then the list of stories that have a dialogue for the character.</summary>
public sealed class zorToolEpisodeTalkGUI : Component
{
    const int WindowId = 1;
    const string KeyPrefix = "Dronefall_";
    const string LastSelectKey = KeyPrefix + "LastSelectID_EpisodeStory";
    const string StoryCaption = "ID: {0}   Stage: {1}\n<color=#22E3FF>GroupID: {2}</color>";
    const int ShownRows = 7;
    const float ListHeight = 380;
    const float RowHeight = 46.4f;
    const float TopSpace = 12;
    const float WheelRows = 3;

    public enum DrawListItemState
    {
        Idle,
        Select,
        Hide,
    }

    /// <summary>One row of the story list.</summary>
    public sealed class DrawListItem
    {
        public int m_ID;
        public string m_Memo = "";
        public List<string> m_SortKeyList = [];
        public DrawListItemState m_ItemState;
    }

    public bool m_VisibleGUI = true;
    public zorToolEpisodeTalk? m_ToolEpisodeTalk;
    public List<DrawListItem> m_DrawEpisodeStoryList = [];
    /// <summary>
    /// Index of the first shown row, kept as a float for the scroll bar. It can be out of range
    /// between two draws; Window_Draw_StoryList clamps it before using it.
    /// </summary>
    public float m_BarValue_EpisodeStory;
    public int m_LastSelectID_EpisodeStory;
    public Rect Rect_Draw_Ready = new(10, 43, 170, 422);
    public Rect Rect_Draw_StoryList = new(10, 43, 170, 422);
    public Color m_NormalColor = Color.White;
    public Color m_SelectColor = Color.Red;
    public Vector2 m_DesignRect = new(1280, 800);
    public Vector2 m_EpisodeStoryScrollPos;

    /// <summary>Where each shown story row was drawn, by its id, in the controls' space.</summary>
    public Dictionary<int, Rect> RowPlaces { get; } = [];

    /// <summary>Where the "start" button was drawn.</summary>
    public Rect StartPlace { get; private set; }

    protected override void OnCreated()
    {
        m_ToolEpisodeTalk = Node.Get<zorToolEpisodeTalk>();
        // Without a stored id the field keeps its own value.
        if (App.Settings.Has(LastSelectKey))
            m_LastSelectID_EpisodeStory = App.Settings.GetInt(LastSelectKey);
    }

    public void SetupStoryList()
    {
        m_DrawEpisodeStoryList.Clear();
        // With no game system or no center character the type is None, and the tutorial table
        // decides whether any story matches it.
        var character = zorGameSystem.Existing?.m_CenterPC.OrNull()?.m_PCType ?? zorGameDefines.PCType.None;
        foreach (var story in zorTableStageStory.Instance.m_StageStory)
            if (
                zorTableTutorial.Instance.GetIn_TutorialGroupByIndexAndPCType(story.m_Tutorial_Group_Id, character)
                is not null
            )
                m_DrawEpisodeStoryList.Add(
                    new DrawListItem
                    {
                        m_ID = story.m_ID,
                        m_Memo = string.Format(StoryCaption, story.m_ID, story.m_Stage_id, story.m_Tutorial_Group_Id),
                    }
                );
    }

    protected override void OnUpdate()
    {
        if (!m_VisibleGUI || m_ToolEpisodeTalk.OrNull() is not { } tool)
            return;
        if (tool.m_Mode == zorToolEpisodeTalk.Mode.InGame)
            Draw_InGame();
        else if (tool.m_Mode == zorToolEpisodeTalk.Mode.Ready)
            Draw_Ready();
    }

    public void Draw_Ready()
    {
        DebugGui.BeginWindow(Rect_Draw_Ready);
        Window_Draw_Ready(WindowId);
        DebugGui.End();
    }

    /// <summary>"start" waits for the scene's content check, when it has one.</summary>
    public void Window_Draw_Ready(int aID)
    {
        if (!zorToolEditGame.ContentReady)
        {
            DebugGui.Label("...");
            return;
        }
        if (DebugGui.Button("start"))
            m_ToolEpisodeTalk.OrNull()?.SetInGameMode();
        // Not reached while the content is awaited, so StartPlace then keeps its earlier value.
        StartPlace = DebugGui.LastRect;
    }

    public void Draw_InGame()
    {
        DebugGui.BeginWindow(Rect_Draw_StoryList);
        Window_Draw_StoryList(WindowId);
        DebugGui.End();
    }

    public void Window_Draw_StoryList(int aID)
    {
        DebugGui.Space(TopSpace);
        // Rows marked Select or Hide are both left out. The highlight of the last choice comes
        // from its id in DrawRow, not from the row's state.
        var visible = m_DrawEpisodeStoryList.Where(row => row.m_ItemState == DrawListItemState.Idle).ToList();
        int count = visible.Count;
        DebugGui.BeginColumn(height: ListHeight);
        DebugGui.BeginRow();
        DebugGui.BeginColumn();
        // The order of the two clamps matters. 20 rows allow at most 13, which shows rows 13 to
        // 19; 3 rows give -4 here, which the second test lifts to 0.
        if (m_BarValue_EpisodeStory > count - ShownRows)
            m_BarValue_EpisodeStory = count - ShownRows;
        if (m_BarValue_EpisodeStory < 0)
            m_BarValue_EpisodeStory = 0;
        // Emptied on each draw, so that rows scrolled out of view leave no stale places behind.
        RowPlaces.Clear();
        for (int slot = 0; slot < ShownRows; slot++)
        {
            // The fraction is cut off: a bar value of 2.7 starts at row 2. The test below leaves
            // slots empty when there are fewer than seven rows.
            int index = (int)m_BarValue_EpisodeStory + slot;
            if (index >= 0 && index < count)
                DrawRow(visible[index]);
        }
        DebugGui.End();
        m_BarValue_EpisodeStory = DebugGui.ScrollBar(m_BarValue_EpisodeStory, 1, 0, count - ShownRows + 1, ListHeight);
        DebugGui.End();
        DebugGui.End();
        // Runs after the columns are closed, so LastRect is not that of a single row. Overshooting
        // either end is harmless, as the next draw clamps the value.
        if (zorUtils.InArea(DebugGui.LastRect, DebugGui.PointerPosition) && DebugGui.Scroll != 0)
            m_BarValue_EpisodeStory += DebugGui.Scroll > 0 ? WheelRows : -WheelRows;
    }

    void DrawRow(DrawListItem row)
    {
        // The text color is shared by all controls, so it is put back before the early return
        // below.
        var kept = DebugGui.TextColor;
        DebugGui.TextColor = row.m_ID == m_LastSelectID_EpisodeStory ? Color.Yellow : Color.White;
        bool clicked = DebugGui.Button(RichText.Markup(row.m_Memo), 0, RowHeight);
        RowPlaces[row.m_ID] = DebugGui.LastRect;
        DebugGui.TextColor = kept;
        if (!clicked)
            return;
        // The tool is not null here because OnUpdate checks it before drawing. The id is saved at
        // once so that OnCreated can highlight the same story in a later run.
        Start(m_ToolEpisodeTalk!.DoMode_EpisodeStroy(row.m_ID));
        m_LastSelectID_EpisodeStory = row.m_ID;
        App.Settings.SetInt(LastSelectKey, row.m_ID);
        App.Settings.Save();
    }
}
