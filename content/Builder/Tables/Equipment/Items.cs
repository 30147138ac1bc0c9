/*
 * Generates the item table, with its outfits and previews, and the groups that turn one reward
 * into the right item for each hero. An ordinary piece passes through Plain for its identity and
 * looks, Graded for its set, successor, awakening and place in the book, and Optioned for its
 * option ids. Basic pieces skip Graded, and growth cells are built on their own. Ids come from
 * Gear.Id throughout, so items, successors and groups agree as long as they pass it the same hero,
 * line, kind and grade.
 */
using static Dronefall.Builder.Balance;
using static Dronefall.Client.zorGameDefines.EquipKindType;
using static Dronefall.Client.zorTableItem;

namespace Dronefall.Builder;

/// <summary>Every line of gear in every kind and grade, the plain issue that heroes start in, and growth cells.</summary>
public sealed class Items : TableRecipe<zorTableItem>
{
    /// <summary>
    /// Keeps accessory sets apart from armour sets in one id range. Line numbers must stay below
    /// 10, or the two would meet, and accessory ids would reach those of GearSets.Of.
    /// </summary>
    const int AccessorySets = 10;

    static readonly GearLine[] Lines = Enum.GetValues<GearLine>();

    /// <summary>
    /// For a line numbered 2, armour gets set 2 and accessories get 12. Recruit gear and weapons
    /// get 0, and GearSets has no row for them.
    /// </summary>
    public static int SetOf(GearLine line, EquipGroupType group) =>
        line == GearLine.Recruit || group == EquipGroupType.Weapon
            ? 0
            : (int)line + (group == EquipGroupType.Accessory ? AccessorySets : 0);

    /// <summary>
    /// Whatever is not named falls to Accessory, so a new worn kind must be added here or it gets
    /// accessory sets, options and prices.
    /// </summary>
    public static EquipGroupType GroupOf(EquipKindType kind) =>
        kind switch
        {
            Weapon => EquipGroupType.Weapon,
            Helmet or Suit or Pants or Gloves => EquipGroupType.Armor,
            Exp => EquipGroupType.All,
            _ => EquipGroupType.Accessory,
        };

    /// <summary>
    /// Accessories are made once, under Ghost's ids, because Plain ties them to job 0 and not to a
    /// hero. Growth cells leave out the last of Gear.Grades, and ItemGroups leaves out the same
    /// one; change both together.
    /// </summary>
    protected override zorTableItem Make() =>
        new()
        {
            m_AssetbundleResourceName = "resitem",
            m_UIIconTexGroup = ["Ghost", "Marine", "Rory", "Samurai", "Accessory", "Helmet", "Exp"],
            m_Item =
            [
                .. Hero.All.SelectMany(WornBy),
                .. Pieces(Hero.Ghost, Lines, Gear.Accessories),
                .. Gear.Grades.SkipLast(1).Select(GrowthCell),
            ],
            m_DefaultEquip = [.. Hero.All.Select(hero => Outfit(hero, GearLine.Recruit, EquipGrade.Basic))],
            m_CharacterSelectDefaultEquip = [.. Hero.All.Select(hero => Outfit(hero, GearLine.Vanguard, EquipGrade.A))],
            m_CostomizingPreviewEquip = [.. Hero.All.Select(Previews)],
        };

    /// <summary>
    /// Playable heroes get the shared Lines array itself, so callers must only read it.
    /// </summary>
    public static GearLine[] LinesOf(Hero hero) => hero.IsPlayable ? Lines : [GearLine.Recruit];

    /// <summary>
    /// The Basic pieces bypass Graded, which leaves their set, successor, awakening and book fields
    /// at the defaults.
    /// </summary>
    static IEnumerable<Item> WornBy(Hero hero) =>
        Gear
            .Worn.Select(kind =>
                Optioned(
                    Plain(hero, GearLine.Recruit, kind, EquipGrade.Basic),
                    GearLine.Recruit,
                    kind,
                    EquipGrade.Basic
                )
            )
            .Concat(Pieces(hero, LinesOf(hero), Gear.Worn));

