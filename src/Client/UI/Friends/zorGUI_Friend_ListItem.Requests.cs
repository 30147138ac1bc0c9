/*
 * Sends the requests behind a friend row's buttons and carries each answer into the friend lists
 * of zorGlobalData. A button calls Request with the refusals it may meet; deleting a friend and
 * cancelling a request first ask through a yes/no popup. The answer's handler finds the player by
 * the row's m_UserIdx, moves or removes the entry and adjusts the matching count by hand, since
 * the lists are not read again. Requests sent with Hold.LockThrough have handlers that end in
 * HideLock, directly or through Reload, and a new handler must do the same.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The requests of a row's buttons, and what their answers change in the friend lists.
public sealed partial class zorGUI_Friend_ListItem
{
    /// <summary>
    /// These single refusals must stay above the arrays that use them: static fields are
    /// initialised in the order they are written, and an array placed higher would pick up values
    /// not yet set.
    /// </summary>
    static readonly Refusal NoSuchPlayer = new(ResultCodeType.NONE_FRIENDUSERINFO, Texts.AccountNotFound);
    static readonly Refusal RequestGone = Refusal.Notice(ResultCodeType.NONE_RESPONSEFRIEND, Texts.FriendRequestGone);
    static readonly Refusal NotFriend = Refusal.Notice(ResultCodeType.NOT_FRIEND, Texts.FriendNotFriend);
    static readonly Refusal ListFull = Refusal.Notice(ResultCodeType.MAXIMUM_NORMALFRIEND, Texts.FriendListFull);
    static readonly Refusal TheirListFull = Refusal.Notice(
        ResultCodeType.MAXIMUM_OPPONENT_NORMALFRIEND,
        Texts.FriendTheirListFull
    );

    /// <summary>What a friend request may meet, wherever it is sent from.</summary>
    internal static readonly Refusal[] ApplyRefusals =
    [
        NoSuchPlayer,
        Refusal.Notice(ResultCodeType.ALREADY_FRIEND, Texts.AlreadyFriends),
        Refusal.Notice(ResultCodeType.REQUESTING_FRIEND, Texts.FriendRequestPending),
        Refusal.Notice(ResultCodeType.RESPONSEWAITING_FRIEND, Texts.FriendRequestWaiting),
        ListFull,
        Refusal.Notice(ResultCodeType.MAXIMUM_REQUESTFRIEND, Texts.FriendRequestsFull),
        Refusal.Notice(ResultCodeType.MAXIMUM_OPPONENT_RESPONSEFRIEND, Texts.FriendTheirRequestsFull),
        TheirListFull,
        Refusal.Notice(ResultCodeType.LIMIT_DELETEFRIEND, Texts.FriendRemovedTooMany),
    ];

    /// <summary>
    /// Accepting makes a friendship, so either side's full list can stop it. Refusing adds no
    /// friend, so the next array leaves those two out.
    /// </summary>
    static readonly Refusal[] AcceptRefusals = [NoSuchPlayer, ListFull, TheirListFull, RequestGone];
    static readonly Refusal[] RefuseRefusals = [NoSuchPlayer, RequestGone];

    static readonly Refusal[] DeleteRefusals =
    [
        NoSuchPlayer,
        NotFriend,
        Refusal.Notice(ResultCodeType.EXCEED_DELETE_FRIEND, Texts.FriendDeletedTooMany),
    ];

    static readonly Refusal[] GiftRefusals =
    [
        NoSuchPlayer,
        NotFriend,
        Refusal.Notice(ResultCodeType.ALREADY_FRIENDPOINT, Texts.FriendPointsSentToday),
    ];

    static HttpNetwork Server => HttpNetwork.Instance;

    /// <summary>
    /// Built anew at each read from the row's fields: once when the profile is asked for and again
    /// when its answer opens it.
    /// </summary>
    OtherPlayerProfile.Viewed Player => new(m_UserIdx, m_CharType, m_UserNickName, m_UserLevel);

    void OnClick_Detail() => OtherPlayerProfile.Ask(Player, OnResponseEvent_TargetCustomInfo);

    void OnClick_Honor() =>
        Request<FriendPointSend>(
            reply => Server.Send_FriendPointSend(m_UserIdx, reply),
            OnResponseEvent_FriendPointSend,
            GiftRefusals,
            Hold.LockThrough
        );

    /// <summary>
    /// Only asks the question; the request goes out from the popup's callback, and only on OK.
    /// </summary>
    void OnClick_Delete() =>
        zorMainSystem.ShowYesNoPopup(
            CallBack_OnPopupClickEvent_FriendDelete,
            Str(Texts.FriendDeleteTitle),
            Str(Texts.FriendDeleteQuestion)
        );

    void OnClick_Request() =>
        Request<FriendRequestApply>(
            reply => Server.Send_FriendRequestApply(m_UserIdx, reply),
            OnResponseEvent_FriendRequestApply,
            ApplyRefusals,
            Hold.LockThrough
        );

    void OnClick_RequestCancel() =>
        zorMainSystem.ShowYesNoPopup(
            CallBack_OnPopupClickEvent_RequestCancel,
            Str(Texts.FriendCancelTitle),
            Str(Texts.FriendCancelQuestion)
        );

    void OnClick_Accept() =>
        Request<FriendRequestAccept>(
            reply => Server.Send_FriendRequestAccept(m_UserIdx, reply),
            OnResponseEvent_FriendRequestAccept,
            AcceptRefusals,
            Hold.LockThrough
        );

    void OnClick_Refusal() =>
        Request<FriendRequestRefuse>(
            reply => Server.Send_FriendRequestRefuse(m_UserIdx, reply),
            OnResponseEvent_FriendRequestRefuse,
            RefuseRefusals,
            Hold.LockThrough
        );

    /// <summary>
    /// Any answer but OK sends nothing. The ref flag is left as the popup passed it.
    /// </summary>
    void CallBack_OnPopupClickEvent_FriendDelete(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            Request<FriendDelete>(
                reply => Server.Send_FriendDelete(m_UserIdx, reply),
                OnResponseEvent_FriendDelete,
                DeleteRefusals,
                Hold.LockThrough
            );
    }

    void CallBack_OnPopupClickEvent_RequestCancel(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        // The hold is named because the refusals are skipped: a cancel lists none of its own.
        if (aOK)
            Request<FriendRequestCancel>(
                reply => Server.Send_FriendRequestCancel(m_UserIdx, reply),
                OnResponseEvent_FriendRequestCancel,
                hold: Hold.LockThrough
            );
    }

    /// <summary>
    /// Moves the player to the sent requests without asking the server for that list again. The
    /// entry is built from a recommendation or, failing that, from the search hit; with neither,
    /// the lists stay as they are and the window is only redrawn.
    /// </summary>
    void OnResponseEvent_FriendRequestApply(FriendRequestApply answer)
    {
        SetMissionDoingValueByViewType(MissionType.SocialPoint_Present, 0, 1);
        // Looked up first even when the row came from a search, so that a player who is also
        // recommended leaves that list and does not stand in both.
        if (GetFriendRecommendByUserIdx(m_UserIdx) is { } recommended)
        {
            ms_FriendRecommendList.Remove(recommended);
            ms_FriendRequestList.Add(Copy<FriendListRequest.Result>(recommended));
            ms_FriendRequestCount++;
        }
        else if (ms_FriendSearchList.Count > 0)
        {
            // A search empties the list before it asks and its answer adds one hit, so the hit is
            // at index 0. The id and the name come from the row, because the hit carries no name.
            var found = ms_FriendSearchList[0];
            ms_FriendRequestList.Add(
                new()
                {
                    user_idx = m_UserIdx,
                    nickname = m_UserNickName,
                    character_type = found.character_type,
                    level = found.level,
                    clan_name = found.clan_name,
                    last_login_time = found.last_login_time,
                }
            );
            ms_FriendRequestCount++;
        }
        Reload();
    }

    void OnResponseEvent_FriendRequestCancel(FriendRequestCancel answer)
    {
        // The count falls only together with an entry that was found, so an answer for a player
        // who is no longer listed does not lower it.
        if (GetFriendRequestByUserIdx(m_UserIdx) is { } sent)
        {
            ms_FriendRequestList.Remove(sent);
            ms_FriendRequestCount--;
        }
        Reload();
    }

    void OnResponseEvent_FriendRequestAccept(FriendRequestAccept answer)
    {
        // The player passes from one list to the other and both counts follow: 3 received and 12
        // friends become 2 and 13.
        if (GetFriendResponseByUserIdx(m_UserIdx) is { } asking)
        {
            ms_FriendResponseList.Remove(asking);
            ms_FriendResponseCount--;
            // The two lists hold different row types, so the entry is copied into a new one rather
            // than moved.
            var friend = Copy<FriendListNormal.Result>(asking);
            // A new friend starts without a gift time; the received request has none to hand on.
            friend.gift_time = null;
            // Added at the end; the friends tab sorts the list when it is next rebuilt.
            ms_FriendNormalList.Add(friend);
            ms_FriendNormalCount++;
        }
        // The received count has changed, so the red dot is set again as well: it goes out when
        // the last request is answered.
        Reload(withDot: true);
    }

    void OnResponseEvent_FriendRequestRefuse(FriendRequestRefuse answer)
    {
        // The request is only dropped: no friend is added and no other list changes.
        if (GetFriendResponseByUserIdx(m_UserIdx) is { } asking)
        {
            ms_FriendResponseList.Remove(asking);
            ms_FriendResponseCount--;
        }
        Reload(withDot: true);
    }

    void OnResponseEvent_FriendDelete(FriendDelete answer)
    {
        // The friend leaves the list and the count together, and is not put back among the
        // recommendations.
        if (GetFriendNormalByUserIdx(m_UserIdx) is { } friend)
        {
            ms_FriendNormalList.Remove(friend);
            ms_FriendNormalCount--;
        }
        Reload();
    }

    /// <summary>The gift time is the server's present time, in the player's own form.</summary>
    void OnResponseEvent_FriendPointSend(FriendPointSend answer)
    {
        // The button is switched off here because this handler does not rebuild the list, so the
        // row stays as it is on the screen.
        m_HonorBtn.Enabled = false;
        // Written to the mirror too, so that a later rebuild hands the new time to the row.
        if (GetFriendNormalByUserIdx(m_UserIdx) is { } friend)
            friend.gift_time = ServerDate.WriteOwn(GetServerNowTime());
        CheckEventMissionClear(null, true);
        // Called directly, since this path does not go through Reload, which lifts the lock for
        // the other handlers that change the lists.
        zorMainSystem.HideLock();
    }

    void OnResponseEvent_TargetCustomInfo(TargetCustomInfo answer) =>
        OtherPlayerProfile.Open(answer, Player, EquipmentPlayType.Episode);

    /// <summary>
    /// Shared end of the handlers that move or remove a player; they must change the lists and
    /// counts before calling it, because the redraw reads them. Only answers that touch the
    /// received requests pass withDot.
    /// </summary>
    void Reload(bool withDot = false)
    {
        if (Window is { } window)
        {
            if (withDot)
                window.SetNewIcon();
            window.LoadFriendByTabType();
        }
        // Stands outside the check, so the lock is lifted even when there is no window to redraw.
        zorMainSystem.HideLock();
    }

    /// <summary>
    /// Makes a new row of another list's type from the six fields that all rows share. A field that
    /// only T has, such as a friend's gift_time, is not filled and is left to the caller.
    /// </summary>
    static T Copy<T>(Response.FriendRow from)
        where T : Response.FriendRow, new() =>
        new()
        {
            user_idx = from.user_idx,
            character_type = from.character_type,
            nickname = from.nickname,
            level = from.level,
            clan_name = from.clan_name,
            last_login_time = from.last_login_time,
        };
}
