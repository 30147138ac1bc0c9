/*
 * Builds the tables behind a piece's stats: fixed base options, the pools for rolled options, and
 * set bonuses. Items does not copy any of these values; it writes ids made by IndexOf, GroupOf and
 * Items.SetOf, and the recipes here use the same functions to number their rows. Changing an id
 * formula is therefore fine for both sides at once, but leaving out a row breaks the pieces that
 * name it. Base and added options scale with Balance.GearPower, while set bonuses are written out
 * as plain numbers.
 */
using static Dronefall.Client.zorGameDefines.OptionType;

namespace Dronefall.Builder;

/// <summary>The stats that every piece of a line and kind has.</summary>
public sealed class BaseOptions : TableRecipe<zorTableItemBaseOption>
{
    /// <summary>Each with its size, as a percentage of <see cref="Balance.GearPower"/>.</summary>
    static (OptionType Type, int Size)[] StatsOf(EquipKindType kind) =>
        kind switch
        {
            EquipKindType.Weapon => [(Attack, 100), (Critical_Damage, 200), (Critical_Rate, 80)],
            EquipKindType.Helmet => [(HP, 300), (Defense, 12), (Decrease_Critical_Rate, 60)],
            EquipKindType.Suit => [(HP, 500), (Defense, 18), (Damage_Decrease_Rate, 50)],
            EquipKindType.Pants => [(HP, 400), (Defense, 14), (Evasion_Rate, 50)],
            EquipKindType.Gloves => [(Attack, 10), (Defense, 10), (Penetration_Rate, 60)],
            EquipKindType.Necklace => [(HP, 200), (Increase_Skill_Damage, 80), (Increase_Boss_Damage, 80)],
            EquipKindType.EarringL => [(Defense, 8), (Critical_Rate, 30), (Decrease_Boss_Damage, 40)],
            _ => [(Attack, 8), (Critical_Damage, 80), (Increase_Normal_Damage, 50)],
        };

    /// <summary>
    /// Every line fills all three slots: the detail panels read each slot's row and log a slot whose row is missing,
    /// so a piece with an empty slot would write an error line each time it is shown.
    /// </summary>
    public static int IndexOf(GearLine line, EquipKindType kind, int slot) => (int)line * 1000 + (int)kind * 10 + slot;

    /// <summary>
    /// Covers every line, kind and slot, because Items fills the base option columns through
    /// IndexOf without asking whether the row exists. The ids stay distinct while slots are below
    /// 10 and kinds below 100.
    /// </summary>
    protected override zorTableItemBaseOption Make() =>
        new()
        {
            m_ItemBaseOption =
            [
                .. from line in Enum.GetValues<GearLine>()
                from kind in Gear.Kinds
                from slot in Balance.UpTo(3)
                select Option(line, kind, slot),
            ],
        };

    static zorTableItemBaseOption.ItemBaseOption Option(GearLine line, EquipKindType kind, int slot)
    {
        // StatsOf gives three stats for any kind, which matches the three slots that Make asks
        // for; a fourth slot would throw here.
        var (type, size) = StatsOf(kind)[slot - 1];
        // A percentage chosen by the line's number, so a line added to GearLine needs a value here
        // too.
        int quality = RowLookups.Column((int)line, 100, 115, 130);
        // The SS value sets the size of both later increases, whatever grade the piece has. With a
        // best of 184 they are 7 and 4; with a best of 20 the division gives 0, and Math.Max lifts
        // it to 1 so that growth never stands still.
        int best = ValueAt((int)EquipGrade.SS);
        return new zorTableItemBaseOption.ItemBaseOption
        {
            m_Index = IndexOf(line, kind, slot),
            m_Option_type = type,
            m_Sign_type = SignType.Flat,
            m_Limit_break_add = Math.Max(1, best / 25),
            m_Beyond_slot_add = Math.Max(1, best / 40),
        }
            .With("m_Grade#_value", grade => ValueAt(grade))
            .With("m_Grade#_add_value", grade => Math.Max(1, ValueAt(grade) / 60));

        // Size and quality are both percentages, hence the division by 100 twice. It comes last,
        // so rounding down happens once: power 200, size 80 and quality 115 give 1,840,000 /
        // 10,000 = 184. The product must fit an int before that; with size 500 and quality 130,
        // power may reach 33,038.
        int ValueAt(int grade) => Balance.GearPower((EquipGrade)grade) * size * quality / (100 * 100);
    }
}

/// <summary>The options that a piece rolls when it is made: a pool for each group and grade.</summary>
public sealed class AddedOptions : TableRecipe<zorTableItemOption>
{
    /// <summary>
    /// An option's place in its list becomes the last digit of its row index, so a pool may hold
    /// ten at most, and reordering a pool renumbers its rows. Sizes are percentages of GearPower,
    /// as in BaseOptions. There is no pool for EquipGroupType.All, and growth cells are given no
    /// options.
    /// </summary>
    static readonly Dictionary<EquipGroupType, (OptionType Type, int Size)[]> Pools = new()
    {
        [EquipGroupType.Weapon] =
        [
            (Attack, 12),
            (Critical_Rate, 60),
            (Critical_Damage, 180),
            (Increase_Skill_Damage, 90),
            (Increase_Boss_Damage, 90),
            (Penetration_Rate, 60),
        ],
        [EquipGroupType.Armor] =
        [
            (HP, 90),
            (Defense, 6),
            (Evasion_Rate, 25),
            (Decrease_Critical_Damage, 80),
            (Decrease_Boss_Damage, 40),
        ],
        [EquipGroupType.Accessory] =
        [
            (Attack, 5),
            (HP, 60),
            (Critical_Rate, 25),
            (Increase_PVP_Damage, 50),
            (Increase_Raid_Damage, 50),
        ],
    };

