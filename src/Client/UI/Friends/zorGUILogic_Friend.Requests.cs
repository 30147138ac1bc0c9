using System.Globalization;
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The opening chain, the pages that a drag or a refresh asks for, the search and the points to all.
public sealed partial class zorGUILogic_Friend
{
    /// <summary>Recommendations stop once this many have come, those already friends included.</summary>
    const int MostRecommended = 20;

    static readonly Refusal[] SearchRefusals =
    [
        Refusal.Notice(ResultCodeType.NONE_FRIENDUSERINFO, Texts.FriendSearchNoOne),
    ];

    int m_RecommandCount;
    bool m_IsNormalEnd,
        m_IsRecommandEnd,
        m_IsRequestEnd,
        m_IsResponseEnd;

    void ResetPaging()
    {
        m_IsNormalEnd = m_IsRecommandEnd = m_IsRequestEnd = m_IsResponseEnd = false;
        m_RecommandCount = 0;
    }

    /// <summary>The counts, then the first page of each list; the first refusal ends it.</summary>
    async Routine LoadAll()
    {
        var count = await zorMainSystem.Ask<FriendListCount>(reply => HttpNetwork.Instance.Send_FriendListCount(reply));
        if (zorMainSystem.Refused(count))
            return;
        (ms_FriendNormalCount, ms_FriendRequestCount, ms_FriendResponseCount) = (
            count.result.normal,
            count.result.request,
            count.result.response
        );
        if (!await Page(FriendTabType.NormalFriend, Paging.First))
            return;
        if (!await Page(FriendTabType.RecommandFriend, Paging.First, isOpening: true))
            return;
        if (!await Page(FriendTabType.RequestFriend, Paging.First))
            return;
        if (!await Page(FriendTabType.ResponseFried, Paging.First))
            return;
        m_NewCheckState_Friend = NewCheckState.NewCheck_Click_Finish;
        // The chain outlives the window: a view destroyed meanwhile has no dot or list left to build.
        if (!IsBound)
            return;
        SetNewIcon();
        LoadFriendByTabType();
    }

    /// <summary>Asks for a page of a tab's list and adds it to the mirror. False after a refusal, which lifts the lock.</summary>
    /// <param name="isOpening">The first page of the recommendations never ends them, so a drag still asks for the next.</param>
    async Routine<bool> Page(FriendTabType tab, int cont, bool isOpening = false)
    {
        var server = HttpNetwork.Instance;
        switch (tab)
        {
            case FriendTabType.NormalFriend:
                var friends = await zorMainSystem.Ask<FriendListNormal>(reply =>
                    server.Send_FriendListNormal(cont, reply)
                );
                if (zorMainSystem.Refused(friends))
                    return false;
                ms_FriendNormalList.AddRange(friends.result ?? []);
                m_IsNormalEnd = friends.cont == Paging.First;
                return true;
            case FriendTabType.RecommandFriend:
                var players = await zorMainSystem.Ask<FriendListRecommend>(reply =>
                    server.Send_FriendListRecommend(cont, reply)
                );
                if (zorMainSystem.Refused(players))
                    return false;
                foreach (var player in players.result ?? [])
                {
                    m_RecommandCount++;
                    if (GetFriendNormalByUserIdx(player.user_idx) is null)
                        ms_FriendRecommendList.Add(player);
                }
                if (!isOpening)
                    m_IsRecommandEnd = m_RecommandCount >= MostRecommended || players.cont == Paging.First;
                return true;
            case FriendTabType.RequestFriend:
                var sent = await zorMainSystem.Ask<FriendListRequest>(reply =>
                    server.Send_FriendListRequest(cont, reply)
                );
                if (zorMainSystem.Refused(sent))
                    return false;
                ms_FriendRequestList.AddRange(sent.result ?? []);
                m_IsRequestEnd = sent.cont == Paging.First;
                return true;
            default:
                var received = await zorMainSystem.Ask<FriendListResponse>(reply =>
                    server.Send_FriendListResponse(cont, reply)
                );
                if (zorMainSystem.Refused(received))
                    return false;
                ms_FriendResponseList.AddRange(received.result ?? []);
                m_IsResponseEnd = received.cont == Paging.First;
                return true;
        }
    }

    bool IsEnd(FriendTabType tab) =>
        tab switch
        {
            FriendTabType.NormalFriend => m_IsNormalEnd,
            FriendTabType.RecommandFriend => m_IsRecommandEnd,
            FriendTabType.RequestFriend => m_IsRequestEnd,
            _ => m_IsResponseEnd,
        };

    /// <summary>
    /// A page that comes later keeps the server's order, and the counts stay as they are. The chain outlives the
    /// window, so a page that comes after its view is gone only fills the mirror.
    /// </summary>
    async Routine LoadLater(FriendTabType tab, int cont)
    {
        if (!await Page(tab, cont) || !IsBound)
            return;
        view?.Refresh();
    }

    /// <summary>A list pulled past its last row asks for the next page, until the tab has them all.</summary>
    void OnDragFinishedEvent()
    {
        if (m_Panel.Overscroll.Y >= 0 || IsEnd(m_FriendTabType))
            return;
        zorMainSystem.RunLocked(LoadLater(m_FriendTabType, Paging.Next));
    }

    void OnClick_Refresh()
    {
        m_IsSearchFriend = false;
        ms_FriendSearchList.Clear();
        switch (m_FriendTabType)
        {
            case FriendTabType.NormalFriend:
                ms_FriendNormalList.Clear();
                break;
            case FriendTabType.RecommandFriend:
                ms_FriendRecommendList.Clear();
                m_RecommandCount = 0;
                break;
            case FriendTabType.RequestFriend:
                ms_FriendRequestList.Clear();
                break;
            default:
                ms_FriendResponseList.Clear();
                break;
        }
        zorMainSystem.RunLocked(LoadLater(m_FriendTabType, Paging.First));
        LoadFriendByTabType();
    }

    void OnClick_Search()
    {
        var name = m_FriendSearchInput.Value;
        if (string.IsNullOrEmpty(name))
        {
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.FriendSearchEmpty));
            return;
        }
        ms_FriendSearchList.Clear();
        Request<FriendSearch>(
            reply => HttpNetwork.Instance.Send_FriendSearch(name, reply),
            OnResponseEvent_FriendSearch,
            SearchRefusals
        );
    }

    void OnResponseEvent_FriendSearch(FriendSearch answer)
    {
        m_IsSearchFriend = true;
        ms_FriendSearchList.Add(answer.result);
        LoadFriendByTabType();
    }

    void OnClick_AllSend()
    {
        Request<FriendPointSendAll>(
            reply => HttpNetwork.Instance.Send_FriendPointSendAll(reply),
            OnResponseEvent_FriendPointSendAll
        );
    }

    /// <summary>Every friend's gift time becomes the device's present time, in the player's own form.</summary>
    void OnResponseEvent_FriendPointSendAll(FriendPointSendAll answer)
    {
        var now = Clock.Now.ToString(CultureInfo.CurrentCulture);
        foreach (var friend in ms_FriendNormalList)
            friend.gift_time = now;
        LoadFriendByTabType();
    }
}
