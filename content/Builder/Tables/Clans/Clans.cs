/*
 * Builds the tables behind clans: levels, emblems, donations, the rewards for them, war buffs and
 * the season's drone. Each class is a separate recipe whose Make returns one whole table, and none
 * of them calls another or keeps state that changes. Where the content sits in a static array, a
 * row's id comes from its position there, so inserting or reordering entries renumbers the rows
 * after them.
 */
using static Dronefall.Builder.Balance;
using static Dronefall.Builder.Prize;

namespace Dronefall.Builder;

/// <summary>A clan's levels and the members it may have.</summary>
public sealed class ClanLevels : TableRecipe<zorTableClanExp>
{
    /// <summary>
    /// Experience grows with the square of the levels gained: level 1 needs 0, level 2 needs 200
    /// and level 3 needs 800. Room for members starts at 12 and grows by 2 a level.
    /// </summary>
    protected override zorTableClanExp Make() =>
        new()
        {
            m_ClanExp =
            [
                .. UpTo(CLANMAXLEVEL)
                    .Select(level => new zorTableClanExp.ClanExp
                    {
                        m_Index = level,
                        m_Level = level,
                        m_Need_exp = 200 * (level - 1) * (level - 1),
                        m_Max_join = 10 + 2 * level,
                    }),
            ],
        };
}

/// <summary>The shields and symbols of clan emblems. The first three of each are offered to a new clan.</summary>
public sealed class ClanMarks : TableRecipe<zorTableClanMark>
{
    /// <summary>
    /// Compared with the zero-based place, this decides the give type of every mark, the opening
    /// level of shields and the price of symbols, so changing it shifts all three.
    /// </summary>
    const int Free = 3;

    static readonly string[] Shields = ["Harbour", "Dune", "Ember", "Spire", "Verdant", "Sovereign"];

    /// <summary>
    /// The name also forms the icon's name, as in ClanMark_Blade, so a renamed symbol needs a
    /// renamed icon. The same goes for the shields above.
    /// </summary>
    static readonly StatGain[] Symbols =
    [
        new("Blade", OptionType.Attack, 10),
        new("Heart", OptionType.HP, 120),
        new("Tower", OptionType.Defense, 12),
        new("Wings", OptionType.Evasion_Rate, 150),
        new("Skull", OptionType.Critical_Rate, 200),
        new("Crown", OptionType.Increase_Boss_Damage, 400),
    ];

    protected override zorTableClanMark Make() =>
        new() { m_ClanMark = [.. Shields.Select(Shield), .. Symbols.Select(Symbol)] };

    /// <summary>
    /// The place counts from 0 while ids and sort ids count from 1: for a type whose value is 2,
    /// the first mark gets id 201. Each type has room for a hundred marks before its ids run into
    /// those of the next value.
    /// </summary>
    static zorTableClanMark.ClanMark Mark(ClanMarkType type, int place, string name, string about) =>
        new()
        {
            m_Id = 100 * (int)type + place + 1,
            m_Sort_id = place + 1,
            m_Type = type,
            m_Give_type = place < Free ? 1 : 2,
            m_Name_string = Text(name),
            m_Des_string = Text(about),
            m_Icon = $"ClanMark_{name}",
        };

    /// <summary>
    /// Shields differ from symbols by a clan level instead of a bonus. The first three open at
    /// level 0, and the others at 3, 6 and 9.
    /// </summary>
    static zorTableClanMark.ClanMark Shield(string name, int place)
    {
        var mark = Mark(ClanMarkType.Skin, place, name, $"The {name} shield.");
        mark.m_Open_clan_level = place < Free ? 0 : 3 * (place - Free + 1);
        return mark;
    }

    static zorTableClanMark.ClanMark Symbol(StatGain gain, int place)
    {
        // The text describes one step of the gain, which is also the value stored below, so the
        // two agree as long as both come from the same StatGain.
        var mark = Mark(ClanMarkType.Symbol, place, gain.Name, gain.Describe(1));
        (mark.m_Option_type1, mark.m_Sign_type1, mark.m_Value1) = ((int)gain.Option, SignType.Flat, gain.Step);
        // Places 0 to 2 cost 100. The price then jumps, because it multiplies the place itself:
        // places 3, 4 and 5 cost 900, 1200 and 1500.
        mark.m_Price = place < Free ? 100 : 300 * place;
        return mark;
    }
}

