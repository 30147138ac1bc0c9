namespace Dronefall.Client;

/// <summary>Shows the latest chat line for a few seconds, scrolling it if it is long; a clan line in its own yellow.</summary>
public sealed class ChatTicker(Node view, Color clanColor)
{
    /// <summary>The battle HUD's clan yellow.</summary>
    public static readonly Color HudClanColor = new(1, 0.92f, 0.016f, 1);

    /// <summary>The clan yellow of the battle-zone hub and the A-unit HUD.</summary>
    public static readonly Color HubClanColor = new(1, 0.922f, 0.016f, 1);

    const float ShownSeconds = 5;
    const float WidestStillLine = 350;

    readonly Node m_ChatBG = view.Require("Chat");
    readonly Label m_ChatText = view.Require<Label>("ChatText");
    readonly Tween m_ChatTextTween = view.Require<Tween>("ChatText");
    float m_ChatTime;

    public void Show(zorGlobalData.ChattingData line)
    {
        m_ChatTextTween.ResetToStart();
        m_ChatTextTween.Enabled = false;
        m_ChatText.Color = line.m_ChattingType == ChattingType.Clan ? clanColor : Color.White;
        m_ChatText.Text = line.m_Message;
        if (m_ChatText.Width > WidestStillLine)
            m_ChatTextTween.PlayForward();
        m_ChatBG.SetActive(true);
        m_ChatTime = ShownSeconds;
    }

    public void Hide()
    {
        m_ChatBG.SetActive(false);
        m_ChatTime = 0;
    }

    public void Update()
    {
        if (m_ChatTime > 0)
            m_ChatTime -= Clock.Delta;
        if (m_ChatTime <= 0)
            Hide();
    }
}
