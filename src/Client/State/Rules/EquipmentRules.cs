namespace Dronefall.Client;

/// <summary>What the growth of equipment takes and gives.</summary>
public static class EquipmentRules
{
    public const int LevelsPerLimitBreak = 2;

    public static int LevelCap(zorTableItemOffer offers, zorTableItem.Item item, int limitLevel) =>
        offers.GetItemOfferMaxLevelByGrade(item.m_Grade) + limitLevel * LevelsPerLimitBreak;

    /// <summary>The book, the stone and the three runes of an awakening step.</summary>
    public static (int Id, int Amount)[] AwakenMaterials(zorTableItemAwaken.ItemAwaken step) =>
        [
            (step.m_Need_book, step.m_Need_book_value),
            (step.m_Need_stone, step.m_Need_stone_value),
            (step.m_Need_rune1, step.m_Need_rune1_value),
            (step.m_Need_rune2, step.m_Need_rune2_value),
            (step.m_Need_rune3, step.m_Need_rune3_value),
        ];
}