/// <summary>The three sizes of donation.</summary>
public sealed class Donations : TableRecipe<zorTableClanDonate>
{
    /// <summary>
    /// Worth is the one figure behind the clan's gains: it is stored as points and as donation, and
    /// doubled as experience. The grand donation gives 100, 100 and 200.
    /// </summary>
    static readonly (string Name, Prize Price, int Worth)[] Sizes =
    [
        ("small donation", Gold(5000), 10),
        ("generous donation", Minerals(20), 30),
        ("grand donation", Minerals(60), 100),
    ];

    protected override zorTableClanDonate Make() =>
        new()
        {
            m_ClanDonate =
            [
                .. Sizes.Select(
                    (size, place) =>
                        new zorTableClanDonate.ClanDonate
                        {
                            m_Index = place + 1,
                            m_Sort_id = place + 1,
                            m_Name_string = Text(size.Name),
                            m_Clan_Exp = size.Worth * 2,
                            m_Clan_Point = size.Worth,
                            m_Clan_Donate = size.Worth,
                            m_Price_type = (int)size.Price.Type,
                            m_Price = size.Price.Amount,
                        }
                ),
            ],
        };
}

/// <summary>What a clan's donations of one day earn its members.</summary>
public sealed class DonationRewards : TableRecipe<zorTableClanDonateReward>
{
    /// <summary>
    /// Keep the totals rising, because the division number is taken from the position and not from
    /// the total.
    /// </summary>
    static readonly (int Total, Prize Prize)[] Steps = [(30, Gold(5000)), (100, Energy(30)), (250, Minerals(30))];

    protected override zorTableClanDonateReward Make() =>
        new()
        {
            m_ClanDonateReward =
            [
                .. Steps.Select(
                    (step, place) =>
                        new zorTableClanDonateReward.ClanDonateReward
                        {
                            m_Index = place + 1,
                            m_Division = place + 1,
                            m_Point = step.Total,
                            m_Reward_type = step.Prize.Type,
                            m_Reward_id = step.Prize.Id,
                            m_Amount = step.Prize.Amount,
                        }
                ),
            ],
        };
}

/// <summary>A buff for attack and one for defence in clan wars.</summary>
public sealed class ClanWarBuffs : TableRecipe<zorTableClanBattleBuff>
{
    const int Levels = 3;

    static readonly StatGain[] Gains = [new("War Drums", OptionType.Attack, 20), new("Dug In", OptionType.Defense, 20)];

    /// <summary>
    /// Two gains at three levels make six rows. Value and cost both grow in step with the level:
    /// War Drums gives 20, 40 and 60 for 100, 200 and 300 points.
    /// </summary>
    protected override zorTableClanBattleBuff Make() =>
        new()
        {
            m_AssetbundleResourceName = "reslab",
            m_ClanBattleBuff =
            [
                .. from id in UpTo(Gains.Length)
                from level in UpTo(Levels)
                let gain = Gains[id - 1]
                select new zorTableClanBattleBuff.ClanBattleBuff
                {
                    // The levels of one buff share this id, so a row is identified by id and level
                    // together.
                    m_Id = id,
                    m_Tab = id,
                    m_Lv = level,
                    m_Max_lv = Levels,
                    m_Buff_name_string = Text(gain.Name),
                    m_Buff_text_string = Text(gain.Describe(level)),
                    m_Need_point = 100 * level,
                    m_Buff_type = gain.Option,
                    m_Value2 = gain.Step * level,
                    m_Icon = $"Lab_{gain.Option}",
                },
            ],
        };
}

/// <summary>The drone of the first season.</summary>
public sealed class SeasonDrones : TableRecipe<zorTableClanDroneBuff>
{
    protected override zorTableClanDroneBuff Make()
    {
        // Name, text, type and value are all read from this one gain, so they cannot drift apart.
        // The drone is found by its name below, so renaming the Hornet has to be repeated there.
        var gain = new StatGain("Hornet's Season", OptionType.Attack, 30);
        return new()
        {
            m_ClanDroneBuff =
            [
                new()
                {
                    m_ID = 1,
                    m_Season = 1,
                    m_Buff_string = Text(gain.Name),
                    m_Buff_text_string = Text(gain.Describe(1)),
                    m_Buff_type = gain.Option,
                    m_Buff_value2 = gain.Step,
                    m_Drone = DroneKind.Named("Hornet").Group,
                },
            ],
        };
    }
}
