/*
 * Drives the raid server through real client sockets, from making a room to the end of a battle,
 * and checks what each member receives. Room, Started and Playing build on one another: seats
 * taken, start announced, loading done; each reads the notices it causes, so a test begins with
 * those out of the way. Battle packets are built by the small helpers at the top and compared byte
 * for byte at the receiver. Since messages on one connection are handled in order, a request with
 * a reply often serves as a barrier: once it is answered, what the same client sent before has
 * been dealt with.
 */
using Dronefall.Protocol;
using Dronefall.Tests;
using zo;
using static zo.RJoinRes.R_JOIN_RES_RESULT;
using static zo.RRoomInviteRes.R_ROOM_INVITE_RES_RESULT;
using static zo.RRoomStartResFailed.R_ROOM_START_RES_RESULT;

namespace Dronefall.LocalServer.Tests;

/// <summary>Raid rooms and battles, over real sockets.</summary>
public class RaidServerTests : MessageServerTest
{
    /// <summary>A packet as the game writes it.</summary>
    static RPlayData Packet(ClinetProtocal.PacketBase packet)
    {
        // Returns the packet's bare bytes as the body of a relay message, so a test can build the
        // same packet again and compare the data.
        using var bytes = new MemoryStream();
        packet.Write(new BinaryWriter(bytes));
        return new() { data = bytes.ToArray() };
    }

    static RPlayData Move(int actor) => Packet(new ClinetProtocal.LBMove { m_ClinetID = actor });

    static RPlayData Loading(ulong user) => Packet(new ClinetProtocal.LBLoadinginfo { m_UserIDX = user, m_State = 10 });

    /// <summary>
    /// The server judges a spawn by both values: the drone must be one listed for the sender, and
    /// the place must be the sender's own.
    /// </summary>
    static RPlayData DroneSpawn(int actor, int place) =>
        Packet(new ClinetProtocal.LBDroneSpwan { m_ClinetID = actor, m_PlayerIndex = place });

    /// <summary>The actor of user u is 100u, its drones 100u + 1 and 100u + 2; its place is u - 1, the leader's 0.</summary>
    static int ActorOf(ulong user) => 100 * (int)user;

    /// <summary>The master's participant list, with every part of a description filled, as the game writes it.</summary>
    static RPlayData Cast(int size)
    {
        var loading = new ClinetProtocal.LSGameLoading();
        // User 2, for example, gets actor 200, spawn index 1 and drones 201 and 202. Skills,
        // attributes and part levels are filled in so that the lists which the server must get
        // past to reach the next drone or player are not empty.
        for (ulong user = 1; user <= (ulong)size; user++)
        {
            var player = new ClinetProtocal.PlayerInfo
            {
                m_ClientID = ActorOf(user),
                m_NickName = $"Pilot{user}",
                m_SpwanIndex = (int)user - 1,
            };
            player.AddSkill(1001, 2);
            player.m_EquipAddAttribute.AddValue(OptionType.Attack, 12.5f);
            player.m_DroneL.m_PartLevel.Add(new() { m_PartID = 7, m_Level = 1 });
            var entry = new ClinetProtocal.PlayInitData { m_UserIDX = user, m_PlayerInfo = player };
            foreach (int drone in new[] { ActorOf(user) + 1, ActorOf(user) + 2 })
            {
                // A drone appears twice, as an id in its player's list and as a description in the
                // entry, and both must carry the same id.
                player.m_DroneClinetIDList.Add(drone);
                var described = ClinetProtocal.DroneInfo.ForBattle();
                described.m_ClientID = drone;
                described.AddSkill(2001, 1);
                described.m_PartLevel.Add(new() { m_PartID = 8, m_Level = 3 });
                entry.m_DroneList.Add(described);
            }
            loading.m_UserList.Add(entry);
        }
        return Packet(loading);
    }

    static void AllExpect<T>(IEnumerable<WireSocket> members)
        where T : WireMessage => Assert.All(members, member => member.Expect<T>());

