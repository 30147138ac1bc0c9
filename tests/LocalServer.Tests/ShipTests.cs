/*
 * Tests a player's own ships through client requests: putting ships and drones in places, sending
 * a ship to gather, and buying ships with ship pieces. The constructor gives three ships of one
 * kind and keeps their indexes and the drone ids, which the tests use as request arguments. State
 * builds up within a test, so the order of requests matters. Time passes when a test calls
 * Time.Skip, and the small helpers at the end ask the server again on each call, so they show the
 * state at that moment.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>The fleet's places and crews, its gathering trips by the server's clock, and the shipyard.</summary>
public class ShipTests : ServerTest
{
    const int Gather = (int)ShipPositionType.Gather,
        Attack1 = (int)ShipPositionType.Attack1;

    /// <summary>
    /// Ids of shipyard offers, as the shop request expects them; they are not ship ids.
    /// </summary>
    const int CorsairOffer = 30_001,
        TempestOffer = 30_002;

    readonly SeededAccount seeded;
    readonly TestClient client;
    readonly int type;
    readonly List<int> drones;
    readonly List<string> ships;

    public ShipTests()
    {
        seeded = Backend.SeedVeteran();
        Backend.Edit(
            seeded,
            call =>
            {
                // All three ships are of the same kind, so a refusal in the tests comes from place
                // or state and not from a difference between ships.
                var corsair = call.Table<zorTableShip>().m_Ship[0].m_Id;
                for (var count = 0; count < 3; count++)
                    call.GiveShip(call.Current, corsair);
            }
        );
        (type, drones, ships) = Backend.Read(
            seeded,
            call =>
                (
                    call.Current.Type,
                    call.Current.Drones.Select(drone => drone.drone_id).ToList(),
                    call.Current.Ships.Select(ship => ship.Index).ToList()
                )
        );
        client = LogIn(seeded);
    }

    /// <summary>
    /// The table is one continuous story, so a row can depend on the rows above it. For example,
    /// the fourth drone is refused because three earlier rows filled the crew, and drone 999_999 is
    /// reported as unknown although that crew is full, so the drone is looked up before the room is
    /// counted. Moving or removing a SUCCESS row changes the codes expected after it.
    /// </summary>
    [Fact]
    public void Places_and_crews_are_refused_where_the_level_the_ship_or_the_drone_does_not_allow_them()
    {
        (HttpRequest.Request Request, Code Code)[] steps =
        [
            (new HttpRequest.ShipPropertyDroneSet(type, drones[0], Gather, 1), Code.EMPTY_SHIP_INSLOT),
            (new HttpRequest.ShipPlaceSet(type, ships[0], Gather, 1), Code.SUCCESS),
            (new HttpRequest.ShipPlaceSet(type, ships[0], Gather, 1), Code.DISBALE_ALREADYSETTING),
            (new HttpRequest.ShipPlaceSet(type, ships[0], Attack1, 1), Code.ALREADYSETTING_ANOTEHRSHIPSLOT),
            (new HttpRequest.ShipPlaceSet(type, ships[1], Gather, 4), Code.LACK_CHARACTERLEVEL),
            (new HttpRequest.ShipPlaceSet(type, ships[1], Gather, 9), Code.WRONG_POSITIONSLOT),
            (new HttpRequest.ShipPlaceSet(type, ships[1], -1, 1), Code.WRONG_POSITIONTYPE),
            (new HttpRequest.ShipPlaceSet(type, "nothing", Gather, 2), Code.EMPTY_SHIPINFO),
            (new HttpRequest.ShipPlaceSet(type, ships[1], Attack1, 1), Code.SUCCESS),
            (new HttpRequest.ShipPropertyDroneSet(type, drones[0], Gather, 1), Code.SUCCESS),
            (new HttpRequest.ShipPropertyDroneSet(type, drones[0], Attack1, 1), Code.EQUIPDRONE_INANOTHERSLOT),
            (new HttpRequest.ShipPropertyDroneSet(type, drones[1], Gather, 1), Code.SUCCESS),
            (new HttpRequest.ShipPropertyDroneSet(type, drones[2], Gather, 1), Code.SUCCESS),
            (new HttpRequest.ShipPropertyDroneSet(type, drones[3], Gather, 1), Code.FULLSLOT_DRONE),
            (new HttpRequest.ShipPropertyDroneSet(type, 999_999, Gather, 1), Code.EMPTY_DRONE),
            (new HttpRequest.ShipPropertyDroneRelease(type, drones[3]), Code.EMPTY_DRONESLOT),
            (new HttpRequest.ShipPropertyDroneRelease(type, drones[2]), Code.SUCCESS),
            (new HttpRequest.ShipPlaceRelease(type, Gather, 2), Code.EMPTY_SHIP_INSLOT),
        ];
        // ToList sends each request once and in order before the comparison starts. A lazy
        // sequence would send them again if it were read a second time.
        Assert.Equal(steps.Select(step => step.Code), steps.Select(step => client.Send(step.Request).Code).ToList());
        // The two accepted placements are what remains; the refused rows left no trace in the
        // list.
        Assert.Equal(
            [(Gather, 1, ships[0]), (Attack1, 1, ships[1])],
            Places().Select(place => (place.position_type, place.position_slot, place.ship_idx))
        );
        // The crew is sorted before comparing, so the order in which the server lists it does not
        // matter. The expected ids must then be in rising order.
        Assert.Equal([drones[0], drones[1]], Crew(Gather).Select(drone => drone.drone_id).Order());
        // Position -1 is refused as a place for a ship, but in this list it asks for drones that
        // are in no place, where the released one has to turn up.
        Assert.Contains(drones[2], Crew(-1).Select(drone => drone.drone_id));

        // A new ship takes the place, and the crew stays with the place.
        client.Do(new HttpRequest.ShipPlaceSet(type, ships[2], Gather, 1));
        // The place was still held by ships[0]; no release is needed before another ship takes it.
        Assert.Equal(ships[2], Places().Single(place => place.position_type == Gather).ship_idx);
        Assert.Equal(2, Crew(Gather).Count);
    }

    /// <summary>
    /// Follows one trip by the clock: refused before it starts, locked while it is out, filled load
    /// by load, then paid out on return. The times, the hold and the experience are read from the
    /// tables, so the test follows them if they change.
    /// </summary>
    [Fact]
    public void A_trip_gathers_a_load_each_gathering_time_until_the_hold_is_full_and_the_return_pays_and_teaches()
    {
        client.Do(new HttpRequest.ShipPlaceSet(type, ships[0], Gather, 1));
        client.Do(new HttpRequest.ShipPropertyDroneSet(type, drones[0], Gather, 1));
        var (moving, gatherTime, hold, expPerLoad) = Backend.Read(
            seeded,
            call =>
            {
                // The ship's own row gives the time for one load, while the size of the hold and
                // the experience come from the offer row of its grade and type.
                var row = call.ShipRow(call.Current.Ships[0].Detail.ship_id);
                var offer = call.Table<zorTableShipOffer>().GetShipOfferByGradeAndType(row.m_Grade, row.m_Type)!;
                return (
                    call.Table<zorTableCommon>().m_ShipGatherMovingTime,
                    row.m_Gather_time,
                    offer.m_Gather_slot,
                    offer.m_Gather_exp
                );
            }
        );
        // A ship that has not set out has nothing to return from.
        Assert.Equal(Code.NOT_GATHER_STATE_SHIP, client.Send(new HttpRequest.ShipGatheringReturn(type, ships[0])).Code);
        Assert.Equal(
            Code.NOT_GATHERINGSHIPSLOT,
            client.Send(new HttpRequest.ShipGatheringStart(type, ships[0], Attack1, 1)).Code
        );
        client.Do(new HttpRequest.ShipGatheringStart(type, ships[0], Gather, 1));
        Assert.Equal(
            Code.DISABLE_GATHERSTATE,
            client.Send(new HttpRequest.ShipGatheringStart(type, ships[0], Gather, 1)).Code
        );
        // While the ship is out its place is frozen: no other ship may take it, its drone may not
        // leave and the place may not be cleared.
        Assert.Equal(Code.DISABLE_SETSTATE, client.Send(new HttpRequest.ShipPlaceSet(type, ships[1], Gather, 1)).Code);
        Assert.Equal(
            Code.DISABLE_MANIPULATION_DRONE,
            client.Send(new HttpRequest.ShipPropertyDroneRelease(type, drones[0])).Code
        );
        Assert.Equal(Code.DISABLE_RELEASESTATE, client.Send(new HttpRequest.ShipPlaceRelease(type, Gather, 1)).Code);

        // The way out comes first and yields nothing. With 60 seconds of travel and 600 for a
        // load, the skip is 1261 seconds, which leaves 1201 for gathering and so two whole loads.
        // The extra second keeps the check off the exact boundary.
        Time.Skip(TimeSpan.FromSeconds(moving + 2 * gatherTime + 1));
        Assert.Equal(2, Refresh().result.Count);
        // Together with the two loads already gathered this is time for hold + 5, so a count equal
        // to hold shows that the hold stops it.
        Time.Skip(TimeSpan.FromSeconds(gatherTime * (hold + 3)));
        Assert.Equal(hold, Refresh().result.Count);

        // Read after the refreshes, so the rise checked below is what the return itself pays.
        var gold = Backend.Read(seeded, call => call.Current.Gold);
        var loads = client
            .Ask<HttpResponse.ShipGatheringReturn>(new HttpRequest.ShipGatheringReturn(type, ships[0]))
            .result;
        Assert.Equal(hold, loads.Count);
        Assert.All(loads, load => Assert.Equal((int)ShipItemState.Acquired, load.item_state));
        Assert.Equal(gold + loads.Sum(load => load.item_amount), Backend.Read(seeded, call => call.Current.Gold));
        var ship = Detail(ships[0]);
        Assert.Equal((int)ShipState.StandBy, ship.ship_state);
        // Reaching a new level may change what exp shows, so the exact sum is demanded just while
        // the ship is still at level 1.
        Assert.True(ship.level > 1 || ship.exp == expPerLoad * hold, "every load teaches the ship");
        // The same release was refused during the trip; the return lifts the block.
        Assert.Equal(Code.SUCCESS, client.Send(new HttpRequest.ShipPropertyDroneRelease(type, drones[0])).Code);
    }

    /// <summary>
    /// Buys one ship, fails on the price of a second, then fills the hangar and checks that a
    /// refused purchase changes nothing stored.
    /// </summary>
    [Fact]
    public void The_shipyard_sells_a_ship_with_its_skills_for_ship_pieces_and_keeps_to_the_hangar()
    {
        Backend.Edit(seeded, call => call.Current.ShipPieces = 150);
        var bought = client.Ask<HttpResponse.ShopNormalBuy>(new HttpRequest.ShopNormalBuy(type, TempestOffer)).result;
        var row = Assert.Single(bought);
        Assert.Equal((int)UserAssetType.Ship, row.item_type);
        Assert.Equal([1, 2], row.skill_list!.Select(skill => skill.slot));
        // The skills announced in the purchase must be those stored on the ship, in the same
        // order.
        Assert.Equal(
            row.skill_list!.Select(skill => skill.skill_id),
            Detail(row.item_idx).skill.Select(skill => skill.id)
        );
        // The ship cost 120 of the 150 pieces. The 30 left do not cover another, hence the refusal
        // on the next line.
        Assert.Equal(30, Backend.Read(seeded, call => call.Current.ShipPieces));
        Assert.Equal(Code.LACK_MATERIAL, client.Send(new HttpRequest.ShopNormalBuy(type, TempestOffer)).Code);

        Backend.Edit(
            seeded,
            call =>
            {
                // The limit on ships depends on the character's level. The loop adds what is
                // missing up to it, counting the ships already owned.
                var limit = call.Table<zorTableShipLevel>().GetShipLevelByLevel(call.Current.Level)!.m_Ship_limit;
                while (call.Current.Ships.Count < limit)
                    call.GiveShip(call.Current, call.Current.Ships[0].Detail.ship_id);
            }
        );
        var before = Snapshot(seeded);
        Assert.Equal(Code.MAXIMUM_SHIP, client.Send(new HttpRequest.ShopNormalBuy(type, CorsairOffer)).Code);
        Assert.Equal(before, Snapshot(seeded));
    }

    List<HttpResponse.ShipListPosition.Result> Places() =>
        client.Ask<HttpResponse.ShipListPosition>(new HttpRequest.ShipListPosition(type)).result;

    /// <summary>
    /// Lists the drones of one kind of place, or with -1 those in none.
    /// </summary>
    List<HttpResponse.ShipPropertyDroneList.Result> Crew(int position) =>
        client.Ask<HttpResponse.ShipPropertyDroneList>(new HttpRequest.ShipPropertyDroneList(type, position)).result;

    /// <summary>
    /// Tied to ships[0], the ship that the gathering test sends out.
    /// </summary>
    HttpResponse.ShipGatheringRefresh Refresh() =>
        client.Ask<HttpResponse.ShipGatheringRefresh>(new HttpRequest.ShipGatheringRefresh(type, ships[0]));

    HttpResponse.ShipListDetail.Result Detail(string index) =>
        client.Ask<HttpResponse.ShipListDetail>(new HttpRequest.ShipListDetail(type, index)).result;
}
