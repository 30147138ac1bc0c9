using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The chat ticker, and the slide of the page of tiles.
public sealed partial class zorGUILogic_BattleZone
{
    const float ChatSeconds = 5;
    const float WidestStillChat = 350;
    const float SlidePerSecond = 0.5f;

    static readonly Color ClanChat = new(1, 0.922f, 0.016f);

    public ScrollView m_BattleZoneScrollView = null!;
    public Panel m_BattleZonePanel = null!;
    public Node m_ChatBG = null!;
    public Label m_ChatText = null!;
    public Tween m_ChatTextTween = null!;
    public float m_ChatTime;

    /// <summary>Where a slide of the page ends; a guide that points at a far tile sets it.</summary>
    public float m_ReachMoveDis;
    public float m_fMovePanelPer;
    public bool m_TutoPanelMove;

    /// <summary>A line that arrives before the view is bound is not kept.</summary>
    public void SetChatBG(ChattingData line)
    {
        if (!IsBound)
            return;
        m_ChatTextTween.ResetToStart();
        m_ChatTextTween.Enabled = false;
        m_ChatText.Color = line.m_ChattingType == ChattingType.Clan ? ClanChat : Color.White;
        m_ChatText.Text = line.m_Message;
        if (m_ChatText.TextSize.X > WidestStillChat)
        {
            m_ChatTextTween.Enabled = true;
            m_ChatTextTween.PlayForward();
        }
        m_ChatBG.SetActive(true);
        m_ChatTime = ChatSeconds;
    }

    /// <summary>Slides the page to <see cref="m_ReachMoveDis"/> over two seconds, once in the logic's life.</summary>
    public void MovePanel() => m_TutoPanelMove = true;

    protected override void OnUpdate()
    {
        if (!IsBound)
            return;
        if (m_ChatTime > 0 && (m_ChatTime -= Clock.Delta) <= 0)
            m_ChatBG.SetActive(false);
        if (m_TutoPanelMove)
            SlidePanel();
    }

    void SlidePanel()
    {
        if (m_fMovePanelPer >= 1)
            (m_fMovePanelPer, m_TutoPanelMove) = (1, false);
        var x = float.Lerp(m_BattleZonePanel.Node.LocalPosition.X, m_ReachMoveDis, m_fMovePanelPer);
        m_BattleZonePanel.Node.LocalPosition = new Vector3(x, 0, 0);
        m_BattleZonePanel.ClipOffset = new Vector2(-x, 0);
        m_fMovePanelPer += Clock.Delta * SlidePerSecond;
    }
}
