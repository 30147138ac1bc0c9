/*
 * Serves players who look for a clan, found one or ask to join. Create and RegisterRequest both
 * check the caller's clan, the rejoin wait and the levels, then hand over to call.Admit, which is
 * given the position and the kind of history entry. Where a clan is not open, RegisterRequest
 * files the application with both the player and the clan, and RegisterCancel takes it off both
 * again. The private helpers hold the rules the handlers share, and CheckNotice also serves the
 * clan's managers.
 */
namespace Dronefall.LocalServer;

/// <summary>Finding, ranking, founding and joining clans.</summary>
static class ClanSearchHandlers
{
    const int BatchSize = 10;
    const int MostApplications = 5;
    const int LastRank = 100;

    [Handler]
    static HttpResponse.ClanBasic Basic(Call call, HttpRequest.ClanBasic request)
    {
        var clan = call.FindClan(request.clan_idx).OrRefuse(Code.NONE_CLAN_INFO);
        var record = HttpJson.CopyAs<HttpResponse.ClanBasic.Result>(clan.Record);
        record.member_count = clan.Members.Count;
        // A clan without a boss, such as one everybody has left, shows an empty name.
        record.master_nickname = clan.Boss is { } boss ? call.FindAccount(boss.UserIdx)!.Nickname : "";
        record.rank = call.RankOf(clan);
        return new() { result = record };
    }

    /// <summary>
    /// The answer is an empty string for a player with no leaving time on the account.
    /// </summary>
    [Handler]
    static HttpResponse.ClanLeavetime LeaveTime(Call call, HttpRequest.ClanLeavetime _) =>
        new() { result = call.Account.ClanLeftAt is { } left ? ServerDate.Write(left) : "" };

    [Handler]
    static HttpResponse.ClanCreate Create(Call call, HttpRequest.ClanCreate request)
    {
        var character = call.Character(request.character_type);
        var name = request.name;
        Refuse.If(call.Account.Info.clan_idx != 0, Code.ALREADY_CLAN_REGISTER);
        Refuse.If(name.Length is 0 or > ClanRules.MaxNameLength, Code.CLAN_NAME_LENGTH);
        var filter = call.Table<zorTableFilteringWord>();
        Refuse.If(!ClanRules.IsNameWellFormed(name) || filter.NicknameFilter(name), Code.ERROR_CLAN_NAME);
        CheckNotice(call, request.notice);
        // The founder's own character level is the ceiling, so a level 12 founder may ask for 1 to
        // 12.
        Refuse.If(request.join_level < 1 || request.join_level > character.Level, Code.ERROR_CLAN_REGISTER_LEVEL);
        Refuse.If(request.join_type is not (1 or 2), Code.ERROR_CLAN_REGISTER_CONDIOTION);
        Refuse.Unless(IsOffered(call, request.skin, ClanMarkType.Skin), Code.ERROR_CLAN_SKIN_ID);
        Refuse.Unless(IsOffered(call, request.symbol, ClanMarkType.Symbol), Code.ERROR_CLAN_SYMBOL_ID);
        // Names are compared without regard to case, so "Falcon" blocks "FALCON".
        Refuse.If(FindByName(call, name) is not null, Code.OVERLAP_CLAN_NAME);
        Refuse.If(IsWaitingToRejoin(call), Code.LIMIT_CLAN_TIME);
        // Taken after all the checks above and before the clan is stored, so a refused request
        // costs nothing and a failed payment leaves no clan behind.
        call.Spend(character, UserAssetType.Gold, call.Table<zorTableCommon>().m_ClanCreatePrice);

        var index = call.NewClanIndex();
        var clan = call.Documents.Put(
            index,
            new Clan
            {
                Record = new()
                {
                    clan_idx = index,
                    name = name,
                    level = 1,
                    notice = request.notice,
                    battle_notice = "",
                    join_type = request.join_type,
                    join_level = request.join_level,
                    skin = request.skin,
                    symbol = request.symbol,
                    reg_time = ServerDate.Write(call.Now),
                    pre_rank = -1,
                },
                Marks = [request.skin, request.symbol],
                PointDay = call.Now.Date,
            }
        );
        // The clan is stored without members; this puts the founder in as its boss.
        call.Admit(clan, call.Account, ClanPositionType.Boss, ClanRecordType.Register_Free);
        return new() { result = index };
    }

