/*
 * Friendship is kept twice, once in each account, so a change to it is written to both sides.
 * Friends maps the other player's id to the time of the last gift sent to them, or null before the
 * first, and an open request stands in SentFriendRequests of the asker and ReceivedFriendRequests
 * of the asked. Cancel, Accept, RefuseRequest and Delete find the player through Other, let Remove
 * on the own list both test and take the entry, and then clear the mirror entry. Gift and GiftAll
 * share GiftTo, while Recommend and Search only look players up.
 */
namespace Dronefall.LocalServer;

/// <summary>Counting, finding, accepting, refusing and ending friendships, and the points friends send each other.</summary>
public static class FriendHandlers
{
    /// <summary>The friend points that one gift puts into the friend's mailbox.</summary>
    public const int GiftPoints = 10;

    /// <summary>How many friends a player may remove in a day; past it, no new request goes out that day either.</summary>
    public const int MostRemovedADay = 10;

    const int MostRecommended = 20;
    const int PageSize = 10;

    [Handler]
    static HttpResponse.FriendListCount Count(Call call, HttpRequest.FriendListCount request)
    {
        var own = call.Account;
        return new()
        {
            result = new()
            {
                normal = own.Friends.Count,
                request = own.SentFriendRequests.Count,
                response = own.ReceivedFriendRequests.Count,
            },
        };
    }

    /// <summary>
    /// Players lately seen who are neither friends nor asked either way; on a server that keeps resident pilots, a lone
    /// player finds them here too.
    /// </summary>
    [Handler]
    static HttpResponse.FriendListRecommend Recommend(Call call, HttpRequest.FriendListRecommend request)
    {
        // Residents must be in place before the accounts are read, or they would be missing from
        // the list.
        SamplePlayers.EnsureResidents(call);
        var own = call.Account;
        // Accounts without a nickname are left out. Sorting comes before Take, so that the 20 kept
        // are the ones who logged in last.
        List<ulong> strangers =
        [
            .. call
                .Documents.All<Account>()
                .Where(player => player.Nickname != "" && !Knows(own, player.UserIdx))
                .OrderByDescending(player => player.LastLogin)
                .Take(MostRecommended)
                .Select(player => player.UserIdx),
        ];
        var (page, cont) = Pages.Turn(call, request, request.cont, strangers, PageSize);
        return new()
        {
            result = page.ConvertAll(userIdx =>
                FriendListHandlers.Row<HttpResponse.FriendListRecommend.Result>(call, call.FindAccount(userIdx)!)
            ),
            cont = cont,
        };
    }

    [Handler]
    static HttpResponse.FriendSearch Search(Call call, HttpRequest.FriendSearch request)
    {
        SamplePlayers.EnsureResidents(call);
        // The name must match exactly, upper and lower case included. An empty search finds
        // nobody, and players do not find themselves.
        var found = call
            .Documents.All<Account>()
            .Find(player =>
                player.Nickname != "" && player.Nickname == request.nickname && player.UserIdx != call.Account.UserIdx
            )
            .OrRefuse(Code.NONE_FRIENDUSERINFO);
        var row = FriendListHandlers.Row<HttpResponse.FriendListRecommend.Result>(call, found);
        return new()
        {
            result = new()
            {
                user_idx = row.user_idx,
                character_type = row.character_type,
                level = row.level,
                clan_name = row.clan_name,
                last_login_time = row.last_login_time,
            },
        };
    }

    [Handler]
    static void Cancel(Call call, HttpRequest.FriendRequestCancel request)
    {
        var other = Other(call, request.target_idx);
        Refuse.Unless(call.Account.SentFriendRequests.Remove(other.UserIdx), Code.ERROR_PARAMETER);
        other.ReceivedFriendRequests.Remove(call.Account.UserIdx);
    }

