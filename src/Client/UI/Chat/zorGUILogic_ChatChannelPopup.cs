/*
 * Lets the player ask for another chat channel by number. DoShow writes the allowed range into the
 * label. The OK button first compares the typed number with the current channel, then checks it
 * with ReadChannel and hands a valid one to DoSendChangeChannel, which stores it, sends the
 * request and closes the window. The current channel and the limit are static fields of TCPObject,
 * so nothing about them is kept here.
 */
using System.Globalization;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Asks for the number of another chat channel.</summary>
public sealed class zorGUILogic_ChatChannelPopup : WindowLogic
{
    Label m_Desc = null!;
    TextInput m_InputText = null!;

    protected override string ViewName => "FrmChatChannelPopup";

    public void DoShow()
    {
        ShowView();
        m_Desc.Text = Str(Texts.ChatChannelRange, TCPObject.ms_Channel_Limit);
        zorMainSystem.Launch(zorMainSystem.HideLoading(0));
    }

    public void DoSendChangeChannel(int channel)
    {
        // Stored before the server answers, so from here on the same-channel check in OnClick_OK
        // compares against the number just asked for.
        TCPObject.ms_Channel = channel;
        var tcp = TCPObject.Instance;
        tcp.m_TCPChatting.Send_C_CHANNEL_CHOICE_REQ(channel, tcp.OnRecvEvent_CHANNEL_CHOICE_RES);
        DoHide();
        // DoShow does not touch the input, so it is emptied here for the next opening.
        m_InputText.Value = "";
        m_InputText.Placeholder = Str(Texts.ChatChannelPlaceholder);
    }

    /// <summary>A channel from 1 to the limit, or none.</summary>
    public static int? ReadChannel(string text, int limit) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var channel)
        && channel >= 1
        && channel <= limit
            ? channel
            : null;

    protected override void Bind()
    {
        m_Desc = Find<Label>("PopupTitle_Label2");
        m_InputText = Find<TextInput>("Input_Label");
        OnClick("Okay_Btn", OnClick_OK);
        OnClick("Close_Btn", DoHide);
    }

    void OnClick_OK()
    {
        var limit = TCPObject.ms_Channel_Limit;
        var isNumber = int.TryParse(
            m_InputText.Value.Trim(),
            NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture,
            out var asked
        );
        // Tested before the range, because ReadChannel would accept the current channel too and a
        // needless request would go out. With channel 3 current, " 3 " is trimmed to 3 and brings
        // only the notice.
        if (isNumber && asked == TCPObject.ms_Channel)
        {
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.ChatSameChannel));
            DoHide();
        }
        else if (ReadChannel(m_InputText.Value, limit) is { } channel)
            DoSendChangeChannel(channel);
        else
        {
            // With a limit of 10, empty text, "abc", "-1", "0" and "11" all end here. The window
            // stays open for another try.
            var range = Str(Texts.ChatChannelInvalid, limit);
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), range);
            m_InputText.Value = "";
            m_InputText.Placeholder = range;
        }
    }
}
