/*
 * Lays out the laboratory's research and derives its four tables from that one list. Study.All
 * names each skill, and LabLayout and LabSkills turn it into the skills' places and levels.
 * LabLevels and LabFodder need only the departments, which they take from Study.Groups. Skill rows
 * of the two tables are joined by Study.Id, so a change to how it is made reaches both at once.
 */
using static Dronefall.Client.zorGameDefines.OptionType;

namespace Dronefall.Builder;

/// <summary>A research skill: what it strengthens is a socket's place or an option.</summary>
public sealed record Study(LabGroupType Group, LabSkillType Type, int Target, string Name, string Subject, string Icon)
{
    /// <summary>
    /// LabLayout states this as the maximum and LabSkills makes rows up to it, so the two agree.
    /// </summary>
    public const int Levels = 5;

    /// <summary>The tab: 1 sockets, 2 base stats, 3 added options.</summary>
    public int Tab => (int)Type % 100;
    /// <summary>
    /// Group, tab and target share one number: group 1, tab 2 and target 7 give 12007. Ids stay
    /// distinct while the tab is below 10 and the target below 1000.
    /// </summary>
    public int Id => (int)Group * 10_000 + Tab * 1000 + Target;

    /// <summary>
    /// The same option may appear under two types of a group, as Attack does for weapons, because
    /// the tab keeps the ids apart. Repeating it within one type would give two studies the same
    /// id.
    /// </summary>
    public static IReadOnlyList<Study> All { get; } =
    [
        .. Sockets(LabGroupType.Weapon, LabSkillType.Weapon_Socket),
        .. Options(
            LabGroupType.Weapon,
            LabSkillType.Weapon_BaseAttribute,
            "base",
            Attack,
            Critical_Damage,
            Critical_Rate
        ),
        .. Options(
            LabGroupType.Weapon,
            LabSkillType.Weapon_AddOption,
            "added",
            Attack,
            Increase_Skill_Damage,
            Increase_Boss_Damage
        ),
        .. Sockets(LabGroupType.Armor, LabSkillType.Armor_Socket),
        .. Options(LabGroupType.Armor, LabSkillType.Armor_BaseAttribute, "base", HP, Defense),
        .. Options(LabGroupType.Armor, LabSkillType.Armor_AddOption, "added", HP, Defense, Evasion_Rate),
        .. Options(LabGroupType.Accessory, LabSkillType.Accessory_BaseAttribute, "base", Attack, HP, Defense),
    ];

    /// <summary>
    /// Derived from All, so a department gets levels and fodder rows as soon as it has a study, and
    /// none without one.
    /// </summary>
    public static IEnumerable<LabGroupType> Groups => All.Select(study => study.Group).Distinct();

    /// <summary>
    /// The target is the socket's number, which also appears in the name as a Roman numeral.
    /// </summary>
    static IEnumerable<Study> Sockets(LabGroupType group, LabSkillType type) =>
        Balance
            .UpTo(5)
            .Select(socket => new Study(
                group,
                type,
                socket,
                $"Socket {Balance.Roman(socket)}",
                $"The core in socket {socket}",
                "Lab_Socket"
            ));

    /// <summary>
    /// The target is the option's enum number, so renumbering the enum changes the skill's id. The
    /// origin only tells the base and added variants apart in the description.
    /// </summary>
    static IEnumerable<Study> Options(
        LabGroupType group,
        LabSkillType type,
        string origin,
        params OptionType[] options
    ) =>
        options.Select(option => new Study(
            group,
            type,
            (int)option,
            Stats.NameOf(option),
            $"{Stats.NameOf(option)} ({origin})",
            $"Lab_{option}"
        ));
}

/// <summary>The laboratory's groups, tabs and skills.</summary>
public sealed class LabLayout : TableRecipe<zorTableLapDes>
{
    /// <summary>
    /// Read at Tab - 1, so the order has to follow the tab numbers 1 to 3.
    /// </summary>
    static readonly string[] Tabs = ["Sockets", "Base Stats", "Added options"];
    /// <summary>
    /// Read at the group's number - 1. A fourth group needs an entry here, or Make fails with an
    /// index out of range.
    /// </summary>
    static readonly string[] Departments = ["Weapons", "Armour", "Accessories"];

