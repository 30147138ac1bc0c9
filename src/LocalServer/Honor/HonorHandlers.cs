namespace Dronefall.LocalServer;

public sealed partial class Character
{
    /// <summary>The gear score that the client last reported.</summary>
    public int HonorScore;

    /// <summary>The same for drones, by drone id.</summary>
    public Dictionary<int, int> DroneHonorScores = [];
}

/// <summary>The ranking of characters by gear score.</summary>
static class HonorHandlers
{
    const int LargestScore = 100_000_000;

    [Handler]
    static void ReportCharacter(Call call, HttpRequest.HonorRefreshCharacter request) =>
        call.Character(request.character_type).HonorScore = Score(request.refresh_value);

    [Handler]
    static void ReportDrone(Call call, HttpRequest.HonorRefreshDrone request)
    {
        var character = call.Character(request.character_type);
        character.DroneHonorScores[character.Drone(request.drone_id).drone_id] = Score(request.refresh_value);
    }

    /// <summary>Each account stands in it with its best character.</summary>
    [Handler]
    static HttpResponse.HonorRankCharacter Rank(Call call, HttpRequest.HonorRankCharacter request)
    {
        var ranking =
            from player in call.Documents.All<Account>()
            let best = player.Characters.MaxBy(character => character.HonorScore)
            where best != null
            orderby best.HonorScore descending
            select (Player: player, Character: best);
        return new()
        {
            result =
            [
                .. ranking
                    .Places(request.begin, request.end)
                    .Select(place => Row(call, place.Rank, place.Entry.Player, place.Entry.Character)),
            ],
        };
    }

    [Handler]
    static HttpResponse.HonorFirstCharacter Look(Call call, HttpRequest.HonorFirstCharacter request)
    {
        var character = call.FindAccount(request.other_idx)
            .OrRefuse(Code.ERROR_USER_IDX)
            .FindCharacter(request.other_type)
            .OrRefuse(Code.ERROR_CHARACTERTYPE);
        var worn =
            from slot in character.Loadout(request.play_type)
            let piece = character.FindPiece(slot.Value)
            where piece != null
            select new Rows.EquipList { slot_id = (int)slot.Key, item_id = piece.ItemId };
        return new()
        {
            result = new()
            {
                equip_list = [.. worn],
                custom = character.Customs<Rows.Custom>(),
                costume_id = character.WornCostume,
            },
        };
    }

    static int Score(int reported)
    {
        Refuse.Unless(reported is >= 0 and <= LargestScore, Code.ERROR_PARAMETER);
        return reported;
    }

    static HttpResponse.HonorRankCharacter.Result Row(Call call, int rank, Account player, Character character)
    {
        var row = player.AsRow<HttpResponse.HonorRankCharacter.Result>(character);
        (row.rank, row.score, row.clan_name) = (rank, character.HonorScore, call.ClanName(player));
        return row;
    }
}
