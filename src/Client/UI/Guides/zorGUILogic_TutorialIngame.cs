using TalkGroup = Dronefall.Client.zorTableTutorial.TutorialIngameGroup;
using TalkLine = Dronefall.Client.zorTableTutorial.TutorialIngameTalk;
using ViewType = Dronefall.Client.zorGameDefines.TutorialIngame_ViewType;

namespace Dronefall.Client;

/// <summary>
/// Plays a group of lines over a battle: in a dialogue panel, in a message box, or as a story, which the director draws
/// while this window only advances it.
/// </summary>
public sealed partial class zorGUILogic_TutorialIngame : WindowLogic
{
    const float StoryLineSeconds = 5;
    const float SkipDelay = 1;

    public bool m_EndStoryShowInGameGUI = true;

    /// <summary>Real seconds after a line appears in which a touch does nothing.</summary>
    public float m_WaitDelayTime = 0.3f;

    Node m_DialogBG = null!;
    Label m_DialogTitle = null!;
    Label m_DialogText = null!;
    Vector3 m_DialogTitleHome;
    Vector3 m_DialogTextHome;
    Node m_MsgBG = null!;
    Tween m_MsgTween = null!;
    Label m_MsgText = null!;
    Node m_TouchCol = null!;
    Button m_Skip = null!;
    TalkGroup? m_TutorialIngameGroup;
    int m_TutorialEleIdx;

    protected override string ViewName => "FrmTutorialIngamePopup";

    static zorGameSystem? Director => zorGameSystem.Existing;

    /// <summary>Without such a group the battle goes on at once.</summary>
    public void DoShow(int groupId)
    {
        DoBuild(groupId);
        // Shown without a group, the window would stand over the fight with no line, no touch area and no skip, and
        // nothing would close it.
        if (m_TutorialIngameGroup is not null)
            ShowView();
    }

    public override void DoHide()
    {
        StopRoutines(nameof(DoActiveTouch));
        base.DoHide();
    }

    public bool CheckNextTutorial() => m_TutorialEleIdx < m_TutorialIngameGroup?.m_TutorialTalkList.Count;

    public void NextTutorial()
    {
        if (CheckNextTutorial())
            ViewTutorial(m_TutorialIngameGroup!);
        else
            EndTutorial();
    }

    public void EndTutorial()
    {
        switch (m_TutorialIngameGroup)
        {
            case { m_TutoType: ViewType.Dialog } group:
                Director?.CallBack_InGame_EndDialogTutorial(group);
                DestroyModel();
                break;
            case { m_TutoType: ViewType.Msg } group:
                Director?.CallBack_InGame_EndStoryTutorial(group);
                break;
            case { m_TutoType: ViewType.Story } group:
                StopRoutines(nameof(AutoNextTutorial));
                Director?.CallBack_InGame_EndStoryTutorial(group);
                if (m_EndStoryShowInGameGUI)
                    BattleHud.Normal?.DoShow();
                break;
        }
        m_TutorialIngameGroup = null;
        DoHide();
    }

    protected override void Bind()
    {
        (m_DialogBG, m_MsgBG, m_TouchCol) = (Find("DialogBG"), Find("MsgBG"), Find("Tuto_IntervalColliderBG"));
        m_DialogTitle = Find<Label>("Dialog_Label_Title");
        m_DialogText = Find<Label>("Dialog_Label");
        (m_DialogTitleHome, m_DialogTextHome) = (m_DialogTitle.Node.LocalPosition, m_DialogText.Node.LocalPosition);
        m_MsgTween = Find<Tween>("MsgLabelBG");
        m_MsgText = Find<Label>("MsgLabel");
        m_Skip = OnClick("Skip_Btn", OnClick_Skip);
        (left, right) = (new(Find("Model_LeftRoot")), new(Find("Model_RightRoot")));
    }

