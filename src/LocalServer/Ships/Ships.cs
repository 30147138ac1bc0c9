/*
 * Creates a character's ships, answers the client's queries about them and works out gathered
 * loads from elapsed time. No timer runs here: a ship's state and loads are settled only when a
 * call asks for them, by comparing the stored action time with the call's time. The Ship lookup
 * therefore comes first, since it advances the timed state that the handlers then test or return.
 * Gather then appends to the ship's loads and moves its action time forward, so that each later
 * call resumes where the last one stopped.
 */
namespace Dronefall.LocalServer;

/// <summary>Gaining and listing ships, and what they gather while the player is away.</summary>
public static class Ships
{
    extension(Call call)
    {
        // Checks no hangar space itself; the shop's purchase calls CheckHangar before it gets
        // here. The returned ship is the same object that the character's list holds, so later
        // changes to it are kept.
        public Ship GiveShip(Character character, int shipId)
        {
            var row = call.ShipRow(shipId);
            var ship = new Ship
            {
                Index = call.NewIndex(),
                Detail = new()
                {
                    ship_id = shipId,
                    level = 1,
                    action_time = ServerDate.Write(call.Now),
                    skill = SkillsOf(row),
                },
            };
            character.Ships.Add(ship);
            return ship;
        }

        /// <summary>Adds experience, and the levels that it makes.</summary>
        public void Learn(Ship ship, int exp)
        {
            var grade = call.ShipRow(ship.Detail.ship_id).m_Grade;
            // The old level and the summed experience are evaluated before the call, so the out
            // results can go into the same two fields.
            call.Table<zorTableShipExp>()
                .GetLevelAndExpByLevelUp(
                    grade,
                    ship.Detail.level,
                    ship.Detail.exp + exp,
                    out ship.Detail.level,
                    out ship.Detail.exp
                );
        }

        public zorTableShip.Ship ShipRow(int shipId) =>
            call.Table<zorTableShip>().GetShipDataByID(shipId).OrRefuse(Code.EMPTY_SHIPINFO);

        /// <summary>One of a character's ships, with its timed state brought up to date.</summary>
        public Ship Ship(int characterType, string index)
        {
            var ship = call.Character(characterType)
                .Ships.Find(owned => owned.Index == index)
                .OrRefuse(Code.EMPTY_SHIPINFO);
            // The ref arguments write into the stored detail, so even a plain listing can change
            // the ship's state and action time.
            ShipStateRules.Advance(
                call.Table<zorTableCommon>(),
                call.Now,
                ref ship.Detail.ship_state,
                ref ship.Detail.action_time,
                ServerDate.Write
            );
            return ship;
        }
    }

    [Handler]
    static HttpResponse.ShipListIndex Indexes(Call call, HttpRequest.ShipListIndex request)
    {
        var character = call.Character(request.character_type);
        return new() { result = character.Ships.ConvertAll(ship => ship.Index), ship_piece = character.ShipPieces };
    }

    [Handler]
    static HttpResponse.ShipListDetail Detail(Call call, HttpRequest.ShipListDetail request) =>
        new() { result = call.Ship(request.character_type, request.ship_idx).Detail };

    [Handler]
    static HttpResponse.ShipPropertyDroneList Crew(Call call, HttpRequest.ShipPropertyDroneList request)
    {
        var character = call.Character(request.character_type);
        var position = request.position_type.AsMember<ShipPositionType>(Code.WRONG_POSITIONTYPE);
        // A drone without an entry gets a passing berth that is not stored: UnEquip, slot -1,
        // state 0, since now. Asking for UnEquip therefore lists the drones that were never placed
        // too.
        var rows =
            from drone in character.Drones
            let berth = character.Berths.GetValueOrDefault(drone.drone_id)
                ?? new() { Since = ServerDate.Write(call.Now) }
            where berth.Position == position
            select new HttpResponse.ShipPropertyDroneList.Result
            {
                drone_id = drone.drone_id,
                position_slot = berth.Slot,
                drone_state = berth.State,
                action_time = berth.Since,
            };
        return new() { result = [.. rows] };
    }

