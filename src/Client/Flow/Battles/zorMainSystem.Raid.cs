/*
 * Carries a raid from the room's start notice to its result over the raid server's connection. The
 * start notice makes the client say it has loaded, and the notice that loading is done takes a
 * ticket and enters the raid, where only the leader's client fills and starts the local authority.
 * At the end the leader sends everyone's share of the damage, and the server's end notice opens
 * the result or the failure window. Reconnects all pass through WhenConnected, which sends the
 * waiting message or reports the lost connection.
 */
using zo;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    /// <summary>Enters a raid. The room's leader is the master; the others load the map on its packet.</summary>
    public async Routine GameStart_Raid_RealInGame()
    {
        // The dungeon type serves as the stage index, so the stage must be set from it before
        // loading starts.
        ms_PlayStageIndex = ms_RaidDungeonType;
        await SetGameStateCT(GameState.RaidReal_LoadingGame);
        ClientGameTCPNetwork.Instance.m_StageType = StageType.Raid_Real;
        zorTracking.StartStage(ms_PlayStageIndex);
        Authority.m_Master = ms_UserIdx == ms_Raid_LeaderIdx;
        if (ms_WriteLog)
            Log.Info($"Raid user {ms_UserIdx}, leader {ms_Raid_LeaderIdx}, master {Authority.m_Master}");
        // These two handlers belong to the raid's play phase and are set by each raid as it
        // begins; the room's notices are set in SubscribeToNotices.
        TCPObject.Instance.OnRecieveRPlayLeaveNoti = Authority.OnRecieveRPlayLeaveNotiEvent;
        TCPObject.Instance.OnRecieveRPlayMasterChangeNoti = Authority.OnRecieveRPlayMasterChangeNotiEvent;
        Authority.Clear();
        // The others only clear their authority and wait for the leader's.
        if (Authority.m_Master)
        {
            Authority.AddCentertUser();
            // List positions start at 0 and user positions at 1, so the first member of the room
            // is added at 1.
            foreach (var (position, member) in ms_RaidUserInfoList.Index())
                Authority.AddUser(member, position + 1);
            // Comes last, when all the users have been added.
            Authority.SetGameServerState(zorLocalRealGameServer.State.GameStart);
        }
        await Wait.Frame;
    }

    /// <summary>The leader ends the raid for all, with each member's share of the damage.</summary>
    public async Routine ShowInGameResult_RealRaid(InGameWinType outcome)
    {
        // The list is shared and outlives this call: a reconnect sends it again through
        // OnDoConnectRaidServerEvent_R_PLAY_END_REQ, so it is filled even when the connection
        // turns out to be dead.
        ms_Raid_PlayEndReq.Clear();
        ms_Raid_PlayEndReq.AddRange(
            Authority.m_UserList.Select(user =>
            {
                var share = zorGameSystem.Instance.m_RaidContribution.GetUserData(user.m_PlayerInfo.m_ClientID);
                // A participant whose fighter never entered the battle has no row; without the zeros the end
                // request would never be sent and every member would wait for an end notice that cannot come.
                return new RaidPlayEndReq
                {
                    user_idx = user.m_UserIDX,
                    damage = share?.m_SumDamage ?? 0,
                    rate = share?.m_ContributionRatio ?? 0,
                };
            })
        );
        var isCleared = outcome == InGameWinType.Win;
        if (TCPObject.IsAliveRaid())
            SendRaidEnd(isCleared, logged: true);
        else
            TellRaidIsLost(Str(Texts.RaidConnectionLost));
        await Wait.Frame;
    }

    /// <summary>
    /// Reports the raid as not cleared, with the shares that were last put into ms_Raid_PlayEndReq.
    /// </summary>
    public static void OnDoConnectRaidServerEvent_R_PLAY_END_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) => WhenConnected(result, error, () => SendRaidEnd(isCleared: false, logged: false));

    public static void OnDoConnectRaidServerEvent_R_ROOM_LEAVE_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) => WhenConnected(result, error, SendRaidLeave);

    /// <summary>
    /// Depends on the order of the GameState values: the states from loading to the result must
    /// stay next to each other. From those the lobby scene has to be loaded again; elsewhere a
    /// change of state is enough.
    /// </summary>
    public static void CallBackRaidServer_ConnectFail(zorGUILogic_Popup aSender, ref bool aVisble, bool aOK)
    {
        if (CurrentState is >= GameState.RaidReal_LoadingGame and <= GameState.RaidReal_IngameResult)
            LoadScene(LobbyScene, ViewNames.LoadingScreen, GameState.RaidReal_Main, clearTables: true);
        else
            // On the raid screen itself the router would ignore the change and leave the connect's lock up for good.
            GoTo(GameState.RaidReal_Main);
    }

    /// <summary>
    /// Handlers are assigned, not added, so calling this again replaces them and no notice is
    /// handled twice. Without a connection object there is nothing to subscribe to, and none is
    /// created.
    /// </summary>
    static void SubscribeToNotices()
    {
        if (TCPObject.Existing is not { } connections)
            return;
        connections.OnRecieveCMissionConnectionResetNoti = OnRecieveCMissionConnectionResetNotiEvent;
        connections.OnRecieveCRaidInviteNoti = OnRecieveCRaidInviteNotiEvent;
        connections.OnRecieveRRoomStartNoti = OnRecieveRRoomStartNotiEvent;
        connections.OnRecieveRPlayLoadingDoneNoti = OnRecieveRPlayLoadingDoneNotiEvent;
        connections.OnRecieveRPlayEndNoti = OnRecieveRPlayEndNotiEvent;
        connections.OnRecieveRPlayEndNotiTimeout = OnRecieveRPlayEndNotiTimeoutEvent;
        connections.OnRecieveRRoomChatNoti = OnRecieveRRoomChatNotiEvent;
    }

    /// <summary>Taken so that no earlier listener acts on it; the missions need nothing from it.</summary>
    static void OnRecieveCMissionConnectionResetNotiEvent(TCPObject sender) { }

    static void OnRecieveCRaidInviteNotiEvent(TCPObject sender, CRaidInviteNoti notice)
    {
        if (!ms_HideRaidInvite)
            ShowRaidInviteTopPopup();
    }

    static void OnRecieveRRoomChatNotiEvent(TCPObject sender, RRoomChatNoti notice) => ParseRaidChattingData(notice);

    /// <summary>
    /// If the connection was lost in the room, the client first reconnects to the last raid address
    /// and then sends the same message.
    /// </summary>
    static void OnRecieveRRoomStartNotiEvent(TCPObject sender)
    {
        if (TCPObject.IsAliveRaid())
            SendRaidLoadingDone();
        else
            DoConnectRaidServer(
                sender.m_LastRaidIP,
                sender.m_LastRaidPort,
                OnDoConnectRaidServerEvent_R_PLAY_LOADING_DONE_REQ
            );
    }

    static void OnDoConnectRaidServerEvent_R_PLAY_LOADING_DONE_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) => WhenConnected(result, error, SendRaidLoadingDone);

    static void OnRecieveRPlayLoadingDoneNotiEvent(TCPObject sender)
    {
        // The ticket is taken from the local count when the raid really starts, not when the room
        // does. Without a raid ticket row nothing is taken.
        GetTicketBattleByType(TicketType.Raid)?.amount -= 1;
        Launch(Instance.GameStart_Raid_RealInGame());
    }

    /// <summary>
    /// The end notice reaches every member, so each picks out only their own items; a member
    /// missing from the list gets an empty one and still sees the result.
    /// </summary>
    static void OnRecieveRPlayEndNotiEvent(TCPObject sender, RPlayEndNoti notice)
    {
        UnreadyRoom();
        if (!notice.clear)
        {
            ShowRaidResultFail();
            HideLock();
            return;
        }
        var items = notice.end_info.Find(member => member.user_idx == ms_UserIdx)?.item_list ?? [];
        // A piece of equipment cannot be booked from its table id alone: the mirror would drop it, so the pieces
        // are fetched from the game server instead.
        foreach (var item in items.Where(item => item.item_type != (int)UserAssetType.Equipment))
            AddUserAsset((UserAssetType)item.item_type, item.item_id, item.amount, isGroupIndex: false);
        // Fetched once, however many pieces dropped, and not awaited, so the result screen does
        // not wait for it.
        if (items.Exists(item => item.item_type == (int)UserAssetType.Equipment))
            Launch(DroppedPieces.Fetch());
        SetGameState(GameState.RaidReal_IngameResult);
    }

    /// <summary>
    /// Ends the wait when no end notice comes: treated as a failed raid, with the lock lifted.
    /// </summary>
    static void OnRecieveRPlayEndNotiTimeoutEvent(TCPObject sender)
    {
        HideLock();
        UnreadyRoom();
        ShowRaidResultFail();
    }

    /// <summary>
    /// The members' ready marks and the player's own room state go back together, so that the room
    /// can start another raid.
    /// </summary>
    static void UnreadyRoom()
    {
        ms_RaidUserInfoList.ForEach(member => member.ready = false);
        ms_Raid_State = RaidState.Room_NotReady;
    }

    /// <summary>
    /// Reached both directly and after a reconnect, and counts the entry to the dungeon in either
    /// case.
    /// </summary>
    static void SendRaidLoadingDone()
    {
        HideLock();
        Spoils.CountEntry(ms_RaidDungeonType);
        TCPObject.GetTCPRaid()?.Send_R_PLAY_LOADING_DONE_REQ();
    }

    /// <summary>
    /// The flag logged affects only the log line; the request is the same for the first send and
    /// the one after a reconnect.
    /// </summary>
    static void SendRaidEnd(bool isCleared, bool logged)
    {
        RaidLink.SendLocked(() =>
        {
            if (logged && ms_WriteLog)
                Log.Info($"레이드 결과 전송 win: {isCleared}");
            return TCPObject.GetTCPRaid().Send_R_PLAY_END_REQ(isCleared, ms_Raid_PlayEndReq);
        });
    }

    /// <summary>
    /// The answer goes to the room window if it is still there; otherwise it is dropped.
    /// </summary>
    static void SendRaidLeave() =>
        TCPObject
            .GetTCPRaid()
            ?.Send_R_ROOM_LEAVE_REQ(answer =>
                zorGUISystem.Get<zorGUILogic_RaidUserRoom>()?.OnRecvEvent_R_ROOM_LEAVE_RES(answer)
            );

    /// <summary>
    /// Runs the waiting send only on Success. Any other result drops it and shows the error in
    /// brackets after the message.
    /// </summary>
    public static void WhenConnected(TCPObject.ResultConnectRaidServer result, string error, Action send)
    {
        if (result == TCPObject.ResultConnectRaidServer.Success)
            send();
        else
            TellRaidIsLost($"{Str(Texts.RaidConnectionLost)} [{error}]");
    }

    /// <summary>
    /// Leaves the message in the chat as well as in a popup, whose button leads back to the raid
    /// screen through CallBackRaidServer_ConnectFail.
    /// </summary>
    static void TellRaidIsLost(string message)
    {
        TCPObject.Existing?.AddLocalSystemChattingData(message);
        ShowOKOnlyPopup(CallBackRaidServer_ConnectFail, Str(Texts.Error), message);
    }
}
