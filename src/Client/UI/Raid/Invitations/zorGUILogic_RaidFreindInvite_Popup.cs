/*
 * Checks a typed name against the player and the room's members, then hands it to RaidInvitations,
 * which sends it at once on a live raid connection or through the callback here after a reconnect.
 * The window closes without waiting, as the answer is handled in RaidInvitations.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Invites a player into the raid room by the name typed. The server's answer decides about any name.</summary>
public sealed class zorGUILogic_RaidFreindInvite_Popup : WindowLogic
{
    TextInput m_FriendName = null!;

    /// <summary>The name typed at the click, which a reconnect sends.</summary>
    string m_Invited = "";

    protected override string ViewName => "FrmRaidFreindInvite_Popup";

    public void DoShow()
    {
        m_FriendName.Value = "";
        ShowView();
    }

    public void OnDoConnectRaidServerEvent_R_ROOM_INVITE_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) =>
        RaidInvitations.OnReconnected(
            result,
            error,
            () =>
                TCPObject.GetTCPRaid().Send_R_ROOM_INVITE_REQ(m_Invited, RaidInvitations.OnRecvEvent_R_ROOM_INVITE_RES)
        );

    protected override void Bind()
    {
        m_FriendName = Find<TextInput>("CharacterName_Input");
        OnClick("Cancel_Btn", DoHide);
        OnClick("Okay_Btn", OnClick_Okay);
    }

    void OnClick_Okay()
    {
        var name = m_FriendName.Value;
        // Both refusals match the exact name, case included, and return before DoHide, so the
        // popup stays open for a correction.
        if (name == ms_Nickname)
        {
            RaidLink.TellRefusal(Str(Texts.RaidInviteYourself));
            return;
        }
        if (ms_RaidUserInfoList.Exists(member => member.nickname == name))
        {
            RaidLink.TellRefusal(Str(Texts.RaidInviteAMember));
            return;
        }
        // Stored before Send, because the reconnect's callback reads it later, when another DoShow
        // may have emptied the input.
        m_Invited = name;
        RaidInvitations.Send(name, () => { }, OnDoConnectRaidServerEvent_R_ROOM_INVITE_REQ);
        DoHide();
    }
}
