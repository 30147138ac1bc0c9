using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The chat ticker, and the slide of the page of tiles.
public sealed partial class zorGUILogic_BattleZone
{
    const float SlidePerSecond = 0.5f;

    public ScrollView m_BattleZoneScrollView = null!;
    public Panel m_BattleZonePanel = null!;
    ChatTicker m_ChatTicker = null!;

    /// <summary>Where a slide of the page ends; a guide that points at a far tile sets it.</summary>
    public float m_ReachMoveDis;
    public float m_fMovePanelPer;
    public bool m_TutoPanelMove;

    /// <summary>A line that arrives before the view is bound is not kept.</summary>
    public void SetChatBG(ChattingData line)
    {
        if (!IsBound)
            return;
        m_ChatTicker.Show(line);
    }

    /// <summary>Slides the page to <see cref="m_ReachMoveDis"/> over two seconds, once in the logic's life.</summary>
    public void MovePanel() => m_TutoPanelMove = true;

    protected override void OnUpdate()
    {
        if (!IsBound)
            return;
        m_ChatTicker.Update();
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