    /// <summary>Up to a batch of clans with room, taken round from the offset, so that each call shows the next ones.</summary>
    [Handler]
    static HttpResponse.ClanSearchList SearchList(Call call, HttpRequest.ClanSearchList request)
    {
        call.Character(request.character_type);
        Refuse.If(call.Account.Info.clan_idx != 0, Code.ALREADY_CLAN_REGISTER);
        // This and the next call come before the query, so that whatever they change is already in
        // the list.
        SamplePlayers.EnsureResidents(call);
        call.TurnClanWeek();
        // The offset counts places in this list, so the order must be the same from call to call.
        // A clan that fills up or gains room between two calls shifts the places after it.
        var open = call
            .Documents.All<Clan>()
            .Where(clan => clan.Members.Count > 0 && clan.Members.Count < call.MaxMembers(clan))
            .OrderBy(clan => clan.Record.clan_idx)
            .ToList();
        // A negative offset counts as 0 and one past the end wraps round. With 23 open clans and
        // offset 20, the batch is places 20 to 22 and then 0 to 6, and the offset handed back is
        // 30 % 23 = 7. The test for an empty list avoids a remainder by zero.
        var start = open.Count == 0 ? 0 : Math.Clamp(request.clan_offset, 0, int.MaxValue) % open.Count;
        var batch = open.Skip(start).Concat(open.Take(start)).Take(BatchSize).ToList();
        return new()
        {
            clan_offset = open.Count == 0 ? 0 : (start + batch.Count) % open.Count,
            result = batch.ConvertAll(clan => SearchRow(call, clan)),
        };
    }

    /// <summary>
    /// A name that breaks the rules is refused, while a proper name that no clan bears gives 0.
    /// </summary>
    [Handler]
    static HttpResponse.ClanSearchName SearchName(Call call, HttpRequest.ClanSearchName request)
    {
        Refuse.If(request.name.Length is 0 or > ClanRules.MaxNameLength, Code.CLAN_NAME_LENGTH);
        Refuse.Unless(ClanRules.IsNameWellFormed(request.name), Code.ERROR_CLAN_NAME);
        return new() { result = FindByName(call, request.name)?.Record.clan_idx ?? 0 };
    }

    [Handler]
    static HttpResponse.ClanRank Rank(Call call, HttpRequest.ClanRank request)
    {
        // Clamps the range to the places shown: 0 to 500 becomes 1 to 100. A begin beyond the end
        // gives an empty list, not a refusal.
        var (begin, end) = (Math.Max(request.begin, 1), Math.Min(request.end, LastRank));
        var ranking = call.ClanRanking();
        // Places are numbered over the whole ranking before the range is cut out, so a request
        // from 11 starts with rank 11 and not 1.
        return new()
        {
            result =
            [
                .. ranking
                    .Select(
                        (clan, place) =>
                            new HttpResponse.ClanRank.Result { rank = place + 1, clan_idx = clan.Record.clan_idx }
                    )
                    .Where(row => row.rank >= begin && row.rank <= end),
            ],
        };
    }

