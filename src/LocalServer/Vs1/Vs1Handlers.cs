/*
 * Answers the duel screen's requests from three sources: the account's duel record, the ranking of
 * players who have fought, and the account's list of waiting season rewards. The info and
 * reward-list requests turn the season before they read, so a week that has closed is awarded
 * first. Both rankings build their rows in one shared method and differ in the field of players
 * they hand it. Taking a reward moves it from the waiting list into mails.
 */
namespace Dronefall.LocalServer;

/// <summary>What the duel's main screen asks: the record, the rankings and the season rewards.</summary>
static class Vs1Handlers
{
    [Handler]
    static HttpResponse.Vs1Info Info(Call call, HttpRequest.Vs1Info _)
    {
        // Records carry over a close, so this changes none of the numbers below; it files the
        // ended season's awards.
        call.TurnVs1Season();
        var (record, place) = (call.Account.Vs1, call.Vs1Place());
        return new()
        {
            result = new()
            {
                point = call.Account.Info.vs1_point,
                win = record.Win,
                lose = record.Lose,
                streak = record.Streak,
                season = call.Vs1Season(),
                rank = place.Rank,
                rank_percent = place.Percent,
                score = record.Score,
            },
        };
    }

    [Handler]
    static HttpResponse.Vs1Rank Rank(Call call, HttpRequest.Vs1Rank request) =>
        new() { result = Ranked(call, call.Vs1Field(), request.begin, request.end) };

    /// <summary>The ranking among the player and the player's friends.</summary>
    [Handler]
    static HttpResponse.Vs1RankFriend RankFriend(Call call, HttpRequest.Vs1RankFriend request)
    {
        var own = call.Account;
        // The player is let in by index, as the friends need not contain it, yet Vs1Field still
        // drops anyone without a fight. Places are counted within this smaller field, so a player
        // who is 40th overall can be first here.
        var field = call.Vs1Field(player => player.UserIdx == own.UserIdx || own.Friends.ContainsKey(player.UserIdx));
        return new() { result = Ranked(call, field, request.begin, request.end) };
    }

    /// <summary>
    /// A player for whom no duel character is found keeps the row, with 0 as character and level.
    /// </summary>
    static List<HttpResponse.Vs1Rank.Result> Ranked(Call call, IEnumerable<Account> field, int begin, int end) =>
        [
            .. field
                .Places(begin, end)
                .Select(place => new HttpResponse.Vs1Rank.Result
                {
                    rank = place.Rank,
                    user_idx = place.Entry.UserIdx,
                    vs1_character = call.Vs1Character(place.Entry)?.Type ?? 0,
                    nickname = place.Entry.Nickname,
                    level = call.Vs1Character(place.Entry)?.Level ?? 0,
                    score = place.Entry.Vs1.Score,
                    clan_name = call.ClanName(place.Entry),
                }),
        ];

    [Handler]
    static HttpResponse.Vs1RewardList SeasonRewards(Call call, HttpRequest.Vs1RewardList _)
    {
        // Without this, a player who asks here first after a close would not see that season's
        // reward.
        call.TurnVs1Season();
        return new() { result = call.Account.Vs1Rewards };
    }

    /// <summary>Takes one waiting season reward: every row of its award goes to the mailbox.</summary>
    [Handler]
    static void TakeSeasonReward(Call call, HttpRequest.Vs1RewardRecv request)
    {
        // Both numbers must match, since the same award can be won in several seasons. A reward
        // already taken has left the list and is refused.
        var waiting = call
            .Account.Vs1Rewards.Find(reward =>
                reward.season_idx == request.season_idx && reward.reward_id == request.reward_id
            )
            .OrRefuse(Code.NONE_REWARDINFO);
        call.Account.Vs1Rewards.Remove(waiting);
        foreach (var row in call.Table<zorTablePvpVs1Reward>().GetPvpVs1RewardListByAwardID(waiting.reward_id))
            call.SendMail(0, SeasonRewardTitle, row.m_Item_type, row.m_Item_type_id, row.m_Amount);
    }

    /// <summary>The text number of the mail's title, "Season Reward".</summary>
    const int SeasonRewardTitle = 11141;
}
