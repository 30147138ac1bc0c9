/*
 * Fills one row of the raid invitation popup and sends that player an invitation by nickname.
 * UpdateInviteInfo has to run first, since both the direct send and the one after a reconnection
 * read the member it keeps. Each send also starts a countdown on the button's label, where
 * ActiveInviteCount and UpdateInviteCount call each other once a second until the button opens
 * again.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>A friend or clan member who may be invited, with five seconds before the next invitation to them.</summary>
public sealed class zorGUI_Raid_FriendInvite_ListItem : ViewPart
{
    const int CoolDownSeconds = 5;

    public HttpResponse.RaidInviteList.Result m_InviteMember = new();
    /// <summary>
    /// Seconds left, kept between ticks; it returns to the full five only when a countdown runs
    /// out.
    /// </summary>
    public int m_InviteCount = CoolDownSeconds;

    Picture m_CharImg = null!;
    Label m_Level = null!;
    Label m_NickName = null!;
    Label m_Score = null!;
    Label m_ClanName = null!;
    Button m_InviteBtn = null!;
    Label m_InviteName = null!;

    public void UpdateInviteInfo(HttpResponse.RaidInviteList.Result? member)
    {
        // Without a member the row is hidden and keeps its earlier data.
        if (member is null)
        {
            Log.Error("None ClanMember!");
            Node.SetActive(false);
            return;
        }
        m_InviteMember = member;
        m_InviteBtn.Enabled = true;
        m_InviteName.Text = Str(Texts.RaidInviteButton);
        m_ClanName.Text = string.IsNullOrEmpty(member.clan_name) ? Str(Texts.NoClanName) : member.clan_name;
        m_Level.Text = $"{member.level}";
        m_NickName.Text = $"{member.nickname}";
        m_Score.Text = $"{member.score}";
        SetCharIcon(m_CharImg, member.character_type);
        Node.SetActive(true);
    }

    /// <summary>Also while cooling down, as the invite-all button does: the count goes on from where it was.</summary>
    public void SendInvite()
    {
        RaidInvitations.Send(m_InviteMember.nickname ?? "", RefreshTime, OnDoConnectRaidServerEvent_R_ROOM_INVITE_REQ);
        ActiveInviteCount();
    }

    /// <summary>
    /// Passed to RaidInvitations.Send as the connection callback. The nickname is read when the
    /// invitation goes out, not when the button was clicked.
    /// </summary>
    public void OnDoConnectRaidServerEvent_R_ROOM_INVITE_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) =>
        RaidInvitations.OnReconnected(
            result,
            error,
            () =>
            {
                RaidLink.TellRefusal(Str(Texts.RaidConnectedAgain));
                RefreshTime();
                TCPObject
                    .GetTCPRaid()
                    .Send_R_ROOM_INVITE_REQ(
                        m_InviteMember.nickname ?? "",
                        RaidInvitations.OnRecvEvent_R_ROOM_INVITE_RES
                    );
            }
        );

    protected override void Bind()
    {
        m_CharImg = Find<Picture>("ChrImage");
        m_Level = Find<Label>("Level_label");
        m_NickName = Find<Label>("Name_label");
        m_Score = Find<Label>("Score");
        m_ClanName = Find<Label>("ClanName_label");
        m_InviteBtn = OnClick("Invite_Btn", SendInvite);
        m_InviteName = Find<Label>("Honor_Label");
    }

    /// <summary>Inviting is activity in the room: the idle clock starts again.</summary>
    static void RefreshTime()
    {
        // The server is told and the local counter is zeroed together, so both idle clocks
        // restart.
        TCPObject.GetTCPRaid().Send_R_ROOM_REFRESH_TIME_REQ();
        ms_Raid_NotReadyTime = 0;
    }

    void ActiveInviteCount()
    {
        m_InviteBtn.Enabled = false;
        m_InviteName.Text = $"{m_InviteCount}";
        // A second send during the countdown would otherwise leave two routines lowering the same
        // count. Only the current second starts over.
        StopRoutines(nameof(UpdateInviteCount));
        Start(UpdateInviteCount());
    }

    async Routine UpdateInviteCount()
    {
        await Wait.Seconds(1);
        // Compares before lowering: 5 becomes 4 and goes on, while 1 ends the countdown, so the
        // label shows 5, 4, 3, 2, 1.
        if (m_InviteCount-- > 1)
        {
            ActiveInviteCount();
            return;
        }
        m_InviteBtn.Enabled = true;
        m_InviteName.Text = Str(Texts.RaidInviteButton);
        m_InviteCount = CoolDownSeconds;
    }
}
