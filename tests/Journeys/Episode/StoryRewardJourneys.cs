/*
 * Plays through the escorts and rewards reached from the stage map, and compares what the screen
 * reads, what the client's lists in zorGlobalData hold and what the server keeps for the account,
 * read through player.Backend. State that the client should know is seeded before the login; an
 * edit made after it leaves the client with older figures. Claims are measured in letters: MailOf
 * is taken before one and again after it. The star chest journeys begin with
 * OpenTheFirstStarChest, which leaves the chest's popup open for them to claim from. An error that
 * a refusal logs is announced with journey.Expect before the click that causes it.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>What lies around the stage map: escorts, star chests, clear points and books.</summary>
public sealed class StoryRewardJourneys(Journey journey, Player player)
{
    const string Formation = "FrmEpisodeFormationDronePopup";

    /// <summary>
    /// Read afresh from the client's episode slots at each use, so it shows the state after the
    /// latest save. Nothing sorts the slots: the drones come in the order of the slot list, and the
    /// journeys that compare this with a picked pair depend on that order. A slot whose equip_idx
    /// is not a number makes the parse throw.
    /// </summary>
    static int[] Escorts =>
        [
            .. zorGlobalData
                .ms_EquipmentListSlots_Episode.Where(slot =>
                    (EquipKindType)slot.slot_id is EquipKindType.Panel_L or EquipKindType.Panel_R
                )
                .Select(slot => int.Parse(slot.equip_idx)),
        ];

    [Journey]
    public void TheEscortsChangePlaces()
    {
        player.LogInAsVeteran();
        player.OpenStageReady(1);
        var owned = zorGlobalData.ms_DroneList.ConvertAll(drone => drone.drone_id);
        // The second pair is the first one reversed, so the second round starts with both drones
        // already in place and each must move to the other's side. A save that only fills slots,
        // without freeing the place a drone leaves, would fail there.
        foreach (
            var pair in (int[][])
                [
                    [owned[0], owned[1]],
                    [owned[1], owned[0]],
                ]
        )
        {
            player.PicksEscorts(pair);
            player.Shot("story-formation");
            player.Click($"{Formation}/Okay_Btn");
            player.WaitUntilGone(Formation);
            Assert.Equal(pair, Escorts);
        }
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The refusal must leave the popup open with its picks intact: the second Okay comes without
    /// picking again, and is expected to save the same two drones.
    /// </summary>
    [Journey]
    public void ARefusedEscortIsToldAndTheFormationCanBeSavedAgain()
    {
        player.LogInAsVeteran();
        player.OpenStageReady(1);
        var owned = zorGlobalData.ms_DroneList.ConvertAll(drone => drone.drone_id);
        player.PicksEscorts(owned[2], owned[3]);
        journey.Expect("recv Error");
        // Planned only after the picks, just before the click that sends them. It has to answer a
        // single request, since the next Okay goes to the same address and must succeed.
        journey.Servers.Faults.Plan("/equipment/equip", new Fault.Refuse(HttpResponse.ResultCodeType.NONE_DRONEINFO));
        player.Click($"{Formation}/Okay_Btn");
        player.Sees(Texts.NoSuchDrone);
        player.ClickText(zorGlobalData.Str(Texts.Ok));
        player.Click($"{Formation}/Okay_Btn");
        player.WaitUntilGone(Formation);
        Assert.Equal([owned[2], owned[3]], Escorts);
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A unit costs 10 points, so 25 points pay for two and leave 5. Plus goes dead at two, and
    /// each unit bought brings one letter.
    /// </summary>
    [Journey]
    public void ClearPointsBuyAsManyAsTheyPayFor()
    {
        var account = player.Backend.Edit(player.Backend.SeedVeteran(), call => call.Current.ClearPoints[1] = 25);
        player.LogInAs(account);
        // Counted after the login, so that only letters arriving from here on make the difference.
        int mail = MailOf(account);
        player.OpenStageReady(1);
        player.Click("PlayBouns_Btn");
        player.Click("FrmEpisodeActBonusPopup/Plus_Btn");
        player.Click("FrmEpisodeActBonusPopup/Plus_Btn");
        Assert.False(player.CanClick("FrmEpisodeActBonusPopup/Plus_Btn"));
        player.Shot("story-clear-points");
        // Each reward's amount under its icon is the plain number, as the popup writes it, "5000" over "5,000 Gold".
        player.ReadsTheNumbersOneWay([.. Enumerable.Range(1, 3).Select(item => $"Item{item}_Num_Label")]);
        player.Click("Get_Btn");
        player.DismissRewards();
        Assert.Equal(5, zorGlobalData.GetPlayEpisodePoint(1)!.clear_point);
        Assert.Equal("5", player.TextOf("PlayBouns_Num_Label"));
        Assert.Equal(mail + 2, MailOf(account));
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A step of a slider of 42 steps read back as a count: 16 forty-firsts times 41 falls just below 16 in a float.
    /// </summary>
    [Journey]
    public void TheSliderGivesTheCountOfTheStepItStandsOn()
    {
        // The first reward costs 10, so 410 points pay for 41 of it.
        var account = player.Backend.Edit(player.Backend.SeedVeteran(), call => call.Current.ClearPoints[1] = 410);
        player.LogInAs(account);
        player.OpenStageReady(1);
        player.Click("PlayBouns_Btn");
        var slider = player.WaitFor("FrmEpisodeActBonusPopup/Slider").Get<Slider>()!;
        var bar = slider.Bar!.Box;
        // The 42 steps run from 0 to 41, so step 16 lies 16/41 of the way along the bar. The point
        // is in the bar's own space and has to pass through world space to the screen before it
        // can be clicked.
        var step = new Vector3(float.Lerp(bar.Min.X, bar.Max.X, 16f / 41), bar.Center.Y, 0);
        player.ClickAt(UiRoot.ToScreen(slider.Bar.Node.ToWorldPoint(step)));
        // Cutting the fraction off instead of rounding would give 15 here, and a price of 150.
        Assert.Equal(("16", "160"), (player.TextOf("SelectNum_Label"), player.TextOf("Price_Label")));
    }

    /// <summary>
    /// Two units are asked for on the strength of the client's 25 points, while the server has only
    /// 15. The first unit is paid and leaves the server 5, too few for the second, which is
    /// refused.
    /// </summary>
    [Journey]
    public void ARefusedClaimEndsTheChainAndFreesTheScreen()
    {
        var account = player.Backend.Edit(player.Backend.SeedVeteran(), call => call.Current.ClearPoints[1] = 25);
        player.LogInAs(account);
        int mail = MailOf(account);
        player.OpenStageReady(1);
        player.Click("PlayBouns_Btn");
        player.Click("FrmEpisodeActBonusPopup/Plus_Btn");
        player.Click("FrmEpisodeActBonusPopup/Plus_Btn");
        // Spent elsewhere meanwhile, so the second unit is refused.
        player.Backend.Edit(account, call => call.Current.ClearPoints[1] = 15);
        journey.Expect("recv Error");
        player.Click("Get_Btn");
        player.Sees(Texts.LackOfClearPoints);
        player.ClickText(zorGlobalData.Str(Texts.Ok));
        // The client's 15 is its own 25 less the one unit that went through, not the server's
        // figure, which is 5 by now. One letter has come, for that same unit.
        Assert.Equal((15, mail + 1), (zorGlobalData.GetPlayEpisodePoint(1)!.clear_point, MailOf(account)));
        // The ready popup's points are redrawn only after the last unit, so a chain cut short leaves them as they were.
        Assert.Equal("25", player.TextOf("PlayBouns_Num_Label"));
        // That the popup can still be closed shows that the refusal left no lock over the screen.
        player.Click("FrmEpisodeActBonusPopup/Close_Btn");
        player.WaitUntilGone("FrmEpisodeActBonusPopup");
    }

    /// <summary>At a desk Return claims a star chest as its button does.</summary>
    [Journey]
    public void ReturnClaimsAStarChest()
    {
        var before = OpenTheFirstStarChest();
        player.Hit(Key.Enter);
        player.DismissRewards();
        SeesTheChestsRewardsInTheMail(before);
    }

    [Journey]
    public void AStarChestOpensOnceAndOnlyTheFirstBookIsOut()
    {
        var before = OpenTheFirstStarChest();
        // Opening a chest makes its rewards the pending list, which the reward popup shows once they are claimed.
        Assert.NotEmpty(zorGlobalData.ms_RewardDataList);
        // The grid holds one cell for each pending reward.
        Assert.Equal(
            player.WaitFor("FrmEpisodeStarPopup/Grid").Children.Count(),
            zorGlobalData.ms_RewardDataList.Count
        );
        player.Shot("story-star-chest");
        player.Click(World.FindNamed("Item_Slot_Position")!.Children[0]);
        Assert.NotEqual("", player.TextOf("ItemName_Label"));
        player.Shot("story-star-chest-tip");
        // A click on RewardCol closes the item's tip, which has to be gone before Accept is
        // pressed.
        player.Click("RewardCol");
        player.WaitUntilGone("ItemInfo");
        player.Click("Accept_Btn");
        player.DismissRewards();
        SeesTheChestsRewardsInTheMail(before);
        Assert.True(World.FindNamed("Bonus_01_Clear")!.ActiveInTree);
        player.Shot("story-star-chest-claimed");
        // The claimed chest still opens, but only to say so: its popup offers nothing to accept.
        player.Click("FrmEpisodeMain/Bonus_01");
        player.Sees(Texts.ChestClaimed);
        Assert.False(player.CanClick("Accept_Btn"));
        player.Click("FrmEpisodeStarPopup/Close_Btn");

        player.Click("EpisodeZone_Btn");
        player.Sees(Texts.BookNotOut);
        // The books' pictures are the world map's, which come at that group's own version.
        var maps = zorGUIResManager.Instance.m_UITextureData.m_UIEpisodeWorldMapTexture;
        // An empty list would pass this check; the next one, which needs a match, fails on it.
        Assert.All(maps, map => Assert.Equal("1.1.3", map.m_Version));
        // Compared by reference: the picture shown must be the very texture that was loaded for
        // the world map, not one that merely equals it.
        Assert.Contains(maps, map => ReferenceEquals(map.Loaded, World.FindNamed("MainImg")!.Get<Picture>()!.Texture));
        player.Shot("story-books");
        player.Click(player.WaitFor("Page_Grid").Children.First());
        player.WaitFor("FrmEpisodeMain");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A chest pays into the mailbox of the character who claimed it; the lobby's own look for mail, after a fight,
    /// asks that mailbox and still marks what waits there.
    /// </summary>
    [Journey]
    public void AChestsMailIsStillMarkedInTheLobbyAfterAFight()
    {
        var before = OpenTheFirstStarChest();
        player.Click("Accept_Btn");
        player.DismissRewards();
        SeesTheChestsRewardsInTheMail(before);
        Assert.True(player.IsShown("FrmTopMenu/Mail_NewIcon"), "the claim marks the mail");
        player.StartStage(1);
        player.GiveUpTheStageAndGoHome();
        // Gives the lobby time to ask for the mail itself, so that the mark checked below is not
        // just the one left by the claim.
        journey.Seconds(1);
        player.Shot("story-chest-mail-after-fight");
        // Mailboxes are keyed by character, and the one that claimed must be the only one with
        // letters in it.
        Assert.Equal(
            [zorGlobalData.ms_LastSelect_CharacterID],
            player.Backend.Read(
                before.Account,
                call => call.Account.Mail.Where(box => box.Value.Count > 0).Select(box => box.Key).ToList()
            )
        );
        Assert.True(player.IsShown("FrmTopMenu/Mail_NewIcon"), "the lobby still tells of the chest's mail");
        // The account's total has grown by exactly as many letters as the client's list now holds.
        Assert.Equal(before.Mail + zorGlobalData.ms_MailList.Count, MailOf(before.Account));
    }

    [Journey]
    public void AnEventChestIsClaimedThroughTheStarPopup()
    {
        const int SalvageTag = 63_001;
        // The 30 tags are put in before the login, so that the event's missions can be claimed at
        // once.
        var account = player.Backend.Edit(
            player.Backend.SeedVeteran(),
            call => call.Balance(call.Current, UserAssetType.Material, SalvageTag) = 30
        );
        player.LogInAs(account);
        int mail = MailOf(account);
        // The lobby's own look for news comes first: a banner waits for it.
        journey.Seconds(1);
        player.Click("Banner01_Btn");
        player.WaitFor("FrmEventPopup/Close_Btn");
        player.ClickText("Salvage Drive");
        // The same button path is clicked twice, and each claim adds to the event's points: 10
        // from the first and 20 from the second make the 30 with which the first chest can be
        // claimed.
        foreach (var points in (string[])["10/180", "30/180"])
        {
            player.Click("Page02_Grid/Receive_Btn");
            player.DismissRewards();
            player.Sees(points);
        }
        player.Click("Bonus_01");
        player.WaitFor("FrmEpisodeStarPopup/Event_Icon");
        player.Sees(Texts.ChestClaim);
        player.SeesNoRowCutOnceTheListsRest();
        player.Click("FrmEpisodeStarPopup/Bonus_Icon");
        Assert.NotEqual("", player.TextOf("ItemName_Label"));
        player.Shot("event-chest");
        player.Click("RewardCol");
        player.Click("Accept_Btn");
        player.Sees(Texts.RewardSentByMail);
        Assert.True(player.IsShown("Bonus_01_Clear"));
        // Only the chest adds a letter; the two mission rewards claimed before it add none.
        Assert.Equal(mail + 1, MailOf(account));
        player.Click("Bonus_01");
        Assert.False(player.CanClick("Accept_Btn"));
        player.AssertMirrorIsFresh(nameof(zorGlobalData.ms_MissionListCompleteRewarded));
    }

    [Journey]
    public void TheBooksGuideFollowsTheBooksLastStage()
    {
        const int BookStages = 40;
        var account = player.Backend.Edit(
            player.Backend.SeedVeteran(),
            call =>
            {
                call.Current.FinishedGuides.Remove(TutorialGroupState.TU_Stage_Chapter);
                // Set by index, which overwrites any lower count the veteran has, so that the
                // total is exactly 40 times 3, the 120 read at the end.
                foreach (var stage in Enumerable.Range(1, BookStages))
                    call.Current.Stars[stage] = 3;
            }
        );
        player.LogInAs(account);
        player.Click("Episode_Btn");
        player.FollowGuidesUntil(() => player.IsShown("FrmEpisodeZone"), shots: "story-books-talk");
        player.WaitFor("FrmTutorialPopup");
        player.Shot("story-books-guide");
        player.FollowGuideUntil("FrmRewardAlarmPopup");
        player.SeesGuideReward(Texts.BooksGuide);
        // Asked of the server, so the guide counts as finished only once its end has been stored
        // there.
        Assert.True(
            player.Backend.Read(
                account,
                call => call.Current.FinishedGuides.Contains(TutorialGroupState.TU_Stage_Chapter)
            )
        );
        player.Sees("120/120");
        player.AssertMirrorIsFresh();
    }

    /// <summary>Logs in, opens the first act's first star chest from the stage map, and counts the mail before it.</summary>
    (SeededAccount Account, int Mail) OpenTheFirstStarChest()
    {
        var account = player.LogInAsVeteran();
        int mail = MailOf(account);
        player.Click("Episode_Btn");
        player.Click("Easy_Btn");
        player.Click("FrmEpisodeMain/Bonus_01");
        // Waiting for the claim text makes sure that the chest can be claimed, not only looked at,
        // before a caller presses anything.
        player.Sees(Texts.ChestClaim);
        player.SeesNoRowCutOnceTheListsRest();
        return (account, mail);
    }

    /// <summary>
    /// Asks only for more letters than before, so it holds however many letters a chest's rewards
    /// are split into.
    /// </summary>
    void SeesTheChestsRewardsInTheMail((SeededAccount Account, int Mail) before) =>
        Assert.True(MailOf(before.Account) > before.Mail, "the chest's rewards are in the mail");

    /// <summary>
    /// Sums the server's letters over the mailboxes of all the account's characters, so it tells
    /// how many came but not to whom. An account without mailboxes gives 0.
    /// </summary>
    int MailOf(SeededAccount account) =>
        player.Backend.Read(account, call => call.Account.Mail.Values.Sum(letters => letters.Count));
}