    [Handler]
    static HttpResponse.ShipGatheringRefresh Gathered(Call call, HttpRequest.ShipGatheringRefresh request)
    {
        var ship = call.Ship(request.character_type, request.ship_idx);
        Refuse.Unless(ship.Detail.ship_state == (int)ShipState.Gathering, Code.NOT_GATHER_STATE_SHIP);
        Gather(call, ship);
        // The answer carries the trip's whole list of loads, not just those added by this call.
        return new() { action_time = ship.Detail.action_time, result = ship.Loads };
    }

    /// <summary>
    /// A new ship's skills: its special attack, the bonus that a fitting crew brings, and from grade A on its passive.
    /// </summary>
    public static List<HttpResponse.ShipListDetail.Skill> SkillsOf(zorTableShip.Ship row)
    {
        var ids =
            row.m_Grade >= ShipGrade.A
                ? [row.m_Action_type, row.m_Att_ability, row.m_Passive_1]
                : new[] { row.m_Action_type, row.m_Att_ability };
        // Slots count from 1 in the order of the ids, so the passive, where there is one, takes
        // slot 3.
        return [.. ids.Select((id, index) => new HttpResponse.ShipListDetail.Skill { slot = index + 1, id = id })];
    }

    public static zorTableShipOffer.ShipOffer? OfferOf(Call call, Ship ship)
    {
        var row = call.ShipRow(ship.Detail.ship_id);
        return call.Table<zorTableShipOffer>().GetShipOfferByGradeAndType(row.m_Grade, row.m_Type);
    }

    /// <summary>The ship's skill of that kind, if it has one.</summary>
    public static zorTableShipPassive.ShipPassive? Trait(Call call, Ship ship, ShipPassiveType type)
    {
        var passives = call.Table<zorTableShipPassive>();
        // Every kind of skill id is looked up among the passives, so a lookup that finds no row is
        // passed over.
        return ship
            .Detail.skill?.Select(skill => passives.GetShipPassiveByID(skill.id))
            .FirstOrDefault(passive => passive?.m_Type == type);
    }

    /// <summary>
    /// Adds a load for each gathering time that has passed, until the hold is full. A ship that may gather a double
    /// load rolls for each.
    /// </summary>
    public static void Gather(Call call, Ship ship)
    {
        var row = call.ShipRow(ship.Detail.ship_id);
        var doubling = Trait(call, ship, ShipPassiveType.ObtaineDoubleCollection);
        // Without an offer row the hold is 0 and nothing is gathered.
        int hold = OfferOf(call, ship)?.m_Gather_slot ?? 0;
        var finds = call.Table<zorTableShipGather>().m_ShipGather.FindAll(find => find.m_Gather_id == row.m_Gather_id);
        var due = ship.Detail.m_ActionTime.AddSeconds(row.m_Gather_time);
        // With a gathering time of 600 seconds, an action time of 12:00 and a call at 12:25, loads
        // fall due at 12:10 and 12:20. The action time ends at 12:20, so the five minutes left
        // over count towards the next load.
        for (; finds.Count > 0 && ship.Loads.Count < hold && due <= call.Now; due = due.AddSeconds(row.m_Gather_time))
        {
            var find = call.Pick(finds, choice => choice.m_Rate);
            int growth = ship.Detail.level - 1;
            int least = find.m_Value_min + growth * find.m_Value_min_add;
            // Keeps the range valid when the minimum outgrows the maximum: at level 3, a minimum
            // of 10 plus 2 a level gives 14, and a fixed maximum of 12 is raised to 14.
            int most = Math.Max(least, find.m_Value_max + growth * find.m_Value_max_add);
            // Next leaves out its upper bound, hence the added one.
            int amount = call.Random.Next(least, most + 1);
            bool doubled = doubling is not null && call.Roll(doubling.m_Value_1);
            ship.Loads.Add(
                new()
                {
                    order = ship.Loads.Count + 1,
                    item_type = find.m_Reward_type,
                    item_id = find.m_Reward_id,
                    item_amount = doubled ? amount * 2 : amount,
                    multiple = doubled ? 1 : 0,
                }
            );
            ship.Detail.action_time = ServerDate.Write(due);
        }
    }
}
