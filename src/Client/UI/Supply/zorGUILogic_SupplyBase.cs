using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The supply base: the month's ladder of sectors in a strip that slides from one to the next, the chosen sector's
/// cost, difficulty and reward, the two escort drones with the pair buff they earn, and the dig boosts bought.
/// </summary>
[Screen(
    GameState.Supply_Ready,
    ScreenStep.HideOthersThenShow,
    ScreenStep.LayOutTopMenu,
    ScreenStep.ShowTopMenu,
    ScreenStep.HideLoadingScreen
)]
public sealed partial class zorGUILogic_SupplyBase : WindowLogic, IScreenWindow
{
    /// <summary>The width of one sector of the strip.</summary>
    public const float m_CellWidth = 440;

    /// <summary>The share of a slide that one second covers.</summary>
    const float SlidePerSecond = 3;

    /// <summary>The countdown to the month's end is worked out afresh once in this many frames.</summary>
    const int FramesPerCountdown = 500;

    readonly string m_Sector_ListItem = zorGUI_SectorListItem.Template;

    public zorTableStage.Stage m_SupplySectorInfo = new();
    public List<zorTableStage.Stage> m_SupplySectorList = [];
    public int m_SectorIdx;

    ScrollView m_Panel = null!;
    CUIListView? m_SectorList;
    float m_Panel_BeforePosX;
    float m_Panel_AfterPosX;
    float m_LerpValue;
    public bool m_IsMove;

    Label m_CurrentZone = null!;
    Label m_ZoneInfo = null!;
    Label m_InitTime = null!;
    Label m_CurStage = null!;
    Button m_NextStageBtn = null!;
    Button m_PrevStageBtn = null!;

    protected override string ViewName => "FrmSupplyBase";

    public void DoShow()
    {
        ShowView();
        UpdateTime();
        DoBuild();
        TutorialCheck();
        zorMainSystem.HideLock();
    }

    public void DoBuild()
    {
        LoadSectorList();
        if (ms_SupplyMonthlyRewardList.Count > 0)
            zorMainSystem.ShowSupplyBaseRewardPopup();
    }

    /// <summary>The dig popup has closed: its boosts show on the open sector.</summary>
    public void RefreshStageInfo() => SetSlecetStageInfo(GetSupplyCurOpenStageID());

    /// <summary>The ladder is done for the month once its last sector is cleared.</summary>
    static bool IsFinished => GetSupplyCurOpenStageID() == ms_SupplyInfo.stage_idx;

    /// <summary>Only the open sector of an unfinished ladder can be fought, dug for and played through.</summary>
    bool IsPlayable => m_SectorIdx == GetSupplyCurOpenStageID() && !IsFinished;

    void LoadSectorList()
    {
        m_SectorList?.Clear();
        m_Panel.Node.DestroyChildren();
        m_SupplySectorList = zorTableStage.Instance.GetStageListByType(StageType.Dungeon_Supply);
        var open = GetSupplyCurOpenStageID();
        if (zorTableStage.Instance.GetStageByIndex(open) is not { } current)
        {
            Log.Error($"SectorIdx is None: {open}");
            return;
        }
        m_SupplySectorInfo = current;
        m_SectorList = CUIListView.Create(
            m_Panel.Node,
            zorGUIResManager.Instance.GetUIRes(m_Sector_ListItem),
            () => m_SupplySectorList.Count,
            OnUpdateItem_SectorList
        );
        m_Panel.Enabled = false;
        m_CurrentZone.Text = m_CurStage.Text = current.GetSubtitle();
        m_ZoneInfo.Text = current.GetDes();
        if (zorTableRemains.Instance.GetRemainsByIndex(open) is { } sector)
            m_ZoneInfo.Color = SectorColour.Of(sector);
        SetEventHotTimeIcon();
        m_Panel.Node.SetActive(false);
        SetCurrentStagePos();
    }

    void OnUpdateItem_SectorList(int index, Node row)
    {
        var stage = m_SupplySectorList[index];
        var item = row.GetOrAdd<zorGUI_SectorListItem>();
        item.DoShow();
        item.SetData(StateOf(stage.m_Index), stage.m_Index);
    }

    static zorGUI_SectorListItem.StageState StateOf(int index)
    {
        var open = GetSupplyCurOpenStageID();
        return index < open || (IsFinished && index == ms_SupplyInfo.stage_idx) ? zorGUI_SectorListItem.StageState.Clear
            : index == open ? zorGUI_SectorListItem.StageState.Open
            : zorGUI_SectorListItem.StageState.Lock;
    }

