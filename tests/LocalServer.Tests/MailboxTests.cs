/*
 * Seeds mail straight into a stored veteran account, takes it through client requests, then reads
 * the account back to compare. SendMail files each mail under a box key: 0 for the box shared by
 * the account, or a character's type for that character's own box. Seeding comes before login, and
 * balances and piece counts are noted before the first take, so that each check measures a
 * difference. The last test needs no account and only asks MailRules which tab a kind of asset
 * belongs to.
 */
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
                // The last argument is the amount, and it differs in all four mails, so the checks
                // below can tell them apart by amount alone.
                call.SendMail(0, 0, UserAssetType.Battery, 0, 5);
                call.SendMail(0, 0, UserAssetType.Gold, 0, 100);
                call.SendMail(played, 0, UserAssetType.Battery, 0, 7);
                call.SendMail(other, 0, UserAssetType.Battery, 0, 9);
            }
        );
        // A function rather than a stored number: every call reads the gold held at that moment.
        int Gold() => Backend.Read(account, call => call.Character(played).Gold);
        var client = LogIn(account);
        var gold = Gold();

        // Box 0 also holds the gold, and the played character's box holds 7 batteries. Getting
        // only 5 shows that both the tab and the owner narrow the take.
        var shared = client.Ask<HttpResponse.MailRecvAll>(new HttpRequest.MailRecvAll(0, MailRules.BatteryTab));
        Assert.Equal([5], shared.result.Select(mail => mail.amount));
        var own = client.Ask<HttpResponse.MailRecvAll>(new HttpRequest.MailRecvAll(played, MailRules.BatteryTab));
        Assert.Equal([7], own.result.Select(mail => mail.amount));
        // The login plays another character, so this box is refused and its 9 batteries stay where
        // they are.
        Assert.Equal(
            Code.ERROR_CHARACTERTYPE,
            client.Send(new HttpRequest.MailRecvAll(other, MailRules.BatteryTab)).Code
        );

        // Single throws unless exactly one mail is left in box 0, so it also proves that the
        // battery take left the gold mail behind.
        var goldMail = Backend.Read(account, call => call.Account.Mail[0].Single().mail_idx);
        Assert.Equal(100, client.Ask<HttpResponse.MailRecvOne>(new HttpRequest.MailRecvOne(goldMail, 0)).result.amount);
        // The mail lay in the shared box, yet its gold goes to the character being played.
        Assert.Equal(gold + 100, Gold());
        // A taken mail is gone from the box, so the same index finds nothing the second time and
        // cannot pay again.
        Assert.Equal(Code.NONE_MAIL, client.Send(new HttpRequest.MailRecvOne(goldMail, 0)).Code);
        // Of 5, 100, 7 and 9, the first three were taken. Flattening every box shows that just the
        // 9 is left in the account.
        Assert.Equal(
            [9],
            Backend.Read(account, call => call.Account.Mail.Values.SelectMany(box => box).Select(mail => mail.amount))
        );
    }

    [Fact]
    public void Pieces_by_mail_are_made_by_their_group_when_taken_and_refused_whole_to_a_full_storage()
    {
        var account = Backend.SeedVeteran();
        var (group, item, room) = (0, 0, 0);
        Backend.Edit(
            account,
            call =>
            {
                var type = call.Current.Type;
                var groups = call.Table<zorTableItemGroup>();
                // Picks the first group that yields a piece of equipment for this character type.
                // Groups may resolve to other things, which GetEquipItemByID answers with null.
                group = groups
                    .m_ItemGroup.First(row =>
                        call.Table<zorTableItem>().GetEquipItemByID(groups.GetItemByIndex(type, row.m_Index))
                            is not null
                    )
                    .m_Index;
                item = groups.GetItemByIndex(type, group);
                // An equipment mail carries the group's index, not an item id; the item is worked
                // out when the mail is taken.
                call.SendMail(type, 0, UserAssetType.Equipment, group, 1);
                call.SendMail(type, 0, UserAssetType.Equipment, group, 1);
                // Leaves space for exactly one of the two mailed pieces. With 20 pieces held, the
                // room becomes 21.
                call.Current.EquipmentRoom = call.Current.Equipment.Count + 1;
                room = call.Current.EquipmentRoom;
            }
        );
        // If the group and its item shared a number, the item checks below would pass even when
        // the group was never resolved.
        Assert.NotEqual(group, item);
        int Pieces() => Backend.Read(account, call => call.Current.Equipment.Count);
        var client = LogIn(account);
        var played = Backend.Read(account, call => call.Current.Type);

        // Two pieces need two places and one is free, so the whole take is refused: no piece is
        // added and both mails stay.
        Assert.Equal(Code.MAXIMUM_EQUIPMENT, client.Send(new HttpRequest.MailRecvAll(played, MailRules.ItemsTab)).Code);
        Assert.Equal(room - 1, Pieces());
        Assert.Equal(2, Backend.Read(account, call => call.Account.Mail[played].Count));

        var first = Backend.Read(account, call => call.Account.Mail[played][0].mail_idx);
        // Taken alone, one piece fits the last free place and brings the count up to the room.
        var got = client.Ask<HttpResponse.MailRecvOne>(new HttpRequest.MailRecvOne(first, played)).result;
        var piece = Backend.Read(account, call => call.Current.Piece(got.item_idx));
        Assert.Equal((item, item), (got.item_id, piece.ItemId));
        // The answer must show the options of the piece that was stored, in the same order, not
        // those of a separate roll.
        Assert.Equal(piece.Options.Select(option => option.index), got.option!.Select(option => option.index));
        Assert.Equal(room, Pieces());
        // The first mail has left the box, so position 0 now holds the second one.
        var second = Backend.Read(account, call => call.Account.Mail[played][0].mail_idx);
        Assert.Equal(Code.MAXIMUM_EQUIPMENT, client.Send(new HttpRequest.MailRecvOne(second, played)).Code);

        // One more place is enough, since one mail is left. The tab take that was refused before
        // now succeeds.
        Backend.Edit(account, call => call.Current.EquipmentRoom++);
        var all = client.Ask<HttpResponse.MailRecvAll>(new HttpRequest.MailRecvAll(played, MailRules.ItemsTab));
        Assert.Equal([item], all.result.Select(mail => mail.item_id));
        Assert.Equal(room + 1, Pieces());
    }

    [Fact]
    public void A_bag_filled_past_its_room_by_drops_still_takes_mail_that_brings_no_pieces()
    {
        var account = Backend.SeedVeteran();
        var played = 0;
        Backend.Edit(
            account,
            call =>
            {
                played = call.Current.Type;
                call.SendMail(played, 0, UserAssetType.Gold, 0, 28000);
                call.SendMail(0, 0, UserAssetType.Gold, 0, 500);
                // Puts the room six below what is held. With 20 pieces the room is 14, so a plain
                // check for a full storage would refuse any mail at all.
                call.Current.EquipmentRoom = call.Current.Equipment.Count - 6;
            }
        );
        int Gold() => Backend.Read(account, call => call.Character(played).Gold);
        var client = LogIn(account);
        var gold = Gold();

        var one = Backend.Read(account, call => call.Account.Mail[played].Single().mail_idx);
        Assert.Equal(
            28000,
            client.Ask<HttpResponse.MailRecvOne>(new HttpRequest.MailRecvOne(one, played)).result.amount
        );
        // Gold lies in the items tab, the same tab that is refused when its mails bring pieces to
        // a full storage.
        var all = client.Ask<HttpResponse.MailRecvAll>(new HttpRequest.MailRecvAll(0, MailRules.ItemsTab));
        Assert.Equal([500], all.result.Select(mail => mail.amount));
        Assert.Equal(gold + 28500, Gold());
    }

    /// <summary>
    /// The None row pins down that a mail of no kind still lies in a tab, the items one, rather
    /// than in none.
    /// </summary>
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