    void DoBuild(int groupId)
    {
        var character = CenterPlayer.Actor?.m_PCType ?? PCType.None;
        m_TutorialIngameGroup = zorTableTutorial.Instance.GetIn_TutorialGroupByIndexAndPCType(groupId, character);
        m_TouchCol.OnClick(OnClick_TouchCol);
        m_TutorialEleIdx = 0;
        HudNodes.SetAllActive(false, m_TouchCol, m_Skip.Node);
        if (m_TutorialIngameGroup.OrLog("TutorialIngameGroup is null GroupID : ", groupId) is not { } group)
        {
            Director?.CallBack_InGame_EndStoryTutorial(null);
            return;
        }
        BattleLog.Info($"IngameTutorial Type: {group.m_TutoType}\tGroupID :{groupId}");
        switch (group.m_TutoType)
        {
            case ViewType.Dialog:
                m_MsgBG.SetActive(false);
                m_DialogBG.SetActive(true);
                break;
            case ViewType.Msg:
                m_DialogBG.SetActive(false);
                m_MsgTween.Restart();
                m_MsgBG.SetActive(true);
                break;
            case ViewType.Story:
                BeginStory();
                break;
        }
        NextTutorial();
    }

    void OnClick_TouchCol()
    {
        NextTutorial();
        Start(DoActiveTouch());
    }

    /// <summary>At a desk, Return moves the talk on, as a touch does once the line has settled. Space is a skill.</summary>
    protected override void OnUpdate()
    {
        if (IsBound && m_TouchCol.ActiveInTree && m_TouchCol.Handlers.Click is not null && Input.WasPressed(Key.Enter))
            OnClick_TouchCol();
    }

    void OnClick_Skip() => EndTutorial();

    void BeginStory()
    {
        if (!zorGameSystem.IsTutorialStage())
            Start(ShowSkipBtn());
        HudNodes.SetAllActive(false, m_MsgBG, m_DialogBG);
        BattleHud.Normal?.DoHide();
    }

    /// <summary>
    /// Every line, the last message too, stays up until it is touched. Were a message group to end as its last line is
    /// written, the player would never see that line, and a group of one line would close within its own building.
    /// </summary>
    void ViewTutorial(TalkGroup group)
    {
        if (group.m_TutorialTalkList[m_TutorialEleIdx] is not { } line)
        {
            m_TutorialEleIdx++;
            NextTutorial();
            return;
        }
        switch (group.m_TutoType)
        {
            case ViewType.Dialog:
                ShowDialogLine(line);
                ArmTouch();
                break;
            case ViewType.Msg:
                // A message leaves the touch area as it stands, taking touches at once.
                m_MsgText.Text = line.GetText();
                m_TutorialEleIdx++;
                m_TouchCol.SetActive(true);
                break;
            case ViewType.Story:
                Director?.CallBack_InGame_ViewStoryTutorial(line);
                ArmTouch();
                StopRoutines(nameof(AutoNextTutorial));
                Start(AutoNextTutorial());
                break;
        }
    }

    /// <summary>The touch area takes no touch until the line has stood a moment.</summary>
    void ArmTouch()
    {
        m_TouchCol.Handlers.Click = null;
        m_TouchCol.SetActive(true);
        Start(DoActiveTouch());
        m_TutorialEleIdx++;
    }

    void ShowDialogLine(TalkLine line)
    {
        CallBack_InGame_ViewDialogTutorial(line);
        PlaceText(line);
        bool isSelf = SpeakerOf(line)?.m_ActorType == TutorialIngame_ActorType.Self;
        m_DialogTitle.Text = isSelf ? zorGlobalData.ms_Nickname : line.GetTitle();
        m_DialogText.Text = line.GetText();
    }

    async Routine DoActiveTouch()
    {
        await Wait.UnscaledSeconds(m_WaitDelayTime);
        m_TouchCol.OnClick(OnClick_TouchCol);
    }

    async Routine AutoNextTutorial()
    {
        await Wait.Seconds(StoryLineSeconds);
        NextTutorial();
    }

    async Routine ShowSkipBtn()
    {
        await Wait.Seconds(SkipDelay);
        m_Skip.SetShown(true);
    }
}
