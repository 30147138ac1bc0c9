/*
 * Fills the tables of the supply base: its sectors, what its zones pay, the boosts on sale and the
 * buffs for pairs of drones. Sectors and ZoneRewards both read the supply stages from StagePlan
 * and use a plan's Division as the zone number, so their zones agree. DigBoosts stands alone.
 * DronePairs feeds two tables, its own and the characters' skills, and both go through Places and
 * SkillOf so that each buff finds its skill.
 */
using static Dronefall.Builder.Balance;

namespace Dronefall.Builder;

/// <summary>The sectors of the supply base. A boss holds the last of each zone.</summary>
public sealed class Sectors : TableRecipe<zorTableRemains>
{
    /// <summary>
    /// Looked up by Division - 1, so divisions must run from 1 to 4; a fifth zone in the plan needs
    /// a name here or the build fails with an index out of range.
    /// </summary>
    static readonly string[] Zones = ["Dock Stores", "Buried Depot", "Fuel Vaults", "Spire Cache"];

    /// <summary>
    /// The reset stage is the first of the sector's act, found by stepping back by its place in the
    /// act. If an act had five stages, Number 8 would lie two past the start of its act and reset
    /// to Index - 2. This relies on Index and Number rising together.
    /// </summary>
    protected override zorTableRemains Make() =>
        new()
        {
            m_Remains =
            [
                .. StagePlan
                    .Of(StageType.Dungeon_Supply)
                    .Select(plan => new zorTableRemains.Remains
                    {
                        m_Index = plan.Index,
                        m_Zone = plan.Division,
                        m_Location_information = plan.Leader.IsBoss ? 1 : 0,
                        m_Reset_stage = plan.Index - (plan.Number - 1) % StagePlan.StagesPerAct,
                        m_Stage_text_string = Text(Zones[plan.Division - 1]),
                    }),
            ],
        };
}

/// <summary>What clearing each zone pays.</summary>
public sealed class ZoneRewards : TableRecipe<zorTableRemainsReward>
{
    /// <summary>
    /// Distinct reduces the many stages of a zone to one row. The amount grows with the zone's
    /// number: zone 1 pays 20 and zone 4 pays 80.
    /// </summary>
    protected override zorTableRemainsReward Make() =>
        new()
        {
            m_RemainsReward =
            [
                .. StagePlan
                    .Of(StageType.Dungeon_Supply)
                    .Select(plan => plan.Division)
                    .Distinct()
                    .Select(zone => new zorTableRemainsReward.RemainsReward
                    {
                        m_Zone = zone,
                        m_Reward_type = (int)UserAssetType.Mineral,
                        m_Amount = 20 * zone,
                    }),
            ],
        };
}

/// <summary>The boosts on sale for one dig.</summary>
public sealed class DigBoosts : TableRecipe<zorTableRemainsShop>
{
    /// <summary>
    /// A boost's index is its place in this list plus 1, so inserting one renumbers those after it.
    /// The icon is named after the option, as in Icon_Dig_Attack, so a new option needs a sprite of
    /// that name.
    /// </summary>
    static readonly StatGain[] Boosts =
    [
        new("Hot Rounds", OptionType.Attack, 500),
        new("Extra Plating", OptionType.Defense, 800),
        new("Field Rations", OptionType.HP, 800),
    ];

    protected override zorTableRemainsShop Make() =>
        new()
        {
            m_RemainsShop =
            [
                .. Boosts.Select(
                    (boost, place) =>
                        new zorTableRemainsShop.RemainsShop
                        {
                            m_Index = place + 1,
                            m_Shop_name_string = Text(boost.Name),
                            m_Shop_icon = $"Icon_Dig_{boost.Option}",
                            m_Stat_type = boost.Option,
                            m_Buff_value = boost.Step,
                        }
                ),
            ],
        };
}

/// <summary>Pairs of drones that work well together: a low buff for any grade, a high one from grade A.</summary>
public sealed class DronePairs : TableRecipe<zorTableRemainsBuff>
{
    const int FirstSkill = 700;
    const int Tiers = 2;

    static readonly (StatGain Gain, string First, string Second)[] Pairs =
    [
        (new("Crossfire", OptionType.Damage_Increase_Rate, 1000), "Pip", "Hornet"),
        (new("Shield Wall", OptionType.Decrease_Normal_Damage, 1000), "Bulwark", "Anvil"),
        (new("Lifeline", OptionType.Decrease_Skill_Damage, 1200), "Mender", "Beacon"),
        (new("Deadeye", OptionType.Penetration_Damage, 1500), "Lancer", "Talon"),
    ];

    /// <summary>
    /// Tabs and tiers both count from 1, hence the - 1 wherever Pairs is indexed. Skills and Make
    /// both walk this list, which gives each buff row its skill row.
    /// </summary>
    static IEnumerable<(int Tab, int Tier)> Places =>
        from tab in UpTo(Pairs.Length)
        from tier in UpTo(Tiers)
        select (tab, tier);

    /// <summary>Their rows in the characters' skill table.</summary>
    public static IEnumerable<zorTableSkillBase.Skill> Skills() =>
        Places.Select(place => CharacterSkills.Gain(SkillOf(place), 1, GainOf(place)));

    protected override zorTableRemainsBuff Make() => new() { m_RemainsBuff = [.. Places.Select(Row)] };

    /// <summary>
    /// Tab 2 at tier 1 is 721, and the four pairs span 711 to 742. The tens leave room for ten
    /// tiers; an eleventh of tab 1 would also be 721.
    /// </summary>
    static int SkillOf((int Tab, int Tier) place) => FirstSkill + 10 * place.Tab + place.Tier;

    /// <summary>
    /// The copy made by with leaves the entry in Pairs untouched. Deadeye's step of 1500 stays 1500
    /// at tier 1 and becomes 3000 at tier 2.
    /// </summary>
    static StatGain GainOf((int Tab, int Tier) place) =>
        Pairs[place.Tab - 1].Gain with
        {
            Step = Pairs[place.Tab - 1].Gain.Step * place.Tier,
        };

    static zorTableRemainsBuff.RemainsBuff Row((int Tab, int Tier) place)
    {
        var (gain, first, second) = Pairs[place.Tab - 1];
        return new()
        {
            m_Buff_id = SkillOf(place),
            m_Tab = place.Tab,
            m_Tab_name_string = Text(gain.Name),
            m_Buff_name_string = Text($"{gain.Name} {Roman(place.Tier)}"),
            m_Buff_text_string = Text(GainOf(place).Describe(1)),
            m_Drone1 = Required(DroneKind.Named(first)),
            m_Drone2 = Required(DroneKind.Named(second)),
            m_SkillIDList = [SkillOf(place)],
        };

        // Tier 1 asks for each drone at the grade it is born with, and the other tier for grade A.
        // The names in Pairs must match those that DroneKind.Named knows.
        int Required(DroneKind drone) => drone.Id(Hero.Ghost, place.Tier == 1 ? drone.Birth : DroneGrade.A);
    }
}
