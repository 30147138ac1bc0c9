/*
 * Keeps the gear scores that clients report, and answers with the rankings built from them and
 * with the look of a ranked character or clan. The report handlers check a score through Score and
 * store it on the character. HonorRanking sorts the stored scores anew for each ranking request,
 * so a report shows in the next one. The look handlers find a character and let LookOf gather its
 * gear and costume.
 */
namespace Dronefall.LocalServer;

public sealed partial class Character
{
    /// <summary>The gear score that the client last reported.</summary>
    public int HonorScore;

    /// <summary>The same for drones, by drone id.</summary>
    public Dictionary<int, int> DroneHonorScores = [];
}

/// <summary>The rankings of characters and drones by gear score, and how their leaders look.</summary>
static class HonorHandlers
{
    /// <summary>
    /// The bound is inclusive: 100,000,000 is accepted and 100,000,001 refused.
    /// </summary>
    const int LargestScore = 100_000_000;

    /// <summary>
    /// Score runs before the assignment, so a refused value leaves the earlier score in place. An
    /// accepted one replaces it even when lower.
    /// </summary>
    [Handler]
    static void ReportCharacter(Call call, HttpRequest.HonorRefreshCharacter request) =>
        call.Character(request.character_type).HonorScore = Score(request.refresh_value);

    [Handler]
    static void ReportDrone(Call call, HttpRequest.HonorRefreshDrone request)
    {
        var character = call.Character(request.character_type);
        // The key comes from the drone found on the character. The entry may outlive the drone,
        // and HonorRanking.Drones then skips it.
        character.DroneHonorScores[character.Drone(request.drone_id).drone_id] = Score(request.refresh_value);
    }

    [Handler]
    static HttpResponse.HonorRankCharacter Rank(Call call, HttpRequest.HonorRankCharacter request)
    {
        // The sample players must exist before the accounts are read, or the first ranking would
        // lack them.
        SamplePlayers.Ensure(call);
        return new()
        {
            result =
            [
                .. HonorRanking
                    .Characters(call)
                    .Places(request.begin, request.end)
                    .Select(place => Row(call, place.Rank, place.Entry.Player, place.Entry.Character)),
            ],
        };
    }

    /// <summary>
    /// One account can fill several places here, one for each scored drone, whereas the character
    /// ranking takes only its best character. Equal scores go by user index, then drone id.
    /// </summary>
    [Handler]
    static HttpResponse.HonorRankDrone RankDrones(Call call, HttpRequest.HonorRankDrone request) =>
        new()
        {
            result =
            [
                .. HonorRanking
                    .Drones(call)
                    .Places(request.begin, request.end)
                    .Select(place => new HttpResponse.HonorRankDrone.Result
                    {
                        rank = place.Rank,
                        user_idx = place.Entry.Player.UserIdx,
                        nickname = place.Entry.Player.Nickname,
                        drone_id = place.Entry.DroneId,
                        level = place.Entry.Character.Level,
                        score = place.Entry.Score,
                        clan_name = call.ClanName(place.Entry.Player),
                    }),
            ],
        };

    [Handler]
    static HttpResponse.HonorFirstCharacter Look(Call call, HttpRequest.HonorFirstCharacter request)
    {
        var character = call.FindAccount(request.other_idx)
            .OrRefuse(Code.ERROR_USER_IDX)
            .FindCharacter(request.other_type)
            .OrRefuse(Code.ERROR_CHARACTERTYPE);
        return new() { result = LookOf<HttpResponse.HonorFirstCharacter.Result>(character, request.play_type) };
    }

    /// <summary>A clan is shown by its boss, in the character that the boss shows and its story gear.</summary>
    [Handler]
    static HttpResponse.HonorFirstClan ClanLook(Call call, HttpRequest.HonorFirstClan request)
    {
        var clan = call.FindClan(request.clan_idx).OrRefuse(Code.NONE_CLAN_INFO);
        // A clan without a boss is shown by its first member, and one without members gives null,
        // which the next step refuses.
        var boss =
            clan.Members.Find(member => member.Position == ClanPositionType.Boss) ?? clan.Members.FirstOrDefault();
        var character = (boss is null ? null : call.FindAccount(boss.UserIdx)?.Shown).OrRefuse(Code.NONE_CLAN_INFO);
        var look = LookOf<HttpResponse.HonorFirstClan.Result>(character, (int)EquipmentPlayType.Episode);
        // The request names only a clan, so the answer must say which character was picked.
        look.character_type = character.Type;
        return new() { result = look };
    }

    static T LookOf<T>(Character character, int playType)
        where T : HttpResponse.Response.Look, new() =>
        new()
        {
            // A slot's value is looked up as a piece, and a slot whose value finds none is left
            // out rather than sent empty.
            equip_list =
            [
                .. from slot in character.Loadout(playType)
                let piece = character.FindPiece(slot.Value)
                where piece != null
                select new Rows.EquipList { slot_id = (int)slot.Key, item_id = piece.ItemId },
            ],
            custom = character.Customs<Rows.Custom>(),
            costume_id = character.WornCostume,
        };

    static int Score(int reported)
    {
        Refuse.Unless(reported is >= 0 and <= LargestScore, Code.ERROR_PARAMETER);
        return reported;
    }

    /// <summary>
    /// AsRow fills the player's and character's part; rank, score and clan name are added here
    /// because they come from the ranking and the call.
    /// </summary>
    static HttpResponse.HonorRankCharacter.Result Row(Call call, int rank, Account player, Character character)
    {
        var row = player.AsRow<HttpResponse.HonorRankCharacter.Result>(character);
        (row.rank, row.score, row.clan_name) = (rank, character.HonorScore, call.ClanName(player));
        return row;
    }
}