    /// <summary>Slides the strip back to the open sector, and chooses it.</summary>
    public void SetCurrentStagePos()
    {
        if (m_IsMove)
            return;
        var open = zorTableStage.Instance.GetStageByIndex(GetSupplyCurOpenStageID());
        if (open is not { m_Stage_id: not 0 })
            return;
        m_Panel_BeforePosX = m_Panel.Node.LocalPosition.X;
        m_Panel_AfterPosX = StripPlace(open.m_Stage_id);
        m_IsMove = true;
        m_NextStageBtn.Enabled = m_PrevStageBtn.Enabled = false;
        SetSlecetStageInfo(open.m_Index);
    }

    /// <summary>Where the strip lies with a sector in its middle.</summary>
    float StripPlace(int sectorNumber) =>
        m_Panel.Panel.BaseClip.Size.X / 2 - m_CellWidth / 2 - m_CellWidth * (sectorNumber - 1);

    void OnClick_MoveArrow(int step)
    {
        if (m_IsMove)
            return;
        var number = m_SupplySectorInfo.m_Stage_id;
        if ((step > 0 && number > m_SupplySectorList.Count - 1) || (step < 0 && number < 2))
            return;
        m_Panel_BeforePosX = m_Panel.Node.LocalPosition.X;
        m_Panel_AfterPosX = m_Panel_BeforePosX - step * m_CellWidth;
        SetSlecetStageInfo(m_SectorIdx + step);
        m_IsMove = true;
    }

    void OnClick_QuickLink()
    {
        if (m_SectorIdx != GetSupplyCurOpenStageID())
            SetCurrentStagePos();
    }

    void SlideStrip()
    {
        if (m_LerpValue >= 1)
        {
            (m_LerpValue, m_IsMove) = (0, false);
            m_NextStageBtn.Enabled = m_PrevStageBtn.Enabled = true;
            m_Panel.Node.SetActive(true);
            return;
        }
        m_LerpValue += SlidePerSecond * Clock.Delta;
        var x = Maths.Lerp(m_Panel_BeforePosX, m_Panel_AfterPosX, m_LerpValue);
        m_Panel.Panel.Scroll(new(x - m_Panel.Node.LocalPosition.X, 0));
    }

    /// <summary>The days left in the month, or on its last day the time to midnight, by the device's own clock.</summary>
    void UpdateTime()
    {
        var now = Clock.Now;
        var daysLeft = DateTime.DaysInMonth(now.Year, now.Month) - now.Day;
        if (daysLeft >= 1)
            m_InitTime.Text = Str(Texts.TimeDays, daysLeft + 1);
        else
        {
            var left = now.Date.AddDays(1) - now;
            m_InitTime.Text = Str(Texts.MonthEndsIn, left.Hours, left.Minutes);
        }
    }

    protected override void OnLateUpdate()
    {
        if (!IsBound)
            return;
        if (Clock.Frame % FramesPerCountdown == 0)
            UpdateTime();
        if (m_IsMove)
            SlideStrip();
    }

    protected override void Bind()
    {
        m_Panel = Find<ScrollView>("Panel");
        m_CurrentZone = Find<Label>("Present_Position_Label");
        m_ZoneInfo = Find<Label>("Stage_Position_Label");
        m_InitTime = Find<Label>("Reset_Time");
        m_CurStage = Find<Label>("Return_Btn_Label");
        OnClick("Change_Btn", zorMainSystem.ShowSupplyBaseFormationDronePopup);
        OnClick("Return_Btn", OnClick_QuickLink);
        m_NextStageBtn = OnClick("Forward_Act_Btn", () => OnClick_MoveArrow(1));
        m_PrevStageBtn = OnClick("Backward_Act_Btn", () => OnClick_MoveArrow(-1));
        OnClick("Detail_Btn", zorMainSystem.ShowSupplyBaseMapPopup);
        BindPanel();
        BindStart();
    }

    void TutorialCheck()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_Remains))
            zorMainSystem.TutorialCheck(TutorialGroupState.TU_Remains, OnTutoCompleteEvent_TU_Supply);
    }

    static void OnTutoCompleteEvent_TU_Supply(zorGUILogic_Tutorial aSender)
    {
        ms_OngoingConditionalTutorialGroup = TutorialGroupState.None;
        ms_TutorialComplete = TutorialGroupState.TU_Remains;
        zorMainSystem.ShowRewardPopup(null, zorGUILogic_RewardAlarmPopup.RewardState.Tutorial, "", "", false);
    }
}
