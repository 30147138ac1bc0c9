namespace Dronefall.LocalServer;

/// <summary>Asking another player to be a friend.</summary>
static class FriendRequestHandlers
{
    /// <summary>How many friends, and how many requests each way, a player may have.</summary>
    internal const int MostFriends = 50;
    const int MostRequests = 30;

    [Handler]
    static void Apply(Call call, HttpRequest.FriendRequestApply request)
    {
        var own = call.Account;
        var other = call.FindAccount(request.target_idx);
        Refuse.If(other is null || other.UserIdx == own.UserIdx, Code.NONE_FRIENDUSERINFO);
        Refuse.If(own.Friends.ContainsKey(other!.UserIdx), Code.ALREADY_FRIEND);
        Refuse.If(own.SentFriendRequests.Contains(other.UserIdx), Code.RESPONSEWAITING_FRIEND);
        Refuse.If(own.ReceivedFriendRequests.Contains(other.UserIdx), Code.REQUESTING_FRIEND);
        Refuse.If(own.FriendsRemoved.On(call.Now) >= FriendHandlers.MostRemovedADay, Code.LIMIT_DELETEFRIEND);
        Refuse.If(own.Friends.Count >= MostFriends, Code.MAXIMUM_NORMALFRIEND);
        Refuse.If(own.SentFriendRequests.Count >= MostRequests, Code.MAXIMUM_REQUESTFRIEND);
        Refuse.If(other.ReceivedFriendRequests.Count >= MostRequests, Code.MAXIMUM_OPPONENT_RESPONSEFRIEND);
        Refuse.If(other.Friends.Count >= MostFriends, Code.MAXIMUM_OPPONENT_NORMALFRIEND);
        own.SentFriendRequests.Add(other.UserIdx);
        other.ReceivedFriendRequests.Add(own.UserIdx);
        // The client counts a request towards the present missions, so the books do too.
        call.CountMission(call.Current, MissionType.SocialPoint_Present);
    }
}