    /// <summary>
    /// The table is flat: the group's and tab's names are repeated on the row of each skill in
    /// them.
    /// </summary>
    protected override zorTableLapDes Make() =>
        new()
        {
            m_AssetbundleResourceName = "reslab",
            m_LapDes =
            [
                .. Study.All.Select(study => new zorTableLapDes.LapDes
                {
                    m_Group = study.Group,
                    m_Group_name_string = Text(Departments[(int)study.Group - 1]),
                    m_Group_des_string = Text(
                        $"Take spare gear apart to improve all your {Departments[(int)study.Group - 1].ToLowerInvariant()}."
                    ),
                    m_Group_icon = $"Lab_{study.Group}",
                    m_Sub_group = study.Tab,
                    m_Sub_group_name_string = Text(Tabs[study.Tab - 1]),
                    m_Skill_id = study.Id,
                    m_Skill_name_string = Text(study.Name),
                    m_Skill_icon = study.Icon,
                    m_Max_level = Study.Levels,
                }),
            ],
        };
}

/// <summary>Each level of each research skill. The higher ones can fail.</summary>
public sealed class LabSkills : TableRecipe<zorTableLapSkill>
{
    /// <summary>
    /// Used for both the stored value and the described percentage, so the text keeps in step with
    /// the effect. Level 5 gives 5 * 300 = 1500.
    /// </summary>
    const int BonusPerLevel = 300;

    protected override zorTableLapSkill Make() =>
        new()
        {
            m_LapSkill =
            [
                .. from study in Study.All
                from level in Balance.UpTo(Study.Levels)
                select new zorTableLapSkill.LapSkill
                {
                    // Id and level together identify a row. The rate starts at the whole for level
                    // 1 and loses 1000 with each further level, so level 5 has the whole less
                    // 4000, while points and gold rise in proportion to the level.
                    m_Skill_id = study.Id,
                    m_Skill_level = level,
                    m_Skill_des_string = Text($"{study.Subject} gives {Balance.Percent(BonusPerLevel * level)} more."),
                    m_Skill_des_effect = $"LabSlot_Lv{level}",
                    m_Type = study.Type,
                    m_Value1 = [study.Target],
                    m_Value2 = BonusPerLevel * level,
                    m_Rate = Balance.Whole - 1000 * (level - 1),
                    m_Need_point = level,
                    m_Need_gold = 3000 * level,
                },
            ],
        };
}

/// <summary>The levels of each department, and the points they bring.</summary>
public sealed class LabLevels : TableRecipe<zorTableLapPoint>
{
    const int Highest = 11;
    /// <summary>
    /// The first level with a bonus rate, and also the first whose highest point count exceeds its
    /// lowest.
    /// </summary>
    const int FirstWithBonus = 6;

    protected override zorTableLapPoint Make() =>
        new()
        {
            m_MaxLabLevel = Highest,
            m_LapPoint =
            [
                .. from department in Study.Groups
                from level in Balance.UpTo(Highest)
                select new zorTableLapPoint.LapPoint
                {
                    // Level 5 has no bonus and exactly 4 points. Level 6 has a rate of (6 - 6 + 1)
                    // * 500 = 500 and 5 to 7 points, and level 11 a rate of 3000 and 10 to 12
                    // points. The + 1 makes the bonus start at FirstWithBonus itself, and Max
                    // keeps the rate of lower levels at 0.
                    m_Group = department,
                    m_Level = level,
                    m_Exp = level == 1 ? 0 : 100,
                    m_Point = level - 1,
                    m_Bouns_rate = Math.Max(0, level - FirstWithBonus + 1) * 500,
                    m_Min_point = level - 1,
                    m_Max_point = level < FirstWithBonus ? level - 1 : level + 1,
                },
            ],
        };
}

/// <summary>The experience of gear that is taken apart.</summary>
public sealed class LabFodder : TableRecipe<zorTableLapPointLevel>
{
    /// <summary>
    /// Crosses each department with each grade and two rarities. The cast gives the bracketed list
    /// a type, which the query needs to range over it.
    /// </summary>
    protected override zorTableLapPointLevel Make() =>
        new()
        {
            m_LapPointLevel =
            [
                .. from department in Study.Groups
                from grade in Gear.AllGrades
                from rarity in (EquipGradeType[])[EquipGradeType.Normal, EquipGradeType.Rare]
                select new zorTableLapPointLevel.LapPointLevel
                {
                    // Experience grows with the square of the grade and in proportion to the
                    // rarity's number: grade 3 with a rarity numbered 2 gives 2 * 3 * 3 * 2 = 36.
                    // The department does not affect it.
                    m_Group = department,
                    m_Grade = grade,
                    m_Grade_type = rarity,
                    m_Exp = 2 * (int)grade * (int)grade * (int)rarity,
                },
            ],
        };
}
