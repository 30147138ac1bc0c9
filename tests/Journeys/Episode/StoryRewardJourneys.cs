using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>What lies around the stage map: escorts, star chests, clear points and seasons.</summary>
public sealed class StoryRewardJourneys(Player player)
{
    const string Formation = "FrmEpisodeFormationDronePopup";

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
        OpenReadyScreen();
        var owned = zorGlobalData.ms_DroneList.ConvertAll(drone => drone.drone_id);
        foreach (
            var pair in (int[][])
                [
                    [owned[0], owned[1]],
                    [owned[1], owned[0]],
                ]
        )
        {
            player.Click("Change_Btn");
            player.Click($"{Formation}/Drone_Slot1");
            player.Click($"{Formation}/Drone_Slot2");
            foreach (var id in pair)
                player.Click(
                    player
                        .WaitFor($"{Formation}/Grid")
                        .Children.First(row => row.Get<zorGUI_DroneSlot>()!.m_DroneID == id)
                );
            player.Shot("story-formation");
            player.Click($"{Formation}/Okay_Btn");
            player.WaitUntilGone(Formation);
            Assert.Equal(pair, Escorts);
        }
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ClearPointsBuyAsManyAsTheyPayFor()
    {
        var account = player.Backend.Edit(player.Backend.SeedVeteran(), call => call.Current.ClearPoints[1] = 25);
        player.LogInAs(account);
        int mail = MailOf(account);
        OpenReadyScreen();
        player.Click("PlayBouns_Btn");
        player.Click("FrmEpisodeActBonusPopup/Plus_Btn");
        player.Click("FrmEpisodeActBonusPopup/Plus_Btn");
        Assert.False(player.CanClick("FrmEpisodeActBonusPopup/Plus_Btn"));
        player.Shot("story-clear-points");
        player.Click("Get_Btn");
        player.DismissRewards();
        Assert.Equal(5, zorGlobalData.GetPlayEpisodePoint(1)!.clear_point);
        Assert.Equal(mail + 2, MailOf(account));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void AStarChestOpensOnceAndOnlyTheFirstSeasonIsOut()
    {
        var account = player.LogInAsVeteran();
        int mail = MailOf(account);
        player.Click("Episode_Btn");
        player.Click("Easy_Btn");
        player.Click("FrmEpisodeMain/Bonus_01");
        player.Sees(Texts.ChestClaim);
        player.Shot("story-star-chest");
        player.Click("Accept_Btn");
        player.DismissRewards();
        Assert.True(MailOf(account) > mail, "the chest's rewards are in the mail");
        player.Click("FrmEpisodeMain/Bonus_01");
        player.Sees(Texts.ChestClaimed);
        Assert.False(player.CanClick("Accept_Btn"));
        player.Click("FrmEpisodeStarPopup/Close_Btn");

        player.Click("EpisodeZone_Btn");
        player.Sees(Texts.SeasonNotOut);
        player.Shot("story-seasons");
        player.Click(player.WaitFor("Page_Grid").Children.First());
        player.WaitFor("FrmEpisodeMain");
        player.AssertMirrorIsFresh();
    }

    int MailOf(SeededAccount account) =>
        player.Backend.Read(account, call => call.Account.Mail.Values.Sum(letters => letters.Count));

    static void OpenReadyScreen()
    {
        zorGlobalData.ms_SelectStageIndex = 1;
        zorMainSystem.GoTo(GameState.Single_Ready);
    }
}
