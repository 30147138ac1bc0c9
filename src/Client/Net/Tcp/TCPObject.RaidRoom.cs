/*
 * Keeps the static raid room state in step with the raid server and tells the screens about it.
 * WireRoomNotices and WirePlayNotices give the raid connection a handler for each notice; a
 * handler typically edits the member list, leader or ready marks, then raises its slot on this
 * object. BeginWaiting starts the idle clock that OnUpdate advances while the player sits unready
 * in the room. A few notices take another way: room info changes the screen, an invitation is
 * stored for a popup, and play data goes straight to ClientGameTCPNetwork.
 */
using zo;
using static Dronefall.Client.zorGameDefines.GameState;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The raid server's notices. Each slot is raised after the notice has been applied to the room.
public sealed partial class TCPObject
{
    const float IdleWarningSeconds = 50;

    /// <summary>
    /// The count is taken before the removal, so a room of three reports 3 although the list has
    /// already lost the member. The position is what DoRemoveRaidUser returned.
    /// </summary>
    public delegate void OnRecieveRRoomLeaveNotiEvent(TCPObject sender, int position, int countBefore, ulong userIdx);
    /// <summary>
    /// When isKickMe is true, position and countBefore are both 0 and carry no information.
    /// </summary>
    public delegate void OnRecieveRRoomKickNotiEvent(TCPObject sender, bool isKickMe, int position, int countBefore);

    public Action<TCPObject>? OnRecieveRRoomOpenNoti;
    public Action<TCPObject>? OnRecieveRRoomInviteRefuseNoti;
    public Action<TCPObject>? OnRecieveRRoomJoinNoti;
    public Action<TCPObject>? OnRecieveRRoomLeaveTimeNoti;
    public OnRecieveRRoomLeaveNotiEvent? OnRecieveRRoomLeaveNoti;
    public Action<TCPObject>? OnRecieveRRoomMasterChangeNoti;
    public OnRecieveRRoomKickNotiEvent? OnRecieveRRoomKickNoti;
    public Action<TCPObject, RaidUserInfo>? OnRecieveRRoomChangeSettingNoti;
    public Action<TCPObject, RRoomChatNoti>? OnRecieveRRoomChatNoti;
    public Action<TCPObject, RRoomReadyNoti>? OnRecieveRRoomReadyNoti;
    public Action<TCPObject, RRoomReadyCancelNoti>? OnRecieveRRoomReadyCancelNoti;
    public Action<TCPObject, RRoomStartResFailed>? OnRecieveRRoomStartResFailed;
    public Action<TCPObject>? OnRecieveRRoomStartNoti;
    public Action<TCPObject>? OnRecieveRPlayLoadingDoneNoti;
    public Action<TCPObject, ulong>? OnRecieveRPlayMasterChangeNoti;
    public Action<TCPObject, ulong>? OnRecieveRPlayLeaveNoti;
    public Action<TCPObject, RPlayEndNoti>? OnRecieveRPlayEndNoti;
    public Action<TCPObject>? OnRecieveRPlayEndNotiTimeout;

    /// <summary>Raised in every frame from the moment that the player has idled too long in the room.</summary>
    public Action<TCPObject>? OnRaidTimeOutBeforeAlarm;

    protected override void OnUpdate()
    {
        // Both checks are needed: BeginWaiting sets Room_NotReady before the room screen is
        // entered, and the clock must not run until the player is there.
        if (ms_Raid_State != RaidState.Room_NotReady || CurrentState != RaidReal_UserRoom)
            return;
        // Seconds add up frame by frame: at 49.99 a frame of 0.02 gives 50.01 and the warning
        // starts. Reaching the limit does not reset the sum; BeginWaiting does.
        ms_Raid_NotReadyTime += Clock.Delta;
        if (ms_Raid_NotReadyTime >= IdleWarningSeconds)
            OnRaidTimeOutBeforeAlarm?.Invoke(this);
    }