    /// <summary>
    /// Items writes this number into the add option columns, and the rows below carry it as
    /// m_Group. Group 2 and grade 5 give 25; grades must stay below 10 to keep the groups apart.
    /// </summary>
    public static int GroupOf(EquipGroupType group, EquipGrade grade) => (int)group * 10 + (int)grade;

    /// <summary>
    /// A roll's range runs from half of the most to the most, both rounded down: power 150 and size
    /// 25 give 37, so the least is 18.
    /// </summary>
    protected override zorTableItemOption Make() =>
        new()
        {
            m_ItemOption =
            [
                .. from pool in Pools
                from grade in Gear.AllGrades
                from option in pool.Value.Index()
                let most = Balance.GearPower(grade) * option.Item.Size / 100
                select new zorTableItemOption.ItemOption
                {
                    // The pool's number with one more digit for the option: group 25 and the
                    // fourth option, index 3, give 253.
                    m_Index = GroupOf(pool.Key, grade) * 10 + option.Index,
                    m_Group = GroupOf(pool.Key, grade),
                    m_Option_type = option.Item.Type,
                    m_Sign_type = SignType.Flat,
                    m_Min_value = most / 2,
                    m_Max_value = most,
                },
            ],
        };
}

/// <summary>The sets of the rare lines, and those that awakened armour forms.</summary>
public sealed class GearSets : TableRecipe<zorTableItemSetOption>
{
    /// <summary>
    /// Starts above the ids of Items.SetOf, which are the line's number or that number plus 10.
    /// Awakenings writes the result into its armour rows.
    /// </summary>
    public static int Of(AwakenType element) => 20 + (int)element;

    /// <summary>
    /// Needs a row for every id that Items.SetOf and Of can give, apart from 0. Bonuses are listed
    /// from two pieces up: Vanguard Plate gives HP at 2, Defense at 3 and Damage_Decrease_Rate at
    /// 4. For one piece, or more than the list covers, ElementAtOrDefault yields the default type
    /// and the value 0 instead of throwing.
    /// </summary>
    protected override zorTableItemSetOption Make() =>
        new()
        {
            m_ItemSetOption =
            [
                Set(
                    Items.SetOf(GearLine.Vanguard, EquipGroupType.Armor),
                    "Vanguard Plate",
                    "Vanguard",
                    (HP, 300),
                    (Defense, 40),
                    (Damage_Decrease_Rate, 500)
                ),
                Set(
                    Items.SetOf(GearLine.Eclipse, EquipGroupType.Armor),
                    "Eclipse Shell",
                    "Eclipse",
                    (Attack, 40),
                    (Critical_Rate, 400),
                    (Increase_Skill_Damage, 1200)
                ),
                Set(
                    Items.SetOf(GearLine.Vanguard, EquipGroupType.Accessory),
                    "Vanguard Honours",
                    "Vanguard",
                    (Attack, 20),
                    (HP, 400),
                    (Decrease_Boss_Damage, 500),
                    (Increase_Boss_Damage, 800)
                ),
                Set(
                    Items.SetOf(GearLine.Eclipse, EquipGroupType.Accessory),
                    "Eclipse Regalia",
                    "Eclipse",
                    (Critical_Rate, 300),
                    (Critical_Damage, 1200),
                    (Penetration_Rate, 500),
                    (Damage_Increase_Rate, 800)
                ),
                Set(
                    Of(AwakenType.Fire),
                    "Ember Ward",
                    "Fire",
                    (Attack, 30),
                    (Decrease_Fire_Time, 3000),
                    (Damage_Increase_Rate, 500)
                ),
                Set(
                    Of(AwakenType.Ice),
                    "Frost Ward",
                    "Ice",
                    (Defense, 40),
                    (Decrease_Ice_Time, 3000),
                    (Damage_Decrease_Rate, 400)
                ),
                Set(
                    Of(AwakenType.Lightning),
                    "Storm Ward",
                    "Lightning",
                    (Critical_Rate, 250),
                    (Decrease_Lightning_Time, 3000),
                    (Evasion_Rate, 400)
                ),
            ],
        };

    /// <summary>The bonuses are those for two pieces and more: one piece is never a set.</summary>
    static zorTableItemSetOption.ItemSetOption Set(
        int id,
        string name,
        string icon,
        params (OptionType Type, int Value)[] bonuses
    ) =>
        new zorTableItemSetOption.ItemSetOption
        {
            m_Set_id = id,
            m_Set_name_string = Text(name),
            m_Set_icon = "Icon_Set_" + icon,
        }
            .With("m_Piece_option_type#", pieces => bonuses.ElementAtOrDefault(pieces - 2).Type)
            .With("m_Piece_sign_type#", _ => SignType.Flat)
            .With("m_Piece_value#", pieces => bonuses.ElementAtOrDefault(pieces - 2).Value);
}