    /// <summary>An open clan takes the player at once; any other records the application.</summary>
    [Handler]
    static void RegisterRequest(Call call, HttpRequest.ClanRegisterRequest request)
    {
        var character = call.Character(request.character_type);
        var account = call.Account;
        var clan = call.FindClan(request.clan_idx).OrRefuse(Code.NONE_CLAN_INFO);
        Refuse.If(clan.Members.Count == 0, Code.NONE_CLAN_INFO);
        // Being in a clan and having already applied to this one give the same code.
        Refuse.If(
            account.Info.clan_idx != 0 || account.ClanApplications.Contains(request.clan_idx),
            Code.ALREADY_CLAN_REGISTER
        );
        Refuse.If(IsWaitingToRejoin(call), Code.LIMIT_CLAN_TIME);
        Refuse.Unless(ClanRules.MayJoin(character.Level, clan.Record.join_level), Code.LIMIT_CLAN_LEVEL);
        // Tested before the join type, so a full clan takes no applications either.
        Refuse.If(clan.Members.Count >= call.MaxMembers(clan), Code.MAXIMUM_CLAN_MEMBER);
        if (clan.Record.join_type == 1)
        {
            call.Admit(clan, account, ClanPositionType.Normal, ClanRecordType.Register_Free);
            return;
        }
        // The limits on both lists bind applications only; a player with five pending can still
        // enter an open clan.
        Refuse.If(account.ClanApplications.Count >= MostApplications, Code.MAXIMUM_APPLYING_CLAN);
        Refuse.If(clan.Applicants.Count >= ClanRules.MaxApplicants, Code.MAXIMUM_APPLYINGLIST_CLAN);
        // The application is written on both sides: the player's list serves RegisterList and the
        // limit above, the clan's list serves those who accept or reject.
        account.ClanApplications.Add(request.clan_idx);
        clan.Applicants.Add(new() { UserIdx = account.UserIdx, At = call.Now });
    }

    /// <summary>A player who has meanwhile joined a clan has no application left to withdraw.</summary>
    [Handler]
    static void RegisterCancel(Call call, HttpRequest.ClanRegisterCancel request)
    {
        Refuse.If(call.Account.Info.clan_idx != 0, Code.ALREADY_CLAN_REGISTER);
        // Remove reports whether the index was there, so one call both withdraws the application
        // and refuses a player who had none.
        Refuse.Unless(call.Account.ClanApplications.Remove(request.clan_idx), Code.NONE_CLAN_USER_REGISTER);
        call.FindClan(request.clan_idx)?.Applicants.RemoveAll(applicant => applicant.UserIdx == call.Account.UserIdx);
    }

    [Handler]
    static HttpResponse.ClanRegisterList RegisterList(Call call, HttpRequest.ClanRegisterList _)
    {
        // Applications to clans that no longer exist are dropped from the account itself, which
        // also frees their places under the limit.
        call.Account.ClanApplications.RemoveAll(index => call.FindClan(index) is null);
        return new() { result = [.. call.Account.ClanApplications] };
    }

    /// <summary>
    /// An empty notice is refused as well as one that is too long or caught by the word filter.
    /// </summary>
    public static void CheckNotice(Call call, string notice)
    {
        Refuse.If(notice.Length is 0 or > ClanRules.MaxNoticeLength, Code.CLAN_NOTICE_LENGTH);
        Refuse.If(call.Table<zorTableFilteringWord>().NicknameFilter(notice), Code.ERROR_CLAN_NOTICE);
    }

    /// <summary>
    /// A player with no leaving time does not wait. The comparison is strict, so the player may
    /// join again at the very moment RejoinWait has passed.
    /// </summary>
    static bool IsWaitingToRejoin(Call call) =>
        call.Account.ClanLeftAt is { } left && call.Now - left < ClanRules.RejoinWait;

    /// <summary>A new clan may start with the marks given free.</summary>
    static bool IsOffered(Call call, int id, ClanMarkType type) =>
        call.Table<zorTableClanMark>().GetClanMarkInfoByMarkID(id) is { m_Give_type: 1 } mark && mark.m_Type == type;

    /// <summary>
    /// Gives null when no clan bears the name; Create takes that as free and SearchName turns it
    /// into 0.
    /// </summary>
    static Clan? FindByName(Call call, string name) =>
        call
            .Documents.All<Clan>()
            .Find(clan => string.Equals(clan.Record.name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The clan's record supplies the base of the row; the member count, the rank and whether this
    /// caller has applied are worked out for each request.
    /// </summary>
    static HttpResponse.ClanSearchList.Result SearchRow(Call call, Clan clan)
    {
        var row = HttpJson.CopyAs<HttpResponse.ClanSearchList.Result>(clan.Record);
        row.now = clan.Members.Count;
        row.rank = call.RankOf(clan);
        row.is_apply = call.Account.ClanApplications.Contains(clan.Record.clan_idx) ? 1 : 0;
        return row;
    }
}
