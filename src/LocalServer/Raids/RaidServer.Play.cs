/*
 * Takes a room through a raid. StartRaid moves it from Waiting to Starting, PlayWhenAllConfirmed
 * to Playing once all members have confirmed, and Finish back to Waiting. During play Relay passes
 * battle packets between the members, and End turns the master's report into a verdict and books
 * the rewards of a cleared raid. StartRaid, PlayWhenAllConfirmed, Relay and End check the phase
 * first, so a message out of turn does not move the room on.
 */
using zo;
using static zo.RRoomStartResFailed.R_ROOM_START_RES_RESULT;

namespace Dronefall.LocalServer;

// A raid from its start to its result.
public sealed partial class RaidServer
{
    void StartRaid(Raider leader)
    {
        // The leader's own ready flag is not asked for, as the start itself shows it, but the
        // ticket check includes the leader.
        if (leader is not { Leads: true, Room: { Phase: RaidPhase.Waiting } room })
            leader.Send(new RRoomStartResFailed { result = R_ROOM_START_FAILED_RANK });
        else if (room.Members.Exists(member => member != leader && !member.IsReady))
            leader.Send(new RRoomStartResFailed { result = R_ROOM_START_FAILED_READY });
        else if (!room.Members.TrueForAll(HasTicket))
            leader.Send(new RRoomStartResFailed { result = R_ROOM_START_FAILED_TICKET });
        else
        {
            room.Phase = RaidPhase.Starting;
            room.StartedAt = Now;
            room.Cast = null;
            // Cleared so that a confirmation from an earlier raid does not count for this one.
            room.Members.ForEach(member => member.HasLoaded = false);
            room.Send(new RRoomStartNoti { user_idx = leader.UserIdx });
        }
    }

    void ConfirmStart(Raider member)
    {
        member.HasLoaded = true;
        if (member.Room is { } room)
            PlayWhenAllConfirmed(room);
    }

    // Exactly one notice each: a client counts a ticket as spent for every one it gets.
    void PlayWhenAllConfirmed(RaidRoom room)
    {
        if (room.Phase != RaidPhase.Starting || !room.Members.TrueForAll(member => member.HasLoaded))
            return;
        room.Phase = RaidPhase.Playing;
        room.Members.ForEach(member => accounts.Enter(member.UserIdx, room.StageId));
        room.Send(new RPlayLoadingDoneNoti());
    }

    /// <summary>
    /// A member other than the master sends only loading answers and its drones, so it has a rate, far above what a
    /// game sends; the master drives every actor and has none.
    /// </summary>
    void Relay(Raider sender, RPlayData packet)
    {
        if (
            sender.Room is not { Phase: RaidPhase.Playing } room
            || !BattlePacketRights.Allow(packet.data, sender, room)
        )
            return;
        members ??= new(Limits.MemberPacketBurst, Limits.MemberPacketSpacing, Time);
        // Packets turned away by the check above never reach this count.
        if (!sender.Leads && !members.Take($"{sender.UserIdx}"))
        {
            Refusals.Note(Limit.BattleRate, sender.Peer.Address);
            return;
        }
        room.Send(packet, except: sender);
    }

    void End(Raider master, RPlayEndReq report)
    {
        if (master is not { Leads: true, Room: { Phase: RaidPhase.Playing } room })
            return;
        var verdict = new RPlayEndNoti { clear = report.clear };
        // Built from the room's members and not from the report: a reported user who is not in the
        // room is ignored, and a member missing from the report gets 0 damage and rate.
        verdict.end_info.AddRange(room.Members.Select(member => ResultOf(member, report)));
        // Damage of 500, 300, 300 and 100 gives ranks 1, 2, 2 and 4. Reward writes the points and
        // items into these same results, so it must run before Finish sends them.
        if (report.clear)
            accounts.Reward(
                room.StageId,
                [
                    .. verdict.end_info.Select(result =>
                        (result, 1 + verdict.end_info.Count(other => other.damage > result.damage))
                    ),
                ],
                Since(room.StartedAt)
            );
        Finish(room, verdict);
    }

    static RaidPlayEndNoti ResultOf(Raider member, RPlayEndReq report)
    {
        var reported = report.end_info.Find(entry => entry.user_idx == member.UserIdx);
        return new()
        {
            user_idx = member.UserIdx,
            damage = reported?.damage ?? 0,
            rate = reported?.rate ?? 0,
        };
    }

    /// <summary>
    /// The members keep their seats and can start another raid. Their wait begins anew, with time
    /// allowed for the client to return to the room.
    /// </summary>
    void Finish(RaidRoom room, WireMessage verdict)
    {
        room.Phase = RaidPhase.Waiting;
        room.Members.ForEach(member => BeginWaiting(member, WayBackFromTheRaid));
        room.Send(verdict);
    }
}
