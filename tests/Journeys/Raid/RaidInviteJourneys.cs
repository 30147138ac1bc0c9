using Dronefall.LocalServer;
using Dronefall.LocalServer.Tests;
using Dronefall.Tests;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Inviting friends into the raid room: from the list, all at once, and by name.</summary>
public sealed class RaidInviteJourneys(Journey journey, Player player)
{
    const string List = "FrmRaidInvite_Popup";
    const string ByName = "FrmRaidFreindInvite_Popup";

    [Journey]
    public void TheLeaderInvitesAFriendFromTheListAndNobodyByTheirOwnName()
    {
        var backend = player.Backend;
        var friend = RaidRoomJourneys.RaidVeteran(backend, "Wingmate");
        var leader = backend.Edit(
            RaidRoomJourneys.RaidVeteran(backend, "Leader"),
            call => call.Account.Friends[friend.UserIdx] = null
        );
        player.LogInAs(leader);
        player.EnterFromTheBattleZone("BattleZone_04", GameState.RaidReal_Main);
        player.Click("FrmRaidMain/Enter_Btn");
        player.WaitForScreen(GameState.RaidReal_Popup);
        player.Click("FrmRaidInfo/NonCheck_Btn");
        player.Click("FrmRaidInfo/Creat_Btn");
        RaidRoomJourneys.EnterAllTheSame(journey, player, GameState.RaidReal_UserRoom);

        player.Click("FrmRaidUserRoom/Raid_User_ListItem2/TeamInvite_Btn");
        player.WaitFor($"{List}/Grid01/Invite_Btn");
        Assert.Equal("Wingmate", player.TextOf($"{List}/Grid01/Name_label"));
        Assert.Equal(Str(Texts.RaidMembersUpTo, 1), player.TextOf($"{List}/Invite_Count"));
        player.Click($"{List}/Tab02_Btn");
        Assert.False(player.IsShown($"{List}/Grid01/Invite_Btn"), "the leader has no clan");
        player.Click($"{List}/Tab01_Btn");

        // The friend is not online, which the raid server answers as it answers any invitation that reaches nobody.
        player.Click($"{List}/Grid01/Invite_Btn");
        player.Sees(Texts.RaidInviteNobody);
        Assert.Equal("5", player.TextOf($"{List}/Grid01/Honor_Label"));
        player.Click("FrmPopup/Okay_Btn");
        journey.Seconds(2);
        Assert.Equal("3", player.TextOf($"{List}/Grid01/Honor_Label"));
        player.Shot("raid-invite");
        journey.Seconds(3.5f);
        Assert.Equal(Str(Texts.RaidInviteButton), player.TextOf($"{List}/Grid01/Honor_Label"));
        player.Click($"{List}/AllInvite_Btn");
        player.Click("FrmPopup/Okay_Btn");
        Assert.False(player.CanClick($"{List}/Grid01/Invite_Btn"), "inviting all cools every row down");

        player.Click($"{List}/Search_Btn");
        player.Type($"{ByName}/CharacterName_Input", ms_Nickname);
        player.Click($"{ByName}/Okay_Btn");
        player.Sees(Texts.RaidInviteYourself);
        player.Click("FrmPopup/Okay_Btn");
        Assert.True(player.IsShown(ByName), "a refused name keeps the popup open");
        player.Shot("raid-invite-by-name");
        player.Click($"{ByName}/Cancel_Btn");
        player.Click($"{List}/Close_Btn");
        player.WaitUntilGone(List);
    }

    /// <summary>A leader worked by hand over the raid server invites the player, who is in the lobby, and is joined.</summary>
    [Journey]
    public void AnInvitationInTheLobbyLeadsIntoTheHostsRoom()
    {
        var host = RaidRoomJourneys.RaidVeteran(player.Backend, "Host");
        using var hostGame = new TestClient(journey.Servers.GameUrl).LogIn(host);
        player.LogInAs(RaidRoomJourneys.RaidVeteran(player.Backend, "Guest"));

        using var socket = WireSocket.Connect(player.Backend.RaidPort);
        socket.Ask<zo.AuthRes>(hostGame.ConnectionLogin());
        socket.Ask<zo.RLoginRes>(new zo.RLoginReq());
        var stage = zorTableStage.Instance.m_First_Raid_StageID;
        socket.Ask<zo.RRoomMakeRes>(new zo.RRoomMakeReq { stage_id = stage, open = false });
        socket.Ask<zo.RRoomInviteRes>(new zo.RRoomInviteReq { nickname = "Guest" });
        player.Click("FrmRaidInviteTopPopup/Close_Btn");
        // The guest has no raid connection yet: the refusal goes out once one of the listed servers is reached.
        zo.RRoomInviteRefuseNoti? refusal = null;
        journey.Until(() => (refusal ??= Arrived<zo.RRoomInviteRefuseNoti>(socket)) is not null);
        Assert.Equal("Guest", refusal!.nickname);
        player.WaitUntilGone("FrmRaidInviteTopPopup/RaidJoin_Btn");

        socket.Send(new zo.RRoomInviteReq { nickname = "Guest" });
        player.WaitFor("FrmRaidInviteTopPopup/RaidJoin_Btn");
        Assert.Equal("[Host]", player.TextOf("FrmRaidInviteTopPopup/UserNickname_Label"));
        // Between the lobby's columns it leaves the shops and the missions to be pressed.
        journey.Frames(30);
        var band = player.WaitFor("FrmRaidInviteTopPopup/RaidJoin_Btn").Parent!;
        Player.CoversNothing(
            [("the invitation", band.WidgetBounds(UiRoot.Current!.Node))],
            band.GetAbove<zorGUIWindow>()!.Node
        );
        player.Shot("raid-invite-banner");
        player.Click("FrmRaidInviteTopPopup/RaidJoin_Btn");
        player.WaitForScreen(GameState.RaidReal_UserRoom);
        Assert.Equal(stage, ms_RaidDungeonType);
        Assert.Equal(host.UserIdx, ms_Raid_LeaderIdx);
        journey.Until(() => player.TextOf("FrmRaidUserRoom/Raid_User_ListItem2/Nickname_Label") == "Host");
        Assert.False(player.IsShown("FrmRaidInviteTopPopup"));
    }

