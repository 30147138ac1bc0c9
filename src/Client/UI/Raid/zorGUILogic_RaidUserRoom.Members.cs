/*
 * Keeps the room's places in step with ms_RaidUserInfoList while the screen is shown. DoShow
 * connects the handlers before it builds the room, and hiding the screen takes them off again.
 * Place 0 is the player's own; the list holds the others, so list index i belongs to place i + 1.
 * A handler that redraws drops its notice while m_Init is false, then either starts a pass over
 * the other places or changes the one slot SlotOf finds. MemberReadyCheck follows wherever
 * membership, leadership or readiness changed, so the leader's start button agrees with the list.
 */
using zo;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The members' places, and the room notices that change them. The notices have been applied to the mirror already.
public sealed partial class zorGUILogic_RaidUserRoom
{
    /// <summary>
    /// Counts the player's own place, so the pass over the others covers places 1 to 3.
    /// </summary>
    const int RoomSize = 4;

    /// <summary>
    /// Plain assignment replaces whatever handler was there, so showing the room twice does not
    /// make a notice run twice.
    /// </summary>
    void Connect_TCPRecieveEvent()
    {
        var owner = TCPObject.Instance;
        owner.OnRecieveRRoomJoinNoti = OnRecieveRRoomJoinNotiEvent;
        owner.OnRecieveRRoomLeaveNoti = OnRecieveRRoomLeaveNotiEvent;
        owner.OnRecieveRRoomChangeSettingNoti = OnRecieveRRoomChangeSettingNotiEvent;
        owner.OnRecieveRRoomKickNoti = OnRecieveRRoomKickNotiEvent;
        owner.OnRecieveRRoomMasterChangeNoti = OnRecieveRRoomMasterChangeNotiEvent;
        owner.OnRecieveRRoomReadyNoti = OnRecieveRRoomReadyNotiEvent;
        owner.OnRecieveRRoomReadyCancelNoti = OnRecieveRRoomReadyCancelNotiEvent;
        owner.OnRecieveRRoomStartResFailed = OnRecieveRRoomStartResFailedEvent;
        owner.OnRecieveRRoomOpenNoti = OnRecieveRRoomOpenNotiEvent;
        owner.OnRaidTimeOutBeforeAlarm = OnRaidTimeOutBeforeAlarmEvent;
        owner.OnRecieveRRoomLeaveTimeNoti = OnRecieveRRoomLeaveTimeNotiEvent;
    }

    static void DisConnect_TCPRecieveEvent()
    {
        // Without a connection owner there is nothing to detach, and hiding the screen goes on
        // quietly.
        if (TCPObject.Existing is not { } owner)
            return;
        owner.OnRecieveRRoomJoinNoti = null;
        owner.OnRecieveRRoomLeaveNoti = null;
        owner.OnRecieveRRoomChangeSettingNoti = null;
        owner.OnRecieveRRoomKickNoti = null;
        owner.OnRecieveRRoomMasterChangeNoti = null;
        owner.OnRecieveRRoomReadyNoti = null;
        owner.OnRecieveRRoomReadyCancelNoti = null;
        owner.OnRecieveRRoomStartResFailed = null;
        owner.OnRecieveRRoomOpenNoti = null;
        owner.OnRaidTimeOutBeforeAlarm = null;
        owner.OnRecieveRRoomLeaveTimeNoti = null;
    }

    void LoadRaidUser()
    {
        // Place 0 is drawn apart because the player is not in ms_RaidUserInfoList.
        m_RaidUserList[0].SetRaidMyInfo();
        Start(LoadOtherRaidUser());
    }

    /// <summary>Passes may overlap; each reads the member list when it reaches a place.</summary>
    async Routine LoadOtherRaidUser()
    {
        m_LobbyMain = zorLobbyMain.Existing;
        for (var position = 1; position < RoomSize && position < m_RaidUserList.Count; position++)
        {
            var slot = m_RaidUserList[position];
            // With two others in the list, places 1 and 2 are filled and place 3 is empty. Place 3
            // is also Count + 1, the first empty one, so it alone gets true, and that only for a
            // leader whose room is not open yet.
            if (position <= ms_RaidUserInfoList.Count)
            {
                slot.SetRaidInUserInfo(position);
                if (m_LobbyMain.OrNull() is { } lobby)
                    await lobby.Run(lobby.MakePC_RaidOther(position));
            }
            else
                slot.UserNoneSetAcitve(Leads && !ms_Raid_OpenRoom && position == ms_RaidUserInfoList.Count + 1);
        }
    }