    /// <summary>
    /// Plain assignment replaces whatever handler was set, so wiring the same connection twice does
    /// not make a notice arrive twice.
    /// </summary>
    void WireRoomNotices(TCPNetwork raid)
    {
        raid.OnRecv_R_ROOM_INFO_NOTI = OnRecvEvent_R_ROOM_INFO_NOTI;
        raid.OnRecv_R_ROOM_OPEN_NOTI = OnRecvEvent_R_ROOM_OPEN_NOTI;
        raid.OnRecv_R_ROOM_INVITE_NOTI = OnRecvEvent_R_ROOM_INVITE_NOTI;
        raid.OnRecv_R_ROOM_JOIN_NOTI = OnRecvEvent_R_ROOM_JOIN_NOTI;
        raid.OnRecv_R_ROOM_LEAVE_NOTI = OnRecvEvent_R_ROOM_LEAVE_NOTI;
        raid.OnRecv_R_ROOM_MASTER_CHANGE_NOTI = OnRecvEvent_R_ROOM_MASTER_CHANGE_NOTI;
        raid.OnRecv_R_ROOM_KICK_NOTI = OnRecvEvent_R_ROOM_KICK_NOTI;
        raid.OnRecv_R_ROOM_CHANGE_SETTING_NOTI = OnRecvEvent_R_ROOM_CHANGE_SETTING_NOTI;
        raid.OnRecv_R_ROOM_READY_NOTI = OnRecvEvent_R_ROOM_READY_NOTI;
        raid.OnRecv_R_ROOM_READY_CANCEL_NOTI = OnRecvEvent_R_ROOM_READY_CANCEL_NOTI;
        raid.OnRecv_R_JOIN_CHAT_RES = OnRecvEvent_R_JOIN_CHAT_RES;
        raid.OnRecv_R_ROOM_INVITE_REFUSE_NOTI = OnRecvEvent_R_ROOM_INVITE_REFUSE_NOTI;
        raid.OnRecv_R_ROOM_LEAVE_TIME_NOTI = OnRecvEvent_R_ROOM_LEAVE_TIME_NOTI;
        raid.OnRecv_R_ROOM_CHAT_NOTI = OnRecvEvent_R_ROOM_CHAT_NOTI;
        // The slot is read when the refusal arrives, not when it is wired, so a screen may
        // subscribe later.
        raid.OnRecv_R_ROOM_START_RES_FAILED = refusal => OnRecieveRRoomStartResFailed?.Invoke(this, refusal);
        raid.OnRecv_R_ROOM_START_NOTI = _ => OnRecieveRRoomStartNoti?.Invoke(this);
    }

    void WirePlayNotices(TCPNetwork raid)
    {
        raid.OnRecv_R_PLAY_LOADING_DONE_NOTI = _ => OnRecieveRPlayLoadingDoneNoti?.Invoke(this);
        raid.OnRecv_R_PLAY_MASTER_CHANGE_NOTI = notice => OnRecieveRPlayMasterChangeNoti?.Invoke(this, notice.user_idx);
        raid.OnRecv_R_PLAY_LEAVE_NOTI = OnRecvEvent_R_PLAY_LEAVE_NOTI;
        raid.OnRecv_R_PLAY_END_NOTI = OnRecvEvent_R_PLAY_END_NOTI;
        raid.OnRecv_R_PLAY_END_NOTI_TIMEOUT = OnRecvEvent_R_PLAY_END_NOTI_TIMEOUT;
        // Without an existing ClientGameTCPNetwork the packet is dropped; it is not queued for
        // later.
        raid.OnRecv_R_PLAY_DATA = packet => ClientGameTCPNetwork.Existing?.OnRecvEvent_R_PLAY_DATA(packet);
        raid.OnRecv_VS1_PLAY_DATA = packet => ClientGameTCPNetwork.Existing?.OnRecvEvent_VS1_PLAY_DATA(packet);
    }

