/*
 * Builds the material table and owns the ids by which other recipes name a material. Make joins
 * the rows for stages, runes, drones and gear; nearly all the work is in Row, which derives icon,
 * price, source text and link from a few arguments. RuneRow, DataPackRow and AlloyRow call Row
 * first and then set the columns that only their type uses. The id functions give each family its
 * own block of numbers, and EquipmentCheck relies on ids being unique across the whole table.
 */
using static Dronefall.Client.zorGameDefines.OptionType;
using static Dronefall.Client.zorTableItemMaterial;

namespace Dronefall.Builder;

/// <summary>Everything in the inventory that is not gear. The icon of each is the sprite "Icon_Mat_" and its id.</summary>
public sealed class Materials : TableRecipe<zorTableItemMaterial>
{
    /// <summary>
    /// The booster and ticket ids are the numbers of the client's own enum, so the row and the enum
    /// value stay the same thing. Giving one a free number would part them.
    /// </summary>
    public const int ExpBooster = (int)BoosterType.Exp;
    public const int GoldBooster = (int)BoosterType.COIN;
    public const int LootBooster = (int)BoosterType.ITEM;
    public const int SweepTicket = (int)BoosterType.PASS;
    public const int ScenarioTicket = 900_001;
    public const int Plating = 30_001;
    public const int Servo = 30_002;
    public const int LogicChip = 30_003;
    public const int Manual = 40_001;
    public const int Crystal = 43_001;
    /// <summary>
    /// This enum does double duty: here its values are item ids, while RuneRow casts a gear group
    /// to it for m_Part_type.
    /// </summary>
    public const int SocketDrill = (int)EquipSocketMat_PartType.SocketChange_OneMat;
    public const int SocketPress = (int)EquipSocketMat_PartType.SocketChange_TotalMat;
    public const int Tuner = (int)EquipOptionMat.OptionChange_One;
    public const int Scrambler = (int)EquipOptionMat.OptionChange_Total;
    public const int SalvageTag = 63_001;
    public const int FuelRod = 64_001;
    /// <summary>
    /// RuneShapes and the gains of every family in Runes are read at socket - 1, so all of them
    /// need this many entries.
    /// </summary>
    public const int SocketKinds = 4;
    /// <summary>
    /// Awakenings asks for runes up to grade 3, so fewer grades than that would leave its last step
    /// without a material.
    /// </summary>
    public const int RuneGrades = 5;
    const string Atlas = "Items";

    static readonly string[] RuneShapes = ["Delta", "Quad", "Hex", "Orb"];

    /// <summary>What the rune of each socket kind gives at its first grade.</summary>
    static readonly Dictionary<EquipGroupType, (string Name, (OptionType Type, int Value)[] Gains)> Runes = new()
    {
        [EquipGroupType.Weapon] = (
            "Assault",
            [(Attack, 6), (Critical_Rate, 30), (Critical_Damage, 90), (Penetration_Rate, 30)]
        ),
        [EquipGroupType.Armor] = ("Guard", [(HP, 40), (Defense, 3), (Evasion_Rate, 10), (Damage_Decrease_Rate, 10)]),
        [EquipGroupType.Accessory] = (
            "Focus",
            [
                (Increase_Skill_Damage, 20),
                (Increase_Boss_Damage, 20),
                (Increase_Normal_Damage, 20),
                (Decrease_Boss_Damage, 12),
            ]
        ),
    };

    /// <summary>
    /// The keys of Runes decide which groups get runes and an alloy. A new key also needs its own
    /// word in Plural, which otherwise says accessories.
    /// </summary>
    public static IEnumerable<EquipGroupType> GearGroups => Runes.Keys;

    /// <summary>
    /// Group 2, socket 3 and grade 4 give 22,304. The grade comes last so that the next grade is
    /// the next id, which RuneRow uses for mixing. Group and socket numbers below 10 keep runes
    /// clear of one another and of the drone materials from 30,001.
    /// </summary>
    public static int Rune(EquipGroupType group, int socket, int grade) =>
        20_000 + 1000 * (int)group + 100 * socket + grade;

    /// <summary>
    /// Gives twelve ids, one for each of four sockets in three groups. The grade is not checked, so
    /// one above RuneGrades yields ids that have no row.
    /// </summary>
    public static IEnumerable<int> RunesOf(int grade) =>
        from kind in GearGroups
        from socket in Balance.UpTo(SocketKinds)
        select Rune(kind, socket, grade);

    /// <summary>Drone experience, in three sizes.</summary>
    public static int DataPack(int size) => 31_000 + size;

    public static int Stone(AwakenType element) => 41_000 + (int)element;

    public static int Alloy(EquipGroupType group) => 42_000 + (int)group;

