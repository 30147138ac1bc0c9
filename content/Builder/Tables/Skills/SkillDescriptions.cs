/*
 * Builds the table that tells players what each skill is called, what it does, which icon it has
 * and where it sits in the skill window. Make joins the rows of heroes, drones and awakened
 * weapons; all of them start in Row, and the hero skills that have a slot then go through Placed
 * for their tab and opening levels. Ids come from the hero, drone and awakening definitions, and
 * levels and curves from the skill book and SkillLevels. Texts are composed from the same
 * definitions, so a changed name or effect shows up here by itself.
 */
using static Dronefall.Builder.Balance;
using static Dronefall.Builder.SkillBook;
using static Dronefall.Client.zorTableSkillDes;

namespace Dronefall.Builder;

/// <summary>The names, icons and places of the skills of heroes, drones and awakened weapons.</summary>
public sealed class SkillDescriptions : TableRecipe<zorTableSkillDes>
{
    /// <summary>
    /// The default attack icon ends in "_Ingame", so it names the same texture as the in-game twin
    /// of the icon on the hero's attack row.
    /// </summary>
    protected override zorTableSkillDes Make() =>
        new()
        {
            m_AssetbundleResourceName = "resskilldes",
            m_SkillDes = [.. Hero.All.SelectMany(OfHero), .. DroneKind.All.SelectMany(OfDrone), .. Awakened()],
            m_SkillDefaultAttackIcon =
            [
                .. Hero.All.Select(hero => new SkillDefaultAttackIcon
                {
                    m_PCType = hero.Type,
                    m_AttackIconImage = IconOf(hero, "Attack_Ingame"),
                }),
            ],
            m_AUnitSkillDes =
            [
                new() { m_SKillType = AUnitSkillType.Normal, m_Skill_icon = "Skill_AUnit_Gun" },
                new() { m_SKillType = AUnitSkillType.Skill_1, m_Skill_icon = "Skill_AUnit_Missiles" },
            ],
        };

    /// <summary>
    /// The name is built on the teacher's model, so heroes with the same teacher share their icons.
    /// The last part may be a word or a tab number: tab 2 ends in "_2".
    /// </summary>
    static string IconOf(Hero hero, object skill) => $"Skill_{TeacherOf(hero).Model}_{skill}";

    /// <summary>
    /// The defaults suit a skill that is not trained: one level and curve 0, which is neither the
    /// hero nor the drone curve.
    /// </summary>
    static SkillDes Row(
        int id,
        SkillDesType type,
        string name,
        string about,
        string icon,
        int maxLevel = 1,
        int curve = 0
    ) =>
        new()
        {
            m_Skill_id = id,
            m_Skill_type = type,
            m_Skill_name_string = Text(name),
            m_Skill_des_string = Text(about),
            m_Skill_icon = icon,
            m_Max_level = maxLevel,
            m_Level_type = curve,
        };

    static IEnumerable<SkillDes> OfHero(Hero hero)
    {
        // The whole chain has one row, under the id of its first attack; the later attacks hang on
        // it as links. Specials differ, with a row for each step.
        var attack = Row(
            hero.Attack(1),
            SkillDesType.None,
            "Attack",
            "A chain of four attacks.",
            IconOf(hero, "Attack")
        );
        // The first attack is skipped because the row itself stands for it.
        attack.m_Link_skill = [.. UpTo(Hero.ComboLength).Skip(1).Select(hero.Attack)];
        return
        [
            attack,
            .. UpTo(Hero.SpecialSteps)
                .Select(step =>
                    Row(
                        hero.Special(step),
                        SkillDesType.None,
                        $"{SpecialOf(hero)} {Roman(step)}",
                        "Spends the combo gauge on one great attack.",
                        IconOf(hero, "Special")
                    )
                ),
            .. UpTo(Hero.SkillCount).SelectMany(tab => Tab(hero, tab)),
            .. Supports.Select((gain, place) => Support(hero, place + 1, gain)),
        ];
    }

