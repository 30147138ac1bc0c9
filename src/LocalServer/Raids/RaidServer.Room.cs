/*
 * Handles what a seated player does in a raid room: opening it, chat, drones, ready state, kicks
 * and leaving. Handle passes in the sender's Raider, and seat, phase and leadership are checked
 * here, since a request can arrive at any moment. Where a request has a reply, the sender gets it
 * before the room hears the notice, and a failure is told to the sender alone. OnTick drives
 * DismissIdlers, which reads the clock that StartIdleClock sets. Requested, idle and disconnected
 * departures all meet in Leave, while Kick removes its member itself.
 */
using zo;
using static zo.RRoomChangeSettingRes.R_ROOM_CHANGE_SETTING_RES_RESULT;
using static zo.RRoomReadyCancelRes.R_ROOM_READY_CANCEL_RES_RESULT;
using static zo.RRoomReadyRes.R_ROOM_READY_RES_RESULT;

namespace Dronefall.LocalServer;

// What members do while they wait in a room, and how they leave it.
public sealed partial class RaidServer
{
    static void Open(Raider leader)
    {
        // Requires both a seat and the lead; anyone else is ignored without a reply.
        if (leader is not { Leads: true, Room: { } room })
            return;
        room.IsOpen = true;
        room.Send(new RRoomOpenNoti());
    }

    /// <summary>
    /// A room's line is the game's encoded chat record, not the typed text alone, so it is not cut to the chat
    /// window's input; this only keeps a relayed line from outgrowing the frame limit.
    /// </summary>
    public const int LongestRoomLine = 4096;

    // No echo: the speaker's client has shown the line already. The room's chat keeps the chat server's speaker rate.
    void Say(Raider speaker, string? message)
    {
        // The seat is tested first, so a line sent outside a room does not count against the
        // speaker's rate.
        if (speaker.Room is { } room && (speakers ??= new(Limits, Time, Refusals)).InTime(speaker.Peer))
            room.Send(
                new RRoomChatNoti
                {
                    user_idx = speaker.UserIdx,
                    message = message?[..Math.Min(message.Length, LongestRoomLine)] ?? "",
                },
                except: speaker
            );
    }

    void ChangeDrones(Raider raider, List<RaidDroneSetting> changes)
    {
        // The request may carry only some slots, while the notice replaces them all.
        var current = Describe(raider)
            .drone_slot.Select(slot => new RaidDroneSetting { slot = slot.slot, drone_id = slot.drone_id });
        // DistinctBy keeps the first entry of a slot, so the changes must come before the current
        // drones. With 1:A, 2:B, 3:C stored and 2:X requested, the result is 1:A, 2:X, 3:C.
        List<RaidDroneSetting> formation =
        [
            .. changes.Concat(current).DistinctBy(drone => drone.slot).OrderBy(drone => drone.slot),
        ];
        // A raider outside any room may change drones too. During a raid the && stops before the
        // account is touched.
        var accepted =
            raider.Room?.Phase is null or RaidPhase.Waiting && accounts.TrySetDrones(raider.UserIdx, formation);
        raider.Send(
            new RRoomChangeSettingRes
            {
                result = accepted ? R_ROOM_CHANGE_SETTING_SUCCESS : R_ROOM_CHANGE_SETTING_FAILED_DRONE,
            }
        );
        if (!accepted || raider.Room is not { } room)
            return;

        var notice = new RRoomChangeSettingNoti { user_idx = raider.UserIdx };
        notice.drone_list.AddRange(formation);
        // Described again after the change is stored, so the details match the new formation.
        notice.drone_detail_list.AddRange(Describe(raider).drone_list);
        room.Send(notice, except: raider);
    }

    void GetReady(Raider member)
    {
        // Without a room the phase is null, which also fails as the wrong time. The ticket is only
        // checked here, not spent.
        var result =
            member.Room?.Phase != RaidPhase.Waiting ? R_ROOM_READY_FAILED_TIME
            : !HasTicket(member) ? R_ROOM_READY_FAILED_TICKET
            : R_ROOM_READY_SUCCESS;
        member.Send(new RRoomReadyRes { result = result });
        if (result != R_ROOM_READY_SUCCESS)
            return;
        member.IsReady = true;
        member.Room!.Send(new RRoomReadyNoti { user_idx = member.UserIdx });
    }

