/*
 * Covers the ways into a raid room: making one, joining by stage, by a list of stages or by room
 * index, and inviting. Each way to join gives TryJoin a condition for the room it wants; TryJoin
 * adds the rules common to them all and lets Seat move the raider, as MakeRoom does for a new
 * room. An invitation is a user id in the room's Invited set, which lets the guest into a closed
 * room until Seat or RefuseInvitation removes it.
 */
using zo;
using static zo.RJoinQuickRes.R_JOIN_QUICK_RES_RESULT;
using static zo.RJoinRes.R_JOIN_RES_RESULT;
using static zo.RRoomInviteRes.R_ROOM_INVITE_RES_RESULT;
using static zo.RRoomMakeRes.R_ROOM_MAKE_RES_RESULT;

namespace Dronefall.LocalServer;

// The ways into a room. A join that succeeds has no answer: the joiner gets the room's description instead.
public sealed partial class RaidServer
{
    /// <summary>
    /// Raised before each use, so the first room has index 1.
    /// </summary>
    uint lastRoomIndex;

    void MakeRoom(Raider maker, RRoomMakeReq request)
    {
        // The first check that fails decides the answer, so a maker who lacks both the opened
        // stage and a ticket hears about the stage.
        var result =
            !accounts.IsRaidStage(request.stage_id) ? R_ROOM_MAKE_FAILED_STAGE
            : !IsOpenTo(maker, request.stage_id) ? R_ROOM_MAKE_FAILED_RANK
            : !HasTicket(maker) ? R_ROOM_MAKE_FAILED_TICKET
            : R_ROOM_MAKE_SUCCESS;
        // A refused request leaves the maker in the present room, since it is Seat that takes the
        // maker out of it.
        if (result == R_ROOM_MAKE_SUCCESS)
        {
            var room = new RaidRoom(++lastRoomIndex, request.stage_id) { IsOpen = request.open };
            Seat(maker, room);
            rooms.Add(room);
        }
        maker.Send(new RRoomMakeRes { result = result });
    }

    void JoinStage(Raider raider, int stageId)
    {
        // TryJoin tells only that it failed, so the reason is worked out afterwards. A raider
        // without a ticket hears of the ticket even when there was no room to join either.
        if (!IsOpenTo(raider, stageId))
            raider.Send(new RJoinRes { result = R_JOIN_RES_RESULT_FAILED_RANK });
        else if (!TryJoin(raider, room => room.IsOpen && room.StageId == stageId))
            raider.Send(
                new RJoinRes
                {
                    result = HasTicket(raider) ? R_JOIN_RES_RESULT_FAILED_NONE : R_JOIN_RES_RESULT_FAILED_TICKET,
                }
            );
    }

    // A list that names locked raids beside open ones is searched for the open ones only.
    void JoinAnyStage(Raider raider, List<int> stageIds)
    {
        var open = stageIds.Where(stageId => IsOpenTo(raider, stageId)).ToHashSet();
        // An empty request is not a matter of rank: it goes on to TryJoin, matches no room and is
        // answered with the ticket or the plain failure.
        if (open.Count == 0 && stageIds.Count > 0)
            raider.Send(new RJoinQuickRes { result = R_JOIN_QUICK_RES_RESULT_FAILED_RANK });
        else if (!TryJoin(raider, room => room.IsOpen && open.Contains(room.StageId)))
            raider.Send(
                new RJoinQuickRes
                {
                    result = HasTicket(raider)
                        ? R_JOIN_QUICK_RES_RESULT_FAILED_NONE
                        : R_JOIN_QUICK_RES_RESULT_FAILED_TICKET,
                }
            );
    }

    void JoinByRoomIndex(Raider raider, uint index)
    {
        // The condition does not ask whether the room is open, but TryJoin still does through
        // Admits: a closed room needs an invitation even when its index is known.
        if (!TryJoin(raider, room => room.Index == index))
            raider.Send(new RJoinChatRes());
    }

    void AcceptInvitation(Raider guest, string? hostName)
    {
        // This is the host's room now, not the one at the time of the invitation. If the host has
        // since moved to another closed room, the old invitation does not open it. An unknown host
        // or one without a room gives null, which matches no room.
        var invitedTo = FindRaider(hostName)?.Room;
        if (!TryJoin(guest, room => room == invitedTo))
            guest.Send(
                new RRoomInviteApplyRes
                {
                    result = RRoomInviteApplyRes.R_ROOM_INVITE_APPLY_RES_RESULT.R_ROOM_INVITE_RES_NONE,
                }
            );
    }

