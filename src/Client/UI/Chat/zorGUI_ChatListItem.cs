/*
 * Shows one chat line in a row and follows a touch on a link in it. DoShow binds the label;
 * SetData keeps the line and writes its colour and text. OnClickEvent_Msg reads the kept line to
 * choose between a drone and an equipment request, and the overload of OnResponseEvent_ChatInfo
 * for that answer opens the matching window.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>One line of the chat list, coloured by its kind; an acquisition notice is worded here and links to what was acquired.</summary>
public sealed class zorGUI_ChatListItem : ViewPart
{
    /// <summary>
    /// Null when the row has no ChatText_Label node, so SetData and the click handler both check it
    /// first.
    /// </summary>
    Label? m_Msg;
    ChattingData? m_ChattingData;

    /// <summary>Binds the label once.</summary>
    public void DoShow() => DoInit();

    public void SetData(ChattingData line)
    {
        m_ChattingData = line;
        if (m_Msg.IsGone())
            return;
        var (colour, text) = line.m_ChattingTextType switch
        {
            ChattingTextType.Notice => (Color.Yellow, line.m_Message),
            ChattingTextType.Local => (Color.Cyan, line.m_Message),
            ChattingTextType.Normal => (Color.White, line.m_Message),
            ChattingTextType.AcquireNotice => (Color.White, AcquireText.Of(line)),
            _ => ((Color?)null, ""),
        };
        // A null colour marks a kind that the switch does not list; the label is then left
        // untouched.
        if (colour is null)
            return;
        m_Msg.Color = colour.Value;
        m_Msg.Text = text;
    }

    /// <summary>Asks for the linked drone or equipment when a link was touched.</summary>
    public void OnClickEvent_Msg()
    {
        // A touch beside a link gives no link text, and nothing is requested.
        if (m_Msg.IsGone() || m_ChattingData is not { } line || m_Msg.LinkAt(Pointer.LastHitPoint) is null or "")
            return;
        switch ((UserAssetType)line.m_ItemType)
        {
            case UserAssetType.Drone:
                // The answer is only checked for refusal, so the id that opens the window has to
                // travel with the callback.
                var droneId = line.m_ItemID;
                HttpNetwork.Instance.Send_ChatInfoDrone(
                    line.m_UserIdx,
                    line.m_CharacterType,
                    droneId,
                    answer => OnResponseEvent_ChatInfo(answer, droneId)
                );
                break;
            case UserAssetType.Equipment:
                // LockThrough holds the lock past the arrival of the answer, so the code that
                // handles the answer has to release it.
                Request<HttpResponse.ChatInfoEquipment>(
                    reply => HttpNetwork.Instance.Send_ChatInfoEquipment(line.m_UserIdx, line.m_Value1, reply),
                    OnResponseEvent_ChatInfo,
                    hold: Hold.LockThrough
                );
                break;
        }
    }

    protected override void Bind() => m_Msg = Node.Find("ChatText_Label")?.Get<Label>();

    /// <summary>The card is of the clicked line, whatever the row shows by now.</summary>
    static void OnResponseEvent_ChatInfo(HttpResponse.ChatInfoDrone answer, int droneId)
    {
        if (!zorMainSystem.Refused(answer))
            zorMainSystem.ShowDronePopupRight(droneId, zorGUILogic_DronePopup.PopupState.ChatDroneInfo);
    }

    static void OnResponseEvent_ChatInfo(HttpResponse.ChatInfoEquipment answer)
    {
        if (answer.result is { } result)
            zorMainSystem.ShowChatEquipInfo(result);
        else
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.ChatEquipmentGone), 3);
            // No card opens on this path to release the lock, so it is released here.
            zorMainSystem.HideLock();
        }
    }
}
