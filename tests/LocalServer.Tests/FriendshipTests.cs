/*
 * Follows friendships through requests, acceptance, gifts, removal and search, and tests the gift
 * rule on its own with fixed dates. Friendships, removals and mail are kept on each account, so
 * tests often act as one player and read the other through Backend. Time.Skip moves the server's
 * clock to reach the next day, which renews both the daily gift and the daily removals. UserIdx
 * and Counts shorten the lookups and comparisons.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>Accepting, ending and gifting friendships, and the once-a-day rule of gifts that both ends keep.</summary>
public class FriendshipTests : ServerTest
{
    [Fact]
    public void An_accepted_request_makes_both_friends_whose_gift_is_mailed_once_a_day()
    {
        var (own, other) = (Backend.SeedVeteran("Asker"), Backend.SeedVeteran("Asked"));
        var (ownIdx, otherIdx) = (UserIdx(own), UserIdx(other));
        LogIn(own).Do(new HttpRequest.FriendRequestApply(otherIdx));
        var asked = LogIn(other);
        Assert.Equal((0, 0, 1), Counts(asked.Ask<HttpResponse.FriendListCount>(new HttpRequest.FriendListCount())));
        asked.Do(new HttpRequest.FriendRequestAccept(ownIdx));
        // Accepting used up the request, so a second acceptance finds none to answer.
        Assert.Equal(Code.NONE_RESPONSEFRIEND, asked.Send(new HttpRequest.FriendRequestAccept(ownIdx)).Code);
        Assert.True(Backend.Read(own, call => call.Account.Friends.ContainsKey(otherIdx)));
        Assert.Empty(Backend.Read(own, call => call.Account.SentFriendRequests));

        asked.Do(new HttpRequest.FriendPointSend(ownIdx));
        Assert.Equal(Code.ALREADY_FRIENDPOINT, asked.Send(new HttpRequest.FriendPointSend(ownIdx)).Code);
        Time.Skip(TimeSpan.FromDays(1));
        asked.Do(new HttpRequest.FriendPointSendAll());
        // One mail comes from the single gift and one from the gift to all a day later. The
        // refused repeat in between must not add a third.
        Assert.Equal(
            [("Asked", FriendHandlers.GiftPoints), ("Asked", FriendHandlers.GiftPoints)],
            Backend.Read(own, call => call.Account.Mail[0].Select(mail => (mail.nickname, mail.amount)).ToList())
        );

        asked.Do(new HttpRequest.FriendDelete(ownIdx));
        Assert.Equal(Code.NOT_FRIEND, asked.Send(new HttpRequest.FriendPointSend(ownIdx)).Code);
        // The other player did the deleting, yet the friendship has to vanish from this side too.
        Assert.False(Backend.Read(own, call => call.Account.Friends.ContainsKey(otherIdx)));
    }

    [Fact]
    public void A_day_s_removals_end_at_the_limit_and_then_hold_back_new_requests_too()
    {
        var (own, friend, stranger) = (
            Backend.SeedVeteran("Remover"),
            Backend.SeedVeteran("Friend"),
            Backend.SeedVeteran("Stranger")
        );
        var (ownIdx, friendIdx, strangerIdx) = (UserIdx(own), UserIdx(friend), UserIdx(stranger));
        Backend.Edit(
            own,
            call =>
            {
                call.Account.Friends[friendIdx] = null;
                // On returns a reference to the day's count, so it can be assigned. One below the
                // limit leaves exactly one removal for today.
                call.Account.FriendsRemoved.On(call.Now) = FriendHandlers.MostRemovedADay - 1;
            }
        );
        // Each account keeps its own friend list, so a seeded friendship has to be written on both
        // sides.
        Backend.Edit(friend, call => call.Account.Friends[ownIdx] = null);
        Backend.Edit(stranger, call => call.Account.Friends[ownIdx] = null);
        Backend.Edit(own, call => call.Account.Friends[strangerIdx] = null);
        var client = LogIn(own);

        client.Do(new HttpRequest.FriendDelete(friendIdx));
        Assert.Equal(Code.EXCEED_DELETE_FRIEND, client.Send(new HttpRequest.FriendDelete(strangerIdx)).Code);
        // A refused removal must leave the other end's entry in place as well.
        Assert.True(Backend.Read(stranger, call => call.Account.Friends.ContainsKey(ownIdx)));
        // The first removal did go through, so the two are no longer friends and only the used-up
        // limit holds this request back.
        Assert.Equal(Code.LIMIT_DELETEFRIEND, client.Send(new HttpRequest.FriendRequestApply(friendIdx)).Code);

        // A new day starts a new count, so the request and the removal refused above both succeed.
        Time.Skip(TimeSpan.FromDays(1));
        client.Do(new HttpRequest.FriendRequestApply(friendIdx));
        client.Do(new HttpRequest.FriendDelete(strangerIdx));
    }

    [Fact]
    public void A_search_finds_others_by_their_exact_name_and_never_oneself_nor_someone_yet_unnamed()
    {
        var (own, other) = (Backend.SeedVeteran("Asker"), Backend.SeedVeteran("Asked"));
        // This account is there to be left out: neither the search for an empty name nor the
        // recommendations may show it.
        Backend.SeedNew();
        var client = LogIn(own);
        Assert.Equal(Code.NONE_FRIENDUSERINFO, client.Send(new HttpRequest.FriendSearch("")).Code);
        var found = client.Ask<HttpResponse.FriendSearch>(new HttpRequest.FriendSearch("Asked"));
        Assert.Equal(UserIdx(other), found.result.user_idx);
        // Only the case of the first letter differs from the name found above, so the match has to
        // be case-sensitive.
        Assert.Equal(Code.NONE_FRIENDUSERINFO, client.Send(new HttpRequest.FriendSearch("asked")).Code);
        Assert.Equal(Code.NONE_FRIENDUSERINFO, client.Send(new HttpRequest.FriendSearch("Asker")).Code);
        var recommended = client.Ask<HttpResponse.FriendListRecommend>(
            new HttpRequest.FriendListRecommend(Paging.First)
        );
        Assert.Equal([UserIdx(other)], recommended.result.Select(player => player.user_idx));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 10)]
    public void A_server_that_keeps_resident_pilots_offers_them_to_a_lone_player_to_befriend(bool residents, int shown)
    {
        // Sample players are on in both cases, so the ten recommendations and the pilot found by
        // name depend on ResidentPilots alone.
        Restart(Options with { SamplePlayers = true, ResidentPilots = residents });
        var client = LogIn(Backend.SeedBeginner("Alone"));
        var recommended = client.Ask<HttpResponse.FriendListRecommend>(
            new HttpRequest.FriendListRecommend(Paging.First)
        );
        Assert.Equal(shown, recommended.result.Count);
        Assert.Equal(
            residents ? Code.SUCCESS : Code.NONE_FRIENDUSERINFO,
            client.Send(new HttpRequest.FriendSearch("Kestrel")).Code
        );
    }

    /// <summary>
    /// The calendar day decides, not the hours: ten minutes across midnight are enough, while 00:10
    /// to 23:59 on one day is not. The same day number a month later counts as another day, a clock
    /// set back an hour within the day allows nothing, and null means no gift was sent yet.
    /// </summary>
    [Theory]
    [InlineData("2026-03-05 23:50", "2026-03-06 00:00", true)]
    [InlineData("2026-03-05 00:10", "2026-03-05 23:59", false)]
    [InlineData("2026-03-05 12:00", "2026-04-05 12:00", true)]
    [InlineData("2026-03-05 12:00", "2026-03-05 11:00", false)]
    [InlineData(null, "2026-03-05 12:00", true)]
    public void A_gift_may_follow_on_another_day_or_after_a_whole_day(string? last, string now, bool allowed) =>
        Assert.Equal(allowed, FriendRules.CanGift(ServerDate.Read(last), ServerDate.Read(now)));

    static (int, int, int) Counts(HttpResponse.FriendListCount answer) =>
        (answer.result.normal, answer.result.request, answer.result.response);

    ulong UserIdx(SeededAccount account) => Backend.Read(account, call => call.Account.UserIdx);
}