    void CancelReady(Raider member)
    {
        var inTime = member.Room?.Phase == RaidPhase.Waiting;
        member.Send(
            new RRoomReadyCancelRes { result = inTime ? R_ROOM_READY_CANCEL_SUCCESS : R_ROOM_READY_CANCEL_FAILED }
        );
        if (!inTime)
            return;
        // Restarts the idle clock as well: IdleSince may be minutes old after a long ready spell,
        // and the next tick would dismiss the member at once.
        BeginWaiting(member);
        member.Room!.Send(new RRoomReadyCancelNoti { user_idx = member.UserIdx });
    }

    void BeginWaiting(Raider member) => BeginWaiting(member, TimeSpan.Zero);

    void BeginWaiting(Raider member, TimeSpan wayIn)
    {
        member.IsReady = false;
        StartIdleClock(member, wayIn);
    }

    /// <summary>
    /// A refresh request lands here directly and leaves IsReady alone. It also drops any allowance:
    /// a member seated with 10 seconds of way in has 70 in all, but 60 from a refresh.
    /// </summary>
    void StartIdleClock(Raider member, TimeSpan wayIn = default)
    {
        member.IdleSince = Now;
        member.WayIn = wayIn;
    }

    void DismissIdlers(RaidRoom room)
    {
        // FindAll builds a separate list, so Leave can remove members from the room during the
        // loop.
        foreach (
            var idler in room.Members.FindAll(member =>
                !member.IsReady && Since(member.IdleSince) >= IdleLimit + member.WayIn
            )
        )
        {
            idler.Send(new RRoomLeaveTimeNoti());
            Leave(idler);
        }
    }

    static void Kick(Raider leader, ulong userIdx)
    {
        if (leader is not { Leads: true, Room: { Phase: RaidPhase.Waiting } room })
            return;
        if (room.Members.Find(member => member.UserIdx == userIdx && member != leader) is not { } kicked)
            return;
        // Sent before the removal, so that the kicked member is still among the receivers.
        room.Send(new RRoomKickNoti { user_idx = userIdx });
        room.Members.Remove(kicked);
        kicked.Room = null;
    }

    // Succeeds outside a room too, or a client that missed its dismissal could never leave the room screen.
    void LeaveOnRequest(Raider raider)
    {
        raider.Send(new RRoomLeaveRes { result = RRoomLeaveRes.R_ROOM_LEAVE_RES_RESULT.R_ROOM_LEAVE_RES_SUCCESS });
        Leave(raider);
    }

    /// <summary>
    /// Does nothing for a raider without a room, so a repeated departure is harmless.
    /// </summary>
    void Leave(Raider leaver)
    {
        if (leaver.Room is not { } room)
            return;
        // Read while the leaver still has the seat, because the removal below passes the lead on.
        var led = leaver.Leads;
        room.Members.Remove(leaver);
        leaver.Room = null;
        // An empty room has no heir and nobody to notify, so it is dropped before either is
        // needed.
        if (room.Members.Count == 0)
        {
            rooms.Remove(room);
            return;
        }

        var playing = room.Phase == RaidPhase.Playing;
        room.Send(
            playing
                ? new RPlayLeaveNoti { user_idx = leaver.UserIdx }
                : new RRoomLeaveNoti { user_idx = leaver.UserIdx }
        );
        if (led)
        {
            var heir = room.Leader;
            // The heir loses any ready state and gets a full idle limit from now.
            BeginWaiting(heir);
            room.Send(
                playing
                    ? new RPlayMasterChangeNoti { user_idx = heir.UserIdx }
                    : new RRoomMasterChangeNoti { user_idx = heir.UserIdx }
            );
        }
        // The leaver may have been the only one whose confirmation the others still awaited.
        PlayWhenAllConfirmed(room);
    }
}
