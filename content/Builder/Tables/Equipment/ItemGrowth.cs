/*
 * Builds three tables by formula: the experience for item levels, the prices of each gear group
 * and grade, and the steps of awakening. In each recipe Make lists the keys and a helper turns one
 * key into a row. With fills columns whose names differ only by a number and hands that number to
 * the lambda. Awakenings takes its costs from Materials and its armour sets from GearSets, so ids
 * changed there flow into these rows.
 */
using static Dronefall.Builder.Balance;

namespace Dronefall.Builder;

/// <summary>The experience that gear needs, and gives as fodder.</summary>
public sealed class ItemLevels : TableRecipe<zorTableItemLevel>
{
    /// <summary>
    /// Rows come out in the order of UpTo, which counts from 1; EquipmentCheck demands that order.
    /// </summary>
    protected override zorTableItemLevel Make() =>
        new() { m_ItemLevel = [.. UpTo(MAXIMUM_EQUIPMENT_LEVEL).Select(Level)] };

    /// <summary>
    /// Costs rise with the square of the grade. At level 5, grade 2 gets 4 * 9 = 36 and 4 * 42 =
    /// 168 experience, and beyond slot 1 gets 400 * 2 * 4 = 3200. Level 1 is the start, so its
    /// m_Grade and beyond columns are 0.
    /// </summary>
    static zorTableItemLevel.ItemLevel Level(int level) =>
        new zorTableItemLevel.ItemLevel { m_Item_level = level }
            .With("m_Grade#", grade => level == 1 ? 0 : grade * grade * (4 + level))
            .With("m_Grade#_exp", grade => grade * grade * (30 + 3 * (level - 1)))
            .With("m_Growth_grade#_exp", grade => grade * grade * 150)
            .With("m_Beyond_option#", slot => level == 1 ? 0 : 400 * (slot + 1) * (level - 1));
}

/// <summary>Level caps, and the prices of growing and selling gear.</summary>
public sealed class ItemPrices : TableRecipe<zorTableItemOffer>
{
    /// <summary>
    /// All is listed because growth cells belong to that group and would otherwise have no price
    /// row.
    /// </summary>
    static readonly EquipGroupType[] Groups =
    [
        EquipGroupType.Weapon,
        EquipGroupType.Armor,
        EquipGroupType.Accessory,
        EquipGroupType.All,
    ];

    protected override zorTableItemOffer Make() =>
        new() { m_ItemOffer = [.. from kind in Groups from grade in Gear.AllGrades select Offer(kind, (int)grade)] };

    static zorTableItemOffer.ItemOffer Offer(EquipGroupType group, int grade)
    {
        // Most prices are multiples of this unit. A grade 3 weapon has 9 * 30 = 270, so it sells
        // for 540, evolves for 6750, and takes grade 2 fodder for 135 + 40 = 175.
        int unit = grade * grade * (group == EquipGroupType.Weapon ? 30 : 20);
        return new zorTableItemOffer.ItemOffer
        {
            m_Item_group = group,
            m_Item_grade = (EquipGrade)grade,
            m_Max_level = 10 + 5 * grade,
            m_Sell_price = unit * 2,
            m_Level_limit_open_price = unit * 20,
            m_Evolution_price = unit * 25,
            m_Random_evolution_price = unit * 15,
            m_Material_value = grade * 2 - 2,
            m_Rune_change = grade * 5,
            m_Beyond_price = unit * 40,
            m_Beyond_evolution_value = 10,
            m_Beyond_crystal_value = 5,
        }.With("m_Grade#_price", fodder => unit / 2 + 20 * fodder);
    }
}

/// <summary>Five steps in each element. A weapon gains a skill, armour joins a set.</summary>
public sealed class Awakenings : TableRecipe<zorTableItemAwaken>
{
    public const int Steps = 5;

    public static IReadOnlyList<AwakenType> Elements { get; } = [AwakenType.Fire, AwakenType.Ice, AwakenType.Lightning];

    /// <summary>
    /// Each element owns ten ids, so steps 1 to 5 cannot run into the next element; Steps must stay
    /// below ten.
    /// </summary>
    public static int SkillOf(AwakenType element, int step) => 800 + 10 * (int)element + step;

    /// <summary>
    /// Step 0 is the dormant row, which makes six rows for each of the two groups and three
    /// elements, 36 in all.
    /// </summary>
    protected override zorTableItemAwaken Make() =>
        new()
        {
            m_ItemAwaken =
            [
                .. from kind in (EquipGroupType[])[EquipGroupType.Weapon, EquipGroupType.Armor]
                from element in Elements
                from step in Enumerable.Range(0, Steps + 1)
                select Step(kind, element, step),
            ],
        };

    static zorTableItemAwaken.ItemAwaken Step(EquipGroupType group, AwakenType element, int step)
    {
        // The option columns read gains[slot - 1], so both lists need an entry for every numbered
        // column. Values grow by step: weapon Attack is 45 at step 3 and 0 while dormant.
        bool isWeapon = group == EquipGroupType.Weapon;
        (OptionType Type, int Value)[] gains = isWeapon
            ? [(OptionType.Attack, 15), (OptionType.Critical_Damage, 200), (OptionType.Penetration_Rate, 60)]
            : [(OptionType.HP, 90), (OptionType.Defense, 5), (OptionType.Decrease_Critical_Rate, 30)];
        // The dormant row is priced like step 1, as EquipmentCheck rejects a row that lacks a
        // material. Rune grades go 1, 1, 2, 2, 3 over steps 1 to 5.
        int effort = Math.Max(step, 1);
        // The resistance type is found by distance from Fire, so OptionType must list its three
        // element times in the same order as AwakenType.
        return new zorTableItemAwaken.ItemAwaken
        {
            m_Id = (int)group,
            m_Awaken_type = element,
            m_Grade = step,
            m_Grade_des_string = Text(step == 0 ? "Dormant" : $"Awakening {Roman(step)}"),
            m_Awaken_type_icon = $"Icon_Set_{element}",
            m_Popup_icon = step == 0 ? $"Icon_Dormant_{element}" : $"Icon_Set_{element}",
            m_Set_id = isWeapon || step == 0 ? 0 : GearSets.Of(element),
            m_Action_skill = isWeapon && step > 0 ? SkillOf(element, step) : 0,
            m_Option_type_add = OptionType.Decrease_Fire_Time + (element - AwakenType.Fire),
            m_Sign_type_add = SignType.Flat,
            m_value_add = 100 * step,
            m_Option_type_add_text_string = Text($"{element} resistance"),
            m_Need_book = Materials.Manual,
            m_Need_book_value = effort,
            m_Need_stone = Materials.Stone(element),
            m_Need_stone_value = 3 * effort,
            m_Need_gold = 5000 * effort,
            m_Rate = Whole,
        }
            .With("m_Option_type_#", slot => gains[slot - 1].Type)
            .With("m_Sign_type_#", _ => SignType.Flat)
            .With("m_Value_#", slot => gains[slot - 1].Value * step)
            .With("m_Need_rune#", socket => Materials.Rune(group, socket, grade: (effort + 1) / 2))
            .With("m_Need_rune#_value", _ => 1);
    }
}
