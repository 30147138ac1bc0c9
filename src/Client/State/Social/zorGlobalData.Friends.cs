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
