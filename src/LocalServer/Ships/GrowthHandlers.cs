/*
 * Changes what a ship is worth keeping for: its lock, its dismantling into ship pieces and its two
 * ways to the next grade. Fixed turns the ship itself into a set successor and keeps its index and
 * skills, while Random consumes two ships and gives a new one. Both first pass the ship through
 * Growing, which holds their shared conditions. Ships are removed only after the checks of the
 * handler have passed.
 */
namespace Dronefall.LocalServer;

/// <summary>Locking, dismantling and ranking up ships.</summary>
static class GrowthHandlers
{
    const int TopLevel = 10;

    [Handler]
    static void Lock(Call call, HttpRequest.ShipPropertyLock request) =>
        call.Ship(request.character_type, request.ship_idx).Detail.locked = 1;

    [Handler]
    static void Unlock(Call call, HttpRequest.ShipPropertyUnlock request) =>
        call.Ship(request.character_type, request.ship_idx).Detail.locked = 0;

    /// <summary>An unlocked ship at no place is taken apart for the pieces that its grade and type are worth.</summary>
    [Handler]
    static void Dismantle(Call call, HttpRequest.ShipPropertyDestroy request)
    {
        var character = call.Character(request.character_type);
        var ship = call.Ship(request.character_type, request.ship_idx);
        Refuse.If(ship.Position != ShipPositionType.UnEquip, Code.DISBALE_ALREADYSETTING);
        Refuse.If(ship.Detail.locked == 1, Code.DISABLE_LOCK);
        Refuse.Unless(ship.Detail.ship_state == (int)ShipState.StandBy, Code.NOT_STANDBY_STATE_SHIP);
        // The offer is looked up before the ship is removed, so a ship without a price is refused
        // and not lost.
        var offer = Ships.OfferOf(call, ship).OrRefuse(Code.EMPTY_SHIPINFO);
        character.Ships.Remove(ship);
        call.Give(character, UserAssetType.ShipPiece, offer.m_Sell_price);
    }

    /// <summary>For ship pieces the ship itself becomes the next grade of its kind, at level 1.</summary>
    [Handler]
    static HttpResponse.ShipEvolutionSpecific Fixed(Call call, HttpRequest.ShipEvolutionSpecific request)
    {
        var character = call.Character(request.character_type);
        var ship = Growing(call, request.character_type, request.ship_idx);
        var row = call.ShipRow(ship.Detail.ship_id);
        // The price is that of the present grade, so it must be taken before ship_id changes
        // below. A ship without an offer row costs 0.
        call.Spend(character, UserAssetType.ShipPiece, Ships.OfferOf(call, ship)?.m_Evolution_pirce_value ?? 0);
        var next = call.ShipRow(row.m_Evolution_id);
        // Only skills for slots that are still empty are gained; a filled slot keeps its skill. If
        // slots 1 and 2 are held and the next kind has 1, 2 and 3, just the one for slot 3 is
        // added.
        var gained = Ships.SkillsOf(next).FindAll(skill => !ship.Detail.skill.Exists(held => held.slot == skill.slot));
        (ship.Detail.ship_id, ship.Detail.level, ship.Detail.exp) = (next.m_Id, 1, 0);
        ship.Detail.skill.AddRange(gained);
        return new()
        {
            result = new() { ship_id = next.m_Id, skill = Rows(gained) },
        };
    }

    /// <summary>Two top-level ships of a grade become one ship of the next grade, drawn from all its kinds.</summary>
    [Handler]
    static HttpResponse.ShipEvolutionRandom Random(Call call, HttpRequest.ShipEvolutionRandom request)
    {
        var character = call.Character(request.character_type);
        // The same ship given twice would otherwise pay for both halves of the price.
        Refuse.If(request.ship_idx == request.sub_idx, Code.ERROR_PARAMETER);
        var ship = Growing(call, request.character_type, request.ship_idx);
        var material = call.Ship(request.character_type, request.sub_idx);
        // The second ship is checked here and not by Growing, since it must also be unlocked. It
        // needs no test against the top grade, because its grade has to equal that of the first.
        Refuse.Unless(material.Detail.level == TopLevel, Code.NOT_MAXLEVEL_SHIP);
        Refuse.If(material.Position != ShipPositionType.UnEquip, Code.ALREADY_SETTING_SHIP);
        Refuse.If(material.Detail.locked == 1, Code.DISABLE_LOCK);
        Refuse.Unless(material.Detail.ship_state == (int)ShipState.StandBy, Code.NOT_STANDBY_STATE_SHIP);
        var grade = call.ShipRow(ship.Detail.ship_id).m_Grade;
        Refuse.Unless(call.ShipRow(material.Detail.ship_id).m_Grade == grade, Code.DIFFERENT_SHIPGRADE);
        var drawn = call.Pick(call.Table<zorTableShip>().m_Ship.FindAll(row => row.m_Grade == grade + 1));
        // Two ships leave before one arrives, so the character ends up with one ship fewer.
        character.Ships.Remove(ship);
        character.Ships.Remove(material);
        var born = call.GiveShip(character, drawn.m_Id);
        return new()
        {
            result = new()
            {
                ship_idx = born.Index,
                ship_id = drawn.m_Id,
                skill = Rows(born.Detail.skill),
            },
        };
    }

    /// <summary>A ship that may rank up: at the top level, at no place, standing by, below the top grade.</summary>
    static Ship Growing(Call call, int characterType, string index)
    {
        var ship = call.Ship(characterType, index);
        Refuse.Unless(ship.Detail.level == TopLevel, Code.NOT_MAXLEVEL_SHIP);
        Refuse.If(ship.Position != ShipPositionType.UnEquip, Code.ALREADY_SETTING_SHIP);
        Refuse.Unless(ship.Detail.ship_state == (int)ShipState.StandBy, Code.NOT_STANDBY_STATE_SHIP);
        // Callers rely on this check: both go on to look for a ship of a following grade.
        Refuse.If(call.ShipRow(ship.Detail.ship_id).m_Grade >= ShipGrade.S, Code.ALREADY_MAXGRADE);
        return ship;
    }

    static List<Rows.Skill> Rows(List<HttpResponse.ShipListDetail.Skill> skills) =>
        skills.ConvertAll(skill => new Rows.Skill { slot = skill.slot, skill_id = skill.id });
}
