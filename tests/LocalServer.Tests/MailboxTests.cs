namespace Dronefall.LocalServer.Tests;

/// <summary>Taking mail, alone or a tab at once, for the character being played.</summary>
public class MailboxTests : ServerTest
{
    [Fact]
    public void A_tab_takes_one_owners_mail_of_that_tab_and_pays_the_played_character()
    {
        var account = Backend.SeedVeteran();
        var (played, other) = (0, 0);
        Backend.Edit(
            account,
            call =>
            {
                played = call.Current.Type;
                other = call.Account.Characters.First(character => character.Type != played).Type;
                call.SendMail(0, 0, UserAssetType.Battery, 0, 5);
                call.SendMail(0, 0, UserAssetType.Gold, 0, 100);
                call.SendMail(played, 0, UserAssetType.Battery, 0, 7);
                call.SendMail(other, 0, UserAssetType.Battery, 0, 9);
            }
        );
        int Gold() => Backend.Read(account, call => call.Character(played).Gold);
        var client = LogIn(account);
        var gold = Gold();

        var shared = client.Ask<HttpResponse.MailRecvAll>(new HttpRequest.MailRecvAll(0, MailRules.BatteryTab));
        Assert.Equal([5], shared.result.Select(mail => mail.amount));
        var own = client.Ask<HttpResponse.MailRecvAll>(new HttpRequest.MailRecvAll(played, MailRules.BatteryTab));
        Assert.Equal([7], own.result.Select(mail => mail.amount));
        Assert.Equal(
            Code.ERROR_CHARACTERTYPE,
            client.Send(new HttpRequest.MailRecvAll(other, MailRules.BatteryTab)).Code
        );

        var goldMail = Backend.Read(account, call => call.Account.Mail[0].Single().mail_idx);
        Assert.Equal(100, client.Ask<HttpResponse.MailRecvOne>(new HttpRequest.MailRecvOne(goldMail, 0)).result.amount);
        Assert.Equal(gold + 100, Gold());
        Assert.Equal(Code.NONE_MAIL, client.Send(new HttpRequest.MailRecvOne(goldMail, 0)).Code);
        Assert.Equal(
            [9],
            Backend.Read(account, call => call.Account.Mail.Values.SelectMany(box => box).Select(mail => mail.amount))
        );
    }

    [Theory]
    [InlineData(UserAssetType.SocialPoint, MailRules.SocialPointsTab)]
    [InlineData(UserAssetType.Battery, MailRules.BatteryTab)]
    [InlineData(UserAssetType.Drone_PvpTicket, MailRules.BatteryTab)]
    [InlineData(UserAssetType.Single_PvpTicket, MailRules.BatteryTab)]
    [InlineData(UserAssetType.Gold, MailRules.ItemsTab)]
    [InlineData(UserAssetType.Costume, MailRules.ItemsTab)]
    [InlineData(UserAssetType.None, MailRules.ItemsTab)]
    public void A_mail_lies_in_the_tab_of_what_it_carries(UserAssetType type, int tab) =>
        Assert.Equal(tab, MailRules.TabOf((int)type));
}
