/*
 * Connects the game's own client code to the chat and raid servers of a running local server,
 * while the other players are bare sockets that the test drives message by message. The game keeps
 * its session in static fields, so the constructor sets them for the player and the disposal
 * resets the world. The game handles its messages only while Exchange steps the world, so a test
 * calls it after whatever the game must notice. What the servers booked is then read from the
 * stored accounts.
 */
using Dronefall.Engine;
using Dronefall.Tests;
using zo;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.LocalServer.Tests;

/// <summary>The game's own connections against the whole local server, with a second player worked by hand.</summary>
public sealed class ConnectedGameTests : ServerTest, IDisposable
{
    const string Address = "127.0.0.1";
    const int Stage = 60001;
    const int LockedStage = 60002;
    /// <summary>
    /// The stage that opens the raid Stage. LockedStage hangs on stage 33 instead, which the
    /// veterans have not played.
    /// </summary>
    const int Opener = 12;
    const int Drone = SmallTables.Drone;

    readonly SeededAccount player;
    readonly SeededAccount friend;
    readonly TCPObject game;

    public ConnectedGameTests()
        : base(Tables())
    {
        player = Backend.SeedVeteran("Player");
        friend = Backend.SeedVeteran("Friend");
        // The game does not log in over HTTP itself: this client does, and its user index and
        // token are handed to the game's static fields below. The reset comes before that, so that
        // it cannot undo them.
        var playersGame = LogIn(player);
        World.Reset();
        InFlight.Patience = WireSocket.Patience;
        ms_UserIdx = player.UserIdx;
        HttpNetwork.ms_Token = playersGame.Token;
        game = TCPObject.NewTemplate().Copy().Get<TCPObject>()!;
    }

    /// <summary>
    /// The class names IDisposable again so that a caller who disposes through the interface lands
    /// here and not in the base class. The plain Dispose() call below is the base's public method,
    /// not this one, so it does not recurse. The game is reset before the servers it is connected
    /// to stop.
    /// </summary>
    void IDisposable.Dispose()
    {
        World.Reset();
        InFlight.Patience = null;
        Dispose();
    }

    [Fact]
    public void The_chat_takes_a_channel_and_hears_another_player_who_is_logged_in()
    {
        game.DoConnectChattingServer(Address, Backend.ChatPort);
        Exchange();
        // Channel 1 is the one the other player has to choose below to be heard.
        Assert.Equal((true, 1), (TCPObject.IsAliveChatting(), TCPObject.ms_Channel));

        using var other = WireSocket.Connect(Backend.ChatPort);
        other.Ask<AuthRes>(LogIn(friend).ConnectionLogin());
        other.Ask<CLoginRes>(new CLoginReq());
        other.Ask<CChannelChoiceRes>(new CChannelChoiceReq { channel = 1 });
        other.Ask<CChatNormalMsg>(new CChatNormalReq { msg = "Raid, anyone?" });
        // Waits until the server has dealt with the line before the game's frames are run.
        other.Ask<CMissionConnectionRefreshRes>(new CMissionConnectionRefresh());
        Exchange();

        Assert.Equal(
            ("Friend : Raid, anyone?", friend.UserIdx),
            (ms_Chat_AllTextList[^1].m_Message, ms_Chat_AllTextList[^1].m_UserIdx)
        );
    }

