/*
 * Serves the raid screens from the clan's raid books, which each handler gets through OwnBooks, so
 * a caller only reaches the clan they belong to. Ranks are worked out from the standings on each
 * request and are not stored. Reading a standing creates an empty one where none exists, so even
 * the list requests can add entries to the books. Clear rewards are followed through each clear's
 * Received list: ClearList filters by it and ClearRecv adds to it.
 */
namespace Dronefall.LocalServer;

/// <summary>What the clan raid's screens ask: the running stages, the divisions, the standing and the clear rewards.</summary>
static class ClanRaidHandlers
{
    [Handler]
    static HttpResponse.ClanRaidStageList StageList(Call call, HttpRequest.ClanRaidStageList request)
    {
        var books = OwnBooks(call, request.clan_idx);
        var userIdx = call.Account.UserIdx;
        return new()
        {
            result =
            [
                .. books.Stages.Select(stage =>
                {
                    // A member who has not fought here gets a new standing with score 0, hence
                    // rank 0 and the full number of attempts. After one attempt today, the count
                    // is one lower.
                    var own = books.Standing(stage.StageType, userIdx);
                    return new HttpResponse.ClanRaidStageList.Result
                    {
                        stage_type = stage.StageType,
                        stage_idx = stage.StageIdx,
                        remain_hp = stage.RemainHp,
                        rank = books.RankOf(stage.StageType, userIdx),
                        score = own.Score,
                        count = ClanRaidRules.AttemptsPerDay - own.Days.On(call.Now).Attempts,
                        user_idx = stage.FighterNow(
                            call.Table<zorTableStage>().GetStageByIndex(stage.StageIdx),
                            call.Now
                        ),
                    };
                }),
            ],
        };
    }

    [Handler]
    static HttpResponse.ClanRaidStageDivision Divisions(Call call, HttpRequest.ClanRaidStageDivision request)
    {
        var books = OwnBooks(call, request.clan_idx);
        // Goes through the fixed list of dungeons and not the stored rows, so a dungeon that the
        // clan has not advanced in is still listed, with division 1.
        return new()
        {
            result =
            [
                .. ClanRaidRules.Dungeons.Select(dungeon => new HttpResponse.ClanRaidStageDivision.Result
                {
                    stage_type = (int)dungeon,
                    division = books.Division((int)dungeon),
                }),
            ],
        };
    }

    /// <summary>Every member of the clan, ranked by the score in the dungeon; those without one follow, unranked.</summary>
    [Handler]
    static HttpResponse.ClanRaidMembers Members(Call call, HttpRequest.ClanRaidMembers request)
    {
        var books = OwnBooks(call, request.clan_idx);
        Refuse.If(!ClanRaidRules.IsDungeon(request.stage_type), Code.ERROR_PARAMETER);
        // Cannot be null: OwnBooks has just refused any index but that of the caller's own clan.
        var clan = call.FindClan(request.clan_idx)!;
        // Sorting reads the whole sequence first, so missing standings are all created before the
        // first rank is computed. Scores of 100, 50 and 0 give ranks 1, 2 and 0.
        return new()
        {
            result =
            [
                .. clan
                    .Members.Select(member => books.Standing(request.stage_type, member.UserIdx))
                    .OrderByDescending(standing => standing.Score)
                    .Select(standing => new HttpResponse.ClanRaidMembers.Result
                    {
                        rank = books.RankOf(request.stage_type, standing.UserIdx),
                        user_idx = standing.UserIdx,
                        score = standing.Score,
                        count = standing.Joins,
                    }),
            ],
        };
    }

    /// <summary>The beaten stages of the dungeon whose clear reward the caller has yet to take.</summary>
    [Handler]
    static HttpResponse.ClanRaidClearList ClearList(Call call, HttpRequest.ClanRaidClearList request)
    {
        var books = OwnBooks(call, request.clan_idx);
        // Each victory adds its own clear, so a stage beaten twice can appear twice, once for each
        // reward still to be taken.
        return new()
        {
            result =
            [
                .. books
                    .Clears.Where(clear =>
                        clear.StageType == request.stage_type && !clear.Received.Contains(call.Account.UserIdx)
                    )
                    .Select(clear => clear.StageIdx),
            ],
        };
    }

    /// <summary>Pays a beaten stage's clear reward in clan points, once a member.</summary>
    [Handler]
    static HttpResponse.ClanRaidClearRecv ClearRecv(Call call, HttpRequest.ClanRaidClearRecv request)
    {
        var character = call.Character(request.character_type);
        var books = OwnBooks(call, request.clan_idx);
        // Clears that the caller has already received are skipped in the search itself. If the
        // stage was beaten more than once, each request therefore pays the next open clear, and is
        // refused when none is left.
        var clear = books
            .Clears.Find(clear => clear.StageIdx == request.stage_idx && !clear.Received.Contains(call.Account.UserIdx))
            .OrRefuse(Code.NONE_CLANRAID_CLEARREWARD);
        var stage = call.Table<zorTableStage>().GetStageByIndex(clear.StageIdx).OrRefuse(Code.NONE_CLANRAID_STAGEINFO);
        // The reward follows the division of the beaten stage, not the highest division that the
        // clan has reached since.
        var division = call.Table<zorTableClanRaid>()
            .GetClanRaidInfoByStageIDandType((int)stage.m_Type, stage.m_Division)
            .OrRefuse(Code.NONE_CLANRAID_INFO);
        var points = ClanRaidRules.ClearPoint(division);
        call.Give(character, UserAssetType.Clan_DonatePoint, points);
        // This entry is what stops a second payment for the same clear and takes it off the
        // caller's list; other members' claims are unaffected.
        clear.Received.Add(call.Account.UserIdx);
        return new() { result = points };
    }

    /// <summary>The raid books of the caller's own clan; a request naming another clan is refused.</summary>
    static ClanRaidBooks OwnBooks(Call call, int clanIdx)
    {
        // The clan comes from the caller's membership, and the requested index is only compared
        // with it, never used to look one up.
        var (clan, _) = call.OwnClan();
        Refuse.If(clan.Record.clan_idx != clanIdx, Code.NONE_CLAN_REGISTER);
        return clan.Raid;
    }
}