    void RefuseInvitation(Raider guest, string? hostName)
    {
        // The host is told only if an invitation was really there to remove, so a second refusal
        // sends nothing.
        if (FindRaider(hostName) is { Room: { } room } host && room.Invited.Remove(guest.UserIdx))
            host.Send(new RRoomInviteRefuseNoti { nickname = NicknameOf(guest) });
    }

    void Invite(Raider host, string? guestName) =>
        host.Send(new RRoomInviteRes { nickname = guestName, result = SendInvitation(host, guestName) });

    RRoomInviteRes.R_ROOM_INVITE_RES_RESULT SendInvitation(Raider host, string? guestName)
    {
        if (host is not { Leads: true, Room: { } room })
            return R_ROOM_INVITE_RES_FAILED_MASTER;
        if (!room.HasPlace)
            return R_ROOM_INVITE_RES_FAILED_FULL;
        hosts ??= new(Limits.InvitationBurst, Limits.InvitationSpacing, Time);
        // Counted for each host, whatever the room, and after the checks above, so an attempt that
        // fails on leadership or a full room uses up nothing.
        if (!hosts.Take($"{host.UserIdx}"))
        {
            // Answered as an invitation that reached nobody: the answer has no word for a refusal.
            Refusals.Note(Limit.InvitationRate, host.Peer.Address);
            return R_ROOM_INVITE_RES_FAILED_NONE;
        }

        // The answer has no value for a guest who is offline: that invitation just reaches nobody.
        var here = FindRaider(guestName)?.Peer;
        if ((here ?? chat.Find(guestName)) is not { } guest)
            return R_ROOM_INVITE_RES_FAILED_NONE;
        if (!accounts.HasTicket(guest.UserIdx))
            return R_ROOM_INVITE_RES_FAILED_TICKET;

        // Noted before the notice goes out, so that the guest's answer finds the invitation.
        // Inviting the same guest again adds no second entry.
        room.Invited.Add(guest.UserIdx);
        guest.Send(
            guest == here
                ? new RRoomInviteNoti { nickname = NicknameOf(host), stage_id = room.StageId }
                : ChatInvitation(host, room, guest)
        );
        return R_ROOM_INVITE_RES_FAILED_NONE;
    }

    /// <summary>
    /// For a guest who is reached through the chat and not on the raid server. The address is the
    /// local end of the guest's own chat connection, so it is one at which this guest has already
    /// reached the server; the port is the raid server's.
    /// </summary>
    CRaidInviteNoti ChatInvitation(Raider host, RaidRoom room, Peer guest) =>
        new()
        {
            nickname = NicknameOf(host),
            stage_id = room.StageId,
            ip = guest.LocalEndPoint.Address.ToString(),
            port = Port,
            room_index = room.Index,
        };

    bool TryJoin(Raider joiner, Predicate<RaidRoom> isWanted)
    {
        // An invitation leads into a raid that the guest has not opened no more than a choice does.
        var room = rooms.Find(room =>
            room != joiner.Room && isWanted(room) && room.Admits(joiner) && IsOpenTo(joiner, room.StageId)
        );
        if (room == null || !HasTicket(joiner))
            return false;

        // The list leaves out its recipient, whom the client shows from its own account.
        var description = new RRoomInfoNoti
        {
            stage_id = room.StageId,
            open = room.IsOpen,
            user_idx = room.Leader.UserIdx,
        };
        description.user_info_list.AddRange(room.Members.Select(Describe));
        // Must follow the filling of the description, or the joiner would appear in the list.
        Seat(joiner, room);
        joiner.Send(description);
        room.Send(new RRoomJoinNoti { user_info = Describe(joiner) }, except: joiner);
        return true;
    }

    void Seat(Raider raider, RaidRoom room)
    {
        // Leaving first keeps a raider in one room at a time. The invitation is used up by the
        // entry, and joining at the end of the list makes the raider leader only of an empty room.
        Leave(raider);
        room.Invited.Remove(raider.UserIdx);
        room.Members.Add(raider);
        raider.Room = room;
        BeginWaiting(raider, WayIntoTheRoom);
    }

    /// <summary>
    /// The ready flag is held by the raid server, so it is added to the record that the accounts
    /// give.
    /// </summary>
    RaidUserInfo Describe(Raider raider)
    {
        var info = accounts.Describe(raider.UserIdx);
        info.ready = raider.IsReady;
        return info;
    }

    bool HasTicket(Raider raider) => accounts.HasTicket(raider.UserIdx);

    bool IsOpenTo(Raider raider, int stageId) => accounts.IsOpenTo(raider.UserIdx, stageId);

    string NicknameOf(Raider raider) => IdentityOf(raider.Peer)?.Nickname ?? "";

    Raider? FindRaider(string? nickname) => FindByNickname(raiders.Keys, nickname) is { } peer ? raiders[peer] : null;
}
