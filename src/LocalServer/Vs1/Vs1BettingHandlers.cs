namespace Dronefall.LocalServer;

/// <summary>The betting run: its check, its stake and predictions, and its settlement, paid by mail.</summary>
static class Vs1BettingHandlers
{
    const int TicketsForARun = Vs1Bet.Rounds;
    const int PredictedWin = 1;
    const int PredictedLoss = 2;

    /// <summary>The text number of the payout mail's title.</summary>
    const int PayoutTitle = 11146;

    [Handler]
    static HttpResponse.Vs1GambleCheck Check(Call call, HttpRequest.Vs1GambleCheck request)
    {
        call.Character(request.character_type);
        Refuse.If(call.Account.Bet is { Placed: true }, Code.IMPOSSIBLE_BETTING);
        var bet = call.Account.Bet = new()
        {
            SlotWin = 1 + call.Random.Next(Vs1Bet.Rounds),
            SlotBuff = 1 + call.Random.Next(Vs1Bet.Rounds),
        };
        return new()
        {
            result = new() { slot_win = bet.SlotWin, slot_buff = bet.SlotBuff },
        };
    }

    /// <summary>Takes the stake of the chosen row; every round needs one prediction, a win (1) or a loss (2).</summary>
    [Handler]
    static void Place(Call call, HttpRequest.Vs1GambleBetting request)
    {
        var character = call.Character(request.character_type);
        var bet = call.Account.Bet.OrRefuse(Code.IMPOSSIBLE_BETTING);
        Refuse.If(bet.Placed, Code.IMPOSSIBLE_BETTING);
        var stakes = call.Table<zorTableCommon>().m_SinglePvpBetting;
        Refuse.If(request.betting_type < 1 || request.betting_type > stakes.Count, Code.ERROR_BETTINGMONEYTYPE);
        var predictions = Predictions(request.betting_value);
        Refuse.If(call.Vs1Tickets().Amount < TicketsForARun, Code.LACK_PVPVS1TICKET);
        var stake = stakes[request.betting_type - 1];
        call.Spend(character, stake.m_ItemType, stake.m_Value);
        predictions[bet.SlotWin] = true;
        (bet.Placed, bet.StakeType, bet.Stake, bet.Predictions) = (true, stake.m_ItemType, stake.m_Value, predictions);
    }

    static Dictionary<int, bool> Predictions(IReadOnlyList<HttpRequest.Vs1GambleBetting.Vs1BettingValue> values)
    {
        Dictionary<int, bool> predictions = [];
        foreach (var value in values)
        {
            Refuse.If(value.slot is < 1 or > Vs1Bet.Rounds, Code.ERROR_BETTINGVALUE);
            Refuse.If(value.win is not (PredictedWin or PredictedLoss), Code.ERROR_BETTINGVALUE);
            Refuse.Unless(predictions.TryAdd(value.slot, value.win == PredictedWin), Code.ERROR_BETTINGVALUE);
        }
        Refuse.If(predictions.Count != Vs1Bet.Rounds, Code.ERROR_BETTINGVALUE);
        return predictions;
    }

    /// <summary>
    /// Settles the run: while every round played held, the payout through the last of them is mailed. A fight that the
    /// week's close cut short counts as held, for the result then settles the run through that round, payout and all.
    /// The client books neither: the mail brings it.
    /// </summary>
    [Handler]
    static HttpResponse.Vs1GambleStop Stop(Call call, HttpRequest.Vs1GambleStop request)
    {
        call.Character(request.character_type);
        var bet = call.Account.Bet;
        if (bet is not { Placed: true })
        {
            call.Account.Bet = null;
            // A run that was checked and never staked differs from no run at all.
            return new() { result_code = (int)(bet is null ? Code.NOTHING_RECORD_GAMBLING : Code.NO_GAMBLING_BETTING) };
        }
        call.Account.Bet = null;
        var duel = call.Account.Vs1;
        var cut = duel.Opponent != 0 && duel.OpponentSeason != call.Vs1Season();
        var rounds = Math.Min(bet.Held.Count + (cut && !bet.IsLost ? 1 : 0), Vs1Bet.Rounds);
        if (rounds == 0)
        {
            // Stopped before its first fight, as when the duel closes: the stake comes back.
            call.SendMail(0, PayoutTitle, bet.StakeType, 0, bet.Stake);
            return new() { result_code = (int)Code.GAMBLING_BUT_NONE_PLAY };
        }
        if (!bet.IsLost)
        {
            var payout = PvpRules.BettingPayout(call.Table<zorTableVS1Betting>(), bet.Predictions, bet.Stake, rounds);
            if (payout > 0)
                call.SendMail(0, PayoutTitle, bet.StakeType, 0, payout.Value);
        }
        return new();
    }
}
