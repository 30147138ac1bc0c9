using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The supply base's month ended before a start, which the server refused for that reason.</summary>
public static class SupplyMonth
{
    /// <summary>
    /// The ladder opens from its first sector again, with no boosts. What the old month earned is shown and not booked:
    /// the server pays it with the next list of the base, which books it.
    /// </summary>
    /// <param name="redraw">Shows the new month's ladder, before the old month's reward opens over it.</param>
    public static void Begin(HttpResponse.Response.SupplyProgress month, Action? redraw = null)
    {
        (ms_SupplyInfo.stage_idx, ms_SupplyInfo.buy_count, ms_SupplyInfo.buff) = (month.stage_idx, month.buy_count, []);
        redraw?.Invoke();
        if (month.monthly_reward is not { } reward)
            return;
        ms_SupplyMonthlyRewardList =
        [
            new()
            {
                m_Reward = new()
                {
                    item_type = reward.item_type,
                    item_id = reward.item_id,
                    amount = reward.amount,
                },
                m_StageIdx = month.stage_idx,
                m_PCType = (PCType)ms_LastSelect_CharacterID,
            },
        ];
        zorMainSystem.ShowSupplyBaseRewardPopup();
    }
}
