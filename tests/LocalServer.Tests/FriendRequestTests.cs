/*
 * Sends friend requests between seeded veterans and checks the codes together with the lists kept
 * on both accounts. UserIdx turns a seeded account into the index that the requests use to name a
 * player.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>Asking another player to be a friend, as the raid's result does.</summary>
public class FriendRequestTests : ServerTest
{
    [Fact]
    public void A_request_is_kept_on_both_sides_and_cannot_be_sent_twice()
    {
        var (asker, asked) = (Backend.SeedVeteran("Asker"), Backend.SeedVeteran("Asked"));
        var (askerIdx, askedIdx) = (UserIdx(asker), UserIdx(asked));
        var client = LogIn(asker);

        Assert.Equal(Code.SUCCESS, client.Send(new HttpRequest.FriendRequestApply(askedIdx)).Code);
        Assert.Equal(Code.RESPONSEWAITING_FRIEND, client.Send(new HttpRequest.FriendRequestApply(askedIdx)).Code);
        Assert.Equal([askedIdx], Backend.Read(asker, call => call.Account.SentFriendRequests));
        Assert.Equal([askerIdx], Backend.Read(asked, call => call.Account.ReceivedFriendRequests));
        // The asked player can't answer with a request of their own while one from the asker is
        // waiting, and gets a different code from the asker's repeat.
        Assert.Equal(Code.REQUESTING_FRIEND, LogIn(asked).Send(new HttpRequest.FriendRequestApply(askerIdx)).Code);
    }

    [Fact]
    public void Nobody_friends_and_oneself_are_refused()
    {
        var (asker, friend) = (Backend.SeedVeteran("Asker"), Backend.SeedVeteran("Friend"));
        var friendIdx = UserIdx(friend);
        // The entry is written on the asker's side only, and that is enough to be told the two are
        // friends.
        Backend.Edit(asker, call => call.Account.Friends[friendIdx] = null);
        var client = LogIn(asker);

        Assert.Equal(Code.NONE_FRIENDUSERINFO, client.Send(new HttpRequest.FriendRequestApply(987654321)).Code);
        Assert.Equal(Code.NONE_FRIENDUSERINFO, client.Send(new HttpRequest.FriendRequestApply(UserIdx(asker))).Code);
        Assert.Equal(Code.ALREADY_FRIEND, client.Send(new HttpRequest.FriendRequestApply(friendIdx)).Code);
    }

    ulong UserIdx(SeededAccount account) => Backend.Read(account, call => call.Account.UserIdx);
}