    static IEnumerable<Item> Pieces(Hero hero, GearLine[] lines, IEnumerable<EquipKindType> kinds) =>
        from line in lines
        from kind in kinds
        from grade in Gear.AllGrades
        select Graded(hero, line, kind, grade);

    /// <summary>
    /// Fills what holds for a piece of any grade. m_Group is set here, and Graded and Optioned both
    /// read it afterwards.
    /// </summary>
    static Item Plain(Hero hero, GearLine line, EquipKindType kind, EquipGrade grade)
    {
        // Decides whether the piece is bound to its hero and uses the hero's model. Otherwise the
        // resource is kind and line, as in Necklace_Vanguard, and EquipmentCheck then looks for
        // Icon_Necklace_Vanguard.
        bool isWorn = Gear.Worn.Contains(kind);
        return new()
        {
            m_Id = Gear.Id(hero, line, kind, grade),
            m_Name_string = Text($"{(grade == EquipGrade.Basic ? "Standard" : line)} {NounFor(hero, kind)}"),
            m_Des_string = Text(About(line)),
            m_Kind = kind,
            m_Group = GroupOf(kind),
            m_Grade = grade,
            m_Grade_type = line == GearLine.Recruit ? EquipGradeType.Normal : EquipGradeType.Rare,
            m_Item_limit_job = isWorn ? hero.Number : 0,
            m_Item_resources = isWorn ? Gear.Model(hero, line, kind) : $"{kind}_{line}",
            m_Skin_Type =
                kind == Weapon ? Item_Resources_SkinType.Link
                : isWorn ? Item_Resources_SkinType.Skin
                : Item_Resources_SkinType.None,
            m_Shoot_SkillList = kind == Weapon ? [.. UpTo(Hero.ComboLength).Select(hero.Attack)] : [],
        };
    }

    static Item Graded(Hero hero, GearLine line, EquipKindType kind, EquipGrade grade)
    {
        // Plain has to run first, since the set and awakening ids below are derived from its
        // group.
        var item = Plain(hero, line, kind, grade);
        item.m_Item_set = SetOf(line, item.m_Group);
        // A piece of the last grade transcends into its own line's transcended piece, which is the end.
        item.m_Next_id = grade == Gear.Transcended ? 0 : Gear.Id(hero, line, kind, grade + 1);
        // Awakenings numbers its rows by group and makes them for weapons and armour only, so the
        // group's number is the reference and accessories get 0.
        item.m_Awaken_id = item.m_Group == EquipGroupType.Accessory ? 0 : (int)item.m_Group;
        // The transcended piece stays out of the book, which shows the grades that drop.
        if (grade == Gear.Transcended)
        {
            item.m_Name_string = Text($"Transcended {line} {NounFor(hero, kind)}");
            return Optioned(item, line, kind, grade);
        }
        // BookCheck reports gaps among book groups, so the line numbers must run on from 1.
        item.m_Book_group = (int)line;
        item.m_Book_group_name_string = Text($"{line} line");
        // Sorts by kind first and by grade within it: kind 3 and grade 4 give 34. Grades of 10 or
        // more would spill into the next kind.
        item.m_Book_sort = (int)kind * 10 + (int)grade;
        return Optioned(item, line, kind, grade)
            .With("m_Beyond_book_#", slot => grade == EquipGrade.SS ? Materials.Schematic(slot) : 0);
    }

    static Item Optioned(Item item, GearLine line, EquipKindType kind, EquipGrade grade)
    {
        // One more option for every second grade: grades 1 and 2 have none, 3 and 4 have one, 5
        // and 6 have two, 7 has three. Slots beyond the count are written as 0.
        int addedOptions = ((int)grade - 1) / 2;
        return item.With("m_Base_option_#", slot => BaseOptions.IndexOf(line, kind, slot))
            .With("m_Add_option_#", slot => slot <= addedOptions ? AddedOptions.GroupOf(item.m_Group, grade) : 0);
    }

