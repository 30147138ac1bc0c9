using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// An entry of a raid quick-chat picker, in the room, the loading screen or the battle HUD. A click sends its line,
/// closes the picker of the screen that is up, and shows the line over the player's own place at once.
/// </summary>
public abstract class RaidQuickChatEntry : ViewPart
{
    protected abstract RaidChaatingTextType TextType { get; }

    protected abstract int RowIndex { get; }

    /// <summary>The entry comes up shown, on its picker's layer with all that it holds.</summary>
    protected sealed override void Bind()
    {
        Node.OnClick(OnClick_BG);
        Node.SetActive(true);
        if (Node.Parent is { } picker)
            Node.SetLayerBelow(picker.Layer);
    }

    void OnClick_BG()
    {
        Send_RaidChatting(RaidChattingType.Normal, TextType, "", RowIndex, out var sent);
        switch (zorMainSystem.CurrentState)
        {
            case GameState.RaidReal_Ingame:
                ClosePicker(zorGUISystem.Bound<zorGUILogic_RaidIngame>());
                if (sent is not null)
                    zorGUISystem.Bound<zorGUILogic_RaidIngame>()?.ShowChatBG(sent);
                break;
            case GameState.RaidReal_LoadingGame:
                ClosePicker(zorGUISystem.Bound<zorGUILogic_RaidIngameLoading>());
                if (sent is not null)
                    zorGUISystem.Bound<zorGUILogic_RaidIngameLoading>()?.ShowChatBG(sent);
                break;
            case GameState.RaidReal_UserRoom:
                TCPObject.GetTCPRaid().Send_R_ROOM_REFRESH_TIME_REQ();
                var room = zorGUISystem.Bound<zorGUILogic_RaidUserRoom>();
                if (TextType == RaidChaatingTextType.Emoticon)
                    room?.SetActiveEmoticon(false);
                else
                    room?.SetActiveFixedText(false);
                if (sent is not null)
                    room?.ShowRaidChatting(sent);
                break;
        }
        ms_Raid_NotReadyTime = 0;
    }

    void ClosePicker(zorGUILogic_RaidIngame? hud)
    {
        if (TextType == RaidChaatingTextType.Emoticon)
            hud?.SetActiveEmoticon(false);
        else
            hud?.SetActiveFixedText(false);
    }

    void ClosePicker(zorGUILogic_RaidIngameLoading? loading)
    {
        if (TextType == RaidChaatingTextType.Emoticon)
            loading?.SetActiveEmoticon(false);
        else
            loading?.SetActiveFixedText(false);
    }
}

/// <summary>A fixed line of the quick chat.</summary>
public sealed class zorGUI_Raid_FixedTextListItem : RaidQuickChatEntry
{
    public zorTableCommon.RaidFixedTextData m_RaidFixedTextData = new();

    protected override RaidChaatingTextType TextType => RaidChaatingTextType.FixedText;

    protected override int RowIndex => m_RaidFixedTextData.m_Index;

    public void DoShow(zorTableCommon.RaidFixedTextData row)
    {
        m_RaidFixedTextData = row;
        Node.Require<Label>("Text").Text = Str(row.m_StringId);
    }
}

/// <summary>An emoticon of the quick chat.</summary>
public sealed class zorGUI_Raid_EmoticonListItem : RaidQuickChatEntry
{
    public zorTableCommon.RaidEmoticonData m_RaidEmoticonData = new();

    protected override RaidChaatingTextType TextType => RaidChaatingTextType.Emoticon;

    protected override int RowIndex => m_RaidEmoticonData.m_Index;

    public void DoShow(zorTableCommon.RaidEmoticonData row)
    {
        m_RaidEmoticonData = row;
        Node.Require<Picture>("Icon").Texture = row.GetEmoticonTexture();
    }
}