    static void OnRecvEvent_R_ROOM_INFO_NOTI(RRoomInfoNoti room)
    {
        // The notice carries the whole room, so the old members go first; otherwise those of an
        // earlier room would stay in the list.
        ms_RaidUserInfoList.Clear();
        SetRaid_LeaderIdx(room.user_idx);
        ms_RaidDungeonType = room.stage_id;
        foreach (var member in room.user_info_list)
            DoAddRaidUser(member);
        ms_Raid_OpenRoom = room.open;
        BeginWaiting();
        // The room data above is applied in any case. Only the change of screen is skipped, so
        // that a player in another mode's battle or result screen is not pulled out of it.
        if (IsBattleOfOtherMode(CurrentState) || !IsAliveRaid())
            return;
        zorMainSystem.ShowLock();
        zorMainSystem.SetGameState(RaidReal_UserRoom, showLoading: true);
    }

    void OnRecvEvent_R_ROOM_OPEN_NOTI(RRoomOpenNoti notice)
    {
        ms_Raid_OpenRoom = true;
        OnRecieveRRoomOpenNoti?.Invoke(this);
    }

    static void OnRecvEvent_R_ROOM_INVITE_NOTI(RRoomInviteNoti invitation)
    {
        // Stored even when the popup is hidden, and it replaces any earlier invitation. A missing
        // nickname becomes an empty string.
        ms_RaidInviteNoti = new InviteNoti
        {
            m_InviteType = InviteNoti.InviteType.Raid,
            m_StageID = invitation.stage_id,
            m_Nickname = invitation.nickname ?? "",
        };
        if (!ms_HideRaidInvite)
            zorMainSystem.ShowRaidInviteTopPopup();
    }

    void OnRecvEvent_R_ROOM_JOIN_NOTI(RRoomJoinNoti notice)
    {
        // Mends a crash: a join without the member's record adds no empty member, which the room's bookkeeping and
        // every member slot would trip over.
        if (notice.user_info == null)
            return;
        DoAddRaidUser(notice.user_info);
        OnRecieveRRoomJoinNoti?.Invoke(this);
    }

    void OnRecvEvent_R_ROOM_LEAVE_NOTI(RRoomLeaveNoti notice)
    {
        // Removal comes first, so the subscriber needs the returned pair to know where the member
        // was.
        var (position, countBefore) = RemoveMember(notice.user_idx);
        OnRecieveRRoomLeaveNoti?.Invoke(this, position, countBefore, notice.user_idx);
    }

    void OnRecvEvent_R_ROOM_MASTER_CHANGE_NOTI(RRoomMasterChangeNoti notice)
    {
        SetRaid_LeaderIdx(notice.user_idx);
        // The new leader loses the ready mark. A user who is not in the list is skipped, but the
        // slot below is still raised.
        FindMember(notice.user_idx)?.ready = false;
        // Asked after the leader has been set above. If the local player now leads, their own
        // state returns to not ready and the idle clock restarts.
        if (IsRaidMaster())
            BeginWaiting();
        OnRecieveRRoomMasterChangeNoti?.Invoke(this);
    }

    void OnRecvEvent_R_ROOM_KICK_NOTI(RRoomKickNoti notice)
    {
        ms_IsKickMe = notice.user_idx == ms_UserIdx;
        // On the player's own kick the member list stays untouched here; only another member's
        // kick removes an entry.
        var (position, countBefore) = ms_IsKickMe ? (0, 0) : RemoveMember(notice.user_idx);
        OnRecieveRRoomKickNoti?.Invoke(this, ms_IsKickMe, position, countBefore);
    }

    void OnRecvEvent_R_ROOM_CHANGE_SETTING_NOTI(RRoomChangeSettingNoti notice)
    {
        // A notice for an unknown user ends here without raising the slot, unlike the ready
        // notices, which are passed on even when no member matches.
        if (FindMember(notice.user_idx) is not { } member)
            return;
        // Both lists are emptied and refilled in place, so code that already holds the member or
        // its lists sees the new drones.
        member.drone_slot.Clear();
        member.drone_slot.AddRange(
            notice.drone_list.Select(drone => new RaidDroneSlot { slot = drone.slot, drone_id = drone.drone_id })
        );
        member.drone_list.Clear();
        member.drone_list.AddRange(notice.drone_detail_list);
        OnRecieveRRoomChangeSettingNoti?.Invoke(this, member);
    }

    void OnRecvEvent_R_ROOM_READY_NOTI(RRoomReadyNoti notice)
    {
        FindMember(notice.user_idx)?.ready = true;
        OnRecieveRRoomReadyNoti?.Invoke(this, notice);
    }

