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
        player.AssertMirrorIsFresh();
    }
}
