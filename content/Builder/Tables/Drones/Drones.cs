/*
 * Builds the drone table, with one row for every combination of hero, drone kind and grade the
 * kind can have. Row fills in identity, texts, part links and skills from the DroneKind and from
 * Lore. WithStats then writes the combat figures into that same row and returns it; it reads the
 * birth and grade that Row has set, so it has to come second. The references made here are tested
 * by FleetCheck.
 */
using static Dronefall.Builder.Balance;
using static Dronefall.Client.zorTableDrone;

namespace Dronefall.Builder;

/// <summary>Each drone for each owner, from its birth grade up to S.</summary>
public sealed class Drones : TableRecipe<zorTableDrone>
{
    /// <summary>
    /// Looked up by the drone's exact name, so a kind that is added or renamed without an entry
    /// here makes the build throw. Role, Story and Motto become the single description, the
    /// description and the comment.
    /// </summary>
    static readonly Dictionary<string, (string Role, string Story, string Motto)> Lore = new()
    {
        ["Pip"] = (
            "Plucky courier",
            "It was delivering a parcel when the call came, and decided to finish the round first.",
            "Signature, please!"
        ),
        ["Bulwark"] = (
            "Walking shield",
            "A crowd barrier from the ferry terminal that still believes in orderly queues.",
            "Stand behind the line."
        ),
        ["Mender"] = (
            "Field medic",
            "It patched hulls for twenty years and sees no great difference in people.",
            "Hold still."
        ),
        ["Hornet"] = (
            "Rocket gunship",
            "Built to start avalanches at a safe distance. It has dropped the safe distance.",
            "Fire in the hole!"
        ),
        ["Anvil"] = ("Pocket tank", "A pile driver with tracks. Too stubborn to take new orders.", "No."),
        ["Beacon"] = (
            "Signal relay",
            "It heard the Overseer more clearly than any other, and did not care for the tone.",
            "Loud and clear."
        ),
        ["Lancer"] = (
            "Rail sniper",
            "It guarded the colony against meteors and has never missed one.",
            "Range is a formality."
        ),
        ["Tortoise"] = (
            "Mobile shelter",
            "It carried eleven children across the desert under its dome.",
            "We will get there."
        ),
        ["Wisp"] = ("Mine lantern", "It leads lost miners home, and leads everything else astray.", "This way."),
        ["Talon"] = (
            "Hunting hawk",
            "A prototype that escaped from the spire with its blades still hot.",
            "I see you."
        ),
        ["Aegis"] = ("Honour guard", "It swore to protect the governor. In her absence, you will do.", "On my oath."),
        ["Seraph"] = (
            "Guardian",
            "The Overseer's first companion, who remembers what it used to be.",
            "It can still be mended."
        ),
    };

    protected override zorTableDrone Make() =>
        new()
        {
            m_AssetbundleResourceName = "resdrone",
            m_LobbyDrone_PosDB = MenuSets.DronePlacements(),
            m_RetentionTime = 20,
            m_CoolTime = 30,
            m_Drone =
            [
                .. from owner in Hero.All
                from drone in DroneKind.All
                from grade in drone.Grades
                select WithStats(Row(owner, drone, grade), drone),
            ],
        };

    /// <summary>
    /// The group is the id of the same owner's row at the birth grade, so all grades of a drone
    /// share it and the birth row's index equals its own group, as FleetCheck demands. Skills build
    /// up with the grade: value 3 lists the skills of grades 1, 2 and 3, and the numbered m_Skill
    /// fields repeat them with 0 in the slots above. The two stage links lie as far apart as there
    /// are kinds, so drone 3 links to 3 and to 3 plus that count.
    /// </summary>
    static Drone Row(Hero owner, DroneKind drone, DroneGrade grade) =>
        new Drone
        {
            m_Index = drone.Id(owner, grade),
            m_Group = drone.Id(owner, drone.Birth),
            m_Grade = grade,
            m_Birth = (int)drone.Birth,
            m_Drone_limit_job = owner.Type,
            m_Company = (int)drone.Maker,
            m_Team = drone.Team,
            m_Equip_dup = drone.Number,
            m_Job_type = drone.Job,
            m_Att_type = (int)(drone.Flies ? MoveType.Fly : MoveType.Nav),
            m_Name_string = Text(drone.Name),
            m_Single_Des_string = Text(Lore[drone.Name].Role),
            m_Des_string = Text(Lore[drone.Name].Story),
            m_Comment_string = Text(Lore[drone.Name].Motto),
            m_Prefab_name = drone.Model,
            m_Pvp_prefab_name = drone.Model,
            m_Icon = "Icon_" + drone.Model,
            m_BodyObjectList = ["Body"],
            m_Top_part = DroneParts.IdOf(drone.Birth, 1),
            m_Body_part = DroneParts.IdOf(drone.Birth, 2),
            m_Leg_part = DroneParts.IdOf(drone.Birth, 3),
            m_Ball_Skill = drone.Support,
            m_Passive = drone.Passive,
            m_SkillList = [.. UpTo((int)grade).Select(slot => drone.SkillOf((DroneGrade)slot))],
            m_Quick_link =
            [
                QuickLinks.ToStage(drone.Number),
                QuickLinks.ToStage(drone.Number + DroneKind.All.Count),
                (int)QuickLinkType.Shop_Drone,
            ],
        }.With("m_Skill#", slot => slot <= (int)grade ? drone.SkillOf((DroneGrade)slot) : 0);

    /// <summary>A drone of a hero's level is about half as strong. Five ranks add what the next grade does.</summary>
    static Drone WithStats(Drone row, DroneKind drone)
    {
        // Attackers trade health and defence for attack and defenders the reverse. Any other job
        // takes the last arm, which lies between the two in all three figures.
        var (attack, health, defense) = drone.Job switch
        {
            JobType.Attacker => (12, 100, 4),
            JobType.Defender => (8, 170, 9),
            _ => (9, 125, 6),
        };
        // The base figures grow with birth, while the default ones keep the bare job values. An
        // attacker of birth 2 has a factor of 6, which gives a base of 72 attack, 600 health and
        // 24 defence.
        int start = 4 + row.m_Birth;
        (row.m_Base_att, row.m_Base_hp, row.m_Base_def) = (attack * start, health * start, defense * start);
        (row.m_Default_att, row.m_Default_hp, row.m_Default_def) = (attack, health, defense);
        // Grade weighs more than birth here: birth 2 at grade 2 gives 20 + 20 + 48 = 88, one grade
        // more gives 112, and one birth more at the same grade gives 98.
        row.m_Att_percent = row.m_Hp_percent = row.m_Def_percent = 20 + 10 * row.m_Birth + 24 * (int)row.m_Grade;
        // From here on nothing depends on birth or grade. The rates below are the same for all
        // drones except evasion, which only flying ones have.
        row.m_Att_percent_add = row.m_Hp_percent_add = row.m_Def_percent_add = 4;
        (row.m_Hit_rate, row.m_Cri_rate, row.m_Cri_damage, row.m_Evade_rate) = (
            Whole,
            500,
            Whole / 2,
            drone.Flies ? 300 : 0
        );
        return row;
    }
}
