/*
 * Carries the ready, cancel, start and auto-ready clicks to the raid server and applies the
 * answers. A click hands RaidLink.SendOrReconnect both the send method and a handler for the
 * reconnect, and that handler sends the same request once the connection is back. ms_Raid_State
 * changes when a successful answer arrives, not at the click, and it decides whether a member's
 * next click asks for ready or for cancel. ShowOwnReadiness then brings the button, the team
 * option and the player's own slot in line with it.
 */
using zo;
using static Dronefall.Client.zorGlobalData;
using static zo.RRoomReadyRes.R_ROOM_READY_RES_RESULT;
using static zo.RRoomStartResFailed.R_ROOM_START_RES_RESULT;

namespace Dronefall.Client;

// Getting ready, starting, and leaving.
public sealed partial class zorGUILogic_RaidUserRoom
{
    void OnClick_Ready()
    {
        // Leading is asked first, so a leader's click is a start whatever ms_Raid_State says. For
        // a member, a state other than these two makes the click do nothing.
        if (Leads)
            StartRaid();
        else if (ms_Raid_State == RaidState.Room_Ready)
            RaidLink.SendOrReconnect(SendReadyCancel, OnDoConnectRaidServerEvent_R_ROOM_READY_CANCEL_REQ);
        else if (ms_Raid_State == RaidState.Room_NotReady && RaidLink.Tickets is not null)
        {
            // The check itself tells the player when it returns true. Cancelling above skips it,
            // since giving up readiness needs no ticket.
            if (!RaidLink.TellIfOutOfTickets())
                GetReady();
        }
    }

    void StartRaid()
    {
        if (RaidLink.Tickets is null)
            Log.Error("TicketBattle is Null    >>  ");
        else if (!RaidLink.TellIfOutOfTickets())
            RaidLink.SendOrReconnect(SendStart, OnDoConnectRaidServerEvent_R_ROOM_START_REQ);
    }

    /// <summary>Auto-ready is for members; switching it on makes a member who waits ready at once.</summary>
    void OnClick_AutoReady()
    {
        // Switching off changes the flag and the check mark; a member who is already ready stays
        // ready and no cancel is sent.
        if (ms_Raid_AutoReady)
        {
            ms_Raid_AutoReady = false;
            m_ReadyCheck.SetActive(false);
            return;
        }
        // Tested before the flag is set, so a player without tickets does not end up with
        // auto-ready on.
        if (RaidLink.Tickets is null || RaidLink.TellIfOutOfTickets())
            return;
        // The flag is static and outlives the screen: DoBuild reads it at the next show and gets a
        // member ready without a click.
        ms_Raid_AutoReady = true;
        m_ReadyCheck.SetActive(true);
        if (ms_Raid_State == RaidState.Room_NotReady)
            GetReady();
    }

    /// <summary>
    /// Shared by the ready button, the auto-ready switch and DoBuild, so all three take the same
    /// way through a lost connection.
    /// </summary>
    void GetReady() => RaidLink.SendOrReconnect(SendReady, OnDoConnectRaidServerEvent_R_ROOM_READY_REQ);

    void SendReady() =>
        RaidLink.Ask<RRoomReadyRes>(
            reply => TCPObject.GetTCPRaid().Send_R_ROOM_READY_REQ(reply.Invoke),
            OnRecvEvent_R_ROOM_READY_RES,
            ReadyRefusal
        );

    /// <summary>
    /// No refusal text is passed here, unlike for ready; an answer other than success leaves the
    /// state as it is.
    /// </summary>
    void SendReadyCancel() =>
        RaidLink.Ask<RRoomReadyCancelRes>(
            reply => TCPObject.GetTCPRaid().Send_R_ROOM_READY_CANCEL_REQ(reply.Invoke),
            OnRecvEvent_R_ROOM_READY_CANCEL_RES
        );

    /// <summary>
    /// A start that succeeds has no answer: the start notice goes on to the loading, and lifts the lock. A refused start,
    /// unlike the room's other refusals, lifts the lock before it is told.
    /// </summary>
    void SendStart() =>
        RaidLink.Ask<RRoomStartResFailed>(
            reply => TCPObject.GetTCPRaid().Send_R_ROOM_START_REQ(reply.Invoke),
            _ =>
            {
                // The answer's reason is not read: every refusal of an asked start gets the same
                // text. OnRecieveRRoomStartResFailedEvent is the one that words each reason.
                zorMainSystem.HideLock();
                RaidLink.TellRefusal(Str(Texts.RaidStartRefused));
            },
            hold: Hold.LockThrough
        );

