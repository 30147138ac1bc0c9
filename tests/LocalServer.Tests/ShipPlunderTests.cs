/*
 * Drives a raid on another player's gathering ship through a logged-in client, with the traits
 * that change its outcome, and also ranks up and dismantles ships. The constructor seeds a rival
 * with a ship out gathering and a plunderer with a ship in the first attack place, and the tests
 * rely on each of these being Ships[0] of its owner. A plunder runs in the order list, ready,
 * start, end, and a revenge goes through ready, start and end of the defence requests. Stored
 * state is prepared with Backend.Edit or Backend.Transact and checked with Backend.Read.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>Plundering another player's gathering ships, and the ranking up and dismantling of ships.</summary>
public class ShipPlunderTests : ServerTest
{
    /// <summary>
    /// Requests carry the place as a number, so the enum value is cast once here.
    /// </summary>
    const int Attack1 = (int)ShipPositionType.Attack1;

    readonly SeededAccount rival;
    readonly SeededAccount seeded;
    readonly TestClient client;
    readonly int type;
    /// <summary>
    /// A ready request names its target by account and by character, so this goes out together with
    /// rivalType.
    /// </summary>
    readonly ulong rivalIdx;
    readonly int rivalType;

    /// <summary>
    /// xUnit builds a new instance for each test, so a raid or a table change made through one
    /// instance's client is not something the next test may build on.
    /// </summary>
    public ShipPlunderTests()
    {
        rival = Backend.SeedVeteran("Rival1");
        Backend.Edit(
            rival,
            call =>
            {
                var sailing = call.GiveShip(call.Current, call.Table<zorTableShip>().m_Ship[0].m_Id);
                (sailing.Position, sailing.Slot) = (ShipPositionType.Gather, 1);
                sailing.Detail.ship_state = (int)ShipState.Gathering;
                // Backdating the start by an hour gives the rival gathering time already spent, so
                // there is cargo to list without moving the clock. A start at call.Now would leave
                // nothing gathered yet.
                sailing.Detail.action_time = ServerDate.Write(call.Now.AddHours(-1));
            }
        );
        seeded = Backend.SeedVeteran();
        Backend.Edit(
            seeded,
            call =>
            {
                // Being the first ship given to this account, it is what the tests later find as
                // Ships[0]. Without a ship in an attack place there would be no fleet to ready.
                var flagship = call.GiveShip(call.Current, call.Table<zorTableShip>().m_Ship[^1].m_Id);
                (flagship.Position, flagship.Slot) = (ShipPositionType.Attack1, 1);
            }
        );
        type = Backend.Read(seeded, call => call.Current.Type);
        (rivalIdx, rivalType) = Backend.Read(rival, call => (call.Account.UserIdx, call.Current.Type));
        client = LogIn(seeded);
    }

    /// <summary>
    /// Walks one plunder from list to end, sending the steps out of order on the way to show that
    /// each is refused until the one before it is done. It then changes sides and lets the rival
    /// strike back, which works once.
    /// </summary>
    [Fact]
    public void A_won_plunder_takes_one_load_from_the_rival_who_may_then_take_revenge_once()
    {
        var targets = client.Ask<HttpResponse.ShipAttackList>(new HttpRequest.ShipAttackList(type)).result;
        var target = Assert.Single(targets);
        Assert.Equal((rivalIdx, (int)ShipItemState.None), (target.user_idx, target.item_state));
        Assert.Equal([(int)UserAssetType.Gold], target.item_type_list);

        // The target has been listed but not readied, so a start is still refused. The same
        // request goes through further down, once ready has been answered.
        Assert.Equal(Code.NOTREADY_SHIPATTACK, client.Send(new HttpRequest.ShipAttackStart(type, Attack1)).Code);
        var fleet = client.Ask<HttpResponse.ShipAttackReady>(
            new HttpRequest.ShipAttackReady(type, rivalIdx, rivalType)
        );
        Assert.Equal(1, Assert.Single(fleet.result).position_slot);
        // Ready alone does not open the fight: an end is refused until a start has been accepted.
        Assert.Equal(Code.NEVER_STARTED_SHIP_ATTACK, client.Send(new HttpRequest.ShipAttackEnd(type, 1)).Code);
        // The refused place does not use up the ready, because the start from Attack1 that follows
        // needs no second one.
        Assert.Equal(
            Code.NOT_ATTACKSLOT_SHIP,
            client.Send(new HttpRequest.ShipAttackStart(type, (int)ShipPositionType.Gather)).Code
        );
        client.Do(new HttpRequest.ShipAttackStart(type, Attack1));
        // The ship goes into refit at the start of the fight, before any result is reported.
        Assert.Equal((int)ShipState.Rearrange, Backend.Read(seeded, call => call.Current.Ships[0].Detail.ship_state));

        // Read after the start and before the end, so the difference measured below is the reward
        // alone.
        var gold = Backend.Read(seeded, call => call.Current.Gold);
        var reward = client.Ask<HttpResponse.ShipAttackEnd>(new HttpRequest.ShipAttackEnd(type, 1)).result;
        Assert.Equal((int)UserAssetType.Gold, reward.item_type);
        Assert.Equal(gold + reward.amount, Backend.Read(seeded, call => call.Current.Gold));
        // The loss is checked in the rival's own store: one load is marked Deprived and stays in
        // the list, which is why it can be counted.
        Assert.Equal(
            1,
            Backend.Read(
                rival,
                call => call.Current.Ships[0].Loads.Count(load => load.item_state == (int)ShipItemState.Deprived)
            )
        );
        Assert.Equal(
            Code.ALREADY_SHIPATTACK,
            client.Send(new HttpRequest.ShipAttackReady(type, rivalIdx, rivalType)).Code
        );

        // The rival sees the plunderer, and a revenge is taken once.
        var rivalClient = LogIn(rival);
        var plunderer = Assert.Single(
            rivalClient.Ask<HttpResponse.ShipDefenceList>(new HttpRequest.ShipDefenceList(rivalType)).result
        );
        Assert.Equal((0, type), (plunderer.state, plunderer.character_type));
        // The rival's other ship is out gathering, so a second one is put in Attack1 for the
        // revenge. It is given before the refused ready, which leaves the plunderer's lack of
        // cargo as the thing under test.
        Backend.Edit(
            rival,
            call =>
            {
                var ship = call.GiveShip(call.Current, call.Table<zorTableShip>().m_Ship[0].m_Id);
                (ship.Position, ship.Slot) = (ShipPositionType.Attack1, 1);
            }
        );
        // Nothing to take back while the plunderer has no gathering ship out.
        Assert.Equal(
            Code.EMPTY_SHIPITEM,
            rivalClient.Send(new HttpRequest.ShipDefenceReady(rivalType, plunderer.user_idx, type)).Code
        );
        // Gives the plunderer the same hour-old trip the rival had, so the ready that was just
        // refused now finds loads.
        Backend.Edit(
            seeded,
            call =>
            {
                var sailing = call.GiveShip(call.Current, call.Table<zorTableShip>().m_Ship[0].m_Id);
                (sailing.Position, sailing.Slot) = (ShipPositionType.Gather, 1);
                sailing.Detail.ship_state = (int)ShipState.Gathering;
                sailing.Detail.action_time = ServerDate.Write(call.Now.AddHours(-1));
            }
        );
        rivalClient.Do(new HttpRequest.ShipDefenceReady(rivalType, plunderer.user_idx, type));
        rivalClient.Do(new HttpRequest.ShipDefenceStart(rivalType, Attack1));
        rivalClient.Do(new HttpRequest.ShipDefenceEnd(rivalType, 2));
        // The entry's state was 0 when first listed and is 1 after the revenge, and the next ready
        // against the same plunderer is refused.
        Assert.Equal(
            1,
            rivalClient.Ask<HttpResponse.ShipDefenceList>(new HttpRequest.ShipDefenceList(rivalType)).result[0].state
        );
        Assert.Equal(
            Code.ALREADY_SHIPREVENGE,
            rivalClient.Send(new HttpRequest.ShipDefenceReady(rivalType, plunderer.user_idx, type)).Code
        );
    }

    /// <summary>
    /// Covers two refusals around a ready: one while the only ship in the attack fleet is
    /// refitting, the other when the loads are gone after a ready was granted.
    /// </summary>
    [Fact]
    public void No_plunder_is_readied_while_the_whole_attack_fleet_refits_nor_fought_for_loads_already_taken()
    {
        Backend.Edit(
            seeded,
            call =>
            {
                var flagship = call.Current.Ships[0];
                flagship.Detail.ship_state = (int)ShipState.Rearrange;
                // The refit is dated now, so its whole length still lies ahead and the ready below
                // must fail.
                flagship.Detail.action_time = ServerDate.Write(call.Now);
            }
        );
        client.Ask<HttpResponse.ShipAttackList>(new HttpRequest.ShipAttackList(type));
        Assert.Equal(
            Code.REARRANGE_STATE_SHIP,
            client.Send(new HttpRequest.ShipAttackReady(type, rivalIdx, rivalType)).Code
        );

        // Moving the clock by the table's refit time is enough to free the ship; nothing edits its
        // state in between.
        Time.Skip(TimeSpan.FromSeconds(Backend.Read(seeded, call => call.Table<zorTableCommon>().m_ShipArrangeTime)));
        var fleet = client.Ask<HttpResponse.ShipAttackReady>(
            new HttpRequest.ShipAttackReady(type, rivalIdx, rivalType)
        );
        Backend.Edit(
            rival,
            call =>
            {
                // Gather runs before the loop so that loads it adds are marked as well. One load
                // left unmarked would still be there to take, and the refusal below would not
                // come.
                Ships.Gather(call, call.Current.Ships[0]);
                foreach (var load in call.Current.Ships[0].Loads)
                    load.item_state = (int)ShipItemState.Deprived;
            }
        );
        // The crew sent back is the one the ready response handed out, so the request differs from
        // a good one just in the missing loads.
        var crew = Assert.Single(fleet.result).drone_list;
        Assert.Equal(Code.EMPTY_SHIPITEM, client.Send(new HttpRequest.ShipEnemyDrone(rivalIdx, rivalType, crew)).Code);
    }

    /// <summary>
    /// Checks the two doublings apart: the rival's trait acts when loads are gathered, the
    /// plunderer's when a load is taken.
    /// </summary>
    [Fact]
    public void A_ship_that_may_double_its_load_or_its_plunder_marks_what_it_doubled()
    {
        Backend.Transact(call =>
        {
            // Both traits are set to the value at which the test counts on them taking effect,
            // since it expects every load, and then the reward, to be doubled.
            foreach (var passive in call.Table<zorTableShipPassive>().m_ShipPassive)
                if (passive.m_Type is ShipPassiveType.ObtaineDoubleCollection or ShipPassiveType.ObtaineDoublePlunder)
                    passive.m_Value_1 = 10_000;
        });
        // The trait has to be learned before the list request, because the loads read after it are
        // expected to carry the mark.
        Backend.Edit(rival, call => Learn(call, ShipPassiveType.ObtaineDoubleCollection));
        client.Ask<HttpResponse.ShipAttackList>(new HttpRequest.ShipAttackList(type));
        var loads = Backend.Read(rival, call => call.Current.Ships[0].Loads);
        // Assert.All passes on an empty list, so this makes sure there are loads to look at.
        Assert.NotEmpty(loads);
        Assert.All(loads, load => Assert.Equal(1, load.multiple));

        Backend.Edit(seeded, call => Learn(call, ShipPassiveType.ObtaineDoublePlunder));
        client.Do(new HttpRequest.ShipAttackReady(type, rivalIdx, rivalType));
        client.Do(new HttpRequest.ShipAttackStart(type, Attack1));
        var reward = client.Ask<HttpResponse.ShipAttackEnd>(new HttpRequest.ShipAttackEnd(type, 1)).result;
        // The reward is twice the rival's first load: a load of 50 has to pay 100, with multiple
        // at 1 to mark it.
        Assert.Equal((1, loads[0].item_amount * 2), (reward.multiple, reward.amount));

        // Adds the trait to Ships[0], which is the gathering ship for the rival and the attacking
        // one for the plunderer.
        static void Learn(Call call, ShipPassiveType trait) =>
            call.Current.Ships[0].Detail.skill.Add(new() { slot = 9, id = (int)trait });
    }

    /// <summary>
    /// The attack itself is accepted from ready to end; the protection shows in the result, with
    /// item type 0 for the plunderer and no load marked on the rival's ship.
    /// </summary>
    [Fact]
    public void A_ship_that_keeps_its_cargo_leaves_a_won_plunder_empty_handed()
    {
        Backend.Transact(call =>
            call.Table<zorTableShipPassive>().GetShipPassiveByID((int)ShipPassiveType.ProtectResources)!.m_Value_1 =
                10_000
        );
        Backend.Edit(
            rival,
            call =>
                call.Current.Ships[0].Detail.skill.Add(new() { slot = 9, id = (int)ShipPassiveType.ProtectResources })
        );
        client.Ask<HttpResponse.ShipAttackList>(new HttpRequest.ShipAttackList(type));
        client.Do(new HttpRequest.ShipAttackReady(type, rivalIdx, rivalType));
        client.Do(new HttpRequest.ShipAttackStart(type, Attack1));

        var reward = client.Ask<HttpResponse.ShipAttackEnd>(new HttpRequest.ShipAttackEnd(type, 1)).result;
        Assert.Equal(0, reward.item_type);
        Assert.DoesNotContain(
            Backend.Read(rival, call => call.Current.Ships[0].Loads),
            load => load.item_state == (int)ShipItemState.Deprived
        );
    }

    /// <summary>
    /// Uses two spare ships beside the flagship: refusals come first, then the same pair is merged
    /// and the ship born of it is dismantled.
    /// </summary>
    [Fact]
    public void Ships_rank_up_only_at_the_top_level_and_off_their_place_and_dismantle_only_unlocked()
    {
        Backend.Edit(
            seeded,
            call =>
            {
                var grade = call.Table<zorTableShip>().m_Ship.FindAll(row => row.m_Grade == ShipGrade.D);
                var a = call.GiveShip(call.Current, grade[0].m_Id);
                var b = call.GiveShip(call.Current, grade[1].m_Id);
                // Both spares are raised to level 10, where the merge accepts them, while the
                // flagship keeps the level it was given and is refused.
                a.Detail.level = b.Detail.level = 10;
            }
        );
        var (flagship, first, second) = Backend.Read(
            seeded,
            call => (call.Current.Ships[0].Index, call.Current.Ships[1].Index, call.Current.Ships[2].Index)
        );
        Assert.Equal(Code.NOT_MAXLEVEL_SHIP, client.Send(new HttpRequest.ShipEvolutionSpecific(type, flagship)).Code);
        // Locking one ship of the pair is enough to stop the merge, and it stops the dismantling
        // of that ship too.
        client.Do(new HttpRequest.ShipPropertyLock(type, second));
        Assert.Equal(Code.DISABLE_LOCK, client.Send(new HttpRequest.ShipEvolutionRandom(type, first, second)).Code);
        Assert.Equal(Code.DISABLE_LOCK, client.Send(new HttpRequest.ShipPropertyDestroy(type, second)).Code);
        // The flagship is not locked; it is refused because it still holds its attack place.
        Assert.Equal(
            Code.DISBALE_ALREADYSETTING,
            client.Send(new HttpRequest.ShipPropertyDestroy(type, flagship)).Code
        );
        client.Do(new HttpRequest.ShipPropertyUnlock(type, second));

        var born = client
            .Ask<HttpResponse.ShipEvolutionRandom>(new HttpRequest.ShipEvolutionRandom(type, first, second))
            .result;
        var ships = Backend.Read(seeded, call => call.Current.Ships.Select(ship => ship.Index).ToList());
        // Both parents are gone and one ship stands in for them: three ships become two, with the
        // flagship untouched.
        Assert.Equal([flagship, born.ship_idx], ships);
        var grown = client.Ask<HttpResponse.ShipListDetail>(new HttpRequest.ShipListDetail(type, born.ship_idx)).result;
        // Two D ships at level 10 give one C ship that starts over at level 1.
        Assert.Equal(
            (1, ShipGrade.C),
            (grown.level, Backend.Read(seeded, call => call.ShipRow(grown.ship_id).m_Grade))
        );

        var pieces = Backend.Read(seeded, call => call.Current.ShipPieces);
        client.Do(new HttpRequest.ShipPropertyDestroy(type, born.ship_idx));
        Assert.True(Backend.Read(seeded, call => call.Current.ShipPieces) > pieces);
        Assert.Equal(Code.EMPTY_SHIPINFO, client.Send(new HttpRequest.ShipListDetail(type, born.ship_idx)).Code);
    }
}
