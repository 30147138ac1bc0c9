using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The outpost: a tower of floors climbed one at a time, the panel of the chosen floor, and the day's sweeps of the
/// floors already cleared.
/// </summary>
[Screen(
    GameState.Outpost_Ready,
    ScreenStep.HideOthersThenShow,
    ScreenStep.LayOutTopMenu,
    ScreenStep.ShowTopMenu,
    ScreenStep.HideLoadingScreen
)]
public sealed partial class zorGUILogic_Outpost : WindowLogic, IScreenWindow
{
    const int FloorsPerRow = 5;

    readonly string m_Outpost_ListItem = zorGUI_Outpost_ListItem.Template;

    public List<zorTableStage.Stage> m_OutpostStageList = [];
    public int m_CurStageIndex;

    ScrollView m_ScrollView = null!;
    Grid m_Grid = null!;
    Button m_RepositionBtn = null!;
    Label m_RepositionLabel = null!;
    List<Node> m_HotTime = [];
    Picture m_BGTex = null!;

    /// <summary>The rows can be told apart from the tint only once they are laid out.</summary>
    bool m_InitBounds;

    /// <summary>The top and the bottom of the rows, in the list's own space, as laid out by the last build.</summary>
    float m_BoundsMax,
        m_BoundsMin;

    protected override string ViewName => "FrmOutpost";

    public void DoShow()
    {
        m_EndTime = GetServerNowTime();
        DoBuild();
        TutorialCheck();
        ShowView();
    }

    /// <summary>Makes the rows afresh, from the top of the tower down, and chooses the next floor to fight.</summary>
    public void DoBuild()
    {
        HideRewardInfo();
        m_InitBounds = false;
        SetHotTime();
        m_Grid.Node.DestroyChildren();
        var cleared = ClearedFloor;
        m_OutpostStageList = zorTableStage.Instance.GetStageListByType(StageType.Dungeon_Outpost);
        var count = m_OutpostStageList.Count;
        if (count == 0)
            return;
        m_RepositionLabel.Text = $"ZONE{(cleared < count ? cleared + 1 : count)}";
        BuildRows(cleared);
        m_ScrollView.ResetPosition();
        m_Grid.Arrange();
        SetScrollViewPosition(cleared / FloorsPerRow);
        SetStageInfo(NextFloorIndex(atTop: m_OutpostStageList[^1].m_Index));
        var bounds = m_ScrollView.ContentBounds;
        (m_BoundsMax, m_BoundsMin) = (bounds.Max.Y, bounds.Min.Y);
        m_InitBounds = true;
    }

    public void SetHotTime() => m_HotTime.ForEach(mark => mark.SetActive(false));

    /// <summary>Scrolls at once to a row, counted from the row of the first floors.</summary>
    public void SetScrollViewPosition(int row) => m_ScrollView.RelativePosition = RowPlace(row);

    /// <summary>The highest floor cleared, or 0.</summary>
    static int ClearedFloor =>
        ms_OutpostInfo.stage_idx == 0
            ? 0
            : zorTableStage.Instance.GetStageByIndex(ms_OutpostInfo.stage_idx)?.m_Stage_id ?? 0;

    /// <summary>The floor after the highest cleared, the first before any, or the top once it is cleared.</summary>
    int NextFloorIndex(int atTop) =>
        ms_OutpostInfo.stage_idx >= atTop ? ms_OutpostInfo.stage_idx
        : ClearedFloor == 0 ? m_OutpostStageList[0].m_Index
        : ms_OutpostInfo.stage_idx + 1;

    /// <summary>
    /// The first row made holds the highest floors, however few; each row below it holds five, the highest at the
    /// right.
    /// </summary>
    void BuildRows(int cleared)
    {
        var last = m_OutpostStageList.Count - 1;
        var size = m_OutpostStageList.Count % FloorsPerRow is var rest and not 0 ? rest : FloorsPerRow;
        do
        {
            var row = m_Grid.Node.AddPart<zorGUI_Outpost_ListItem>(m_Outpost_ListItem);
            row.DoShow();
            for (var j = 0; j < size; j++)
            {
                var stage = m_OutpostStageList[last - j];
                row.SetData(StateOf(stage.m_Stage_id, cleared), stage.m_Stage_id, stage.m_Index, size - 1 - j);
            }
            last -= size;
            size = FloorsPerRow;
        } while (last >= 0);
    }

    static zorGUI_Outpost_ListItem.StageState StateOf(int floor, int cleared) =>
        floor <= cleared ? zorGUI_Outpost_ListItem.StageState.Clear
        : floor == cleared + 1 ? zorGUI_Outpost_ListItem.StageState.Open
        : zorGUI_Outpost_ListItem.StageState.Lock;

    /// <summary>
    /// Where the list rests to show a row: a row's height further up for each row above the first floors, which lie
    /// at the bottom of the list, with the highest floors at its top. Near the top the list may rest past its end.
    /// </summary>
    Vector2 RowPlace(int row)
    {
        var room = m_ScrollView.ContentBounds.Size.Y - m_ScrollView.Panel.ClearClip.Size.Y;
        return room <= 0 ? Vector2.Zero : new(0, 1 - row * m_Grid.CellSize.Y / room);
    }

    public void SetActiveOff()
    {
        foreach (var row in Rows)
            row.SetActiveEffectOff();
    }

    public void SetActiveOnByReset()
    {
        foreach (var row in Rows)
            row.SetActiveEffectOn(m_CurStageIndex);
    }

    IEnumerable<zorGUI_Outpost_ListItem> Rows => m_Grid.Node.GetAllBelow<zorGUI_Outpost_ListItem>();

    /// <summary>The higher the list is scrolled, the warmer the light behind the tower.</summary>
    void ShowScrollTint()
    {
        var f = (-m_ScrollView.Node.LocalPosition.Y - m_BoundsMin) / (m_BoundsMax - m_BoundsMin);
        m_BGTex.Color = Maths.Lerp(Color.White, Color.FromBytes(200, 145, 120), f);
    }

    protected override void OnLateUpdate()
    {
        if (!IsBound)
            return;
        if (m_IsResetPosition)
        {
            zorMainSystem.ShowLock();
            SetLerpPosition();
        }
        if (m_InitBounds)
            ShowScrollTint();
        CountDownTheDay();
    }

    protected override void Bind()
    {
        m_ScrollView = Find<ScrollView>("List");
        m_Grid = Find<Grid>("Grid");
        m_RepositionBtn = OnClick("Return_Btn", OnClick_RepositionBtn);
        m_RepositionLabel = Find<Label>("Return_Btn_Label");
        m_HotTime = FindNumbered("HotTime_0{0}");
        BindPanel();
        BindAllClear();
        m_BGTex = Find<Picture>("Outpost_Backbg");
    }

    void TutorialCheck()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_Outpost))
            zorMainSystem.TutorialCheck(TutorialGroupState.TU_Outpost, OnTutoCompleteEvent_TU_Outpost);
    }

    static void OnTutoCompleteEvent_TU_Outpost(zorGUILogic_Tutorial aSender)
    {
        ms_OngoingConditionalTutorialGroup = TutorialGroupState.None;
        ms_TutorialComplete = TutorialGroupState.TU_Outpost;
        zorMainSystem.ShowRewardPopup(null, zorGUILogic_RewardAlarmPopup.RewardState.Tutorial, "", "", false);
    }
}
