/*
 * Turns story progress into mailed rewards. A star chest needs a total that is never used up, so a
 * stored claim is what stops a second payout. Clear points are really spent, so an offer can be
 * bought again while points last.
 */
namespace Dronefall.LocalServer;

/// <summary>Claiming an act's star chests and spending clear points. Both pay by mail.</summary>
static class StoryRewardHandlers
{
    [Handler]
    static void ClaimChest(Call call, HttpRequest.PlayEpisodeStarReward request)
    {
        var character = call.Character(request.character_type);
        var rewards = call.Table<zorTableStageRewardStar>().GetRewardStarList(request.act_id, request.star);
        // Sums the best stars over the act's stages, an uncleared one counting 0. Stages at 3, 2
        // and uncleared make 5, which opens a chest for 5 but not one for 6.
        var stars = call.Table<zorTableStage>()
            .GetStageListByDivision(request.act_id)
            .Sum(stage => character.Stars.GetValueOrDefault(stage.m_Index));
        Refuse.If(rewards.Count == 0, Code.STAR_COUNT_ERROR_REWARD);
        Refuse.If(stars < request.star, Code.LACK_STAR_COUNT);
        Refuse.If(
            character.ClaimedStarRewards.Exists(claim => claim.act_id == request.act_id && claim.star == request.star),
            Code.ALREADY_GET_REWARD
        );
        character.ClaimedStarRewards.Add(new() { act_id = request.act_id, star = request.star });
        foreach (var reward in rewards)
            call.SendMail(
                request.character_type,
                reward.m_Reward_title_string,
                reward.m_Reward_type,
                reward.m_Reward_id,
                reward.m_Amount
            );
    }

    [Handler]
    static void SpendClearPoints(Call call, HttpRequest.PlayEpisodePointReward request)
    {
        var points = call.Character(request.character_type).ClearPoints;
        var offer = call.Table<zorTableStageRewardClear>()
            .GetStageRewardByIndex(request.reward_id)
            .OrRefuse(Code.NONE_REWARDINFO);
        // Points are kept by stage grade, and m_Type names the grade that pays. With 5 points an
        // offer of 3 leaves 2, and a second purchase is refused at -1; exactly 0 left is allowed.
        var left = points.GetValueOrDefault(offer.m_Type) - offer.m_Clear_point;
        Refuse.If(left < 0, Code.LACK_POINT);
        points[offer.m_Type] = left;
        call.SendMail(
            request.character_type,
            offer.m_Shop_name_string,
            offer.m_Reward_type,
            offer.m_Reward_id,
            offer.m_Amount
        );
    }
}
