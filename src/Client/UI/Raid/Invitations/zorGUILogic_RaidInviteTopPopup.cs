using zo;
using static Dronefall.Client.zorGlobalData;
using Kind = Dronefall.Client.zorGlobalData.InviteNoti.InviteType;

namespace Dronefall.Client;

/// <summary>
/// The banner of an invitation into somebody's raid room: the dungeon, who invites, join and close. Joining takes the
/// raid team first when the dungeon changes; the room opens on the raid server's notice.
/// </summary>
public sealed class zorGUILogic_RaidInviteTopPopup : WindowLogic
{
    Label m_InviteTypeName = null!;
    Label m_InviteUserName = null!;

    /// <summary>The banner, which stands clear of what the screen shows.</summary>
    NoticeBand m_Band = null!;

    protected override string ViewName => "FrmRaidInviteTopPopup";

    static InviteNoti Invitation => ms_RaidInviteNoti ?? new();

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    public void DoBuild()
    {
        var subtitle = zorTableStage.Instance.GetStageByIndex(Invitation.m_StageID)?.GetSubtitle() ?? "";
        m_InviteTypeName.Text = $"[ffb249][{subtitle}][-][{Str(Texts.Raid)}]";
        m_InviteUserName.Text = $"[{Invitation.m_Nickname}]";
    }

    /// <summary>Clears the flag that the random box sets to hold invitations back.</summary>
    public override void DoHide()
    {
        ms_HideRaidInvite = false;
        base.DoHide();
    }

    public void OnClick_Accept()
    {
        switch (Invitation.m_InviteType)
        {
            case Kind.Raid when Invitation.m_StageID == ms_RaidDungeonType:
                SendAcceptance();
                break;
            case Kind.Raid or Kind.Chat:
                ms_RaidDungeonType = Invitation.m_StageID;
                Request<HttpResponse.RaidDroneInfo>(
                    reply => HttpNetwork.Instance.Send_RaidDroneInfo(ms_LastSelect_CharacterID, reply),
                    OnResponseEvent_RaidPopup,
                    hold: Hold.LockThrough
                );
                break;
        }
        DoHide();
    }

    /// <summary>Declines on the last raid server, or one from the list when none was used yet.</summary>
    public void OnClick_Close()
    {
        if (TCPObject.IsAliveRaid())
            TCPObject.GetTCPRaid().Send_R_ROOM_INVITE_REFUSE_REQ(Invitation.m_Nickname);
        else
        {
            var raid = TCPObject.Instance;
            if ((string.IsNullOrEmpty(raid.m_LastRaidIP) || raid.m_LastRaidPort == 0) && ms_ServerListRaid.Count > 0)
                GetRaidServerURL(ref raid.m_LastRaidIP, ref raid.m_LastRaidPort);
            RaidLink.Reconnect(OnDoConnectRaidServerEvent_R_ROOM_INVITE_REFUSE_REQ);
        }
        DoHide();
    }

    public void OnDoConnectRaidServerEvent_R_ROOM_INVITE_APPLY_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) => zorMainSystem.WhenConnected(result, error, SendApply);

    public void OnDoConnectRaidServerEvent(TCPObject sender, TCPObject.ResultConnectRaidServer result, string error) =>
        zorMainSystem.WhenConnected(
            result,
            error,
            () =>
            {
                TCPObject.GetTCPRaid().Send_R_JOIN_CHAT_REQ(Invitation.m_Room_Index);
                ms_RaidInviteNoti = null;
            }
        );

    public void OnDoConnectRaidServerEvent_R_ROOM_INVITE_REFUSE_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) =>
        zorMainSystem.WhenConnected(
            result,
            error,
            () => TCPObject.GetTCPRaid().Send_R_ROOM_INVITE_REFUSE_REQ(Invitation.m_Nickname)
        );

    /// <summary>Elsewhere: the connection moves there, and its login sends the acceptance again.</summary>
    public void OnRecvEvent_R_ROOM_INVITE_APPLY_RES(RRoomInviteApplyRes answer)
    {
        if (answer.result == RRoomInviteApplyRes.R_ROOM_INVITE_APPLY_RES_RESULT.R_ROOM_INVITE_RES_MOVE)
            RaidLink.MoveTo(answer.ip, answer.port);
    }

    /// <summary>The room is gone; a successful acceptance has no answer, since the room's description opens it.</summary>
    static string? ApplyRefusal(RRoomInviteApplyRes answer) =>
        answer.result == RRoomInviteApplyRes.R_ROOM_INVITE_APPLY_RES_RESULT.R_ROOM_INVITE_RES_NONE
            ? Str(Texts.RaidRoomGone)
            : null;

    protected override void Bind()
    {
        m_InviteTypeName = Find<Label>("RaidDungeon_Label");
        m_InviteUserName = Find<Label>("UserNickname_Label");
        OnClick("RaidJoin_Btn", OnClick_Accept);
        OnClick("Close_Btn", OnClick_Close);
        m_Band = new(m_Window.Node);
    }

    protected override void OnLateUpdate()
    {
        if (IsShown)
            m_Band.StandClear();
    }

    void SendAcceptance() =>
        RaidLink.SendOrReconnect(
            SendApply,
            OnDoConnectRaidServerEvent_R_ROOM_INVITE_APPLY_REQ,
            locksWhileConnecting: true
        );

    void SendApply() =>
        RaidLink.Ask<RRoomInviteApplyRes>(
            reply => TCPObject.GetTCPRaid().Send_R_ROOM_INVITE_APPLY_REQ(Invitation.m_Nickname, reply.Invoke),
            OnRecvEvent_R_ROOM_INVITE_APPLY_RES,
            ApplyRefusal
        );

    /// <summary>The lock stays up on success: the room's opening or the join's answer lifts it.</summary>
    void OnResponseEvent_RaidPopup(HttpResponse.RaidDroneInfo answer)
    {
        SetRaidDroneList(answer.result);
        if (Invitation.m_InviteType == Kind.Raid)
            SendAcceptance();
        else
            zorMainSystem.DoConnectRaidServer(Invitation.m_IP, Invitation.m_Port, OnDoConnectRaidServerEvent);
    }
}
