using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The server sends boosted drops already doubled. A result shows the booster's share as a card of its own.</summary>
public static class BoostedDrops
{
    /// <summary>The drops in the order of their cards, with the doubles split off and marked.</summary>
    /// <param name="isBoostable">Which drops a booster may have doubled.</param>
    public static List<IngameResultDrop> Split(
        IEnumerable<IngameResultDrop> drops,
        bool goldBooster,
        bool itemBooster,
        Predicate<IngameResultDrop> isBoostable
    )
    {
        List<IngameResultDrop> cards = [];
        HashSet<(int Id, int Amount)> seenEquipment = [];
        foreach (var drop in drops)
        {
            drop.m_IsBooster = false;
            cards.Add(drop);
            if (!isBoostable(drop))
                continue;
            switch (drop.m_UserAssetType)
            {
                case UserAssetType.Gold when goldBooster:
                case UserAssetType.Battery or UserAssetType.Material when itemBooster:
                    drop.m_Amount /= 2;
                    cards.Add(DoubleOf(drop));
                    break;
                case UserAssetType.Equipment when itemBooster:
                    drop.m_IsBooster = !seenEquipment.Add((drop.m_ID, drop.m_Amount));
                    break;
            }
        }
        return
        [
            .. cards
                .OrderByDescending(card => card.m_EpisodeDropType)
                .ThenBy(card => card.m_UserAssetType)
                .ThenBy(card => card.m_ID),
        ];
    }

    static IngameResultDrop DoubleOf(IngameResultDrop drop) =>
        new()
        {
            m_UserAssetType = drop.m_UserAssetType,
            m_ID = drop.m_ID,
            m_ItemIdx = drop.m_ItemIdx,
            m_Amount = drop.m_Amount,
            m_EpisodeDropType = drop.m_EpisodeDropType,
            m_Multiple = drop.m_Multiple,
            m_IsBooster = true,
        };
}
