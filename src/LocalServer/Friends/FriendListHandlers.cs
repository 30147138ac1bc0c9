/*
 * Answers the paged lists of a player's friends, sent requests and received requests. Each handler
 * passes user indexes from the calling account to Page, which cuts out one page and has Row build
 * a row for each index. The friend list then adds the time of the last gift. The lists live on
 * Account, and a request stands on both sides: in the sender's sent list and the target's received
 * list.
 */
namespace Dronefall.LocalServer;

public sealed partial class Account
{
    /// <summary>Each friend's user index, with when points were last sent to them.</summary>
    public Dictionary<ulong, DateTime?> Friends = [];

    /// <summary>
    /// User indexes of the players asked; Apply refuses another request once this holds 30.
    /// </summary>
    public List<ulong> SentFriendRequests = [];
    public List<ulong> ReceivedFriendRequests = [];

    /// <summary>How many friends were removed today.</summary>
    public Daily<int> FriendsRemoved = new();
}

/// <summary>Listing friends and friend requests.</summary>
static class FriendListHandlers
{
    const int PageSize = 10;

    [Handler]
    static HttpResponse.FriendListNormal Friends(Call call, HttpRequest.FriendListNormal request)
    {
        var (rows, cont) = Page<HttpResponse.FriendListNormal.Result>(
            call,
            request,
            request.cont,
            [.. call.Account.Friends.Keys]
        );
        // Row cannot know the gift time, as it belongs to the caller's entry for the friend. A
        // null entry leaves it null.
        foreach (var row in rows)
            row.gift_time = call.Account.Friends[row.user_idx] is { } sent ? ServerDate.Write(sent) : null;
        return new() { result = rows, cont = cont };
    }

    [Handler]
    static HttpResponse.FriendListRequest Sent(Call call, HttpRequest.FriendListRequest request)
    {
        var (rows, cont) = Page<HttpResponse.FriendListRequest.Result>(
            call,
            request,
            request.cont,
            call.Account.SentFriendRequests
        );
        return new() { result = rows, cont = cont };
    }

    [Handler]
    static HttpResponse.FriendListResponse Received(Call call, HttpRequest.FriendListResponse request)
    {
        var (rows, cont) = Page<HttpResponse.FriendListResponse.Result>(
            call,
            request,
            request.cont,
            call.Account.ReceivedFriendRequests
        );
        return new() { result = rows, cont = cont };
    }

    /// <summary>
    /// Each index must belong to an existing account, because Row reads the account without a null
    /// check. Only the accounts on the requested page are looked up.
    /// </summary>
    static (List<T> Rows, int Cont) Page<T>(Call call, HttpRequest.Request request, int cont, List<ulong> players)
        where T : Rows.FriendRow, new()
    {
        var (page, next) = Pages.Turn(call, request, cont, players, PageSize);
        return (page.ConvertAll(userIdx => Row<T>(call, call.FindAccount(userIdx)!)), next);
    }

    internal static T Row<T>(Call call, Account player)
        where T : Rows.FriendRow, new()
    {
        var row = player.AsRow<T>();
        row.clan_name = call.ClanName(player);
        row.last_login_time = ServerDate.Write(player.LastLogin);
        return row;
    }
}