    /// <summary>Marks the models from a place on for removal, since the members after it move up.</summary>
    void DismissModels(int outIndex, int countBefore)
    {
        if (zorLobbyMain.Existing is not { } lobby)
            return;
        // outIndex counts in the list as it was before the member went. With outIndex 1 and
        // countBefore 3, the models at places 2 and 3 are marked; a place that has no model is
        // skipped.
        for (var index = outIndex; index < countBefore; index++)
            lobby.m_RaidPlayerActor.ElementAtOrDefault(index + 1).OrNull()?.m_AutoDestroy = true;
    }

    async Routine RefreshOtherRaidUser(int outIndex, int countBefore)
    {
        DismissModels(outIndex, countBefore);
        MemberReadyCheck();
        // The marks are set in this frame and the places are read again after it ends, so the pass
        // works on the list as it stands by then.
        await Wait.EndOfFrame;
        await LoadOtherRaidUser();
    }

    void OnRecieveRRoomJoinNotiEvent(TCPObject sender)
    {
        if (!m_Init)
            return;
        Start(LoadOtherRaidUser());
        // Reads the list and not the slots, so it need not wait for the pass started above. A
        // newcomer who is not ready turns the leader's start off.
        MemberReadyCheck();
    }

    /// <summary>
    /// The list is already shorter when this runs, so the old count has to come with the notice for
    /// the last model to be reached.
    /// </summary>
    void OnRecieveRRoomLeaveNotiEvent(TCPObject sender, int outIndex, int countBefore, ulong userIdx)
    {
        if (!m_Init)
            return;
        DismissModels(outIndex, countBefore);
        Start(LoadOtherRaidUser());
        MemberReadyCheck();
    }

    void OnRecieveRRoomKickNotiEvent(TCPObject sender, bool isKickMe, int outIndex, int countBefore)
    {
        if (!m_Init)
            return;
        if (isKickMe)
            zorMainSystem.ShowOKOnlyPopup(Callback_Kick, Str(Texts.Notice), Str(Texts.RaidKickedOut));
        else
            Start(RefreshOtherRaidUser(outIndex, countBefore));
    }

    /// <summary>
    /// aOK is not looked at: however the popup is answered, the player goes back to the raid's main
    /// screen.
    /// </summary>
    static void Callback_Kick(zorGUILogic_Popup aSender, ref bool aVisble, bool aOK) =>
        zorMainSystem.SetGameState(GameState.RaidReal_Main, showLoading: true);

    void OnRecieveRRoomMasterChangeNotiEvent(TCPObject sender)
    {
        if (!m_Init)
            return;
        // The player's own place is redrawn too, unlike on a join or leave, since the lead may
        // have come to this client. If it has, the check below turns Ready into Start and hides
        // auto-ready.
        LoadRaidUser();
        MemberReadyCheck();
    }

    void OnRecieveRRoomReadyNotiEvent(TCPObject sender, RRoomReadyNoti notice)
    {
        if (!m_Init)
            return;
        // A user without a slot gives null and no mark, but the start button is still worked out
        // from the list.
        SlotOf(notice.user_idx)?.ReadyState(true);
        MemberReadyCheck();
    }

    void OnRecieveRRoomReadyCancelNotiEvent(TCPObject sender, RRoomReadyCancelNoti notice)
    {
        if (!m_Init)
            return;
        SlotOf(notice.user_idx)?.ReadyState(false);
        MemberReadyCheck();
    }

    void OnRecieveRRoomChangeSettingNotiEvent(TCPObject sender, RaidUserInfo member)
    {
        if (m_Init)
            SlotOf(member.user_idx)?.SetUserDroneInfo(member);
    }

    void OnRecieveRRoomOpenNotiEvent(TCPObject sender)
    {
        if (!m_Init)
            return;
        // m_UserIndex 0 means an empty place, as DoInit leaves it. These places now wait for
        // strangers, so the leader's offer on the first of them goes away.
        foreach (var slot in m_RaidUserList.Where(slot => slot.m_UserIndex == 0))
        {
            slot.DoRotateSandglass(true);
            slot.UserNoneSetAcitve(false);
        }
        zorMainSystem.HideLock();
    }

    static void OnRecieveRRoomLeaveTimeNotiEvent(TCPObject sender) =>
        zorMainSystem.SetGameState(GameState.RaidReal_Main, showLoading: true);

    /// <summary>Asks once; the warning's OK asks for the next one.</summary>
    public void OnRaidTimeOutBeforeAlarmEvent(TCPObject sender)
    {
        // Taken off before the popup shows, so a further alarm cannot open a second one. Showing
        // the room again puts the handler back.
        sender.OnRaidTimeOutBeforeAlarm = null;
        zorMainSystem.ShowRaidRoomOut_Popup();
    }
}