    /// <summary>
    /// A leader worked by hand invites the player and leaves the room before the player joins: by chat, the join of the
    /// room's index is refused; over the raid server, the acceptance finds no room. Each is told, and the lock lifts.
    /// </summary>
    [Journey]
    public void AnInvitationWhoseRoomHasGoneIsToldSo()
    {
        var host = RaidRoomJourneys.RaidVeteran(player.Backend, "Host");
        using var hostGame = new TestClient(journey.Servers.GameUrl).LogIn(host);
        player.LogInAs(RaidRoomJourneys.RaidVeteran(player.Backend, "Guest"));
        using var socket = WireSocket.Connect(player.Backend.RaidPort);
        socket.Ask<zo.AuthRes>(hostGame.ConnectionLogin());
        socket.Ask<zo.RLoginRes>(new zo.RLoginReq());

        InviteAndLeave(socket);
        Assert.Equal(InviteNoti.InviteType.Chat, ms_RaidInviteNoti?.m_InviteType);
        player.Click("FrmRaidInviteTopPopup/RaidJoin_Btn");
        player.Sees(Texts.RaidInvitationExpired);
        player.Click("FrmPopup/Okay_Btn");
        journey.Until(() => zorGUISystem.Bound<zorGUILogic_Loading>() is not { IsShown: true });
        Assert.True(TCPObject.IsAliveRaid());

        InviteAndLeave(socket);
        Assert.Equal(InviteNoti.InviteType.Raid, ms_RaidInviteNoti?.m_InviteType);
        player.Click("FrmRaidInviteTopPopup/RaidJoin_Btn");
        player.Sees(Texts.RaidRoomGone);
        player.Click("FrmPopup/Okay_Btn");
        journey.Until(() => zorGUISystem.Bound<zorGUILogic_Loading>() is not { IsShown: true });
        Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);
    }

    void InviteAndLeave(WireSocket host)
    {
        host.Ask<zo.RRoomMakeRes>(
            new zo.RRoomMakeReq { stage_id = zorTableStage.Instance.m_First_Raid_StageID, open = false }
        );
        host.Ask<zo.RRoomInviteRes>(new zo.RRoomInviteReq { nickname = "Guest" });
        player.WaitFor("FrmRaidInviteTopPopup/RaidJoin_Btn");
        host.Ask<zo.RRoomLeaveRes>(new zo.RRoomLeaveReq());
    }

    /// <summary>
    /// Declining before any raid server is known, and with none listed, tries the empty address: the player is told
    /// and led to the raid menu, with nothing logged as an error on the way.
    /// </summary>
    [Journey]
    public void ADeclineWithNoRaidServerToReachIsToldAndLeadsToTheRaidMenu()
    {
        var host = RaidRoomJourneys.RaidVeteran(player.Backend, "Host");
        using var hostGame = new TestClient(journey.Servers.GameUrl).LogIn(host);
        player.LogInAs(RaidRoomJourneys.RaidVeteran(player.Backend, "Guest"));

        using var socket = WireSocket.Connect(player.Backend.RaidPort);
        socket.Ask<zo.AuthRes>(hostGame.ConnectionLogin());
        socket.Ask<zo.RLoginRes>(new zo.RLoginReq());
        socket.Ask<zo.RRoomMakeRes>(
            new zo.RRoomMakeReq { stage_id = zorTableStage.Instance.m_First_Raid_StageID, open = false }
        );
        socket.Ask<zo.RRoomInviteRes>(new zo.RRoomInviteReq { nickname = "Guest" });
        player.WaitFor("FrmRaidInviteTopPopup/Close_Btn");
        ms_ServerListRaid.Clear();
        (TCPObject.Instance.m_LastRaidIP, TCPObject.Instance.m_LastRaidPort) = ("", 0);

        player.Click("FrmRaidInviteTopPopup/Close_Btn");
        player.Sees("[IP NULL]");
        player.Click("FrmPopup/Okay_Btn");
        player.WaitForScreen(GameState.RaidReal_Main);
    }

    /// <summary>A message of the kind among those that have arrived, or null; the others are passed over.</summary>
    static T? Arrived<T>(WireSocket socket)
        where T : zo.WireMessage
    {
        while (socket.HasData)
            try
            {
                return socket.Expect<T>();
            }
            catch (Xunit.Sdk.EqualException) { }
        return null;
    }
}