    /// <summary>Users 1 and up in one room, which user 1 leads.</summary>
    WireSocket[] Room(int size, bool open = true)
    {
        // Logs in users 1 to size, so the index in the array is the user number less one.
        WireSocket[] members = [.. Enumerable.Range(1, size).Select(user => Raider((ulong)user))];
        members[0].Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = Stage, open = open });
        for (var joined = 1; joined < size; joined++)
        {
            // Stage 5 is no raid stage here, so the quick join has to pass over it. The reply
            // lists those already seated and not the newcomer: when joined is 2, user 3 is told of
            // users 1 and 2.
            var room = members[joined].Ask<RRoomInfoNoti>(new RJoinQuickReq { stage_list = { 5, Stage } });
            Assert.Equal(Enumerable.Range(1, joined), room.user_info_list.Select(member => (int)member.user_idx));
            // Those already seated are told of the newcomer; reading that here keeps the notice
            // out of the way of later checks.
            AllExpect<RRoomJoinNoti>(members[..joined]);
        }
        return members;
    }

    /// <summary>
    /// The guests get ready one by one and the leader does not; a ready notice goes to the whole
    /// room, the sender included, and is read before the next guest's turn.
    /// </summary>
    WireSocket[] Started(int size)
    {
        var members = Room(size);
        foreach (var guest in members[1..])
        {
            guest.Ask<RRoomReadyRes>(new RRoomReadyReq());
            AllExpect<RRoomReadyNoti>(members);
        }
        members[0].Send(new RRoomStartReq());
        AllExpect<RRoomStartNoti>(members);
        return members;
    }

    WireSocket[] Playing(int size)
    {
        var members = Started(size);
        // The list is joined to itself, so each member reports twice. The repeated report must not
        // disturb the battle, and one done notice is read per member.
        foreach (var member in members.Concat(members))
            member.Send(new RPlayLoadingDoneReq());
        AllExpect<RPlayLoadingDoneNoti>(members);
        return members;
    }

    [Fact]
    public void A_raid_is_relayed_in_order_and_outlives_its_master()
    {
        var members = Playing(3);
        var (master, heir, third) = (members[0], members[1], members[2]);
        // The participant list comes first, then moves of actors 0 to 199. The differing ids give
        // each move its own bytes, so a lost or swapped packet shows in the comparison.
        List<RPlayData> steps = [Cast(3), .. Enumerable.Range(0, 200).Select(Move)];
        steps.ForEach(master.Send);
        Assert.All(
            members[1..],
            member => Assert.All(steps, step => Assert.Equal(step.data, member.Expect<RPlayData>().data))
        );

        // Closing the master's socket stands for a player who drops in mid-battle; the lead passes
        // to user 2, the next to have joined.
        master.Dispose();
        AllExpect<RPlayLeaveNoti>(members[1..]);
        Assert.All(members[1..], member => Assert.Equal(2UL, member.Expect<RPlayMasterChangeNoti>().user_idx));

        // A report from a member who is not the master must not end the battle. The spawn sent
        // after it on the same connection still arrives, which shows that the battle went on.
        // Drone 301 at place 2 is accepted by the list that the departed master sent.
        third.Send(new RPlayEndReq { clear = false });
        third.Send(DroneSpawn(ActorOf(3) + 1, 2));
        // As the new master, user 2 may now move another player's actor, here 300.
        heir.Send(Move(ActorOf(3)));
        Assert.Equal(DroneSpawn(ActorOf(3) + 1, 2).data, heir.Expect<RPlayData>().data);
        Assert.Equal(Move(ActorOf(3)).data, third.Expect<RPlayData>().data);
        heir.Send(
            new RPlayEndReq
            {
                clear = true,
                end_info =
                {
                    new() { user_idx = 3, damage = 900 },
                },
            }
        );
        // The report names only user 3, so user 2 counts with a damage of 0. The last number is
        // the damage rank, which the made-up accounts write into the bonus: 900 ranks first, 0
        // second.
        Assert.All(
            members[1..],
            member =>
                Assert.Equal(
                    [(2UL, 0, 2), (3UL, 900, 1)],
                    member.Expect<RPlayEndNoti>().end_info.Select(end => (end.user_idx, end.damage, end.bonus))
                )
        );
        // User 1 is counted as well, although it left before the end, and nobody is entered twice.
        Assert.Equal([1UL, 2, 3], Accounts.Entered.ToArray());
        // The room survives the battle, but user 3's earlier ready does not count for another
        // start.
        Assert.Equal(R_ROOM_START_FAILED_READY, heir.Ask<RRoomStartResFailed>(new RRoomStartReq()).result);
    }

    /// <summary>A member who reads nothing is let go before the server holds every large packet relayed to it.</summary>
    [Fact]
    public void A_member_who_reads_nothing_is_dropped_before_the_large_packets_for_it_pile_up()
    {
        const int Sent = 64;
        using var log = new HostLog();
        var members = Playing(2);
        // The master sends these, because a member's padded packet would be dropped for its size.
        // The padding stops 64 bytes short of the largest body to leave room for the move and the
        // message around it.
        var large = new RPlayData { data = [.. Move(ActorOf(1)).data!, .. new byte[TCPUtils.MaxBodySize - 64]] };
        for (int packet = 0; packet < Sent; packet++)
            members[0].Send(large);

        // Counted outside the lambda so that the failure message can tell how many packets
        // arrived. Packets already under way may still be read before the closed connection shows
        // as an IOException; if all 64 arrive, there is no exception and the test fails.
        int received = 0;
        var error = Record.Exception(() =>
        {
            for (; received < Sent; received++)
                members[1].Expect<RPlayData>();
        });
        Assert.True(error is IOException, $"{received} of {Sent} packets arrived, then {error}");
        Assert.Single(log.Of(Limit.Backlog, "127.0.0.1"));
    }

    /// <summary>
    /// The master alone drives the battle; a member speaks for itself and summons its own drones at its own place, and
    /// nobody sends a packet of another kind or one cut short. Whatever is dropped never reaches anyone.
    /// </summary>
    [Fact]
    public void A_member_speaks_only_for_itself_and_its_drones_and_the_master_alone_drives_the_battle()
    {
        var members = Playing(3);
        var (master, member, others) = (members[0], members[1], new[] { members[0], members[2] });
        // Until the master has named the players, no drone is anyone's.
        member.Send(DroneSpawn(ActorOf(2) + 1, 1));
        // Waits until the server has judged the spawn above. Without this the master's list, on
        // another connection, could be handled first and make drone 201 the member's own.
        member.Ask<RJoinChatRes>(new RJoinChatReq());
        master.Send(Cast(3));
        Assert.All(members[1..], receiver => Assert.Equal(Cast(3).data, receiver.Expect<RPlayData>().data));

        // All of this comes from user 2. The battle kinds are refused even for its own actor 200,
        // and the next ones name another user. The spawns cover another's drone at its owner's
        // place (101 at 0, 302 at 2), another's drone at the sender's place (101 at 1), the
        // sender's drone at another's place (201 at 0), and an actor that is no drone (200 at 1).
        // The last ones are empty, too short for a four-byte id, or cut off within their fields.
        RPlayData[] forged =
        [
            .. new ClinetProtocal.PacketBase[]
            {
                new ClinetProtocal.LSGameLoading(),
                new ClinetProtocal.LSSpwanPlayer(),
                new ClinetProtocal.LSPlayStart(),
                new ClinetProtocal.LSLevel(),
                new ClinetProtocal.LBCreateMonster(),
                new ClinetProtocal.LBMove { m_ClinetID = ActorOf(2) },
                new ClinetProtocal.LBSkill { m_ClinetID = ActorOf(2) },
                new ClinetProtocal.LBAction { m_ClinetID = ActorOf(2) },
                new ClinetProtocal.LBHP { m_ClinetID = ActorOf(2) },
                new ClinetProtocal.LBContribution(),
                new ClinetProtocal.LCGameLoading { m_UserID = 1 },
                new ClinetProtocal.LCPlayerSpwan { m_UserID = 3 },
                new ClinetProtocal.LBLoadinginfo { m_UserIDX = 1 },
                new ClinetProtocal.LBDroneSpwan { m_ClinetID = ActorOf(1) + 1, m_PlayerIndex = 0 },
                new ClinetProtocal.LBDroneSpwan { m_ClinetID = ActorOf(1) + 1, m_PlayerIndex = 1 },
                new ClinetProtocal.LBDroneSpwan { m_ClinetID = ActorOf(2) + 1, m_PlayerIndex = 0 },
                new ClinetProtocal.LBDroneSpwan { m_ClinetID = ActorOf(3) + 2, m_PlayerIndex = 2 },
                new ClinetProtocal.LBDroneSpwan { m_ClinetID = ActorOf(2), m_PlayerIndex = 1 },
            }.Select(Packet),
            .. new[] { 9999, -1, 0, 3, 13, 20, 24, 28, 37 }.Select(Unknown),
            new() { data = [] },
            new() { data = [34, 0, 0] },
            new() { data = DroneSpawn(ActorOf(2) + 1, 1).data![..8] },
            new() { data = Move(ActorOf(1)).data![..36] },
        ];
        RPlayData[] own =
        [
            Packet(new ClinetProtocal.LCGameLoading { m_UserID = 2 }),
            Packet(new ClinetProtocal.LCPlayerSpwan { m_UserID = 2 }),
            Loading(2),
            DroneSpawn(ActorOf(2) + 1, 1),
            // The game reads a packet up to its last field.
            new() { data = [.. DroneSpawn(ActorOf(2) + 2, 1).data!, 1, 2, 3] },
        ];
        // The forged packets go first on the same connection, so one that was relayed would reach
        // a receiver ahead of the member's own and fail the comparison.
        foreach (var packet in forged.Concat(own))
            member.Send(packet);
        Assert.All(
            others,
            receiver => Assert.All(own, sent => Assert.Equal(sent.data, receiver.Expect<RPlayData>().data))
        );

        // The master's own drones are the master's only; a list of players cut short names nobody anew.
        RPlayData[] mastersForged =
        [
            DroneSpawn(ActorOf(2) + 1, 1),
            Unknown(9999),
            new() { data = Cast(2).data![..^1] },
        ];
        // The master may speak for the actors of others, here 200 and 300, but spawns only its own
        // drone, 102 at place 0.
        RPlayData[] mastersOwn =
        [
            Move(ActorOf(2)),
            Packet(new ClinetProtocal.LBHP { m_ClinetID = ActorOf(3), m_ForceDeadMotionKey = "Die" }),
            DroneSpawn(ActorOf(1) + 2, 0),
        ];
        foreach (var packet in mastersForged.Concat(mastersOwn))
            master.Send(packet);
        // Makes sure the cut list has been handled before the member speaks again; drone 201 must
        // still be known as the member's afterwards.
        master.Ask<RJoinChatRes>(new RJoinChatReq());
        member.Send(DroneSpawn(ActorOf(2) + 1, 1));
        Assert.All(mastersOwn, sent => Assert.Equal(sent.data, member.Expect<RPlayData>().data));
        Assert.Equal(DroneSpawn(ActorOf(2) + 1, 1).data, master.Expect<RPlayData>().data);

        // The same empty request is accepted in a room that is still waiting, so it is the running
        // battle that refuses it here.
        Assert.Equal(
            RRoomChangeSettingRes.R_ROOM_CHANGE_SETTING_RES_RESULT.R_ROOM_CHANGE_SETTING_FAILED_DRONE,
            member.Ask<RRoomChangeSettingRes>(new RRoomChangeSettingReq()).result
        );
    }

    /// <summary>
    /// Four bytes of id followed by 16 zero bytes, so the packet is long enough for its id to be
    /// read and is judged by that id.
    /// </summary>
    static RPlayData Unknown(int id) => new() { data = [.. BitConverter.GetBytes(id), .. new byte[16]] };

    /// <summary>
    /// A member's packet padded past its kind's size is dropped, and a member's flood is relayed only at its rate, the
    /// sender logged, so the master hears the rest of the battle and is never dropped for the flood.
    /// </summary>
    [Fact]
    public void A_member_packet_keeps_to_its_size_and_a_member_to_its_rate()
    {
        using var log = new HostLog();
        var limits = new ServerLimits();
        var members = Playing(2);
        var (master, member) = (members[0], members[1]);
        // Hides the class's own Loading within this test. The state serves as a serial number, so
        // the bytes tell which packet of the flood arrived.
        RPlayData Loading(int state) => Packet(new ClinetProtocal.LBLoadinginfo { m_UserIDX = 2, m_State = state });
        // State -1 marks the padded packets, so a relayed one could not pass for state 0. They
        // must not use up the sender's allowance either, since the full burst is expected after
        // them.
        for (int padded = 0; padded < 100; padded++)
            member.Send(new RPlayData { data = [.. Loading(-1).data!, .. new byte[512 * 1024]] });
        // The clock stands still during the flood, so no allowance comes back: the first
        // MemberPacketBurst packets pass and the other 1000 are dropped.
        for (int state = 0; state < limits.MemberPacketBurst + 1000; state++)
            member.Send(Loading(state));
        // The whole flood must be handled before the clock moves; otherwise a late packet of it
        // could take the allowance that Pass gives back.
        member.Ask<RJoinChatRes>(new RJoinChatReq());

        for (int state = 0; state < limits.MemberPacketBurst; state++)
            Assert.Equal(Loading(state).data, master.Expect<RPlayData>().data);
        // One spacing gives back one packet, which is the next that the master hears.
        Pass(limits.MemberPacketSpacing);
        member.Send(Loading(100));
        Assert.Equal(Loading(100).data, master.Expect<RPlayData>().data);
        // A thousand dropped packets make one log line, and the master's connection never counts
        // as backed up.
        Assert.Single(log.Of(Limit.BattleRate, "127.0.0.1"));
        Assert.Empty(log.Of(Limit.Backlog, "127.0.0.1"));
    }

    /// <summary>
    /// User 1 drops without having reported its loading, so the server must stop waiting for it and
    /// let user 2 into the battle alone. The departure is told with the room's notices, not those
    /// of a battle, as loading is not yet done.
    /// </summary>
    [Fact]
    public void The_start_goes_on_without_a_member_who_drops_and_a_raid_without_a_report_times_out()
    {
        var members = Started(2);
        members[1].Send(new RPlayLoadingDoneReq());
        members[0].Dispose();
        members[1].Expect<RRoomLeaveNoti>();
        members[1].Expect<RRoomMasterChangeNoti>();
        members[1].Expect<RPlayLoadingDoneNoti>();

        // Time passes a minute at a time, and each minute's heartbeat is read before the next.
        // When the loop ends the clock stands at the battle limit, and the timeout notice follows
        // without another Pass.
        for (var minute = 0; minute < RaidServer.BattleLimit.TotalMinutes; minute++)
        {
            members[1].Ask<RJoinChatRes>(new RJoinChatReq());
            Pass(TimeSpan.FromMinutes(1));
            members[1].Expect<RPlayHeartBeat>();
        }
        members[1].Expect<RPlayEndNotiTimeout>();
    }

    [Fact]
    public void Only_the_leader_opens_invites_kicks_and_starts()
    {
        var members = Room(2);
        // Neither of these two gets a refusal to wait for. The invitation and the start that
        // follow are answered, and by then the server has dealt with both.
        members[1].Send(new RRoomOpenReq());
        members[1].Send(new RRoomKickReq { user_idx = 1 });
        Assert.Equal(
            R_ROOM_INVITE_RES_FAILED_MASTER,
            members[1].Ask<RRoomInviteRes>(new RRoomInviteReq { nickname = "Pilot3" }).result
        );
        members[1].Ask<RRoomStartResFailed>(new RRoomStartReq());

        members[0].Send(new RRoomKickReq { user_idx = 2 });
        // The kick is announced to the whole room, the one sent away included.
        AllExpect<RRoomKickNoti>(members);
        members[0].Ask<RRoomOpenNoti>(new RRoomOpenReq());
        // The kicked member's connection stays open, and asking to leave is still answered.
        members[1].Ask<RRoomLeaveRes>(new RRoomLeaveReq());
    }

    [Fact]
    public void A_full_room_and_a_missing_ticket_refuse_a_join()
    {
        // Four members fill a room. User 5 is not even connected when it is invited, yet the
        // answer is that the room is full.
        var leader = Room(4)[0];
        Assert.Equal(
            R_ROOM_INVITE_RES_FAILED_FULL,
            leader.Ask<RRoomInviteRes>(new RRoomInviteReq { nickname = "Pilot5" }).result
        );
        // For a join, a full room counts as no room found. User 9 faces the same full room but is
        // told of the ticket, so the ticket is checked first.
        Assert.Equal(R_JOIN_RES_RESULT_FAILED_NONE, Raider(5).Ask<RJoinRes>(new RJoinReq { stage_id = Stage }).result);
        Assert.Equal(
            R_JOIN_RES_RESULT_FAILED_TICKET,
            Raider(9).Ask<RJoinRes>(new RJoinReq { stage_id = Stage }).result
        );
    }

    /// <summary>A client that asks anyway for a raid that it has not opened is refused whichever way it asks.</summary>
    [Fact]
    public void A_raid_that_is_not_open_to_the_player_is_neither_made_nor_joined()
    {
        // An open room with free seats is waiting, so the refusals to user 8 can't come from a
        // lack of rooms.
        var host = Room(1)[0];
        var locked = Raider(8);
        Assert.Equal(
            RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_FAILED_RANK,
            locked.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = Stage, open = true }).result
        );
        Assert.Equal(R_JOIN_RES_RESULT_FAILED_RANK, locked.Ask<RJoinRes>(new RJoinReq { stage_id = Stage }).result);
        Assert.Equal(
            RJoinQuickRes.R_JOIN_QUICK_RES_RESULT.R_JOIN_QUICK_RES_RESULT_FAILED_RANK,
            locked.Ask<RJoinQuickRes>(new RJoinQuickReq { stage_list = { Stage } }).result
        );
        // The invitation itself is delivered to user 8; it is the application that fails, as it is
        // answered with RRoomInviteApplyRes, where a player let in gets RRoomInfoNoti.
        host.Ask<RRoomInviteRes>(new RRoomInviteReq { nickname = "Pilot8" });
        locked.Expect<RRoomInviteNoti>();
        locked.Ask<RRoomInviteApplyRes>(new RRoomInviteApplyReq { nickname = "Pilot1" });

        // A quick start that names a locked raid beside an open one looks among the open ones.
        var open = Raider(2);
        Assert.Equal(
            RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_FAILED_STAGE,
            open.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = 5 }).result
        );
        // The one user listed is the host, which also shows that none of user 8's attempts gave it
        // a seat.
        Assert.Single(open.Ask<RRoomInfoNoti>(new RJoinQuickReq { stage_list = { 5, Stage } }).user_info_list);
    }

    [Fact]
    public void A_closed_room_takes_only_those_invited_by_either_server()
    {
        // User 2 is connected to the raid server and user 3 only to the chat server, so the two
        // invitations have to travel by different ways.
        var host = Room(1, open: false)[0];
        var (nearby, chatting) = (Raider(2), Chatter(3));
        // A join and an application without an invitation are both answered by their refusals;
        // entering would bring RRoomInfoNoti.
        nearby.Ask<RJoinRes>(new RJoinReq { stage_id = Stage });
        nearby.Ask<RRoomInviteApplyRes>(new RRoomInviteApplyReq { nickname = "Pilot1" });

        Assert.Equal(
            R_ROOM_INVITE_RES_FAILED_NONE,
            host.Ask<RRoomInviteRes>(new RRoomInviteReq { nickname = "Pilot2" }).result
        );
        host.Ask<RRoomInviteRes>(new RRoomInviteReq { nickname = "Pilot3" });
        // User 3 has no raid connection yet, so the chat server's invitation must carry the
        // address, port and room index it needs to come over.
        var invitation = chatting.Expect<CRaidInviteNoti>();
        Assert.Equal(("127.0.0.1", Raid.Port), (invitation.ip, invitation.port));

        // Knowing the room index is not enough: user 4 names the right room but was not invited.
        Raider(4).Ask<RJoinChatRes>(new RJoinChatReq { room_index = invitation.room_index });
        nearby.Ask<RRoomInfoNoti>(new RRoomInviteApplyReq { nickname = nearby.Expect<RRoomInviteNoti>().nickname });
        // The two listed are users 1 and 2, who were seated before; the newcomer is not in its own
        // list.
        Assert.Equal(
            2,
            Raider(3).Ask<RRoomInfoNoti>(new RJoinChatReq { room_index = invitation.room_index }).user_info_list.Count
        );
    }

    /// <summary>
    /// A member that floods the room's chat and a leader that floods a player with invitations are held to a rate
    /// each, as the chat server holds its speakers, and each room line is kept within the frame; the host is
    /// told once of each.
    /// </summary>
    [Fact]
    public void Room_chat_and_invitations_keep_to_a_rate_per_sender()
    {
        const int Flood = 2000;
        using var log = new HostLog();
        var limits = new ServerLimits();
        var (members, guest) = (Room(2), Raider(3));
        // The number stands at the front, so a line still tells its place in the flood after it is
        // cut to LongestRoomLine.
        string Long(int line) => $"{line} {new string('x', 4096)}";
        for (int line = 0; line < Flood; line++)
            members[1].Send(new RRoomChatReq { message = Long(line) });
        // The reply shows that the whole flood has been handled. The change is also announced to
        // the leader, behind the lines that were relayed.
        members[1].Ask<RRoomChangeSettingRes>(new RRoomChangeSettingReq());
        // The second sequence reads from the leader's socket as it is enumerated: the first
        // ChatBurst lines must arrive in order, each cut to the limit.
        Assert.Equal(
            Enumerable.Range(0, limits.ChatBurst).Select(line => Long(line)[..RaidServer.LongestRoomLine]),
            Enumerable.Range(0, limits.ChatBurst).Select(_ => members[0].Expect<RRoomChatNoti>().message)
        );
        members[0].Expect<RRoomChangeSettingNoti>();

        for (int invitation = 0; invitation < Flood; invitation++)
            members[0].Send(new RRoomInviteReq { nickname = "Pilot3" });
        // Every invitation is answered to the leader, even past the rate, while the guest receives
        // only InvitationBurst of them. The replies are read here so that they don't stand before
        // the answer to the later invitation.
        for (int invitation = 0; invitation < Flood; invitation++)
            members[0].Expect<RRoomInviteRes>();
        for (int invitation = 0; invitation < limits.InvitationBurst; invitation++)
            guest.Expect<RRoomInviteNoti>();
        // An application to an unknown name is refused, and this reply comes behind the
        // invitations already sent to the guest.
        guest.Ask<RRoomInviteApplyRes>(new RRoomInviteApplyReq { nickname = "Nobody" });

        // The longer of the two spacings gives both the speaker and the leader at least one more
        // message.
        Pass(limits.ChatLineSpacing > limits.InvitationSpacing ? limits.ChatLineSpacing : limits.InvitationSpacing);
        members[1].Send(new RRoomChatReq { message = "later" });
        Assert.Equal("later", members[0].Expect<RRoomChatNoti>().message);
        members[0].Ask<RRoomInviteRes>(new RRoomInviteReq { nickname = "Pilot3" });
        guest.Expect<RRoomInviteNoti>();
        Assert.Single(log.Of(Limit.ChatRate, "127.0.0.1"));
        Assert.Single(log.Of(Limit.InvitationRate, "127.0.0.1"));
    }

    [Fact]
    public void Chat_and_drone_changes_reach_only_the_others_and_a_change_is_merged()
    {
        var members = Room(2);
        members[1].Send(new RRoomChatReq { message = "{}" });
        // The accounts refuse the negative drone id, so this change must be neither kept nor
        // announced.
        members[1]
            .Ask<RRoomChangeSettingRes>(
                new RRoomChangeSettingReq
                {
                    drone_list =
                    {
                        new() { slot = 1, drone_id = -1 },
                    },
                }
            );
        members[1]
            .Ask<RRoomChangeSettingRes>(
                new RRoomChangeSettingReq
                {
                    drone_list =
                    {
                        new() { slot = 2, drone_id = 50 },
                    },
                }
            );

        Assert.Equal(2UL, members[0].Expect<RRoomChatNoti>().user_idx);
        // The first change the leader hears of is the second one. It names slot 2 only, and the
        // notice shows it merged with the drone 11 that slot 1 had from the start.
        Assert.Equal([11, 50], members[0].Expect<RRoomChangeSettingNoti>().drone_list.Select(drone => drone.drone_id));
    }

    [Fact]
    public void An_idler_is_sent_away_once_its_room_is_shown_for_the_limit_but_not_a_member_who_is_ready_or_active()
    {
        var members = Room(3);
        var (idler, active, ready) = (members[0], members[1], members[2]);
        // The limit is passed in two halves, so that activity or readiness in the middle can make
        // a difference. Users 1, 2 and 3 are the idler, the active and the ready one, and the
        // idler leads the room.
        Pass(RaidServer.IdleLimit / 2);
        AllExpect<Heartbeat>(members);
        // The refresh has no reply that is awaited here, so the request after it makes sure it is
        // handled before the clock moves on.
        active.Send(new RRoomRefreshReq());
        active.Ask<RJoinChatRes>(new RJoinChatReq());
        ready.Ask<RRoomReadyRes>(new RRoomReadyReq());
        AllExpect<RRoomReadyNoti>(members);

        // The idler's client has shown its room for less than the limit: it loaded the room after its seat.
        Pass(RaidServer.IdleLimit / 2);
        AllExpect<Heartbeat>(members);
        // The idler is now past the limit plus the time allowed for loading the room. The active
        // member's time counts from its refresh, half a limit later, and the ready one is exempt.
        Pass(RaidServer.WayIntoTheRoom);
        idler.Expect<RRoomLeaveTimeNoti>();
        AllExpect<RRoomLeaveNoti>(members[1..]);
        AllExpect<RRoomMasterChangeNoti>(members[1..]);
        // The lead has passed to the active member, and the other's ready still counts, so the
        // raid can start.
        active.Ask<RRoomStartNoti>(new RRoomStartReq());
    }
}
