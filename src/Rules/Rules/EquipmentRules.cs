using OwnedPiece = Dronefall.Protocol.HttpResponse.EquipmentListEquipments.Result;

namespace Dronefall.Client;

/// <summary>What the growth of equipment takes and gives.</summary>
public static class EquipmentRules
{
    public const int LevelsPerLimitBreak = 2;
    public const int SlotsPerPurchase = 5;

    /// <summary>These two slots hold a drone's id in place of an equipment index.</summary>
    public static bool IsDroneSlot(int slotId) =>
        (EquipKindType)slotId is EquipKindType.Panel_L or EquipKindType.Panel_R;

    /// <summary>The level and the experience within it after an enchant. What goes beyond the cap is lost.</summary>
    public static (int Level, int Exp) Enchanted(
        TableSet tables,
        zorTableItem.Item item,
        OwnedPiece piece,
        int gainedExp
    )
    {
        var levels = tables.Get<zorTableItemLevel>();
        var extraLevels = piece.limit_level * LevelsPerLimitBreak;
        var offers = tables.Get<zorTableItemOffer>();
        var cap = offers.GetMaxLevelByGradeAndGroup(item.m_Grade, item.m_Group) + extraLevels;
        var total = ExpAt(piece.level) + piece.exp + gainedExp;
        var level = levels.GetLevelByTotalExp(item.m_Group, item.m_Grade, total, extraLevels, offers);
        return (level, level == 1 || total < ExpAt(cap) ? total - ExpAt(level) : 0);

        int ExpAt(int reached) =>
            reached == 1 ? 0 : levels.GetAccumulationExp(item.m_Group, item.m_Grade, reached, extraLevels, offers);
    }

    /// <summary>The same for a beyond slot, which at its highest level stays full.</summary>
    public static (int Level, int Exp) RaisedBeyondSlot(TableSet tables, int slot, int level, int exp, int gainedExp)
    {
        var levels = tables.Get<zorTableItemLevel>();
        var total = levels.GetAcculmulateExp(slot, level, exp) + gainedExp;
        var common = tables.Get<zorTableCommon>();
        levels.GetLevelExpAndPointByAccExp(slot, total, out var reached, common);
        return reached < common.m_BeyondMaxLevel
            ? (reached, total - levels.GetAcculmulateExp(slot, reached, 0))
            : (reached, levels.GetNextLevelNeedExp(slot, reached));
    }

    /// <summary>What a piece gives when it is fed to an enchant or to a beyond slot.</summary>
    public static int MaterialExp(zorTableItemLevel levels, zorTableItem.Item material, int level) =>
        material.m_Kind == EquipKindType.Exp
            ? levels.GetEnhanceExpMatEquipByGradeAndLevel(material.m_Grade, 1)
            : levels.GetEnhanceExpByGradeAndLevel(material.m_Grade, level);

    /// <summary>The gold that feeding it costs.</summary>
    public static int MaterialPrice(zorTableItemOffer offers, zorTableItem.Item item, zorTableItem.Item material) =>
        offers.GetEnhanePriceByGrade(item.m_Grade, material.m_Grade, item.m_Group);

    /// <summary>The most pieces that one enchant takes.</summary>
    public const int MostEnchantMaterials = 15;

    /// <summary>An enchant's gold under a price-down hot time of that rate, in per cent; 0 while none runs.</summary>
    public static int EnchantPrice(int fullPrice, int discountPercent) =>
        fullPrice - (int)(fullPrice * (discountPercent / 100f));

    /// <summary>The cap as the red dots judge it: by the grade alone.</summary>
    public static int LevelCap(zorTableItemOffer offers, zorTableItem.Item item, int limitLevel) =>
        offers.GetItemOfferMaxLevelByGrade(item.m_Grade) + limitLevel * LevelsPerLimitBreak;

    /// <summary>Each grade above this one has one more socket: the first opens at C, the sixth at SR.</summary>
    const EquipGrade LastGradeWithoutSocket = EquipGrade.D;

    /// <summary>How many sockets gear of that grade comes with.</summary>
    public static int SocketCount(EquipGrade grade) => Math.Max(0, grade - LastGradeWithoutSocket);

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
