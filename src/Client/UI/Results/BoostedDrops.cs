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
        List<IngameResultDrop> pieces = [];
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
                case UserAssetType.Equipment:
                    pieces.Add(drop);
                    break;
            }
        }
        if (itemBooster)
            MarkRepeatedEquipment(pieces);
        return
        [
            .. cards
                .OrderByDescending(card => card.m_EpisodeDropType)
                .ThenBy(card => card.m_UserAssetType)
                .ThenBy(card => card.m_ID),
        ];
    }

    /// <summary>
    /// A sweep's cards, by asset type and then id. Its equal pieces of equipment are paired in that order, so that the
    /// first of them shown is the plain drop and every later one the booster's.
    /// </summary>
    public static List<IngameResultDrop> SplitByType(
        IEnumerable<IngameResultDrop> drops,
        bool goldBooster,
        bool itemBooster
    )
    {
        List<IngameResultDrop> cards =
        [
            .. Split(drops, goldBooster, itemBooster, _ => true)
                .OrderBy(drop => drop.m_UserAssetType)
                .ThenBy(drop => drop.m_ID),
        ];
        if (itemBooster)
            MarkRepeatedEquipment(cards);
        return cards;
    }

    /// <summary>The first of equal pieces of equipment (the same id and amount) is plain, every later one the booster's.</summary>
    static void MarkRepeatedEquipment(IEnumerable<IngameResultDrop> drops)
    {
        HashSet<(int Id, int Amount)> seen = [];
        foreach (var drop in drops)
        {
            if (drop.m_UserAssetType == UserAssetType.Equipment)
                drop.m_IsBooster = !seen.Add((drop.m_ID, drop.m_Amount));
        }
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
