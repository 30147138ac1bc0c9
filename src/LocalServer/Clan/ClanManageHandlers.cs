/*
 * Changes the settings a clan shows and recruits by, sells it symbols, and lists its marks and its
 * history. The handlers that change something take the clan from RunOwnClan, test the whole
 * request and write to the clan's record last, so a refusal leaves the record as it was. The two
 * that only read take any clan by its index.
 */
namespace Dronefall.LocalServer;

/// <summary>What the boss and the managers set: mark, notice, joining; and the clan's record of events.</summary>
static class ClanManageHandlers
{
    /// <summary>The mark now worn may stay, owned or not; a new part must be owned.</summary>
    [Handler]
    static void Mark(Call call, HttpRequest.ClanManageMark request)
    {
        var (clan, _) = call.RunOwnClan();
        var marks = call.Table<zorTableClanMark>();
        // The property pattern fails on null as well, so an unknown id and an id of the other mark
        // type are refused alike.
        Refuse.Unless(
            marks.GetClanMarkInfoByMarkID(request.skin) is { m_Type: ClanMarkType.Skin },
            Code.ERROR_CLAN_SKIN_ID
        );
        Refuse.Unless(
            marks.GetClanMarkInfoByMarkID(request.symbol) is { m_Type: ClanMarkType.Symbol },
            Code.ERROR_CLAN_SYMBOL_ID
        );
        var owned = call.MarksOf(clan);
        Refuse.Unless(request.skin == clan.Record.skin || owned.Contains(request.skin), Code.NONE_CLAN_SKIN);
        Refuse.Unless(request.symbol == clan.Record.symbol || owned.Contains(request.symbol), Code.NONE_CLAN_SYMBOL);
        (clan.Record.skin, clan.Record.symbol) = (request.skin, request.symbol);
    }

    [Handler]
    static void Notice(Call call, HttpRequest.ClanManageNotice request)
    {
        var (clan, _) = call.RunOwnClan();
        // The same check as at the founding of a clan, so both ways of setting a notice keep one
        // rule.
        ClanSearchHandlers.CheckNotice(call, request.notice);
        clan.Record.notice = request.notice;
    }

    [Handler]
    static void JoinType(Call call, HttpRequest.ClanManageType request)
    {
        var (clan, _) = call.RunOwnClan();
        // ClanSearchHandlers.RegisterRequest acts on this value: 1 admits a player at once, 2
        // files an application.
        Refuse.If(request.join_type is not (1 or 2), Code.ERROR_CLAN_REGISTER_CONDIOTION);
        clan.Record.join_type = request.join_type;
    }

    [Handler]
    static void JoinLevel(Call call, HttpRequest.ClanManageLevel request)
    {
        var (clan, _) = call.RunOwnClan();
        // The ceiling is the table's highest character level, not the caller's level. A founder of
        // level 20 can ask for at most 20 in Create, but the clan may go above that here.
        var highest = call.Table<zorTableCommon>().m_CharacterMaxLevel;
        Refuse.If(request.join_level < 1 || request.join_level > highest, Code.ERROR_CLAN_REGISTER_LEVEL);
        clan.Record.join_level = request.join_level;
    }

    /// <summary>Symbols are bought with clan points; skins open with the clan's level and cannot be bought.</summary>
    [Handler]
    static void Buy(Call call, HttpRequest.ClanMarkBuy request)
    {
        var (clan, _) = call.RunOwnClan();
        var mark = call.Table<zorTableClanMark>()
            .GetClanMarkInfoByMarkID(request.mark_id)
            .OrRefuse(Code.ERROR_CLAN_MARK_INDEX);
        // A symbol priced at zero or less is not for sale, which also keeps the subtraction below
        // from adding points.
        Refuse.If(mark.m_Type != ClanMarkType.Symbol || mark.m_Price <= 0, Code.IMPOSSIBLE_BUY_CLAN_MARK);
        Refuse.If(call.MarksOf(clan).Contains(mark.m_Id), Code.ALREADY_GET_CLAN_MARK);
        // The price comes out of the clan's own total, not the buyer's clan points. A total equal
        // to the price is enough: 500 less 500 leaves 0.
        Refuse.If(clan.Record.point_total < mark.m_Price, Code.LACK_CLAN_POINT);
        clan.Record.point_total -= mark.m_Price;
        clan.Marks.Add(mark.m_Id);
    }

    /// <summary>
    /// Answers with the list that Mark and Buy test ownership against.
    /// </summary>
    [Handler]
    static HttpResponse.ClanMarkList MarkList(Call call, HttpRequest.ClanMarkList request) =>
        new() { result = call.MarksOf(call.FindClan(request.clan_idx).OrRefuse(Code.NONE_CLAN_INFO)) };

    /// <summary>
    /// Entries whose account is no longer found are skipped in the answer and stay in the clan's
    /// history.
    /// </summary>
    [Handler]
    static HttpResponse.ClanHistoryManage History(Call call, HttpRequest.ClanHistoryManage request)
    {
        var clan = call.FindClan(request.clan_idx).OrRefuse(Code.NONE_CLAN_INFO);
        return new()
        {
            result =
            [
                .. from entry in clan.History
                let player = call.FindAccount(entry.UserIdx)
                where player is not null
                select Row(player, entry),
            ],
        };
    }

    static HttpResponse.ClanHistoryManage.Result Row(Account player, ClanHistoryEntry entry)
    {
        var row = player.AsRow<HttpResponse.ClanHistoryManage.Result>();
        (row.action, row.reg_time) = ((int)entry.Action, ServerDate.Write(entry.At));
        return row;
    }
}
