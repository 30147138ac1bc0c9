/*
 * Builds the tables for raising drones: experience, parts and their costs, the price of assembly
 * and rank, missions, technology and sounds. DroneLevels.Births collects the birth grades that
 * occur among the drone kinds, and the recipes for levels, parts and part costs all loop over it,
 * so a kind with a new birth grade gets rows in all three. DroneParts.IdOf numbers the parts here
 * and is used again by the Drones recipe to link to them. Many figures are products of an enum's
 * numeric value, so renumbering DroneGrade or DroneMissionType changes ids and balance alike.
 */
using static Dronefall.Builder.Balance;

namespace Dronefall.Builder;

/// <summary>Drones that fight beside a hero keep up with it; the rarer ones a little less.</summary>
public sealed class DroneLevels : TableRecipe<zorTableDroneExp>
{
    /// <summary>
    /// Several kinds share a birth grade, and without Distinct each of them would add the same
    /// level and part rows again. The query runs anew on every enumeration, in the order in which
    /// the grades first appear.
    /// </summary>
    public static IEnumerable<DroneGrade> Births => DroneKind.All.Select(drone => drone.Birth).Distinct();

    protected override zorTableDroneExp Make() =>
        new()
        {
            m_DroneExp =
            [
                .. from birth in Births
                from level in UpTo(MaxLevel)
                select new zorTableDroneExp.DroneExp
                {
                    // Birth 3 at level 7 gets 307. The scheme holds up to level 100, since level
                    // 101 of birth 3 would be 401, the first level of birth 4.
                    m_Index = (int)birth * 100 + level,
                    m_Birth = (int)birth,
                    m_Level = level,
                    m_Need_exp = ExpFor(level) * (6 + (int)birth) / 10,
                },
            ],
        };
}

/// <summary>The three parts of the drones of each birth grade.</summary>
public sealed class DroneParts : TableRecipe<zorTableDronePart>
{
    static readonly StatGain[] Parts =
    [
        new("Emitter", OptionType.Attack, 1),
        new("Chassis", OptionType.HP, 12),
        new("Drive", OptionType.Defense, 1),
    ];

    /// <summary>
    /// The place runs from 1 to 3 in the order of Parts, so place 2 of birth 3 is 32. Drones stores
    /// 1, 2 and 3 as top, body and leg part, so reordering Parts changes what each of those slots
    /// holds.
    /// </summary>
    public static int IdOf(DroneGrade birth, int place) => (int)birth * 10 + place;

    protected override zorTableDronePart Make() =>
        new()
        {
            m_DronePart =
            [
                .. from birth in DroneLevels.Births from place in UpTo(Parts.Length) select Part(birth, place),
            ],
        };

    /// <summary>
    /// The mark in the name is one below the birth value, so birth 3 reads Mk II. The owner-side
    /// values scale with birth and the start is twice the gain per level: a Chassis of birth 3 has
    /// 72 and 36. The Bot values start at 36, but their level value stays 12 at every birth.
    /// </summary>
    static zorTableDronePart.DronePart Part(DroneGrade birth, int place)
    {
        var part = Parts[place - 1];
        return new()
        {
            m_Index = IdOf(birth, place),
            m_Grade = (int)birth,
            m_Name_string = Text($"{part.Name} Mk {Roman((int)birth - 1)}"),
            m_Des_string = Text($"Raises the {Stats.NameOf(part.Option)} of the drone and of its owner."),
            m_Icon_name = "Icon_Part_" + part.Name,
            m_Option_type = part.Option,
            m_Sign_type = SignType.Flat,
            m_Value = part.Step * (int)birth * 2,
            m_Level_value = part.Step * (int)birth,
            m_Bot_option_type = part.Option,
            m_Bot_sign_type = SignType.Flat,
            m_Bot_value = part.Step * (int)birth,
            m_Bot_level_value = part.Step,
        };
    }
}

