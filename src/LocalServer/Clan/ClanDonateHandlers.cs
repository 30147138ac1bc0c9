/*
 * Lets a player give to their clan a limited number of times a day and claim the rewards that the
 * clan's daily points open. The account's ClanDay, reached through Today, holds the count of
 * donations and the divisions already claimed, while the points that open a reward stand on the
 * clan's record. Donate writes to both sides, and Reward tests the clan's points, not the caller's
 * own gifts, before it pays out.
 */
namespace Dronefall.LocalServer;

/// <summary>Donations, three a day, and the rewards of the clan's day of donations.</summary>
static class ClanDonateHandlers
{
    [Handler]
    static HttpResponse.ClanMemberRewardList RewardList(Call call, HttpRequest.ClanMemberRewardList _)
    {
        call.OwnClan();
        return new() { result = [.. Today(call).Rewards] };
    }

    [Handler]
    static HttpResponse.ClanMemberDonateCount DonateCount(Call call, HttpRequest.ClanMemberDonateCount _)
    {
        call.OwnClan();
        return new() { result = Today(call).Donations };
    }

    [Handler]
    static void Donate(Call call, HttpRequest.ClanMemberDonate request)
    {
        var character = call.Character(request.character_type);
        var (clan, member) = call.OwnClan();
        var kind = call.Table<zorTableClanDonate>()
            .GetClanDonateInfoGyIndex(request.donate_id)
            .OrRefuse(Code.ERROR_DONATE_INDEX);
        // The ref keeps the increment below on the account's own entry, even if ClanDay is a value
        // type.
        ref var today = ref Today(call);
        Refuse.If(today.Donations >= ClanRules.DonationsPerDay, Code.MAXIMUM_DONATE_COUNT);
        // The price is taken before anything is booked, so a payment that fails leaves the count,
        // the clan and the points as they were.
        call.Spend(character, (UserAssetType)kind.m_Price_type, kind.m_Price);
        today.Donations++;
        ClanRules.BookDonation(clan.Record, kind, call.Table<zorTableClanExp>());
        // The same amount is added three times: a kind worth 20 gives 20 to the player's points
        // and 20 to each of the member's two contribution totals.
        call.Account.Info.clan_point += kind.m_Clan_Point;
        member.ContributionTotal += kind.m_Clan_Point;
        member.ContributionWeek += kind.m_Clan_Point;
        call.RecordDonation(clan, request.donate_id);
    }

    [Handler]
    static HttpResponse.ClanMemberReward Reward(Call call, HttpRequest.ClanMemberReward request)
    {
        var character = call.Character(request.character_type);
        var (clan, _) = call.OwnClan();
        var rewards = call.Table<zorTableClanDonateReward>();
        Refuse.If(request.division is < 1 or > ClanRules.RewardSteps, Code.ERROR_DONATE_REWARD_TYPE);
        ref var today = ref Today(call);
        // Claims are kept per account and day, so one member's claim does not use up the step for
        // the others.
        Refuse.If(today.Rewards.Contains(request.division), Code.ALREADY_DONATE_REWARD);
        Refuse.Unless(
            ClanRules.HasReached(clan.Record.point_daily, request.division, rewards),
            Code.LACK_CLAN_DONATE_POINT
        );
        today.Rewards.Add(request.division);
        return new()
        {
            result =
            [
                .. rewards
                    .GetDonateRewardListByDivision(request.division)
                    .ToList()
                    .SelectMany(row => call.Give(character, row.m_Reward_type, row.m_Reward_id, row.m_Amount))
                    .Select(HttpJson.CopyAs<HttpResponse.ClanMemberReward.Result>),
            ],
        };
    }

    /// <summary>
    /// Reads the clan named in the request, which need not be the caller's own. Donations whose
    /// account is no longer found are left out of the answer but stay in the clan's list.
    /// </summary>
    [Handler]
    static HttpResponse.ClanHistoryDonate History(Call call, HttpRequest.ClanHistoryDonate request)
    {
        var clan = call.FindClan(request.clan_idx).OrRefuse(Code.NONE_CLAN_INFO);
        return new()
        {
            result =
            [
                .. from donation in clan.Donations
                let player = call.FindAccount(donation.UserIdx)
                where player is not null
                select Row(player, donation),
            ],
        };
    }

    static ref ClanDay Today(Call call) => ref call.Account.ClanDays.On(call.Now);

    static HttpResponse.ClanHistoryDonate.Result Row(Account player, ClanDonation donation)
    {
        var row = player.AsRow<HttpResponse.ClanHistoryDonate.Result>();
        (row.donate_id, row.reg_time) = (donation.DonateId, ServerDate.Write(donation.At));
        return row;
    }
}
