/*
 * Walks through the talks of one table row, keeping its place in two counters: ms_TutorialMainIdx
 * picks the row and ms_TutorialSubIdx the talk within it. DoShow gathers the group's overlays and
 * runs SetData, which clears the screen, shows the current talk as a line or an overlay, and then
 * unlocks clicks. A click on the talk, or Return on a line, reaches GoNextTutorial, which moves to
 * the next talk through SetData or ends in DoComplete. DoComplete advances the row and calls the
 * opener back, whereas Abandon closes the guide with neither.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// Plays one step of a guide over a menu: lines of the guide, pointers at buttons, and pages. A click on what it points
/// at only advances the guide; whoever opened it acts when the step has been played.
/// </summary>
public sealed partial class zorGUILogic_Tutorial : WindowLogic
{
    const float TouchLockSeconds = 0.5f;

    /// <summary>The blocker among the groups' nodes under the click overlays.</summary>
    const string ClickBlocker = "Tuto_ColliderBG";

    /// <summary>What the window that asked for a guide does once the guide has been played to its end.</summary>
    public delegate void CallBackEvent_Tutorial(zorGUILogic_Tutorial aSender);

    CallBackEvent_Tutorial? CallBack_TutorialComplete;
    public TutorialGroupState m_MainGroup;
    /// <summary>
    /// False from the start of SetData until TouchLockSeconds after the talk is put up;
    /// GoNextTutorial and the Return key in OnUpdate do nothing meanwhile, so one hurried click
    /// cannot run through several talks.
    /// </summary>
    bool m_IsEnableTouch;
    Node m_GuideBG = null!;
    Node m_GuideBGTween = null!;
    Label m_GuideName = null!;
    Label m_GuideDesc = null!;
    Node m_GuideBGCol = null!;
    Label? m_ClickObjMsg;
    Node m_ClickObjectBGCol = null!;
    Button m_SkipBtn = null!;
    Node m_IntervalCol = null!;
    Node m_Tuto_Parent = null!;
    Node m_ModelRoot = null!;
    /// <summary>
    /// The overlays of the current group only, refilled by ConnectClickBGList; talks find theirs
    /// here by m_ClickFrmName.
    /// </summary>
    List<Node> m_TutorialBGList = [];

    protected override string ViewName => "FrmTutorialPopup";

    /// <summary>
    /// Looked up anew on each read, so it follows m_MainGroup and the counter at once; null when
    /// the table has no such row.
    /// </summary>
    zorTableTutorial.TutorialItem? Step =>
        zorTableTutorial.Instance.GetOut_TutorialGroupByGroupIndexAndMainIndex(m_MainGroup, ms_TutorialMainIdx);

    /// <summary>Ends when the first talk is up and takes clicks.</summary>
    public async Routine DoShow(
        TutorialGroupState aMainGroup,
        CallBackEvent_Tutorial? aCallBack_TutorialComplete,
        float aIntervalTime
    )
    {
        if (ms_WriteLog)
            Log.Info($"TutorialGroup : {aMainGroup}");
        // Runs before ShowView so that the window does not open with a line or overlay left from
        // an earlier guide.
        DoInit();
        ShowView();
        m_IntervalCol.SetActive(true);
        await Wait.Seconds(aIntervalTime);
        m_IntervalCol.SetActive(false);
        (CallBack_TutorialComplete, m_MainGroup) = (aCallBack_TutorialComplete, aMainGroup);
        // Must follow the assignment above: both this and SetData look things up by m_MainGroup.
        ConnectClickBGList();
        await Run(SetData());
        zorMainSystem.HideLock();
    }

    protected override void Bind()
    {
        m_GuideBG = Find("GuideBG");
        m_GuideBGTween = Find("GuideBGTween");
        m_GuideName = Find<Label>("CharacterName_Label");
        m_GuideDesc = Find<Label>("Dialogue_Label");
        m_GuideBGCol = OnTap("BG_Black", OnClick_GuideBGCol);
        m_ClickObjectBGCol = OnTap(ClickBlocker, OnClick_ClickObjectBGCol);
        m_IntervalCol = Find("Tuto_IntervalColliderBG");
        m_Tuto_Parent = Find("TU_BGList");
        m_ModelRoot = Find("TutorialModelRoot");
        // The blocker sits beside the groups and is not one, so its children are left alone.
        // Overlays all start hidden, and ShowOverlay turns on the one a talk names.
        foreach (var group in m_Tuto_Parent.Children.Where(group => group.Name != ClickBlocker))
        foreach (var overlay in group.Children)
            overlay.SetActive(false);
        m_SkipBtn = OnClick("Skip_Btn", OnClick_SkipBtn);
    }

    void OnClick_GuideBGCol() => GoNextTutorial();

    void OnClick_ClickObj() => GoNextTutorial();

    /// <summary>The blocker under the pointers only keeps the click from the window beneath.</summary>
    static void OnClick_ClickObjectBGCol() { }

    static string Personalised(string line) => line.Replace("#NICKNAME", ms_Nickname);

    void DoInit()
    {
        m_GuideBG.SetActive(false);
        m_Tuto_Parent.SetActive(false);
    }

    void ConnectClickBGList()
    {
        var node = m_Tuto_Parent.Children.FirstOrDefault(child =>
            child.Name != ClickBlocker && child.Name == m_MainGroup.ToString()
        );
        // The old group's overlays are hidden before the list is replaced, because SetData hides
        // only what the list holds. A group without a node gives an empty list.
        foreach (var overlay in m_TutorialBGList)
            overlay.SetActive(false);
        m_TutorialBGList = [.. node?.Children ?? []];
    }

    async Routine SetData()
    {
        m_IsEnableTouch = false;
        foreach (var part in m_TutorialBGList.Append(m_GuideBG).Append(m_Tuto_Parent).Append(m_ModelRoot))
            part.SetActive(false);
        m_SkipBtn.SetShown(false);
        m_GuideDesc.Text = "";
        m_GuideDesc.Node.Get<TypeWriter>()?.Restart();
        if (Step is not { } step)
            Abandon($"메인 튜토리얼 데이터가 없음 MainIndex : {m_MainGroup}\t MainIdx{ms_TutorialMainIdx}");
        else if (step.m_TutorialTalkList.ElementAtOrDefault(ms_TutorialSubIdx) is not { } talk)
            Abandon($"튜토리얼 데이터가 없음 MainIndex : {m_MainGroup}\t SubIndex : {ms_TutorialSubIdx}");
        else
            ShowTalk(step, talk);
        // Runs after Abandon as well. DoShow awaits this routine, so its caller waits out the lock
        // too.
        await Wait.Seconds(TouchLockSeconds);
        m_IsEnableTouch = true;
    }

    void ShowTalk(zorTableTutorial.TutorialItem step, zorTableTutorial.TutorialTalkItem talk)
    {
        // SetData has already hidden the button, so any other value leaves it hidden.
        if (talk.m_Skip == 1)
            m_SkipBtn.SetShown(true);
        if (talk.m_TutorialType == TutorialOut_ViewType.Dialogue)
        {
            ShowLine(talk);
            PlaceLine(step);
        }
        else if (talk.m_TutorialType != TutorialOut_ViewType.None)
            ShowOverlay(step, talk);
    }

    void WriteLine(zorTableTutorial.TutorialTalkItem talk)
    {
        m_GuideName.Text = talk.GetGuideName();
        m_GuideDesc.Text = Personalised(talk.GetGuideDesc());
    }

    Label? HintOf(zorTableTutorial.TutorialTalkItem talk) =>
        m_TutorialBGList.Find(node => node.Name == talk.m_ClickFrmName)?.Find("Msg_Label")?.Get<Label>();

    void ShowLine(zorTableTutorial.TutorialTalkItem talk)
    {
        WriteLine(talk);
        m_GuideBG.SetActive(true);
        m_ModelRoot.SetActive(true);
        // Restarted once the text is set and its panel is active, so that the typing runs over the
        // new line.
        m_GuideDesc.Node.Get<TypeWriter>()?.Restart();
        // The panel's tweens replay only for the first talk of a step; later talks just change the
        // text.
        if (ms_TutorialSubIdx == 0)
            m_GuideBGTween.GetAll<Tween>().ForEach(tween => tween.Restart());
    }

    void ShowOverlay(zorTableTutorial.TutorialItem step, zorTableTutorial.TutorialTalkItem talk)
    {
        m_Tuto_Parent.SetActive(true);
        if (m_TutorialBGList.Find(node => node.Name == talk.m_ClickFrmName) is not { } overlay)
        {
            if (ms_WriteLog)
                Log.Error($"튜토리얼 클릭 창이 없음. FrmName : {talk.m_ClickFrmName}");
            // Closes without a callback and leaves the counters where they are, as Abandon does.
            DoHide();
            return;
        }
        overlay.Find("ClickObj")?.OnClick(OnClick_ClickObj);
        if (HintOf(talk) is { } hint)
        {
            m_ClickObjMsg = hint;
            m_ClickObjMsg.Text = Personalised(talk.GetClickDesc());
            if (m_ClickObjMsg.Text == "")
                Log.Error($"string NULL ClickFrmName: {talk.m_ClickFrmName}");
        }
        // Emptied for every overlay, so tabs of an earlier page talk do not carry over to one
        // without pages.
        m_PageTabList = [];
        if (talk.m_TutorialType == TutorialOut_ViewType.Page)
            ConnectPages(overlay, step);
        // The overlay is still inactive here, hence includeInactive; each spotlight has the skip
        // button's widget before the overlay is turned on.
        foreach (var spotlight in overlay.GetAllBelow<GuideSpotlight>(includeInactive: true))
            spotlight.Skip = m_SkipBtn.Node.Get<Widget>();
        overlay.SetActive(true);
        SwitchFirstTabOn();
    }

    /// <summary>Hides the guide without moving the counters or calling back.</summary>
    void Abandon(string reason)
    {
        Log.Error(reason);
        DoHide();
    }

    /// <summary>
    /// At a desk, Return moves a line or a page on, as a click does, while no popup stands over the guide. What a
    /// pointer asks for needs the click. A line takes its place anew whenever something comes to lie under it, as
    /// while the screen beneath opens.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!IsBound || !IsShown)
            return;
        var talk = Step?.m_TutorialTalkList.ElementAtOrDefault(ms_TutorialSubIdx);
        // Stands ahead of the touch check, so a line is kept clear during the lock too. A talk was
        // found, so Step cannot be null here.
        if (talk?.m_TutorialType == TutorialOut_ViewType.Dialogue && m_GuideBG.ActiveInTree)
            KeepLineClear(Step!);
        if (!m_IsEnableTouch || !Input.WasPressed(Key.Enter) || !m_Window.IsTopForKeys)
            return;
        if (talk?.m_TutorialType == TutorialOut_ViewType.Dialogue)
            GoNextTutorial();
        else if (talk?.m_TutorialType == TutorialOut_ViewType.Page)
            OnClick_PageBlackBG();
    }

    void GoNextTutorial()
    {
        if (!m_IsEnableTouch)
            return;
        // With 3 talks, position 1 leaves 1 and moves on to 2, while position 2 leaves 0 and
        // completes. A missing row gives null, which fails both comparisons and, like a position
        // past the end, only hides the guide.
        var talksLeft = Step?.m_TutorialTalkList.Count - ms_TutorialSubIdx - 1;
        if (talksLeft > 0)
            GoToTalk(ms_TutorialSubIdx + 1);
        else if (talksLeft == 0)
            DoComplete();
        else
            DoHide();
    }

    void GoToTalk(int position)
    {
        ms_TutorialSubIdx = position;
        Start(SetData());
    }

    void OnClick_SkipBtn()
    {
        var talks = Step?.m_TutorialTalkList ?? [];
        // Finds the next talk, from the current one on, that may not be skipped. With m_Skip
        // values 1, 1, 0, 1, skipping at position 0 goes to talk 2; at position 3 nothing is
        // found, and -1 completes the step. The count check keeps FindIndex from throwing on a
        // start past the end.
        var required =
            ms_TutorialSubIdx < talks.Count ? talks.FindIndex(ms_TutorialSubIdx, talk => talk.m_Skip == 0) : -1;
        if (required > 0)
            GoToTalk(required);
        else
            DoComplete();
    }

    void DoComplete()
    {
        // Rows count from 1 and wrap: in a group of 3, 1 becomes 2 and 3 becomes 1. An unknown
        // group leaves the counter as it is.
        if (zorTableTutorial.Instance.GetOut_TutorialGroupByIndex(m_MainGroup) is { } group)
            ms_TutorialMainIdx = ms_TutorialMainIdx < group.m_TutorialItemList.Count ? ms_TutorialMainIdx + 1 : 1;
        ms_TutorialSubIdx = 0;
        // The callback is taken out and cleared first, so it fires once per show. It runs last,
        // when the counters already point at the next step and the guide is hidden, so it may open
        // another.
        var onPlayed = CallBack_TutorialComplete;
        CallBack_TutorialComplete = null;
        DoHide();
        onPlayed?.Invoke(this);
    }
}