/// <summary>What each level of a part costs.</summary>
public sealed class DronePartCosts : TableRecipe<zorTableDronePartLevel>
{
    /// <summary>
    /// Integer division sets the amounts, and the id of the second and third material is 0 exactly
    /// while its amount is 0. Level 9 takes 3 Plating only; level 30 takes 8 Plating, 3 Servo and 1
    /// LogicChip. If a threshold changes, its divisor must change with it, or a row names a
    /// material with amount 0 or an amount with no material. Only the gold depends on the birth
    /// grade.
    /// </summary>
    protected override zorTableDronePartLevel Make() =>
        new()
        {
            m_DronePartLevel =
            [
                .. from birth in DroneLevels.Births
                from level in UpTo(MaxLevel)
                select new zorTableDronePartLevel.DronePartLevel
                {
                    m_Part_grade = (int)birth,
                    m_Level = level,
                    m_Material_id1 = Materials.Plating,
                    m_Material_amount1 = 1 + level / 4,
                    m_Material_id2 = level < 10 ? 0 : Materials.Servo,
                    m_Material_amount2 = level / 10,
                    m_Material_id3 = level < 25 ? 0 : Materials.LogicChip,
                    m_Material_amount3 = level / 25,
                    m_Need_gold = 50 * (int)birth * level,
                },
            ],
        };
}

/// <summary>The pieces and gold that assemble a drone and raise its rank.</summary>
public sealed class DronePrices : TableRecipe<zorTableDroneOffer>
{
    public static int PiecesFor(DroneGrade grade) => 10 * (int)grade;

    /// <summary>
    /// One row for each grade value from 1 up to S. For grade 3, assembly takes 30 pieces and 6000
    /// gold, and rank 1 takes 6 pieces and 6000 gold, while rank 2 takes 7 and 7500. The returned
    /// pieces are half of PiecesFor, but are written as their own formula, so a change to one must
    /// be made in the other.
    /// </summary>
    protected override zorTableDroneOffer Make() =>
        new()
        {
            m_DroneOffer =
            [
                .. UpTo((int)DroneGrade.S)
                    .Select(grade =>
                        new zorTableDroneOffer.DroneOffer
                        {
                            m_Grade = (DroneGrade)grade,
                            m_Need_piece = PiecesFor((DroneGrade)grade),
                            m_Mix_gold = 2000 * grade,
                            m_Return_piece = 5 * grade,
                        }
                            .With("m_Rank_piece#", rank => 2 * grade + rank - 1)
                            .With("m_Rank_gold#", rank => 500 * grade * (grade + rank))
                    ),
            ],
        };
}

/// <summary>Goals for a whole collection of drones, each of which strengthens their owner.</summary>
public sealed class DroneMissions : TableRecipe<zorTableDroneMission>
{
    /// <summary>
    /// Matched by position to the teams in the order in which they first appear in DroneKind.All. A
    /// fifth team would have no name here and would make the build throw.
    /// </summary>
    static readonly string[] Teams = ["Harbour Watch", "Wrecking Crew", "Long Patrol", "Crown Guard"];

    const string ClosesTheNoticesBracket = "] ";

    /// <summary>
    /// In the first three groups the step sets the number of drones, the threshold and the bonus at
    /// once: the third Flight Hours goal asks for three drones at level 30 and gives 240 HP. The
    /// goal text repeats the threshold's formula, so both must be changed together.
    /// </summary>
    protected override zorTableDroneMission Make() =>
        new()
        {
            m_DroneMission =
            [
                .. UpTo(5)
                    .Select(step =>
                        Goal(
                            DroneMissionType.Level,
                            step,
                            "Flight Hours",
                            $"Raise {step} of your drones to level {10 * step}.",
                            10 * step,
                            OptionType.HP,
                            80
                        )
                    ),
                .. UpTo(4)
                    .Select(step =>
                        Goal(
                            DroneMissionType.Rank,
                            step,
                            "Grade Up",
                            $"Raise {step} of your drones to grade {DroneGrade.D + step}.",
                            (int)DroneGrade.D + step,
                            OptionType.Attack,
                            8
                        )
                    ),
                .. UpTo(5)
                    .Select(step =>
                        Goal(
                            DroneMissionType.Skill,
                            step,
                            "Top Marks",
                            $"Train {step} of your drones to {20 * step} skill levels in all.",
                            20 * step,
                            OptionType.Defense,
                            6
                        )
                    ),
                .. DroneKind.All.GroupBy(drone => drone.Team).Select((team, place) => Team(place + 1, [.. team])),
            ],
        };