    void OnRecvEvent_R_ROOM_READY_CANCEL_NOTI(RRoomReadyCancelNoti notice)
    {
        FindMember(notice.user_idx)?.ready = false;
        OnRecieveRRoomReadyCancelNoti?.Invoke(this, notice);
    }

    /// <summary>No window listens: the inviter is not told of a refusal.</summary>
    void OnRecvEvent_R_ROOM_INVITE_REFUSE_NOTI(RRoomInviteRefuseNoti notice) =>
        OnRecieveRRoomInviteRefuseNoti?.Invoke(this);

    void OnRecvEvent_R_ROOM_LEAVE_TIME_NOTI(RRoomLeaveTimeNoti notice) => OnRecieveRRoomLeaveTimeNoti?.Invoke(this);

    void OnRecvEvent_R_ROOM_CHAT_NOTI(RRoomChatNoti notice) => OnRecieveRRoomChatNoti?.Invoke(this, notice);

    // This answer only ever means that the room could not be joined.
    static void OnRecvEvent_R_JOIN_CHAT_RES()
    {
        // Mends a lock that never lifts: the lock of the connect that carried the request is still up; without this
        // the player could not reach the popup's button, nor anything else.
        zorMainSystem.HideLock();
        ShowNotice(Texts.RaidInvitationExpired);
    }

    void OnRecvEvent_R_PLAY_LEAVE_NOTI(RPlayLeaveNoti notice)
    {
        // The position is not needed during play, so the result is ignored and only the user index
        // is passed on.
        DoRemoveRaidUser(notice.user_idx);
        OnRecieveRPlayLeaveNoti?.Invoke(this, notice.user_idx);
    }

    void OnRecvEvent_R_PLAY_END_NOTI(RPlayEndNoti verdict)
    {
        zorTracking.EndStage(ms_PlayStageIndex);
        // Kept before the slot is raised, so a subscriber can also read the verdict from the
        // shared state. The timeout handler leaves this value as it was.
        ms_Raid_EndNoti = verdict;
        OnRecieveRPlayEndNoti?.Invoke(this, verdict);
    }

    void OnRecvEvent_R_PLAY_END_NOTI_TIMEOUT(RPlayEndNotiTimeout notice)
    {
        zorTracking.EndStage(ms_PlayStageIndex);
        OnRecieveRPlayEndNotiTimeout?.Invoke(this);
    }

    /// <summary>
    /// State and time are set together because OnUpdate adds to whatever time is left: with 45
    /// seconds kept from an earlier wait, the warning would come after 5.
    /// </summary>
    static void BeginWaiting()
    {
        ms_Raid_State = RaidState.Room_NotReady;
        ms_Raid_NotReadyTime = 0;
    }

    /// <summary>
    /// Gives null when no member has the index, so callers must allow for a notice about someone
    /// not in the list.
    /// </summary>
    static RaidUserInfo? FindMember(ulong userIdx) => ms_RaidUserInfoList.Find(member => member.user_idx == userIdx);

    static (int Position, int CountBefore) RemoveMember(ulong userIdx)
    {
        // Must be read before DoRemoveRaidUser runs, since that call changes the list being
        // counted.
        var countBefore = ms_RaidUserInfoList.Count;
        return (DoRemoveRaidUser(userIdx), countBefore);
    }

    /// <summary>
    /// Result screens count as battle too. Raid states are not listed, and a null state, when there
    /// is no main system, gives false.
    /// </summary>
    static bool IsBattleOfOtherMode(GameState? state) =>
        state
            is ClanPVPDrone_Ingame
                or ClanPVPDrone_IngameResult
                or Single_Ingame
                or Single_IngameResult
                or Outpost_Ingame
                or Outpost_IngameResult
                or Training_Ingame
                or Training_IngameResult
                or Scenario_Ingame
                or Scenario_IngameResult
                or Supply_Ingame
                or Supply_IngameResult
                or PVPDrone_Ingame
                or PVPDrone_IngameResult
                or PVPRealVS_Ingame
                or PVPRealVS_IngameResult;
}
