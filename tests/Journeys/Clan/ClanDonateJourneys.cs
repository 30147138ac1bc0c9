/*
 * Drives the clan's donation window through the client and checks each result in up to three
 * places: the widgets on screen, the client's static state such as ms_Userinfo, and the accounts
 * and clan the backend holds. The one journey founds a clan, is refused once, donates three times,
 * claims one reward step and tries another that is not reached. Later totals rest on earlier
 * steps: the balances are read before the first donation, and the donation count is set back
 * before the real ones begin. Each wait for the Lock view to vanish lets a request finish before
 * the next click.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>A member donates three times, which opens two reward steps, claims the first and sees the clan grow.</summary>
public sealed class ClanDonateJourneys(Journey journey, Player player)
{
    [Journey]
    public void AMemberDonatesAndClaimsAStep()
    {
        // The first account handed to FoundClan becomes the boss, so Kestrel leads and the player
        // is an ordinary member.
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        var kestrel = player.Backend.SeedBeginner("Kestrel");
        var clanIdx = player.Backend.Transact(call =>
            call.FoundClan(
                "Kites",
                1,
                call.FindAccount(kestrel.UserIdx)!,
                call.FindAccount(own.UserIdx)!
            ).Record.clan_idx
        );
        player.LogInAs(own);
        player.Click("Clan_Btn");
        player.WaitForScreen(GameState.ClanMain);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the clan");
        Assert.True(player.IsShown("ClanDonation_NewIcon"), "donations are left");
        // Read before anything is spent, because the later checks compare differences and not
        // fixed balances.
        var (cash, gold) = (ms_Userinfo.cash, GetCharacterByType(ms_LastSelect_CharacterID)!.gold);

        player.Click("ClanDonationBtn");
        player.WaitFor("FrmClanDonatePopup");
        player.SeesNoRowCutOnceTheListsRest();
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the history");
        player.Sees("3/3");

        // Donations made elsewhere meanwhile: the server says so, and only the player is told.
        player.Backend.Edit(own, call => call.Account.ClanDays.On(call.Now).Donations = 3);
        player.Click("Normal_Btn");
        player.Sees(Texts.ClanNoDonationsLeft);
        player.Click("FrmPopup/Okay_Btn");
        Assert.False(player.WaitFor("Normal_Btn").Get<Button>()!.Enabled, "refused until the window is built again");
        // The refusal left the button disabled, and a changed count on the server does not enable
        // it. The count goes back to 0 first, then the window is closed and opened so that it is
        // built from the new count.
        player.Backend.Edit(own, call => call.Account.ClanDays.On(call.Now).Donations = 0);
        player.Click("FrmClanDonatePopup/Close_Btn");
        player.Click("ClanDonationBtn");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the history again");
        Assert.True(player.WaitFor("Normal_Btn").Get<Button>()!.Enabled, "built again");

        // The lock must be gone before the next kind is pressed. The three kinds together use up
        // the day's allowance, 3/3 down to 0/3, and cost 80 cash and 5000 gold in all.
        foreach (var kind in new[] { "Best_Btn", "Better_Btn", "Normal_Btn" })
        {
            player.Click(kind);
            journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the donation");
        }
        player.Sees("0/3");
        Assert.False(player.WaitFor("Normal_Btn").Get<Button>()!.Enabled, "no donation left");
        Assert.Equal(cash - 80, ms_Userinfo.cash);
        Assert.Equal(gold - 5000, GetCharacterByType(ms_LastSelect_CharacterID)!.gold);
        Assert.True(player.IsShown("Bonus_01_NewIcon") && player.IsShown("Bonus_02_NewIcon"), "two steps reached");
        Assert.False(player.IsShown("Bonus_03_NewIcon"), "the third is not");
        player.Sees(Str(Texts.ClanDonated, "Veteran", Str(Texts.ClanDonationBest)));
        player.Shot("clan-donate");

        player.Click("Bonus_01");
        player.WaitFor("FrmClanDonateRewardPopup");
        player.SeesNoRowCutOnceTheListsRest();
        player.Shot("clan-donate-reward");
        player.Click("FrmClanDonateRewardPopup/Bonus_Icon");
        Assert.True(player.IsShown("FrmClanDonateRewardPopup/ItemInfo"), "the reward's tooltip");
        player.Shot("clan-donate-reward-tip");
        player.Click("FrmClanDonateRewardPopup/RewardCol");
        player.WaitUntilGone("FrmClanDonateRewardPopup/ItemInfo");
        // At a desk Return presses Accept, which claims the step reached.
        player.Hit(Key.Enter);
        journey.Until(() => player.IsShown("FrmRewardAlarmPopup"), 5, "the claim by Return");
        Assert.True(player.IsShown("Bonus_01_Clear"), "the first step is claimed");
        // Rewards lists the numbers of the claimed steps, so the second step, reached but
        // unclaimed, is not in it yet.
        Assert.Equal([1], player.Backend.Read(own, call => call.Account.ClanDays.On(call.Now).Rewards));
        journey.Seconds(1);
        player.Click("FrmRewardAlarmPopup/Background_Black");
        player.WaitUntilGone("FrmRewardAlarmPopup");
        Assert.False(player.WaitFor("FrmClanDonateRewardPopup/Accept_Btn").Get<Button>()!.Enabled, "claimed");
        player.Click("FrmClanDonateRewardPopup/Close_Btn");

        // Return does two things in this window: it claims a step that is reached, and only closes
        // the window over one that is not.
        player.Click("Bonus_03");
        player.WaitFor("FrmClanDonateRewardPopup");
        player.Sees(Texts.ChestConfirm);
        journey.Seconds(0.5f);
        player.Hit(Key.Enter);
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmClanDonateRewardPopup"), "Return left the step not reached open");

        player.Click("FrmClanDonatePopup/Close_Btn");
        player.WaitUntilGone("FrmClanDonatePopup");
        // No donation is left by now, so the icon can only be lit by the reward still to be
        // claimed.
        Assert.True(player.IsShown("ClanDonation_NewIcon"), "the second step waits");
        player.Sees("140");
        var clan = player.Backend.Read(own, call => call.FindClan(clanIdx)!.Record);
        // The clan is new, so its daily and total points are both the 140 just earned. The level
        // is compared with the client's copy, which must have followed the server.
        Assert.Equal((140, 140, ms_MyClanInfo!.level), (clan.point_daily, clan.point_total, clan.level));
        player.AssertMirrorIsFresh();
    }
}
