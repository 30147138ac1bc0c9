/*
 * Stores the friend lists and checks from the lobby whether requests are waiting. CheckNew_Friend
 * marks the check as running and asks for the first page; the answer handler stores the entries
 * and calls OnCheckNew_FriendFinish, which ends the check and lights the menu mark. The check's
 * state has to return to None however the answer turns out.
 */
namespace Dronefall.Client;

// The friend lists and the lobby's check for requests.
public partial class zorGlobalData
{
    public static NewCheckState m_NewCheckState_Friend;
    public static int ms_FriendNormalCount;
    public static List<HttpResponse.FriendListNormal.Result> ms_FriendNormalList = [];
    public static List<HttpResponse.FriendListRecommend.Result> ms_FriendRecommendList = [];
    public static int ms_FriendRequestCount;
    public static List<HttpResponse.FriendListRequest.Result> ms_FriendRequestList = [];
    public static int ms_FriendResponseCount;
    public static List<HttpResponse.FriendListResponse.Result> ms_FriendResponseList = [];
    public static List<HttpResponse.FriendSearch.Result> ms_FriendSearchList = [];

    public static HttpResponse.FriendListNormal.Result? GetFriendNormalByUserIdx(ulong userIdx) =>
        ms_FriendNormalList.Find(friend => friend.user_idx == userIdx);

    public static HttpResponse.FriendListRecommend.Result? GetFriendRecommendByUserIdx(ulong userIdx) =>
        ms_FriendRecommendList.Find(player => player.user_idx == userIdx);

    public static HttpResponse.FriendListRequest.Result? GetFriendRequestByUserIdx(ulong userIdx) =>
        ms_FriendRequestList.Find(asked => asked.user_idx == userIdx);

    public static HttpResponse.FriendListResponse.Result? GetFriendResponseByUserIdx(ulong userIdx) =>
        ms_FriendResponseList.Find(asking => asking.user_idx == userIdx);

    public static void CheckNew_Friend()
    {
        const int FirstPage = 1;
        // Set before sending, so the state already shows a running check when the answer comes.
        m_NewCheckState_Friend = NewCheckState.NewCheck_Lobby;
        Server.Send_FriendListResponse(FirstPage, OnResponseEvent_CheckNew_Friend);
    }

    public static void OnResponseEvent_CheckNew_Friend(HttpResponse.FriendListResponse answer)
    {
        // When EndsCheck returns true, nothing from this answer is stored. It is given the finish
        // step as a callback.
        if (EndsCheck(answer, OnCheckNew_FriendFinish))
            return;
        // The player may leave the lobby while the request is under way. The answer is then
        // dropped and no mark is lit, but the state still has to be reset.
        if (!IsInLobby)
        {
            m_NewCheckState_Friend = NewCheckState.None;
            return;
        }
        // An answer without a result adds nothing.
        ms_FriendResponseList.AddRange(answer.result ?? []);
        OnCheckNew_FriendFinish();
    }

    public static void OnCheckNew_FriendFinish()
    {
        m_NewCheckState_Friend = NewCheckState.None;
        // Looks at the whole list, so entries stored earlier light the mark too. An empty list
        // leaves the mark as it is.
        if (ms_FriendResponseList.Count > 0)
            OpenLobby?.SetMenuNewMark(true);
    }

    /// <summary>
    /// The counts are kept apart from the lists' lengths, so each has to be reset together with its
    /// list.
    /// </summary>
    static void ClearFriends()
    {
        m_NewCheckState_Friend = default;
        ms_FriendNormalCount = 0;
        ms_FriendNormalList.Clear();
        ms_FriendRecommendList.Clear();
        ms_FriendRequestCount = 0;
        ms_FriendRequestList.Clear();
        ms_FriendResponseCount = 0;
        ms_FriendResponseList.Clear();
        ms_FriendSearchList.Clear();
    }
}
