using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The fleet: buying a ship, crewing it, sending it out gathering and calling it home.</summary>
public sealed class ShipJourneys(Journey journey, Player player)
{
    [Journey]
    public void TheGatheringLineShowsEachShipsTrip()
    {
        var account = player.Backend.SeedVeteran();
        player.Backend.Edit(
            account,
            call =>
            {
                var ships = call.Table<zorTableShip>().m_Ship;
                var sailing = call.GiveShip(call.Current, ships[0].m_Id);
                (sailing.Position, sailing.Slot) = (ShipPositionType.Gather, 1);
                sailing.Detail.ship_state = (int)ShipState.Gathering;
                sailing.Detail.action_time = ServerDate.Write(call.Now.AddMinutes(-40));
                var idle = call.GiveShip(call.Current, ships[^1].m_Id);
                (idle.Position, idle.Slot) = (ShipPositionType.Gather, 2);
            }
        );
        player.LogInAs(account);
        zorMainSystem.GoTo(GameState.Navy_Main);
        player.WaitForScreen(GameState.Navy_Main);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the fleet's places");
        player.WaitFor("FrmShipMain/Ship01_Progress");
        Assert.Equal("2/", player.TextOf("FrmShipMain/Ship01_Progress/Sub_Label")[..2]);
        Assert.True(player.IsShown("FrmShipMain/Ship03_Empty"));
        journey.Seconds(1);
        player.Shot("ships-gathering-line");

        var gold = GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
        player.Click("FrmShipMain/Ship01");
        player.WaitFor("FrmShipReturnPopup/Part1/Bonus_Panel");
        Assert.Equal("2", player.TextOf("FrmShipReturnPopup/Part1/Loadage_Data"));
        journey.Seconds(0.5f);
        player.Shot("ships-return");
        player.Click("FrmShipReturnPopup/Part1/Okay_Btn");
        player.Sees(Texts.ShipReturnedMessage);
        player.DismissRewards();
        Assert.True(GetCharacterByType(ms_LastSelect_CharacterID)!.gold > gold);
        Assert.True(player.IsShown("FrmShipMain/Ship01_Active"));
        Assert.False(player.IsShown("FrmShipMain/Ship01_ProgressInfo"));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void AShipIsCrewedAndSentOutFromTheSetup()
    {
        var account = player.Backend.SeedVeteran();
        player.Backend.Edit(account, call => call.GiveShip(call.Current, call.Table<zorTableShip>().m_Ship[0].m_Id));
        player.LogInAs(account);
        EnterFleet();
        player.Click("FrmShipMain/Ship01");
        player.WaitFor("FrmShipSetupPopup/Ship_List_Panel");
        player.Sees(Texts.ShipSetupGathering);
        player.Click(FirstRow<zorGUI_Ship_List_Slot>("FrmShipSetupPopup/Ship_List_Panel"));
        player.Click(FirstRow<zorGUI_DroneSlot>("FrmShipSetupPopup/Drone_List_Panel"));
        journey.Seconds(0.5f);
        player.Click("FrmShipSetupPopup/AtkSkill_01");
        player.WaitFor("FrmShipSetupPopup/ShipSkillInfo");
        player.Shot("ships-setup");
        player.Click("FrmShipSetupPopup/Col");
        player.Click("FrmShipSetupPopup/Explore_Btn");
        player.WaitUntilGone("FrmShipSetupPopup/Ship_List_Panel");
        player.WaitFor("FrmShipMain/Ship01_Progress");
        player.Sees(Texts.ShipSailingOut);
        Assert.Single(GetShipPropertyDroneList(ShipPositionType.Gather)!.m_ShipPropertyDroneList);
        player.AssertMirrorIsFresh();
    }

    /// <summary>The top left row of a list.</summary>
    static Node FirstRow<T>(string list)
        where T : Component =>
        Sight
            .NodesAt(list)
            .Single()
            .Children.Where(row => row.Active && row.Get<T>() is not null)
            .OrderByDescending(row => row.LocalPosition.Y)
            .ThenBy(row => row.LocalPosition.X)
            .First();

    void EnterFleet()
    {
        zorMainSystem.GoTo(GameState.Navy_Main);
        player.WaitForScreen(GameState.Navy_Main);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the fleet's places");
    }
}
