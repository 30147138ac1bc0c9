/*
 * Shows the chat logs kept in global data and sends what the player types. ms_ChattingType picks
 * the tab, and with it the log to list, the buttons to show and where a line is sent. SetData
 * builds a new list view that pulls its rows through OnGetItemCount_Chat and OnUpdateItem_Chat,
 * and SetScrollVewPos refreshes it and moves to the end. DoShow hooks two callbacks on the TCP
 * connection and OnHidden removes them, so a new line or a channel change redraws the window while
 * it is open.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The chat log in four tabs, a line to send to the current channel or the clan, and the way to another channel.</summary>
public sealed class zorGUILogic_Chat : WindowLogic
{
    /// <summary>The height given to each line when the list is scrolled to its end, whatever the row's size.</summary>
    const int LineHeight = 65;
    static readonly Vector2 RowPadding = new(0, 5);

    Button m_ChangeChannel = null!;
    Label m_ChannelLabel = null!;
    Label m_ChannelTitle = null!;
    TextInput m_InputText = null!;
    ScrollView m_ScrollView = null!;
    Node m_ChannelBtn_Active = null!;
    Node m_SystemBtn_Active = null!;
    Node m_NormalBtn_Active = null!;
    Node m_ClanBtn_Active = null!;
    /// <summary>
    /// Null until SetData first runs, and replaced on each rebuild.
    /// </summary>
    CUIListView? m_ChatListView;
    readonly string m_ChatListItem = "PF_Chat_ListItem";

    protected override string ViewName => "FrmChatPopup";

    /// <summary>The log of the selected tab; none for a tab that is no log.</summary>
    static List<ChattingData>? CurrentLog =>
        ms_ChattingType switch
        {
            ChattingType.All => ms_Chat_AllTextList,
            ChattingType.System => ms_Chat_SystemTextList,
            ChattingType.Normal => ms_Chat_NormalTextList,
            ChattingType.Clan => ms_Chat_ClanTextList,
            _ => null,
        };

    /// <summary>
    /// The view is shown first, since SetData works on its widgets. The connection is hooked again
    /// on each showing because hiding drops the callbacks.
    /// </summary>
    public void DoShow()
    {
        ShowView();
        SetData();
        HookConnection();
        zorMainSystem.Launch(zorMainSystem.HideLoading(0));
    }

    /// <summary>Rebuilds the list for the selected tab.</summary>
    public void SetData()
    {
        UpdateChannelInfo();
        // The old rows go before a new list is made under the same node; otherwise two tabs' rows
        // would overlap.
        m_ScrollView.Node.DestroyChildren();
        m_ChatListView = CUIListView.Create(
            m_ScrollView.Node,
            zorGUIResManager.Instance.GetUIRes(m_ChatListItem),
            OnGetItemCount_Chat,
            OnUpdateItem_Chat,
            RowPadding
        );
        SetScrollVewPos();
    }

    public void UpdateChannelInfo()
    {
        // A channel change can be reported before the widgets have been found.
        if (!IsBound)
            return;
        // All marks go off first, so at most one is lit afterwards. For a tab that is not listed
        // none is lit, and the title and button stay as they were.
        foreach (var mark in (Node[])[m_ChannelBtn_Active, m_SystemBtn_Active, m_NormalBtn_Active, m_ClanBtn_Active])
            mark.SetActive(false);
        var (mark2, label) = ms_ChattingType switch
        {
            ChattingType.All => (m_ChannelBtn_Active, Texts.ChatTabChannel),
            ChattingType.System => (m_SystemBtn_Active, Texts.ChatTabSystem),
            ChattingType.Normal => (m_NormalBtn_Active, Texts.ChatTabNormal),
            ChattingType.Clan => (m_ClanBtn_Active, Texts.ChatTabClan),
            _ => ((Node?)null, 0),
        };
        if (mark2 is null)
            return;
        mark2.SetActive(true);
        m_ChannelLabel.Text = Str(label);
        // Clan chat does not belong to a channel, so its tab hides the channel title and the
        // button for changing channel.
        var onChannel = ms_ChattingType != ChattingType.Clan;
        m_ChannelTitle.Node.SetActive(onChannel);
        if (onChannel)
            m_ChannelTitle.Text = Str(Texts.ChatChannelTitle, TCPObject.ms_Channel);
        m_ChangeChannel.Node.SetActive(onChannel);
    }

    /// <summary>Refreshes the list and shows its last line at the bottom of the view.</summary>
    public void SetScrollVewPos()
    {
        if (m_ScrollView.IsGone() || m_ChatListView is null)
            return;
        m_ChatListView.Refresh();
        var panel = m_ScrollView.Panel;
        var spring = m_ScrollView.Node.Get<PanelSpring>();
        // Switched off while the panel is moved, so that it does not pull the content back to its
        // former target; it returns with the new position as its target.
        if (spring is not null)
            spring.Enabled = false;
        // The clip moves down as far as the lines reach, and the content up by as much.
        var offset = (int)panel.Clip.Height - LineHeight * OnGetItemCount_Chat();
        // With a clip 650 high and 20 lines the offset is 650 - 1300 = -650: the clip goes to -650
        // and the content to +650. With 4 lines it is 650 - 260 = 390, and the content moves down
        // by 390, which puts a short log at the bottom.
        panel.ClipOffset = new(0, offset);
        m_ScrollView.Node.LocalPosition = new(0, -offset, 0);
        if (spring is not null)
        {
            spring.Target = new(0, -offset, 0);
            spring.Enabled = true;
        }
    }

    public int OnGetItemCount_Chat() => CurrentLog?.Count ?? 0;

    /// <summary>
    /// Called by the list view for a row to fill. The index must lie within the log as it is now,
    /// since CurrentLog is read afresh here.
    /// </summary>
    public void OnUpdateItem_Chat(int index, Node row)
    {
        if (row.IsGone())
            return;
        var line = row.Get<zorGUI_ChatListItem>()!;
        line.DoShow();
        if (CurrentLog is { } log)
            line.SetData(log[index]);
    }

    /// <summary>Brings the last line into view.</summary>
    public void SetFocusListView() => m_ChatListView?.SetFocus(OnGetItemCount_Chat() - 1);

    public void CallBack_OnRecieveChat(TCPObject sender, ChattingData? line)
    {
        // The line is not added here: the refresh reads the selected tab's log again, so a line
        // kept in another tab's log does not appear.
        if (line is not null)
            SetScrollVewPos();
    }

    public void OnRecieveChannelChangeEvent(TCPObject sender, int channel) => UpdateChannelInfo();

    /// <summary>Masks the forbidden words and sends the line to the clan or the channel.</summary>
    public void DoSendText()
    {
        var text = m_InputText.Value;
        if (text == "")
        {
            Log.Warning("채팅 내용이 없습니다.");
            return;
        }
        // Without the word filter nothing is sent, and the text stays in the box.
        if (zorTableFilteringWord.Existing is not { } filter)
            return;
        var masked = filter.MaskChat(text);
        var chat = TCPObject.Instance.m_TCPChatting;
        // The system tab has no channel of its own to send to, so its lines go out as normal chat,
        // as do those of the All tab. A tab not listed counts as a failed send.
        var sent = ms_ChattingType switch
        {
            ChattingType.Clan => chat.Send_C_CHAT_CLAN_REQ(masked, OnRecvEvent_CHAT_CLAN_MSG),
            ChattingType.All or ChattingType.System or ChattingType.Normal => chat.Send_C_CHAT_NORMAL_REQ(
                masked,
                OnRecvEvent_CHAT_NORMAL_MSG
            ),
            _ => false,
        };
        // The box is emptied only after a successful send. On failure the text stays, so the
        // player can send it again after the reconnect.
        if (sent)
        {
            m_InputText.Value = "";
            m_InputText.Placeholder = Str(Texts.InputPlaceholder);
        }
        else
            TCPObject.GetTCPChatting().DoReConnect();
    }

    /// <summary>
    /// Only logs the reply; the sent line is not put into the list here.
    /// </summary>
    public void OnRecvEvent_CHAT_NORMAL_MSG(zo.CChatNormalMsg message) => Log.Info("OnRecvEvent_CHAT_NORMAL_MSG");

    public void OnRecvEvent_CHAT_CLAN_MSG(zo.CChatClanMsg message) => Log.Info("OnRecvEvent_CHAT_CLAN_MSG");

    protected override void Bind()
    {
        m_ChangeChannel = OnClick("MoveChannel_Btn", OnClick_ChangeChannel);
        m_ChannelLabel = Find<Label>("Channel_Label");
        m_ChannelTitle = Find<Label>("ChatTitle_Label");
        OnClick("ChannelChat_Btn", () => SelectTab(ChattingType.All));
        OnClick("SystemChat_Btn", () => SelectTab(ChattingType.System));
        OnClick("NormalChat_Btn", () => SelectTab(ChattingType.Normal));
        OnClick("ClanChat_Btn", OnClick_ClanChatting);
        OnClick("Send_Btn", DoSendText);
        m_InputText = Find<TextInput>("Input");
        // Submitting the input field does the same as the send button.
        m_InputText.Submitted = DoSendText;
        m_ScrollView = Find<ScrollView>("Text_Panel");
        m_ChannelBtn_Active = Find("ChannelChat_Btn_Active");
        m_SystemBtn_Active = Find("SystemChat_Btn_Active");
        m_NormalBtn_Active = Find("NormalChat_Btn_Active");
        m_ClanBtn_Active = Find("ClanChat_Btn_Active");
        OnClick("Close_Btn", DoHide);
        HookConnection();
    }

    /// <summary>A hidden window hears no more lines.</summary>
    protected override void OnHidden()
    {
        if (TCPObject.Existing is not { } tcp)
            return;
        // Clears the callbacks whoever set them, just as HookConnection overwrites them: each has
        // a single place.
        tcp.OnRecieveChat = null;
        tcp.OnRecieveChannelChange = null;
    }

    void HookConnection()
    {
        if (TCPObject.Existing is not { } tcp)
            return;
        // Assigned rather than added, so hooking in both Bind and DoShow does not make a line
        // arrive twice.
        tcp.OnRecieveChat = CallBack_OnRecieveChat;
        tcp.OnRecieveChannelChange = OnRecieveChannelChangeEvent;
    }

    void SelectTab(ChattingType tab)
    {
        if (ms_ChattingType == tab)
            return;
        // Set before SetData, which reads it for the marks, the buttons and the log.
        ms_ChattingType = tab;
        SetData();
    }

    void OnClick_ClanChatting()
    {
        // Checked before membership, so a player already on the clan tab is not shown the popup.
        if (ms_ChattingType == ChattingType.Clan)
            return;
        // An index of 0 means no clan; the popup then appears and the current tab stays.
        if (ms_Userinfo.clan_idx != 0)
            SelectTab(ChattingType.Clan);
        else
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.ChatNoClan));
    }

    void OnClick_ChangeChannel() => zorMainSystem.ShowChatChannelPopup();
}
