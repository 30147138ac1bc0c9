/*
 * Feeds short drop lists to BoostedDrops.SplitByType and checks the cards that come back. The
 * booster flags decide whether a share is split off as a card of its own, and the result is
 * ordered by type, then id, with the plain card ahead of the boosted one.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>The cards of one run of a sweep: the booster's share split off and every card in the order it is shown.</summary>
public sealed class SweepCardsTests
{
    static IngameResultDrop Drop(
        UserAssetType type,
        int id,
        int amount,
        EpisodeDropType dropType = EpisodeDropType.Episode
    ) =>
        new()
        {
            m_UserAssetType = type,
            m_ID = id,
            m_Amount = amount,
            m_EpisodeDropType = dropType,
        };

    /// <summary>
    /// Both cards of id 5 tie on type and id, so the booster mark alone settles their order, and id
    /// 6 follows unmarked.
    /// </summary>
    [Fact]
    public void Equal_pieces_of_equipment_show_the_plain_one_first_whatever_their_drop_type()
    {
        List<IngameResultDrop> drops =
        [
            Drop(UserAssetType.Equipment, 5, 1),
            Drop(UserAssetType.Equipment, 5, 1, EpisodeDropType.Nova),
            Drop(UserAssetType.Equipment, 6, 1),
        ];

        var cards = BoostedDrops.SplitByType(drops, goldBooster: false, itemBooster: true);

        Assert.Equal([(5, false), (5, true), (6, false)], cards.Select(card => (card.m_ID, card.m_IsBooster)));
    }

    [Fact]
    public void The_boosters_share_is_split_off_and_the_cards_go_by_type_and_id()
    {
        // The drops are given out of order, so input order cannot pass for sorting. With only the
        // gold booster on, 1001 gold becomes two cards of 500, each half rounded down, while the
        // materials keep their full amounts of 4 and 7.
        List<IngameResultDrop> drops =
        [
            Drop(UserAssetType.Material, 20, 7),
            Drop(UserAssetType.Gold, 0, 1001),
            Drop(UserAssetType.Material, 10, 4),
        ];

        var cards = BoostedDrops.SplitByType(drops, goldBooster: true, itemBooster: false);

        Assert.Equal(
            [
                (UserAssetType.Gold, 0, 500, false),
                (UserAssetType.Gold, 0, 500, true),
                (UserAssetType.Material, 10, 4, false),
                (UserAssetType.Material, 20, 7, false),
            ],
            cards.Select(card => (card.m_UserAssetType, card.m_ID, card.m_Amount, card.m_IsBooster))
        );
    }
}