    [Handler]
    static void Accept(Call call, HttpRequest.FriendRequestAccept request)
    {
        var (own, other) = (call.Account, Other(call, request.target_idx));
        Refuse.Unless(own.ReceivedFriendRequests.Remove(other.UserIdx), Code.NONE_RESPONSEFRIEND);
        Refuse.If(own.Friends.Count >= FriendRequestHandlers.MostFriends, Code.MAXIMUM_NORMALFRIEND);
        Refuse.If(other.Friends.Count >= FriendRequestHandlers.MostFriends, Code.MAXIMUM_OPPONENT_NORMALFRIEND);
        other.SentFriendRequests.Remove(own.UserIdx);
        // Null means that no gift has been sent yet; Gift and GiftAll read it as
        // DateTime.MinValue.
        own.Friends[other.UserIdx] = null;
        other.Friends[own.UserIdx] = null;
    }

    [Handler]
    static void RefuseRequest(Call call, HttpRequest.FriendRequestRefuse request)
    {
        var (own, other) = (call.Account, Other(call, request.target_idx));
        Refuse.Unless(own.ReceivedFriendRequests.Remove(other.UserIdx), Code.NONE_RESPONSEFRIEND);
        other.SentFriendRequests.Remove(own.UserIdx);
    }

    [Handler]
    static void Delete(Call call, HttpRequest.FriendDelete request)
    {
        var (own, other) = (call.Account, Other(call, request.target_idx));
        Refuse.Unless(own.Friends.Remove(other.UserIdx), Code.NOT_FRIEND);
        // The ref makes removed++ write to the stored counter of the day and not to a local copy.
        // Counts 0 to 9 pass, so the tenth removal goes through and the eleventh is refused. Only
        // the one who removes is counted.
        ref var removed = ref own.FriendsRemoved.On(call.Now);
        Refuse.If(removed >= MostRemovedADay, Code.EXCEED_DELETE_FRIEND);
        removed++;
        other.Friends.Remove(own.UserIdx);
    }

    [Handler]
    static void Gift(Call call, HttpRequest.FriendPointSend request)
    {
        var other = Other(call, request.target_idx);
        Refuse.Unless(call.Account.Friends.TryGetValue(other.UserIdx, out var sent), Code.NOT_FRIEND);
        Refuse.Unless(FriendRules.CanGift(sent ?? DateTime.MinValue, call.Now), Code.ALREADY_FRIENDPOINT);
        GiftTo(call, other);
    }

    /// <summary>To every friend who has had no gift today; the others are passed over.</summary>
    [Handler]
    static void GiftAll(Call call, HttpRequest.FriendPointSendAll request)
    {
        // GiftTo writes to Friends, so the loop walks over a copy. A friend whose account is not
        // found is skipped, where Gift would refuse.
        foreach (var (userIdx, sent) in call.Account.Friends.ToList())
            if (FriendRules.CanGift(sent ?? DateTime.MinValue, call.Now) && call.FindAccount(userIdx) is { } other)
                GiftTo(call, other);
    }

    /// <summary>
    /// The time is set in the giver's entry only, so the friend can still send a gift back on the
    /// same day.
    /// </summary>
    static void GiftTo(Call call, Account other)
    {
        call.Account.Friends[other.UserIdx] = call.Now;
        call.For(other).SendMail(0, 0, UserAssetType.SocialPoint, 0, GiftPoints, call.Account.Nickname);
    }

    static Account Other(Call call, ulong userIdx)
    {
        var other = call.FindAccount(userIdx).OrRefuse(Code.NONE_FRIENDUSERINFO);
        // The own id gets the same answer as an unknown one, which keeps players from befriending
        // or gifting themselves.
        Refuse.If(other.UserIdx == call.Account.UserIdx, Code.NONE_FRIENDUSERINFO);
        return other;
    }

    /// <summary>
    /// The own id counts as known, so that players are not recommended to themselves.
    /// </summary>
    static bool Knows(Account own, ulong userIdx) =>
        userIdx == own.UserIdx
        || own.Friends.ContainsKey(userIdx)
        || own.SentFriendRequests.Contains(userIdx)
        || own.ReceivedFriendRequests.Contains(userIdx);
}
