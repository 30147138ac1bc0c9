/*
 * Drives the mailbox against a local server and checks each step on the screen, in the client's
 * global data and in the server's account. Every journey seeds an account with mail, logs in and
 * goes through OpenMailbox, which waits for the lobby's own mail check first. The expected counts
 * rest on what was seeded: SeedMail's six mails fall one, two and three to the tabs. Refusals are
 * brought about by changing the server's account, by filling a balance or the storage, or by a
 * planned fault, and the log line each one causes is announced with Expect before the step that
 * causes it.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using Code = Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Journeys;

/// <summary>The mailbox, opened from the lobby's top bar: its tabs, one mail received and a tab received at once.</summary>
public sealed class MailJourneys(Journey journey, Player player)
{
    /// <summary>
    /// Walks the three tabs of SeedMail's account: one gold mail is taken from the third tab, then
    /// the second tab is emptied at once. Amounts are read just before each receipt, so that the
    /// checks hold whatever the seeded veteran already owns.
    /// </summary>
    [Journey]
    public void OneMailAndThenATabAreReceivedAndPaid()
    {
        var (account, current) = SeedMail();
        player.LogInAs(account);
        OpenMailbox();
        player.WaitFor("Tab01_NewIcon");
        Assert.True(player.IsShown("Tab02_NewIcon") && player.IsShown("Tab03_NewIcon"));
        player.Sees(Str(Texts.MailCount, 1, 6));
        player.Shot("mail-friend-points");

        // Three of the six mails are here: the shared 12,000 gold, the character's material and
        // the other character's 500 gold.
        player.Click("Tab03_Btn");
        player.Sees(Str(Texts.MailCount, 3, 6));
        player.Sees($"{12000:n0} {Str(Texts.Gold)}");
        player.Sees(Str(Texts.MailShared));
        player.Click("Panel/Gift_Icon");
        player.WaitFor("ItemInfo");
        player.Shot("mail-items");
        player.Click("RewardCol");

        var gold = GetCharacterByType(current)!.gold;
        // The only mail seeded for a third party is the other character's gold; it is listed, but
        // its button is disabled.
        var other = Find(owner => owner != 0 && owner != current);
        Assert.False(RowOf(other).Require<Button>("Receive_Btn").Enabled, "another character's mail waits for him");
        // Owner 0 is the account itself, and on this tab its one mail is the 12,000 gold.
        player.Click(RowOf(0).Require("Receive_Btn"));
        player.Sees(Texts.MailAssetsReceived);
        player.Shot("mail-received");
        player.DismissRewards();
        Assert.Equal(gold + 12000, GetCharacterByType(current)!.gold);
        // Both numbers fall by one, since the mail taken leaves the tab and the total alike.
        player.Sees(Str(Texts.MailCount, 2, 5));

        player.Click("Tab02_Btn");
        var energy = GetTicketByType(TicketType.Battery)!.amount;
        player.Click("TotalReceive_Btn");
        player.Sees(Texts.MailItemsReceived);
        player.DismissRewards();
        // The tab held the account's 5 and the character's own 7, so one press pays 12 in all.
        Assert.Equal(energy + 5 + 7, GetTicketByType(TicketType.Battery)!.amount);
        player.WaitFor("Tip_Label");
        Assert.False(player.IsShown("Tab02_NewIcon") || player.IsShown("TotalReceive_Btn"));
        player.Shot("mail-empty-tab");

        player.Click("FrmMailPopup/Close_Btn");
        player.WaitUntilGone("FrmMailPopup");
        // Three mails are left at this point: the friend points, the material and the other
        // character's gold. The check is done again after closing, and the icon stays lit for
        // them.
        Assert.Equal(NewCheckState.None, m_NewCheckState_Mail);
        Assert.True(player.IsShown("Mail_NewIcon"), "mail is left");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The server loses the account's mail after the client has listed it, so the client asks for a
    /// mail that no longer exists. The row and the count stay as they were, because the refusal
    /// does not take the mail out of the client's list.
    /// </summary>
    [Journey]
    public void AMailTakenMeanwhileIsSaidToBeGoneAndStays()
    {
        var (account, _) = SeedMail();
        player.LogInAs(account);
        OpenMailbox();
        player.WaitFor("Tab01_NewIcon");
        // Box 0 is the account's own; it must be emptied only once the mailbox has been filled, or
        // the client would never list the mail.
        player.Backend.Edit(account, call => call.Account.Mail[0].Clear());
        journey.Expect("MailRecvOne recv Error: 81");
        player.Click("Panel/Receive_Btn");
        player.Sees(Texts.MailGone);
        player.Click("FrmPopup/Okay_Btn");
        player.Sees(Str(Texts.MailCount, 1, 6));
        Assert.False(player.IsShown(ViewNames.Lock));
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The same mail is refused by its own button and by the tab's button, and neither the mail nor
    /// the balance may change.
    /// </summary>
    [Journey]
    public void AFullBalanceRefusesTheMailOneByOneAndByTab()
    {
        var (account, _) = SeedMail();
        player.Backend.Edit(
            account,
            call =>
            {
                // The ref local writes straight into the account's balance. It is left 10 short of
                // 2,000,000,000, so the mail's 20 points would bring it to 2,000,000,010.
                ref var points = ref call.Balance(call.Current, UserAssetType.SocialPoint);
                points = 2_000_000_000 - 10;
            }
        );
        player.LogInAs(account);
        OpenMailbox();
        player.WaitFor("Tab01_NewIcon");
        journey.Expect("recv Error: 90105");
        foreach (var button in (string[])["Panel/Receive_Btn", "TotalReceive_Btn"])
        {
            player.Click(button);
            player.Sees(Texts.TooManyFriendPoints);
            // The refusal has a text of its own, which must stand in place of the general one.
            player.DoesNotSee(Str(Texts.RequestRefused));
            player.Click("FrmPopup/Okay_Btn");
            player.WaitUntilGone("FrmPopup");
            player.WaitUntilGone(ViewNames.Lock);
            player.Sees(Str(Texts.MailCount, 1, 6));
            Assert.True(player.IsShown("Tab01_NewIcon"), $"{button} took the mail it was refused");
        }
        player.Backend.Edit(
            account,
            call => Assert.Equal(2_000_000_000 - 10, call.Balance(call.Current, UserAssetType.SocialPoint))
        );
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A refusal in the middle of reading the lists must leave no part of them on show: no count,
    /// no red dots and no rows, though two lists were answered before it.
    /// </summary>
    [Journey]
    public void AListRefusedHalfwayLeavesTheTabsEmpty()
    {
        var (account, _) = SeedMail();
        player.LogInAs(account);
        // The lobby's check has to end before the fault is set, or its requests would be counted
        // among the three.
        journey.Until(() => m_NewCheckState_Mail == NewCheckState.None, 10, "the lobby's mail check");
        var lists = 0;
        // The path is tested first, so only list requests raise the count; the third is refused.
        journey.Servers.Faults.Otherwise = path =>
            path.EndsWith("/mail/list", StringComparison.Ordinal) && ++lists == 3 ? new Fault.Refuse(Code.FAIL) : null;
        journey.Expect("recv Error: FAIL");
        OpenMailbox();
        player.Sees(Texts.RequestRefused);
        player.WaitUntilGone(ViewNames.Lock);
        // A second is left for any further request, so that a count still at 3 shows the reading
        // stopped at the refusal.
        journey.Seconds(1);
        Assert.Equal(3, lists);
        Assert.Equal(NewCheckState.NewCheck_Click, m_NewCheckState_Mail);
        Assert.Equal("", player.WaitFor("FrmMailPopup").Require<Label>("MailCount_Label").Text);
        Assert.False(
            player.IsShown("Tab01_NewIcon") || player.IsShown("Tab02_NewIcon") || player.IsShown("Tab03_NewIcon"),
            "a red dot without the mail being dealt"
        );
        Assert.Empty(player.WaitFor("FrmMailPopup/Panel").GetAllBelow<zorGUI_MailBoard>());
        player.Click("FrmPopup/Okay_Btn");
        player.Click("FrmMailPopup/Close_Btn");
        player.WaitUntilGone("FrmMailPopup");
        Assert.Equal(NewCheckState.None, m_NewCheckState_Mail);
        Assert.True(player.IsShown("Mail_NewIcon"), "the account's mail was fetched before the refusal");
    }

    /// <summary>
    /// The mail carries an item group, and the piece is made from it when the mail is taken. Of two
    /// such mails, the storage has room for the first only.
    /// </summary>
    [Journey]
    public void APieceByMailIsMadeWhenTakenAndRefusedToAFullStorage()
    {
        var account = player.Backend.SeedVeteran();
        var (group, item) = (0, 0);
        player.Backend.Edit(
            account,
            call =>
            {
                var type = call.Current.Type;
                var groups = call.Table<zorTableItemGroup>();
                // A group resolves to an item by the character's type, so a weapon group has to be
                // looked for with the current type.
                bool IsWeapon(zorTableItemGroup.ItemGroup row) =>
                    call.Table<zorTableItem>().GetEquipItemByID(groups.GetItemByIndex(type, row.m_Index))
                        is { m_Group: EquipGroupType.Weapon };
                group = groups.m_ItemGroup.First(IsWeapon).m_Index;
                item = groups.GetItemByIndex(type, group);
                call.SendMail(type, 0, UserAssetType.Equipment, group, 1, "Command");
                call.SendMail(type, 0, UserAssetType.Equipment, group, 1, "Command");
                // Room for one of them.
                call.Current.EquipmentRoom = call.Current.Equipment.Count + 1;
            }
        );
        player.LogInAs(account);
        OpenMailbox();
        player.Click("Tab03_Btn");
        player.Sees(Str(Texts.MailCount, 2, 2));
        string[] Pieces() =>
            player.Backend.Read(account, call => call.Current.Equipment.Select(piece => piece.Index).ToArray());
        // The pieces on the server before the receipt; the one index not among them afterwards is
        // the new piece.
        var before = Pieces();

        // The mailbox books nothing of a piece: the reward shows it, and the storage holds it from the next reading.
        journey.Expect("UserAssetType is Not Setting! : Equipment");
        player.Click("Panel/Receive_Btn");
        var message = player.WaitFor("FrmRewardAlarmPopup/Main_Label").Get<Label>()!;
        Assert.Equal("", message.Text);
        Assert.Equal(
            [(UserAssetType.Equipment, item)],
            ms_RewardDataList.Select(got => ((UserAssetType)got.item_type, got.item_id))
        );
        player.Shot("mail-piece-received");
        journey.SeesEachGradeInItsColour();
        player.DismissRewards();
        player.Sees(Str(Texts.MailCount, 1, 1));
        var made = Assert.Single(Pieces().Except(before));
        Assert.Equal(item, player.Backend.Read(account, call => call.Current.Piece(made).ItemId));
        // The client does not know the piece until the account is read afresh, so this must be
        // checked before the reload.
        Assert.Null(GetEquipInfoByIdx(made));
        HttpObject.Instance.Reload();
        journey.Until(() => !HttpObject.Instance.IsLoading, 60, "a fresh reading of the account");
        Assert.Equal(item, GetEquipInfoByIdx(made)?.equip_id);

        player.Click("Panel/Receive_Btn");
        player.Sees(Texts.EquipmentStorageFull);
        player.Click("FrmPopup/Okay_Btn");
        player.WaitUntilGone(ViewNames.Lock);
        player.Sees(Str(Texts.MailCount, 1, 1));
        // One piece more than at the start: the second mail made none and is still listed.
        Assert.Equal(before.Length + 1, Pieces().Length);
        player.AssertMirrorIsFresh();
    }

    /// <summary>Friend points and gold for the account, energy for both, a material for the character and gold for another.</summary>
    (SeededAccount Account, int Current) SeedMail()
    {
        var account = player.Backend.SeedVeteran();
        // Set inside the edit, so it holds the character's type only once Edit has returned.
        var current = 0;
        player.Backend.Edit(
            account,
            call =>
            {
                current = call.Current.Type;
                // The next character type, wrapping round: Samurai's own number gives remainder 0
                // and so type 1. It differs from the current type as long as there is more than
                // one.
                var other = current % (int)PCType.Samurai + 1;
                var material = call.Table<zorTableItemMaterial>().m_ItemMaterial[0].m_Id;
                call.SendMail(0, 0, UserAssetType.SocialPoint, 0, 20);
                call.SendMail(0, 0, UserAssetType.Gold, 0, 12000);
                call.SendMail(0, 0, UserAssetType.Battery, 0, 5);
                call.SendMail(current, 0, UserAssetType.Battery, 0, 7);
                call.SendMail(current, 0, UserAssetType.Material, material, 3);
                call.SendMail(other, 0, UserAssetType.Gold, 0, 500);
                foreach (var mail in call.Account.Mail.Values.SelectMany(box => box))
                    mail.nickname = "Command";
            }
        );
        return (account, current);
    }

    /// <summary>
    /// Needs a logged-in account with mail waiting, since the icon is asserted before the click.
    /// </summary>
    void OpenMailbox()
    {
        journey.Until(() => m_NewCheckState_Mail == NewCheckState.None, 10, "the lobby's mail check");
        Assert.True(player.IsShown("Mail_NewIcon"), "the top bar tells of the mail");
        player.Click("FrmTopMenu/Mail");
        player.WaitFor("FrmMailPopup");
    }

    /// <summary>
    /// Gives the owner's number, not the mail, of the first listed mail whose owner fits; it throws
    /// if none does.
    /// </summary>
    static int Find(Func<int, bool> owner) => ms_MailList.First(mail => owner(mail.m_CharacterType)).m_CharacterType;

    /// <summary>The shown row of the first mail of an owner.</summary>
    Node RowOf(int owner) =>
        player
            .WaitFor("FrmMailPopup/Panel")
            .GetAllBelow<zorGUI_MailBoard>()
            .First(board => board.m_MailData.m_CharacterType == owner && ms_MailList.Contains(board.m_MailData))
            .Node;
}