    /// <summary>
    /// Hands over SendReady itself, not GetReady, so the request goes out without going through
    /// SendOrReconnect a second time.
    /// </summary>
    public void OnDoConnectRaidServerEvent_R_ROOM_READY_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) => RaidLink.OnConnected(result, error, SendReady);

    public void OnDoConnectRaidServerEvent_R_ROOM_START_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) => RaidLink.OnConnected(result, error, SendStart);

    /// <summary>A failed reconnect only tells: the player stays in the room, ready.</summary>
    public void OnDoConnectRaidServerEvent_R_ROOM_READY_CANCEL_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    )
    {
        // Does not go through RaidLink.OnConnected as ready and start do, so both outcomes are
        // handled here.
        if (result == TCPObject.ResultConnectRaidServer.Success)
            SendReadyCancel();
        else
        {
            var message = $"{Str(Texts.RaidConnectionLost)} [{error}]";
            sender.AddLocalSystemChattingData(message);
            zorMainSystem.ShowYesNoPopup(null, Str(Texts.Error), message);
        }
    }

    /// <summary>Answers the ready request.</summary>
    public void OnRecvEvent_R_ROOM_READY_RES(RRoomReadyRes answer)
    {
        // A refusal keeps the state and the button, so the player can try again; its text comes
        // from ReadyRefusal, handed over in SendReady.
        if (answer.result != R_ROOM_READY_SUCCESS)
            return;
        ms_Raid_State = RaidState.Room_Ready;
        ShowOwnReadiness(ready: true);
    }

    /// <summary>
    /// A result without a text of its own, success among them, gives null. The tool failure is
    /// shown by its constant's name, not by a translated text.
    /// </summary>
    static string? ReadyRefusal(RRoomReadyRes answer) =>
        answer.result switch
        {
            R_ROOM_READY_FAILED_TOOL => nameof(R_ROOM_READY_FAILED_TOOL),
            R_ROOM_READY_FAILED_RANK => Str(Texts.RaidRefusedRank),
            R_ROOM_READY_FAILED_TIME => Str(Texts.RaidRefusedTime),
            R_ROOM_READY_FAILED_TICKET => Str(Texts.NoTicketsLeft),
            _ => null,
        };

    public void OnRecvEvent_R_ROOM_READY_CANCEL_RES(RRoomReadyCancelRes answer)
    {
        if (answer.result != RRoomReadyCancelRes.R_ROOM_READY_CANCEL_RES_RESULT.R_ROOM_READY_CANCEL_SUCCESS)
            return;
        // The same count that DoInit and RefreshTime set to 0: the waiting time starts afresh once
        // the member is no longer ready.
        ms_Raid_NotReadyTime = 0;
        ms_Raid_State = RaidState.Room_NotReady;
        ShowOwnReadiness(ready: false);
    }

    void ShowOwnReadiness(bool ready)
    {
        // The caption names what the next click does, not the present state: a ready player reads
        // the cancel text.
        ShowReadyButton(ready ? Texts.RaidCancelReady : Texts.RaidGetReady, enabled: true);
        // The team cannot be changed through this button while the player is ready.
        m_TeamOptionBtn.Enabled = !ready;
        SlotOf(ms_UserIdx)?.ReadyState(ready);
        // Place 0 is the leader's own and index 0 an empty place, so neither gets a button for
        // sending someone out.
        if (Leads)
            m_RaidUserList.Skip(1).Where(slot => slot.m_UserIndex != 0).ToList().ForEach(s => s.ShowGetOutBtn(!ready));
    }

    /// <summary>A refusal that arrives while this client has asked for no start.</summary>
    void OnRecieveRRoomStartResFailedEvent(TCPObject sender, RRoomStartResFailed answer)
    {
        if (!m_Init)
            return;
        var message = answer.result switch
        {
            R_ROOM_START_FAILED_TOOL => nameof(R_ROOM_START_FAILED_TOOL),
            R_ROOM_START_FAILED_RANK => Str(Texts.RaidRefusedRank),
            R_ROOM_START_FAILED_TIME => Str(Texts.RaidRefusedTime),
            R_ROOM_START_FAILED_TICKET => Str(Texts.NoTicketsLeft),
            R_ROOM_START_FAILED_READY => Str(Texts.RaidMembersNotReady),
            _ => null,
        };
        // A result not listed above gives null and is passed over in silence.
        if (message is not null)
            RaidLink.TellRefusal(message);
    }

    /// <summary>Answers the leave request that the back key sends.</summary>
    public void OnRecvEvent_R_ROOM_LEAVE_RES(RRoomLeaveRes answer)
    {
        // Success leaves for the main screen; a plain failure keeps the player in the room and
        // says so. Other results do nothing.
        if (answer.result == RRoomLeaveRes.R_ROOM_LEAVE_RES_RESULT.R_ROOM_LEAVE_RES_SUCCESS)
            zorMainSystem.SetGameState(GameState.RaidReal_Main, showLoading: true);
        else if (answer.result == RRoomLeaveRes.R_ROOM_LEAVE_RES_RESULT.R_ROOM_LEAVE_RES_FAILED)
            RaidLink.TellRefusal(Str(Texts.RaidLeaveRefused));
    }
}