    [Fact]
    public void A_raid_shows_stored_characters_and_books_ticket_points_and_rewards()
    {
        using var leader = WireSocket.Connect(Backend.RaidPort);
        leader.Ask<AuthRes>(LogIn(friend).ConnectionLogin());
        leader.Ask<RLoginRes>(new RLoginReq());
        // In turn: a drone that has no row, the same drone in two slots, and an empty first slot
        // with the drone in the second. The last one is accepted, which is why the game later sees
        // the slots as 0, Drone, 0.
        Assert.Equal(
            [false, false, true],
            new[] { [Drone + 1], [Drone, Drone], new[] { 0, Drone } }.Select(drones => TryToField(leader, drones))
        );
        leader.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = Stage, open = true });
        var raid = game.m_TCPGame;
        // The join is sent from the callback, once the connection has been made, not straight
        // after the call.
        zorMainSystem.DoConnectRaidServer(Address, Backend.RaidPort, (_, _, _) => raid.Send_R_JOIN_REQ(Stage, null));
        Exchange();

        var shown = Assert.Single(ms_RaidUserInfoList);
        Assert.Equal(("Friend", Drone), (shown.nickname, Assert.Single(shown.drone_list).drone_id));
        Assert.Equal([0, Drone, 0], shown.drone_slot.Select(slot => slot.drone_id));
        Assert.NotNull(shown.equipment_list.Single(item => item.equip_id == SmallTables.Rifle).awaken);

        var goldBefore = Backend.Read(player, call => call.Current.Gold);
        // Set before the player reports ready, so that the game answers the start notice by itself
        // during a later Exchange.
        game.OnRecieveRRoomStartNoti = _ => raid.Send_R_PLAY_LOADING_DONE_REQ();
        raid.Send_R_ROOM_READY_REQ(null);
        Exchange();
        // The leader's socket has queued these notices in the order in which the game joined and
        // got ready, and they are read in that order before the leader goes on.
        leader.Expect<RRoomJoinNoti>();
        leader.Expect<RRoomReadyNoti>();
        leader.Ask<RRoomStartNoti>(new RRoomStartReq());
        leader.Ask<RJoinChatRes>(new RJoinChatReq());
        Exchange();
        leader.Ask<RPlayLoadingDoneNoti>(new RPlayLoadingDoneReq());
        leader.Ask<RPlayEndNoti>(
            new RPlayEndReq
            {
                clear = true,
                end_info =
                {
                    new() { user_idx = player.UserIdx, damage = 50 },
                },
            }
        );
        leader.Ask<RRoomLeaveRes>(new RRoomLeaveReq());
        Exchange();

        var mine = ms_Raid_EndNoti!.end_info.Single(result => result.user_idx == player.UserIdx);
        // The most damage draws the stage's one bundle twice.
        Assert.Equal((100, 30), (mine.score, mine.bonus));
        Assert.Equal([300, 300], mine.item_list.Select(item => item.amount));
        // The stage gives 100 points and 30 for first place, and two draws of 300 make the 600
        // gold.
        Assert.Equal(
            (9, 130 + mine.time_bonus, goldBefore + 600),
            Backend.Read(player, call => (call.RaidTickets().Amount, call.Current.RaidPoints, call.Current.Gold))
        );
    }

    /// <summary>The clear is booked for every member at once; a purse that is full loses only the draws it cannot hold.</summary>
    [Fact]
    public void A_clear_books_all_its_members_together_and_a_full_purse_costs_only_its_own_draws()
    {
        // Another 300 would still fit into an int, whose largest value is 2,147,483,647, so it is
        // a cap on the purse that is tested here and not an overflow.
        const int FullPurse = 2_000_000_000;
        Backend.Edit(friend, call => call.Current.Gold = FullPurse);
        var goldBefore = Backend.Read(player, call => call.Current.Gold);
        using var leader = Raider(friend);
        using var guest = Raider(player);
        leader.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = Stage, open = true });
        guest.Ask<RRoomInfoNoti>(new RJoinReq { stage_id = Stage });
        leader.Expect<RRoomJoinNoti>();
        guest.Ask<RRoomReadyRes>(new RRoomReadyReq());
        leader.Expect<RRoomReadyNoti>();
        guest.Expect<RRoomReadyNoti>();
        leader.Send(new RRoomStartReq());
        // The message awaited is not the answer to the one sent: each member sends that it has
        // loaded and then reads the start notice caused by the leader's request. The notice that
        // loading is done follows once both have reported, so it is read after the loop.
        foreach (var member in new[] { leader, guest })
            member.Ask<RRoomStartNoti>(new RPlayLoadingDoneReq());
        leader.Expect<RPlayLoadingDoneNoti>();
        guest.Expect<RPlayLoadingDoneNoti>();

        leader.Send(
            new RPlayEndReq
            {
                clear = true,
                end_info =
                {
                    new() { user_idx = friend.UserIdx, damage = 90 },
                    new() { user_idx = player.UserIdx, damage = 10 },
                },
            }
        );
        var results = leader.Expect<RPlayEndNoti>().end_info.ToDictionary(result => result.user_idx);

        var (top, second) = (results[friend.UserIdx], results[player.UserIdx]);
        // The friend did 90 of the 100 damage and takes the rank bonus, but none of the gold drawn
        // fits the purse, so the item list is empty.
        Assert.Equal((100, 30, 0), (top.score, top.bonus, top.item_list.Count));
        Assert.Equal(100, second.score);
        Assert.Equal([300], second.item_list.Select(item => item.amount));
        // The points are booked although the gold was lost.
        Assert.Equal(
            (top.score + top.bonus + top.time_bonus, FullPurse),
            Backend.Read(friend, call => (call.Current.RaidPoints, call.Current.Gold))
        );
        Assert.Equal(
            (second.score + second.time_bonus, goldBefore + 300),
            Backend.Read(player, call => (call.Current.RaidPoints, call.Current.Gold))
        );
    }

    /// <summary>
    /// Opens a raid connection with a fresh HTTP login, then the proof of the session, then the
    /// raid login, in that order. The caller disposes the socket.
    /// </summary>
    WireSocket Raider(SeededAccount account)
    {
        var socket = WireSocket.Connect(Backend.RaidPort);
        socket.Ask<AuthRes>(LogIn(account).ConnectionLogin());
        socket.Ask<RLoginRes>(new RLoginReq());
        return socket;
    }

    /// <summary>
    /// A game that asks anyway, for a raid whose opening stage its character has not played, gets the refusal of each
    /// way in, though a room of that raid waits; a player who has opened it makes and joins rooms.
    /// </summary>
    [Fact]
    public void A_raid_that_the_player_has_not_opened_is_neither_made_joined_nor_quick_started()
    {
        var stranger = Backend.SeedBeginner("Stranger");
        // A star on stage 33 opens LockedStage for the friend alone, who can then host the room
        // that the others are refused.
        Backend.Edit(friend, call => call.Current.Stars[33] = 1);
        using var host = Raider(friend);
        Assert.Equal(
            RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_SUCCESS,
            host.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = LockedStage, open = true }).result
        );

        // The veteran lacks only the locked raid's opener; the beginner has played neither opener.
        foreach (var (account, stage) in new[] { (player, LockedStage), (stranger, Stage), (stranger, LockedStage) })
        {
            using var asker = Raider(account);
            Assert.Equal(
                RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_FAILED_RANK,
                asker.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = stage, open = true }).result
            );
            Assert.Equal(
                RJoinRes.R_JOIN_RES_RESULT.R_JOIN_RES_RESULT_FAILED_RANK,
                asker.Ask<RJoinRes>(new RJoinReq { stage_id = stage }).result
            );
            Assert.Equal(
                RJoinQuickRes.R_JOIN_QUICK_RES_RESULT.R_JOIN_QUICK_RES_RESULT_FAILED_RANK,
                asker.Ask<RJoinQuickRes>(new RJoinQuickReq { stage_list = { stage } }).result
            );
        }
        using var opened = Raider(player);
        // One open stage in the list is enough to avoid the refusal by rank. The answer is that no
        // room was found, since the only room waiting is for the locked stage.
        Assert.Equal(
            RJoinQuickRes.R_JOIN_QUICK_RES_RESULT.R_JOIN_QUICK_RES_RESULT_FAILED_NONE,
            opened.Ask<RJoinQuickRes>(new RJoinQuickReq { stage_list = { Stage, LockedStage } }).result
        );
        Assert.Equal(
            RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_SUCCESS,
            opened.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = Stage, open = true }).result
        );
    }

    [Fact]
    public void Nobody_speaks_or_raids_in_another_players_name_and_the_player_is_never_locked_out()
    {
        game.DoConnectChattingServer(Address, Backend.ChatPort);
        Exchange();
        var friendsGame = LogIn(friend);
        int ticketsBefore = Backend.Read(player, call => call.RaidTickets().Amount);
        // In turn: a made-up number, a proof that is valid but belongs to the friend, and the
        // player's bare HTTP token where the proof derived from it is expected.
        AuthReq[] impostors =
        [
            new() { user_idx = player.UserIdx, token = 1_234_567 },
            new() { user_idx = player.UserIdx, token = friendsGame.ConnectionLogin().token },
            new() { user_idx = player.UserIdx, token = HttpNetwork.ms_Token },
        ];

        foreach (var impostor in impostors)
        {
            using var chat = WireSocket.Connect(Backend.ChatPort);
            chat.Ask<AuthResFailed>(impostor);
            chat.ExpectClose();

            using var raid = WireSocket.Connect(Backend.RaidPort);
            raid.Send(impostor);
            // Sent without waiting for the login's answer, so that these requests are already on
            // their way when it is refused. They must book nothing, which the ticket count below
            // checks.
            raid.Send(new RRoomMakeReq { stage_id = Stage, open = true });
            raid.Send(
                new RPlayEndReq
                {
                    clear = true,
                    end_info =
                    {
                        new() { user_idx = player.UserIdx, damage = 1 },
                    },
                }
            );
            raid.Expect<AuthResFailed>();
            raid.ExpectClose();
        }

        Exchange();
        Assert.True(TCPObject.IsAliveChatting(), "the player's own chat stays connected");
        Assert.Equal(ticketsBefore, Backend.Read(player, call => call.RaidTickets().Amount));
        Restart();
        // The port is read after the restart, because Backend now belongs to the new servers. The
        // friend's client has not logged in again, so its session has to outlast the restart.
        using var again = WireSocket.Connect(Backend.ChatPort);
        again.Ask<AuthRes>(friendsGame.ConnectionLogin());
    }

    [Fact]
    public void A_login_drawn_before_more_answers_came_gets_in_while_they_are_recent()
    {
        var friendsGame = LogIn(friend);
        // Holds the proof for the token of this moment, and stays as it is while later answers may
        // give the client new tokens.
        var drawnFirst = friendsGame.ConnectionLogin();
        // The game asks on while its connection waits for a server that is slow to read the login.
        for (var answer = 0; answer < 8; answer++)
            friendsGame.Do(new HttpRequest.ServerTime());
        foreach (var port in new[] { Backend.ChatPort, Backend.RaidPort })
        {
            using var slow = WireSocket.Connect(port);
            slow.Ask<AuthRes>(drawnFirst);
        }

        // After this the early proof is too old, while one made from the client's latest token
        // still gets in.
        Time.Skip(MessageServer.LoginPatience);
        using var stale = WireSocket.Connect(Backend.ChatPort);
        stale.Ask<AuthResFailed>(drawnFirst);
        stale.ExpectClose();
        using var current = WireSocket.Connect(Backend.ChatPort);
        current.Ask<AuthRes>(friendsGame.ConnectionLogin());
    }

    /// <summary>A fixed few frames are enough, because each waits for whatever is under way on the game's sockets.</summary>
    static void Exchange()
    {
        for (var frame = 0; frame < 10; frame++)
            World.Step();
    }

    /// <summary>
    /// Slots count from 1, so [0, Drone] puts id 0 in slot 1 and the drone in slot 2. A refusal is
    /// returned as false and does not fail the test.
    /// </summary>
    static bool TryToField(WireSocket raider, int[] drones)
    {
        var request = new RRoomChangeSettingReq();
        request.drone_list.AddRange(drones.Select((id, at) => new RaidDroneSetting { slot = at + 1, drone_id = id }));
        return raider.Ask<RRoomChangeSettingRes>(request).result
            == RRoomChangeSettingRes.R_ROOM_CHANGE_SETTING_RES_RESULT.R_ROOM_CHANGE_SETTING_SUCCESS;
    }

    static TableSet Tables()
    {
        // The small set is made without stage, reward or raid point tables, so the rows below go
        // into the tables that Get returns for those types.
        var tables = SmallTables.Make();
        tables
            .Get<zorTableStage>()
            .m_Stage.Add(
                new()
                {
                    m_Index = Stage,
                    m_Type = StageType.Raid_Real,
                    m_Reward_drop_1 = 5,
                    m_Limit_index = Opener,
                }
            );
        // The veterans have played the story's first twelve stages, and so the first raid's opener only.
        tables
            .Get<zorTableStage>()
            .m_Stage.AddRange([
                new() { m_Index = Opener, m_Type = StageType.Dungeon_Episode },
                new()
                {
                    m_Index = LockedStage,
                    m_Type = StageType.Raid_Real,
                    m_Limit_index = 33,
                },
            ]);
        // Id 5 is what the raid stage names in m_Reward_drop_1, and its 300 gold is the amount
        // that the tests count per draw.
        tables
            .Get<zorTableStageReward>()
            .m_StageReward.Add(
                new()
                {
                    id = 5,
                    reward_type = UserAssetType.Gold,
                    amount = 300,
                }
            );
        // Only Stage has points, and only for rank 1, so second place gets the 100 without the 30.
        tables
            .Get<zorTableRaidPoint>()
            .m_RaidPoint.Add(
                new()
                {
                    m_Stage_id = Stage,
                    m_Raid_point = 100,
                    m_Raid_rank = 1,
                    m_Raid_rank_point = 30,
                }
            );
        return tables;
    }
}
