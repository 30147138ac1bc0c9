namespace Dronefall.LocalServer;

/// <summary>The players whose gathering ships can be plundered, and those who plundered this one.</summary>
static class PlunderListHandlers
{
    /// <summary>How many players the attack list offers.</summary>
    const int MostTargets = 5;

    /// <summary>Other players with a ship out gathering, by their index.</summary>
    [Handler]
    static HttpResponse.ShipAttackList Targets(Call call, HttpRequest.ShipAttackList request)
    {
        call.Character(request.character_type);
        var rows =
            from player in call.Documents.All<Account>()
            where player.UserIdx != call.Account.UserIdx && player.Shown is not null
            let cargo = Cargo(call, player.Shown!).ToList()
            where cargo.Count > 0
            orderby player.UserIdx
            select Row(player, cargo);
        return new() { result = [.. rows.Take(MostTargets)], attack_time = ServerDate.Write(call.Now) };
    }

    /// <summary>No plunder of this player's ships is recorded, so no one waits for revenge.</summary>
    [Handler]
    static HttpResponse.ShipDefenceList Plunderers(Call call, HttpRequest.ShipDefenceList request)
    {
        call.Character(request.character_type);
        return new() { result = [] };
    }

    /// <summary>The kinds of goods that the character's gathering ships carry.</summary>
    static IEnumerable<int> Cargo(Call call, Character character) =>
        character
            .Ships.Where(ship => ship.Detail.ship_state == (int)ShipState.Gathering)
            .Select(ship => (int)call.ShipRow(ship.Detail.ship_id).m_Gather_type)
            .Distinct()
            .Order();

    static HttpResponse.ShipAttackList.Result Row(Account player, List<int> cargo)
    {
        var row = player.AsRow<HttpResponse.ShipAttackList.Result>();
        row.item_state = (int)ShipItemState.None;
        row.item_type_list = cargo;
        return row;
    }
}
