using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// A member's speech bubble on the raid loading screen and the raid HUD. A line stays up for three seconds; a later one
/// replaces it and starts the three seconds again. The screens differ in the list their fixed lines come from.
/// </summary>
public sealed class RaidChatBubble
{
    public const float Seconds = 3;

    public readonly Node m_ChatBG;
    public readonly Node m_NormalTextBG;
    public readonly Label m_NormalTextLabel;
    public readonly Node m_EmoticonBG;
    public readonly Picture m_EmoticonIcon;
    public readonly Node m_FixedTextBG;
    public readonly Label m_FixedTextLabel;

    /// <summary>Seconds the bubble stays up. It starts at 0, so that the first frame hides a bubble the view shows.</summary>
    public float m_ChatDelayTime;

    readonly Func<int, zorTableCommon.RaidFixedTextData?> fixedLine;

    /// <param name="below">Where the bubble's widgets are looked for.</param>
    /// <param name="prefix">Of their names: "Other1_" on the HUD, nothing on the loading screen.</param>
    public RaidChatBubble(Node below, string prefix, Func<int, zorTableCommon.RaidFixedTextData?> fixedLine)
    {
        this.fixedLine = fixedLine;
        m_ChatBG = below.Require($"{prefix}ChatBG");
        m_NormalTextBG = below.Require($"{prefix}NormalText");
        m_NormalTextLabel = below.Require<Label>($"{prefix}NormalText_Label");
        m_EmoticonBG = below.Require($"{prefix}Emoticon");
        m_EmoticonIcon = below.Require<Picture>($"{prefix}Emoticon_Icon");
        m_FixedTextBG = below.Require($"{prefix}FixedText");
        m_FixedTextLabel = below.Require<Label>($"{prefix}FixedText_Label");
    }

    /// <summary>
    /// A line whose emoticon or fixed text is not in the tables ends with the bodies hidden, and leaves the bubble and
    /// its time as they were.
    /// </summary>
    public void Show(RaidChattingData line)
    {
        HudNodes.SetAllActive(false, m_NormalTextBG, m_EmoticonBG, m_FixedTextBG);
        var common = zorTableCommon.Instance;
        switch ((RaidChaatingTextType)line.m_RaidChattingTextType)
        {
            case RaidChaatingTextType.Emoticon:
                if (common.GetRaidEmoticonDataByIndex(line.m_RaidChattingTextTypeIdx) is not { } emoticon)
                    return;
                m_EmoticonBG.SetActive(true);
                m_EmoticonIcon.Texture = emoticon.GetEmoticonTexture();
                break;
            case RaidChaatingTextType.FixedText:
                if (fixedLine(line.m_RaidChattingTextTypeIdx) is not { } text)
                    return;
                m_FixedTextBG.SetActive(true);
                m_FixedTextLabel.Text = Str(text.m_StringId);
                break;
            case RaidChaatingTextType.NormalText:
                m_NormalTextBG.SetActive(true);
                m_NormalTextLabel.Text = line.m_Message;
                break;
        }
        m_ChatDelayTime = Seconds;
        m_ChatBG.SetActive(true);
    }

    public void Hide()
    {
        m_ChatDelayTime = -1;
        m_ChatBG.SetActive(false);
    }

    /// <summary>One frame of the countdown.</summary>
    public void UpdateChat()
    {
        if (m_ChatDelayTime < 0)
            return;
        m_ChatDelayTime -= Clock.Delta;
        if (m_ChatDelayTime <= 0)
            m_ChatBG.SetActive(false);
    }
}