    /// <summary>
    /// Lays out one tab by slot: 0 is the main skill, the upgrades follow from 1, and the variants
    /// start at FirstVariantSlot. The slot also makes the skill id, so the upgrades must stay below
    /// FirstVariantSlot or two rows would get the same id.
    /// </summary>
    static IEnumerable<SkillDes> Tab(Hero hero, int tab)
    {
        // Tabs count from 1, the list of main skills from 0.
        var main = MainSkillsOf(hero)[tab - 1];
        yield return Place(0, 0, SkillDesType.Active, main.Name, main.About, IconOf(hero, tab), 1);
        foreach (var (place, upgrade) in Upgrades.Index())
            yield return Place(
                place + 1,
                upgrade.OpensAfter,
                SkillDesType.Passive,
                upgrade.Name,
                $"Improves the {upgrade.Effect.ToLowerInvariant()} of {main.Name}.",
                $"Skill_{upgrade.Name}",
                upgrade.MaxLevel
            );
        foreach (var (place, variant) in Variants.Index())
        {
            // A variant without a buff has no verb to show, so it is described by its damage
            // instead.
            string twist =
                variant.Buff == 0 ? "It hits harder." : $"It may {Buffs.VerbOf(variant.Buff)} those it hits.";
            yield return Place(
                FirstVariantSlot + place,
                variant.OpensAfter,
                SkillDesType.Ability,
                $"{variant.Name} {main.Name}",
                $"{main.About} {twist}",
                IconOf(hero, $"{tab}_{variant.Name}"),
                VariantLevels
            );
        }

        // Takes hero, tab and main skill from the enclosing method. The opening level is relative
        // to the tab: an upgrade with opensAfter 3 opens three levels after the tab does.
        SkillDes Place(
            int slot,
            int opensAfter,
            SkillDesType type,
            string name,
            string about,
            string icon,
            int maxLevel
        ) =>
            Placed(
                Row(hero.Skill(tab, slot), type, name, about, icon, maxLevel, SkillLevels.HeroCurve),
                hero,
                tab,
                main.Name,
                slot,
                OpenLevelOf(tab) + opensAfter
            );
    }

    /// <summary>
    /// Slots count from 1 and open four levels apart: slot 1 at level 2, slot 2 at 6, slot 3 at 10,
    /// before OpensAt converts them.
    /// </summary>
    static SkillDes Support(Hero hero, int slot, StatGain gain)
    {
        var row = Row(
            hero.Skill(SupportTab, slot),
            SkillDesType.Passive,
            gain.Name,
            $"{Stats.NameOf(gain.Option)} rises for good.",
            $"Skill_{gain.Option}",
            SupportLevels,
            SkillLevels.HeroCurve
        );
        row.m_Always = 1;
        return Placed(row, hero, SupportTab, "Passives", slot, openLevel: 4 * slot - 2);
    }

    /// <summary>
    /// Changes the row it is given and returns that same row, so it needs a freshly made one. The
    /// job level is the tab's and the skill level the slot's own; both go through OpensAt, which
    /// keeps them on one scale.
    /// </summary>
    static SkillDes Placed(SkillDes row, Hero hero, int tab, string tabName, int slot, int openLevel)
    {
        (row.m_Bot_type, row.m_Job_type, row.m_Slot_id) = (hero.Number, tab, slot);
        (row.m_Tap_name_string, row.m_Job_open_level, row.m_Skill_open_level) = (
            Text(tabName),
            OpensAt(OpenLevelOf(tab)),
            OpensAt(openLevel)
        );
        return row;
    }

    /// <summary>
    /// The support and passive skills keep Row's single level, which is why the passive's text
    /// quotes its effect at level 1. The others are trained, and their ids come from the grade.
    /// </summary>
    static IEnumerable<SkillDes> OfDrone(DroneKind drone)
    {
        var (trick, support, link) = (
            DroneSkills.TrickOf(drone),
            DroneSkills.SupportOf(drone),
            DroneSkills.PassiveOf(drone)
        );
        return
        [
            Row(drone.Support, SkillDesType.Active, support.Name, support.About, $"Skill_Support_{drone.Job}"),
            Row(
                drone.Passive,
                SkillDesType.Passive,
                link.Name,
                $"While the drone is with you: {link.Describe(1)}.",
                $"Skill_{link.Option}"
            ),
            Trained(DroneGrade.E, SkillDesType.Active, "Pulse Fire", "The drone's plain attack.", "Skill_Drone_Attack"),
            Trained(DroneGrade.D, SkillDesType.Active, trick.Name, trick.About, $"Skill_Drone_{drone.Trick}"),
            Trained(
                DroneGrade.B,
                SkillDesType.Active,
                "Overdrive",
                "Puts all its power into one strike.",
                "Skill_Drone_Overdrive"
            ),
            .. DroneSkills.Passives.Select(passive =>
                Trained(
                    passive.Key,
                    SkillDesType.Passive,
                    passive.Value.Name,
                    $"The drone's {Stats.NameOf(passive.Value.Option)} rises.",
                    $"Skill_{passive.Value.Option}"
                )
            ),
        ];

        // The grade selects the id, so it can serve one skill per drone: the passives must be
        // keyed by grades other than E, D and B, which the active skills take.
        SkillDes Trained(DroneGrade grade, SkillDesType type, string name, string about, string icon) =>
            Row(drone.SkillOf(grade), type, name, about, icon, MaxLevel, SkillLevels.DroneCurve);
    }

    /// <summary>
    /// Gives a row to each step of each element; the steps of an element share one icon and are
    /// told apart by the Roman numeral.
    /// </summary>
    static IEnumerable<SkillDes> Awakened() =>
        from element in Awakenings.Elements
        from step in UpTo(Awakenings.Steps)
        select Row(
            Awakenings.SkillOf(element, step),
            SkillDesType.Passive,
            $"{element} Brand {Roman(step)}",
            CharacterSkills.AwakenedEffect(element, step),
            $"Skill_{element}"
        );
}