    /// <summary>
    /// Items writes these ids into the beyond book columns of SS gear, so ForGear must make a row
    /// for every slot asked for; it makes three.
    /// </summary>
    public static int Schematic(int slot) => 44_000 + slot;

    /// <summary>
    /// The runes alone are 3 groups * 4 sockets * 5 grades = 60 rows. All six atlas names are the
    /// same, so every material icon has to be in that one atlas.
    /// </summary>
    protected override zorTableItemMaterial Make() =>
        new()
        {
            m_UIAtlas_Rune = Atlas,
            m_UIAtlas_Smithy = Atlas,
            m_UIAtlas_Ticket = Atlas,
            m_UIAtlas_Part = Atlas,
            m_UIAtlas_Event = Atlas,
            m_UIAtlas_DroneMedic = Atlas,
            m_ItemMaterial =
            [
                .. ForStages(),
                .. from kind in GearGroups
                from socket in Balance.UpTo(SocketKinds)
                from grade in Balance.UpTo(RuneGrades)
                select RuneRow(kind, socket, grade),
                .. ForDrones(),
                .. ForGear(),
            ],
        };

    static ItemMaterial[] ForStages() =>
        [
            Row(
                ExpBooster,
                MaterialType.Booster_Exp,
                2,
                "Combat Recorder",
                "Raises the experience of one story stage.",
                QuickLinkType.Shop_Energy
            ),
            Row(
                GoldBooster,
                MaterialType.Booster_Gold,
                2,
                "Salvage Permit",
                "Raises the gold of one story stage.",
                QuickLinkType.Shop_Energy
            ),
            Row(
                LootBooster,
                MaterialType.Booster_Item,
                3,
                "Cargo Scanner",
                "Finds more gear in one story stage.",
                QuickLinkType.Shop_Energy
            ),
            Row(
                SweepTicket,
                MaterialType.PassTicket,
                2,
                "Sweep Order",
                "Sends a patrol to clear a stage that you have mastered.",
                QuickLinkType.Shop_Energy
            ),
            Row(
                ScenarioTicket,
                MaterialType.None,
                2,
                "Scenario Ticket",
                "Admits you to one scenario stage.",
                QuickLinkType.Episode
            ),
            Row(
                SalvageTag,
                MaterialType.Event,
                2,
                "Salvage Tag",
                "The quartermaster trades these for supplies during events.",
                QuickLinkType.Episode
            ),
            Row(
                FuelRod,
                MaterialType.Aunit_Item,
                3,
                "Spent Fuel Rod",
                "Brought back from an A-unit run. Worth a good deal of gold.",
                QuickLinkType.Episode
            ),
        ];

    static ItemMaterial[] ForDrones() =>
        [
            Row(
                Plating,
                MaterialType.DroneMat,
                1,
                "Scrap Plating",
                "Upgrades the parts of a drone.",
                QuickLinkType.Episode
            ),
            Row(
                Servo,
                MaterialType.DroneMat,
                2,
                "Servo Coil",
                "Upgrades the parts of a drone beyond level 10.",
                QuickLinkType.Episode
            ),
            Row(
                LogicChip,
                MaterialType.DroneMat,
                4,
                "Logic Chip",
                "Upgrades the parts of a drone beyond level 25.",
                QuickLinkType.Supply
            ),
            DataPackRow(1, "Flight Log", 100),
            DataPackRow(2, "Flight Archive", 500),
            DataPackRow(3, "Veteran Memory", 2500),
        ];

    /// <summary>
    /// Stones follow Awakenings.Elements and alloys follow GearGroups, so a new element or group
    /// gets its row without a change here. Schematics are counted by hand and must match the beyond
    /// book slots of Items.
    /// </summary>
    static ItemMaterial[] ForGear() =>
        [
            Row(
                Manual,
                MaterialType.Making_Method,
                3,
                "Awakening Manual",
                "Explains how to wake the element in a piece of gear.",
                QuickLinkType.Training
            ),
            .. Awakenings.Elements.Select(element =>
                Row(
                    Stone(element),
                    MaterialType.AwakenStone,
                    3,
                    $"{element} Stone",
                    $"Awakens gear of the {element} element.",
                    QuickLinkType.Training
                )
            ),
            .. GearGroups.Select(AlloyRow),
            Row(
                Crystal,
                MaterialType.Transcend_Crystal,
                5,
                "Spire Crystal",
                "Takes SS gear beyond its limits.",
                QuickLinkType.Raid_Real
            ),
            .. Balance
                .UpTo(3)
                .Select(slot =>
                    Row(
                        Schematic(slot),
                        MaterialType.Transcend_Recipe,
                        5,
                        $"Lost Schematic {Balance.Roman(slot)}",
                        $"Opens transcend slot {slot} of SS gear.",
                        QuickLinkType.Raid_Real
                    )
                ),
            Row(
                SocketDrill,
                MaterialType.SocketChange_One,
                3,
                "Socket Drill",
                "Changes the shape of one socket.",
                QuickLinkType.OutPost
            ),
            Row(
                SocketPress,
                MaterialType.SocketChange_Total,
                4,
                "Socket Press",
                "Changes the shapes of all sockets.",
                QuickLinkType.OutPost
            ),
            Row(
                Tuner,
                MaterialType.OptionChange_One,
                3,
                "Option Tuner",
                "Rolls one added option again.",
                QuickLinkType.OutPost
            ),
            Row(
                Scrambler,
                MaterialType.OptionChange_Total,
                4,
                "Option Scrambler",
                "Rolls all added options again.",
                QuickLinkType.OutPost
            ),
        ];

