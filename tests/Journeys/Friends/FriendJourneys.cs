/*
 * Drives the friend window through clicks, drags and typing while other accounts live on the local
 * backend, and compares what the screen shows with the client's static lists and the server's
 * accounts. Each journey first seeds and edits accounts, then logs in, then opens the window with
 * OpenFriends, so the friendships exist before the client reads them. RowOf picks out one friend's
 * row where a button name alone would fit several.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The friend window from the lobby's menu: a gift, a request accepted, a player found and asked, a friend removed.</summary>
public sealed class FriendJourneys(Journey journey, Player player)
{
    [Journey]
    public void FriendsAreAcceptedFoundAskedGiftedAndRemoved()
    {
        var own = player.Backend.SeedVeteran();
        var buddy = player.Backend.SeedBeginner("Buddy");
        var asking = player.Backend.SeedBeginner("Rookie");
        var stranger = player.Backend.SeedBeginner("Scout");
        // A friendship is stored on both accounts, and a request as received on one and sent on
        // the other. Both halves are written together, or the two accounts would disagree.
        player.Backend.Edit(
            own,
            call =>
            {
                call.Account.Friends[buddy.UserIdx] = null;
                call.FindAccount(buddy.UserIdx)!.Friends[own.UserIdx] = null;
                call.Account.ReceivedFriendRequests.Add(asking.UserIdx);
                call.FindAccount(asking.UserIdx)!.SentFriendRequests.Add(own.UserIdx);
            }
        );
        player.LogInAs(own);
        OpenFriends();
        player.Sees($"1 / 50{Str(Texts.FriendCountSuffix)}");
        Assert.True(player.IsShown("Tab04_NewIcon"), "a request waits");
        player.Sees("Buddy");
        player.SeesNoRowCutOnceTheListsRest();

        player.Click("Page01_Panel/Honor_Btn");
        journey.Until(() => !player.IsShown(ViewNames.Lock));
        Assert.False(player.WaitFor("Page01_Panel/Honor_Btn").Get<Button>()!.Enabled, "one gift a day");
        // Single throws on no mail and on two, so this also proves that one gift puts exactly one
        // mail in the box.
        Assert.Equal(
            ("Veteran", FriendHandlers.GiftPoints),
            player.Backend.Read(
                buddy,
                call => call.Account.Mail[0].Select(mail => (mail.nickname, mail.amount)).Single()
            )
        );
        player.Shot("friends");

        player.Click("Tab04_Btn");
        player.Sees("Rookie");
        player.SeesNoRowCutOnceTheListsRest();
        player.Shot("friend-requests");
        player.Click("Page01_Panel/Accept_Btn");
        player.WaitUntilGone("Tab04_NewIcon");
        Assert.False(player.IsShown("Page01_Panel/Accept_Btn"));
        player.Click("Tab01_Btn");
        player.Sees($"2 / 50{Str(Texts.FriendCountSuffix)}");
        player.Sees("Rookie");

        player.Click("Tab02_Btn");
        player.Click("Search_Btn");
        player.Sees(Texts.FriendSearchEmpty);
        player.Click("FrmPopup/Okay_Btn");
        // Announced before the search that provokes it, so that the logged error counts as
        // expected.
        journey.Expect("FriendSearch recv Error: 381");
        player.Type("Search_Input", "Nobody");
        player.Click("Search_Btn");
        player.Sees(Texts.FriendSearchNoOne);
        player.DoesNotSee(Str(Texts.RequestRefused));
        player.Click("FrmPopup/Okay_Btn");
        player.WaitUntilGone(ViewNames.Lock);
        player.Type("Search_Input", "Scout");
        player.Click("Search_Btn");
        player.WaitFor("Page01_Panel/Request_Btn");
        player.Sees("Scout");
        player.Shot("friend-search");
        player.Click("Page01_Panel/Request_Btn");
        // Waits on the client's list, because the sent requests are shown in another tab that is
        // opened only afterwards.
        journey.Until(() => ms_FriendRequestList.Exists(sent => sent.nickname == "Scout"));
        player.Click("Tab03_Btn");
        player.Sees("Scout");
        player.Sees("1 / 30");
        Assert.True(
            player.Backend.Read(stranger, call => call.Account.ReceivedFriendRequests.Contains(own.UserIdx)),
            "the request reached him"
        );

        player.Click("Tab01_Btn");
        player.Click("Array01_Btn");
        // Compares the order as well as the content: Buddy has to stand before Rookie after the
        // click on Array01_Btn.
        Assert.Equal(["Buddy", "Rookie"], ms_FriendNormalList.Select(friend => friend.nickname));
        // Two rows carry a Delete_Btn by now, so the button is taken from Buddy's own row.
        player.Click(RowOf("Buddy").Require("Delete_Btn"));
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees($"1 / 50{Str(Texts.FriendCountSuffix)}");
        player.DoesNotSee("Buddy");
        // The removal has to take this player off the other account as well.
        Assert.False(player.Backend.Read(buddy, call => call.Account.Friends.ContainsKey(own.UserIdx)));

        player.Click("FrmFriendPopup/Close_Btn");
        player.WaitUntilGone("FrmFriendPopup");
        Assert.Equal(NewCheckState.None, m_NewCheckState_Friend);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ALongFriendListComesPageByPageAsItIsPulledPastItsEnd()
    {
        var own = player.Backend.SeedVeteran();
        // Twelve is two more than the ten rows of a page, so the second page brings just two.
        var friends = Enumerable.Range(1, 12).Select(n => player.Backend.SeedBeginner($"Pal{n:00}")).ToList();
        player.Backend.Edit(
            own,
            call =>
            {
                foreach (var friend in friends)
                {
                    call.Account.Friends[friend.UserIdx] = null;
                    call.FindAccount(friend.UserIdx)!.Friends[own.UserIdx] = null;
                }
            }
        );
        player.LogInAs(own);
        OpenFriends();
        player.Sees($"12 / 50{Str(Texts.FriendCountSuffix)}");
        Assert.Equal(10, ms_FriendNormalList.Count);
        // One drag may not bring the next page, so up to eight are tried until all 12 are there.
        // The assertion after the loop tells success from running out of tries.
        for (var pull = 0; pull < 8 && ms_FriendNormalList.Count < 12; pull++)
        {
            // Upwards, past the last row.
            player.Drag("Page01_Panel", new(0, 250), 0.5f);
            journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the next page");
        }
        Assert.Equal(12, ms_FriendNormalList.Count);
        // With all 12 loaded, another pull must add nothing; the second's wait gives a surplus
        // page time to show itself.
        player.Drag("Page01_Panel", new(0, 250), 0.5f);
        journey.Seconds(1);
        Assert.Equal(12, ms_FriendNormalList.Count);

        player.Click("Refresh_Btn");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the first page again");
        Assert.Equal(10, ms_FriendNormalList.Count);
        player.Click("FrmFriendPopup/Close_Btn");
        player.WaitUntilGone("FrmFriendPopup");
    }

    void OpenFriends()
    {
        // Lets the lobby's own check finish before the menu is opened. The method returns only
        // when the lock has gone, so callers can read the lists at once.
        journey.Until(() => m_NewCheckState_Friend == NewCheckState.None, 10, "the lobby's friend check");
        player.Click("Menu_Btn");
        journey.Seconds(0.5f);
        player.Click("Friends_Btn");
        player.WaitFor("FrmFriendPopup");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the lists");
    }

    /// <summary>
    /// First throws when no row bears the name, so a missing friend fails here and not at a later
    /// click.
    /// </summary>
    Node RowOf(string nickname) =>
        player
            .WaitFor("FrmFriendPopup/Page01_Panel")
            .GetAllBelow<zorGUI_Friend_ListItem>()
            .First(row => row.m_UserNickName == nickname)
            .Node;
}