    /// <summary>
    /// Ghost and Recruit only complete the id, and the cell is not tied to that hero's job. It gets
    /// no options, set or book entry.
    /// </summary>
    static Item GrowthCell(EquipGrade grade) =>
        new()
        {
            m_Id = Gear.Id(Hero.Ghost, GearLine.Recruit, Exp, grade),
            m_Name_string = Text("Nanite Cell"),
            m_Des_string = Text("A swarm of builders. Feed it to a piece of gear for a great deal of experience."),
            m_Kind = Exp,
            m_Group = GroupOf(Exp),
            m_Grade = grade,
            m_Grade_type = EquipGradeType.Normal,
            m_Item_resources = $"Cell_{grade}",
        };

    static string NounFor(Hero hero, EquipKindType kind) =>
        kind switch
        {
            Weapon => hero.Weapon,
            Helmet => "Visor",
            Suit => "Armour",
            Pants => "Greaves",
            Gloves => "Gauntlets",
            Necklace => "Pendant",
            EarringL => "Earring",
            _ => "Ring",
        };

    static string About(GearLine line) =>
        line switch
        {
            GearLine.Recruit => "Printed by the hundred aboard the Lodestar. It does the job.",
            GearLine.Vanguard => "Made for the Wardens who land first and leave last.",
            _ => "Reforged from the Overseer's own shards. It hums when the spire is near.",
        };

    static DefaultEquipData Outfit(Hero hero, GearLine line, EquipGrade grade) =>
        new()
        {
            m_CharacterType = hero.Type,
            m_Hair = hero.Hair(),
            m_Face = hero.Face(),
            DefaultEquipList = Gear.Outfit(hero, line, grade),
        };

    /// <summary>
    /// The icon name is built like that of the line's suit, so a preview needs no texture of its
    /// own.
    /// </summary>
    static CostomizingEquipSet Previews(Hero hero) =>
        new()
        {
            m_CharacterType = hero.Type,
            EquipList =
            [
                .. LinesOf(hero)
                    .Select(line => new CostomizingEquip
                    {
                        m_IconName = "Icon_" + Gear.Model(hero, line, Suit),
                        DefaultEquipList = Gear.Outfit(hero, line, EquipGrade.A),
                    }),
            ],
        };
}

/// <summary>What each hero gets when a reward names a piece of gear, a drone or the costume.</summary>
public sealed class ItemGroups : TableRecipe<zorTableItemGroup>
{
    /// <summary>
    /// Group indexes of the costume, gear, cells and drones share one column, so their number
    /// ranges must not overlap.
    /// </summary>
    protected override zorTableItemGroup Make() =>
        new()
        {
            m_ItemGroup =
            [
                Group(Costumes.Group, hero => hero.Costume),
                .. from line in Enum.GetValues<GearLine>()
                from kind in Gear.Kinds
                from grade in Gear.Grades
                select GearGroup(line, kind, grade),
                .. Gear.Grades.SkipLast(1).Select(grade => GearGroup(GearLine.Recruit, Exp, grade)),
                // Drone pieces are named by any playable hero's own id, so each of those is a group as well.
                // The other drones are numbered among the gear groups and are never rewarded.
                .. from owner in Hero.Playable
                from drone in DroneKind.All
                from grade in drone.Grades
                select Group(drone.Id(owner, grade), hero => drone.Id(hero, grade)),
            ],
        };

    /// <summary>
    /// The same line, kind and grade give both the group's index and, once for each hero, the item
    /// in it.
    /// </summary>
    static zorTableItemGroup.ItemGroup GearGroup(GearLine line, EquipKindType kind, EquipGrade grade) =>
        Group(Gear.Group(line, kind, grade), hero => Gear.Id(hero, line, kind, grade));

    /// <summary>
    /// Calls itemOf once for each of the four heroes. Rory's item belongs in m_Vera_item and
    /// Samurai's in m_Bellos_item, so the column names do not match the heroes here.
    /// </summary>
    static zorTableItemGroup.ItemGroup Group(int index, Func<Hero, int> itemOf) =>
        new()
        {
            m_Index = index,
            m_Marine_item = itemOf(Hero.Marine),
            m_Ghost_item = itemOf(Hero.Ghost),
            m_Vera_item = itemOf(Hero.Rory),
            m_Bellos_item = itemOf(Hero.Samurai),
        };
}