    /// <summary>
    /// One source feeds both the comment text and the quick link, so what the player reads and
    /// where the link leads cannot differ. The price goes by the square of the grade: 50, 200, 450,
    /// 800, 1250. As the icon's name contains the id, a new id needs a renamed sprite.
    /// </summary>
    static ItemMaterial Row(int id, MaterialType type, int grade, string name, string use, QuickLinkType source) =>
        new()
        {
            m_Id = id,
            m_Type = type,
            m_Grade = grade,
            m_Icon = $"Icon_Mat_{id}",
            m_Name_string = Text(name),
            m_Des_string = Text(use),
            m_Comment_string = Text($"Source: {QuickLinks.TitleOf(source)}"),
            m_Sell_gold = 50 * grade * grade,
            m_Quick_link = [(int)source],
        };

    /// <summary>
    /// Sockets and grades count from 1; socket 0 or a socket above four would throw at the array
    /// reads.
    /// </summary>
    static ItemMaterial RuneRow(EquipGroupType group, int socket, int grade)
    {
        var (family, gains) = Runes[group];
        string shape = RuneShapes[socket - 1];
        var row = Row(
            Rune(group, socket, grade),
            MaterialType.EquipSocketMat,
            grade,
            $"{family} {shape} {Balance.Roman(grade)}",
            $"A core for the {shape} sockets of {Plural(group)}.",
            grade == 1 ? QuickLinkType.Episode : QuickLinkType.Training
        );
        // A plain cast, so the client's part types must have the same numbers as the gear groups.
        row.m_Part_type = (EquipSocketMat_PartType)group;
        row.m_Slot_type = socket;
        row.m_Option_type_1 = gains[socket - 1].Type;
        // The gain is multiplied by 1, 3, 6, 10 and 15 over the five grades, so Attack 6 becomes
        // 6, 18, 36, 60 and 90. One of two neighbouring numbers is even, so halving loses nothing.
        row.m_Value_1 = gains[socket - 1].Value * grade * (grade + 1) / 2;
        row.m_Remove_price = 300 * grade;
        // Three runes of one grade make one of the next: at grade 2 that costs 2000 gold and leads
        // to the id one higher. The last grade has no next row, so its mix columns keep their
        // defaults.
        if (grade < RuneGrades)
            (row.m_Mix_amount, row.m_Mix_gold, row.m_Mix_result) = (3, 500 * grade * grade, row.m_Id + 1);
        return row;
    }

    /// <summary>
    /// The grade is one above the size, so the three packs have grades 2 to 4 and sell for 200, 450
    /// and 800. The experience goes into both the description and m_Drone_exp, which keeps them
    /// equal.
    /// </summary>
    static ItemMaterial DataPackRow(int size, string name, int exp)
    {
        var row = Row(
            DataPack(size),
            MaterialType.Drone_Medic,
            size + 1,
            name,
            $"Gives a drone {exp} experience.",
            QuickLinkType.Episode
        );
        row.m_Drone_exp = exp;
        return row;
    }

    /// <summary>
    /// Reads the family name from Runes, so a group without an entry there would throw.
    /// </summary>
    static ItemMaterial AlloyRow(EquipGroupType group)
    {
        var row = Row(
            Alloy(group),
            MaterialType.Equip_RankUp,
            3,
            $"{Runes[group].Name} Alloy",
            $"Raises the grade of {Plural(group)}.",
            QuickLinkType.Episode
        );
        // For an alloy this column holds the gear group, while for a rune it holds the socket;
        // m_Type tells which meaning applies.
        row.m_Slot_type = (int)group;
        return row;
    }

    static string Plural(EquipGroupType group) =>
        group switch
        {
            EquipGroupType.Weapon => "weapons",
            EquipGroupType.Armor => "armour",
            _ => "accessories",
        };
}