    /// <summary>
    /// The id is the type's value times 100 plus the step, which keeps the types apart for up to 99
    /// steps. The view type is a plain cast, so both enums must give a kind of mission the same
    /// number. Collections get no Roman numeral, as each has a title of its own.
    /// </summary>
    static zorTableDroneMission.DroneMission Goal(
        DroneMissionType type,
        int step,
        string title,
        string goal,
        int threshold,
        OptionType bonus,
        int bonusPerStep
    ) =>
        new()
        {
            m_Id = 100 * (int)type + step,
            m_Sort_id = step,
            m_View_type = (DroneMissionViewType)type,
            m_Mission_type = type,
            // The cleared notice writes "[", the title and the goal in one run, so the title closes the bracket.
            m_View_name_string = Text(
                (type == DroneMissionType.Collection ? title : $"{title} {Roman(step)}") + ClosesTheNoticesBracket
            ),
            m_View_des_string = Text(goal),
            m_Mission_sub_type1 = threshold,
            m_Mission_value = step,
            m_Option_type = bonus,
            m_Sign_type = SignType.Flat,
            m_Value = bonusPerStep * step,
        };

    /// <summary>
    /// The text reads three members, so a smaller team throws. FleetCheck looks up a drone's m_Team
    /// as a mission id, so the id built from this place has to equal the team value of its drones,
    /// which makes the order of the teams matter.
    /// </summary>
    static zorTableDroneMission.DroneMission Team(int place, DroneKind[] team)
    {
        var row = Goal(
            DroneMissionType.Collection,
            place,
            Teams[place - 1],
            $"Own {team[0].Name}, {team[1].Name} and {team[2].Name}.",
            0,
            OptionType.Attack,
            10
        );
        // A collection's progress is 1 once the whole team is owned, so its goal is 1 whatever the team's size.
        row.m_Mission_value = 1;
        // Goal has put its threshold of 0 into m_Mission_sub_type1; a collection holds the groups
        // of its members in these numbered fields instead.
        return row.With("m_Mission_sub_type#", member => team[member - 1].Group);
    }
}

/// <summary>One technology, in three levels.</summary>
public sealed class DroneTechnologies : TableRecipe<zorTableDroneTechnology>
{
    /// <summary>
    /// The three rows share group 1 and slot 1 and differ by level: the gain is 10, 20 and 30, for
    /// 1, 2 and 3 points and 5000, 10000 and 15000 gold. The index is the bare level, which is
    /// unique only while there is a single technology.
    /// </summary>
    protected override zorTableDroneTechnology Make()
    {
        const int Levels = 3;
        var gain = new StatGain("Swarm Tactics", OptionType.Attack, 10);
        return new()
        {
            m_AssetbundleResourceName = "resskilldes",
            m_DroneTechnology =
            [
                .. UpTo(Levels)
                    .Select(level => new zorTableDroneTechnology.DroneTechnology
                    {
                        m_Index = level,
                        m_Group = 1,
                        m_Slot_id = 1,
                        m_Level = level,
                        m_Max_level = Levels,
                        m_Name_string = Text(gain.Name),
                        m_Level_des_strting = Text(gain.Describe(level)),
                        m_Icon = $"Skill_{gain.Option}",
                        m_Point = level,
                        m_Gold = 5000 * level,
                        m_Option_type = gain.Option,
                        m_Sign_type = SignType.Flat,
                        m_Value = gain.Step * level,
                    }),
            ],
        };
    }
}

/// <summary>The drones' models have no voices of their own.</summary>
public sealed class DroneSounds : TableRecipe<zorTableSoundDrone>
{
    /// <summary>
    /// Each kind gets one row that ties its number to its model, and no sound is set in it.
    /// </summary>
    protected override zorTableSoundDrone Make() =>
        new()
        {
            m_SoundDrone =
            [
                .. DroneKind.All.Select(drone => new zorTableSoundDrone.SoundDrone
                {
                    m_Sound_id = drone.Number,
                    m_Drone_prefab = drone.Model,
                }),
            ],
        };
}
