using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>A raid fought alone, from the room's start through the loading screen and the HUD to the result.</summary>
public sealed class RaidBattleJourneys(Journey journey, Player player)
{
    const float LongestRaid = 400;
    const int RaidDroneSlots = 3;

    [Journey]
    public void AVeteranClearsARaidAndIsBackInTheRoom()
    {
        EnterRoom();
        var wins = RaidMissionCount();
        player.Click("FrmRaidUserRoom/RaidReady_Btn");

        player.WaitFor("FrmRaidIngameLoadingPopup/User1");
        Assert.Equal(ms_Nickname, player.TextOf("FrmRaidIngameLoadingPopup/User1_Name"));
        Assert.False(player.IsShown("FrmRaidIngameLoadingPopup/User2"));
        player.Shot("raid-loading");

        player.WaitForScreen(GameState.RaidReal_Ingame);
        player.WaitFor("FrmRaidIngame/Other1");
        player.WaitUntilGone("FrmRaidIngameLoadingPopup/User1");
        SayAQuickLine();
        journey.Until(() => player.IsShown("FrmRaidIngame/BossBG"), seconds: 60);
        SummonTheFirstDrone();
        StaysWhenAskedToLeave();
        journey.Seconds(4);
        Assert.NotEqual("0", player.TextOf("FrmRaidIngame/ScoreLabel_Common"));
        player.Shot("raid-hud");

        journey.Until(() => player.IsShown("FrmRaidClear/Grid01"), seconds: LongestRaid);
        journey.Seconds(1.5f);
        Assert.Equal(Str(Texts.RaidRank, 1), player.TextOf("FrmRaidClear/Grid01/RaidClear_Rank_Label"));
        Assert.True(player.IsShown("FrmRaidClear/Grid01/MVP"));
        Assert.False(player.IsShown("FrmRaidClear/Grid01/FriendAdd_Btn"));
        player.ReadsRightAfterItsCaption("FrmRaidClear/Grid01/Level_label");
        // A member's damage reads in plain digits before its word, as the duel's scores do.
        var damage = ms_Raid_EndNoti!.end_info.Find(result => result.user_idx == ms_UserIdx)!.damage;
        Assert.True(damage >= 1000, "the damage has no digits to group");
        Assert.Equal($"{damage} pts", player.TextOf("FrmRaidClear/Grid01/RaidClear_Point_Label"));
        player.Shot("raid-clear");
        // The most damage draws every bundle twice, more rewards than the row shows at once.
        player.SeesEveryTileWholeOfALongRow("FrmRaidClear/Grid01/GetReward_Panel", "raid-clear-end");

        // The end notice names each dropped piece by its table id alone; the mirror fetches it by its index.
        var dropped = ms_Raid_EndNoti!.end_info.Find(result => result.user_idx == ms_UserIdx)!.item_list;
        var pieces = dropped.FindAll(item => item.item_type == (int)UserAssetType.Equipment);
        Assert.Equal(2, pieces.Count);
        foreach (var piece in pieces)
            journey.Until(() =>
                ms_EquipmentList.Exists(held => held.equip_id == piece.item_id && Equip_IsNewAsset(held.equipment_idx))
            );
        // Return goes back to the room as OK does, before the count ends.
        player.Hit(Key.Enter);
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmRaidClear"), "Return left the count running");
        player.WaitForScreen(GameState.RaidReal_UserRoom);
        player.AssertMirrorIsFresh();

        // Back from the room after a raid leaves it for the raid screen, as it does before one.
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.RaidReal_Main);
        Assert.False(TCPObject.IsAliveRaid());
        // The raid server counts the win for the raid's mission; the raid screen reads the missions again and shows it.
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Equal(wins + 1, RaidMissionCount());
        var row = Sight
            .NodesAt("FrmRaidMain/MissionReward_Panel")
            .SelectMany(panel => panel.GetAllBelow<zorGUI_Raid_MissionReward_ListItem>())
            .Single(row => row.m_StageID == ms_RaidDungeonType);
        Assert.Equal($"{wins + 1}/{RaidMission.m_Mission_value}", row.Node.Require<Label>("Reward_Progress").Text);
        // And the raid's page goes back to the raid screen, the raid screen to the battle zone it was opened from.
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("FrmRaidMain/Enter_Btn");
        player.WaitForScreen(GameState.RaidReal_Popup);
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.RaidReal_Main);
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.BattleZone);
    }

    /// <summary>The raid server ends a battle that outlasts its limit, and the failure takes the team back.</summary>
    [Journey]
    public void ARaidThatOutlastsTheServersLimitFailsAndCountsBackToTheRoom()
    {
        // The fight goes on under the popup, and the last of its packets arrive after the battle's scene is gone.
        journey.Tolerate("was dropped: there is no zorGameSystem");
        EnterRoom(withDrones: false);
        player.Click("FrmRaidUserRoom/RaidReady_Btn");
        player.WaitForScreen(GameState.RaidReal_Ingame);
        player.WaitFor("FrmRaidIngame/Other1");
        journey.Time.Skip(LocalServer.RaidServer.BattleLimit);

        // The server looks at its rooms on a clock of its own.
        journey.Until(() => player.IsShown("FrmRaidResult_Fail_Popup/OK_Btn"), seconds: 120);
        // The count is written from the popup's first frame on.
        journey.Frames(1);
        Assert.Equal(Str(Texts.RaidBackToRoomIn, 10), player.TextOf("FrmRaidResult_Fail_Popup/RaidFail_Label"));
        journey.Seconds(3.5f);
        Assert.Equal(Str(Texts.RaidBackToRoomIn, 7), player.TextOf("FrmRaidResult_Fail_Popup/RaidFail_Label"));
        Assert.Equal(RaidState.Room_NotReady, ms_Raid_State);
        player.Shot("raid-fail");
        // Return goes back as OK does, before the count ends.
        player.Hit(Key.Enter);
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmRaidResult_Fail_Popup"), "Return left the count running");
        player.WaitForScreen(GameState.RaidReal_UserRoom);
        StaysAtTheWarningsLastSeconds();
        LoadsTheNextRaidWithThePlayerInItsPlace();
    }

    /// <summary>
    /// The way back to the room cleared the loading screen's view; read again for the next raid, it still shows the
    /// player in the first place.
    /// </summary>
    void LoadsTheNextRaidWithThePlayerInItsPlace()
    {
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("FrmRaidUserRoom/RaidReady_Btn");
        player.WaitFor("FrmRaidIngameLoadingPopup/User1");
        Assert.Equal(ms_Nickname, player.TextOf("FrmRaidIngameLoadingPopup/User1_Name"));
        Assert.False(player.IsShown("FrmRaidIngameLoadingPopup/User1_None"));
    }

    /// <summary>
    /// Back in the room, the idle warning counts down the raid server's own time, which the failure's count and the
    /// way back did not eat into: a member who stays two seconds before its end is still in the room.
    /// </summary>
    void StaysAtTheWarningsLastSeconds()
    {
        // The raid server looks at its idlers once a second of the wall clock.
        journey.KeepToWallClock();
        journey.Until(() => player.IsShown("FrmRaidRoomOut_Popup"), seconds: 60);
        Assert.Equal("10", player.TextOf("FrmRaidRoomOut_Popup/Main_Label"));
        journey.Until(
            () =>
                zorMainSystem.CurrentState != GameState.RaidReal_UserRoom
                || player.TextOf("FrmRaidRoomOut_Popup/Main_Label") == "2",
            seconds: 10
        );
        Assert.Equal(GameState.RaidReal_UserRoom, zorMainSystem.CurrentState);
        player.Click("FrmRaidRoomOut_Popup/Okay_Btn");
        journey.Seconds(3);
        Assert.Equal(GameState.RaidReal_UserRoom, zorMainSystem.CurrentState);
    }

    /// <summary>The menu button offers to leave; the fight goes on while it asks, and after a no.</summary>
    void StaysWhenAskedToLeave()
    {
        player.Click("FrmRaidIngame/Menu_Btn");
        player.Sees(Texts.RaidLeaveQuestion);
        player.Click("FrmPopupYesNo/Close_Btn");
        player.WaitUntilGone("FrmPopupYesNo");
        Assert.Equal(GameState.RaidReal_Ingame, zorMainSystem.CurrentState);
    }

    /// <summary>A fixed line closes its picker and shows over the player's own icon at once.</summary>
    void SayAQuickLine()
    {
        player.Click("FrmRaidIngame/FixedText_Btn");
        player.Click(player.WaitFor("FrmRaidIngame/FixedText_Grid").Children.First());
        Assert.False(player.IsShown("FrmRaidIngame/FixedTextPanelBG"));
        Assert.True(player.IsShown("FrmRaidIngame/Other1_ChatBG"));
    }

    static zorTableMission.Mission RaidMission =>
        zorTableMission.Instance.m_Mission.Find(row => row.m_Mission_sub_type == ms_RaidDungeonType)!;

    /// <summary>The wins the mirror holds for the entered raid's mission, which the veteran has under way.</summary>
    static int RaidMissionCount() => ms_MissionListDoing.Single(row => row.id == RaidMission.m_Id).value;

    void EnterRoom(bool withDrones = true)
    {
        player.LogInAs(RaidRoomJourneys.RaidVeteran(player.Backend));
        player.EnterFromTheBattleZone("BattleZone_04", GameState.RaidReal_Main);
        player.Click("FrmRaidMain/Enter_Btn");
        player.WaitForScreen(GameState.RaidReal_Popup);
        journey.Until(() => ms_RaidDroneList.Count == RaidDroneSlots);
        player.Click("FrmRaidInfo/Creat_Btn");
        RaidRoomJourneys.EnterAllTheSame(journey, player, GameState.RaidReal_UserRoom);
        if (withDrones)
            TakeTwoDrones();
    }

    /// <summary>The room's team button sets the drones that go into the raid.</summary>
    void TakeTwoDrones()
    {
        player.Click("FrmRaidUserRoom/RaidDroneOption_Btn");
        var list = player.WaitFor("FrmFormationDronePopup/Grid");
        player.Click(list.Children[0]);
        player.Click(list.Children[1]);
        player.Click("FrmFormationDronePopup/Okay_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitUntilGone("FrmFormationDronePopup");
        journey.Until(() => ms_RaidDroneList.Count(place => place.drone_id != 0) == 2);
    }

    /// <summary>The summon buttons wait for the boss; the first one calls its drone and locks the others.</summary>
    void SummonTheFirstDrone()
    {
        player.WaitFor("FrmRaidIngame/Other1_SummonDrone1");
        journey.Until(() => player.CanClick("FrmRaidIngame/Other1_SummonDrone1"));
        player.Click("FrmRaidIngame/Other1_SummonDrone1");
        var hud = zorGUISystem.Bound<zorGUILogic_RaidIngame>()!;
        var buttons = hud.m_UICenter.m_UISummonDroneIconList;
        Assert.Equal(zorGUILogic_RaidIngame.SummonsDroneState.During_Summons, buttons[0].m_SummonDroneState);
        Assert.All(
            buttons.Skip(1).Where(button => button.m_ClinetID != 0),
            button => Assert.Equal(zorGUILogic_RaidIngame.SummonsDroneState.Disable_Summons, button.m_SummonDroneState)
        );
    }
}
