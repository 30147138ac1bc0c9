namespace Dronefall.LocalServer;

/// <summary>
/// A duel: the start draws an opponent near the player's score and takes a ticket; the fight is played on the client
/// against the opponent's snapshot, and the end books it into the record and into a betting run that is open.
/// </summary>
static class Vs1FightHandlers
{
    /// <summary>How many of the nearest scores the opponent is drawn from.</summary>
    const int NearestDrawn = 5;

    [Handler]
    static HttpResponse.Vs1Start Start(Call call, HttpRequest.Vs1Start request)
    {
        var character = call.Character(request.character_type);
        Refuse.If(call.Schedule.ClosedAreas.Contains(ServerDungeon.SinglePvp), Code.FAIL_BYTOOLSETTTING_VS1);
        // A lone player meets the server's resident pilots, as in the arena.
        SamplePlayers.EnsureResidents(call);
        var near = call.Vs1Opponents().Take(NearestDrawn).ToList();
        Refuse.If(near.Count == 0, Code.EMPTY_OPPOSITE);
        var opponent = call.Pick(near);
        call.Spend(character, UserAssetType.Single_PvpTicket, 1);
        (call.Account.Vs1.Opponent, call.Account.Vs1.OpponentSeason) = (opponent.player.UserIdx, call.Vs1Season());
        if (call.Table<zorTableStage>().GetStageByIndex(call.Table<zorTableStage>().m_PVPVS1_StageID) is { } stage)
        {
            call.CountEntry(character, stage);
        }
        return new() { result = Vs1Snapshot.Of(call, opponent.player, opponent.fighter) };
    }

    /// <summary>The other named players with a duel character, the nearest score first.</summary>
    static IEnumerable<(Account player, Character fighter)> Vs1Opponents(this Call call) =>
        from player in call.Documents.All<Account>()
        where player.UserIdx != call.Account.UserIdx && player.Nickname != ""
        let fighter = call.Vs1Character(player)
        where fighter is not null
        orderby Math.Abs(player.Vs1.Score - call.Account.Vs1.Score), player.UserIdx
        select (player, fighter);

    /// <summary>The score, honour and streak bonus follow the shared rules, which the client books the same way.</summary>
    [Handler]
    static HttpResponse.Vs1End End(Call call, HttpRequest.Vs1End request)
    {
        var (account, record, common) = (call.Account, call.Account.Vs1, call.Table<zorTableCommon>());
        Refuse.If(record.Opponent == 0, Code.NEVER_STARTED_PVPVS1);
        Refuse.If(record.OpponentSeason != call.Vs1Season(), Code.CHANGESEASON_PVPVS1);
        var character = call.Vs1Character(account).OrRefuse(Code.ERROR_CHARACTERTYPE);
        var won = request.is_win == 1;
        if (won)
        {
            record.Win++;
            record.Streak++;
            record.Score += common.m_PVPVS1WinScore + PvpRules.StreakBonus(common, record.Streak);
            call.Give(character, UserAssetType.Single_PvpPoint, common.m_PVPVS1WinPoint);
            CountClear(call, character);
        }
        else
        {
            record.Lose++;
            record.Streak = 0;
            record.Score += common.m_PVPVS1LoseScore;
            call.Give(character, UserAssetType.Single_PvpPoint, common.m_PVPVS1LosePoint);
        }
        record.Opponent = 0;
        account.Bet?.Played(won);
        var place = call.Vs1Place();
        return new()
        {
            result = new() { rank = place.Rank, rank_percent = place.Percent },
        };
    }

    static void CountClear(Call call, Character character)
    {
        var stages = call.Table<zorTableStage>();
        if (stages.GetStageByIndex(stages.m_PVPVS1_StageID) is not { } stage)
            return;
        call.CountMission(character, MissionType.Stage_Clear, (int)stage.m_Type);
        call.CountMission(character, MissionType.Stage_Particular_Clear, stage.m_Index);
    }
}
