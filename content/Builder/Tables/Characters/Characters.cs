/*
 * Fills two tables that both run over the levels up to MaxLevel, so a change of that limit
 * lengthens both. The first crosses the heroes with the levels: each row takes the common attack
 * curve at its level and scales it by the hero's percentages, so balance moves for all heroes
 * through the curve and for one through the percentages. The same table dresses each hero for the
 * tutorial and the story out of one gear line, at different grades. The second table is the same
 * for all heroes and depends on the level alone.
 */
using static Dronefall.Builder.Balance;
using static Dronefall.Client.zorTableCharacter;

namespace Dronefall.Builder;

/// <summary>The heroes' stats at every level, and how they appear in the tutorial and the story.</summary>
public sealed class Characters : TableRecipe<zorTableCharacter>
{
    /// <summary>Attack, health and defence are percentages of the common curve; the bars of the select screen go to 10.</summary>
    sealed record Physique(string Name, string About, int Attack, int Health, int Defense, int Critical, int[] Bars);

    /// <summary>
    /// The four numbers after the text go by position: attack, health, defence, critical. The last
    /// arm takes in every type not named above it, so a new hero without an arm of its own gets
    /// Voss's name, text and numbers without an error.
    /// </summary>
    static Physique PhysiqueOf(Hero hero) =>
        hero.Type switch
        {
            PCType.Ghost => new(
                "Ghost",
                "A scout who was listed as lost on the night of the Dronefall. She keeps her distance and never needs a second shot.",
                100,
                95,
                95,
                1000,
                [8, 5, 5, 10, 7]
            ),
            PCType.Rory => new(
                "Rory",
                "The Lodestar's youngest engineer. She built her cannon from a mining drill and has yet to find a problem it cannot solve.",
                106,
                100,
                90,
                500,
                [10, 6, 4, 7, 5]
            ),
            PCType.Samurai => new(
                "Samurai",
                "A duellist exiled for sparing an opponent. He meets machines the way he met everything else: up close.",
                98,
                115,
                115,
                750,
                [7, 9, 8, 3, 9]
            ),
            _ => new(
                "Voss",
                "Commander of the Wardens. He has lost one colony and does not mean to lose another.",
                95,
                110,
                110,
                500,
                [6, 8, 8, 7, 4]
            ),
        };

    /// <summary>
    /// The rows run hero by hero, with all levels of one hero before the next hero's first.
    /// </summary>
    protected override zorTableCharacter Make() =>
        new()
        {
            m_AssetbundleResourceName = "rescharacter",
            m_DashCoolTime = 3,
            // The models carry all their clips, so no battle has any to load beforehand.
            m_PCStageAnimationList =
            [
                .. Enum.GetValues<AnimationType>().Select(type => new PCAnimationData { m_AnimationType = type }),
            ],
            m_CharacterList = [.. from hero in Hero.All from level in UpTo(MaxLevel) select Stats(hero, level)],
            m_TutorialPCList = [.. Hero.All.Select(InTutorial)],
            m_EpisodeStoryPCList = [.. Hero.All.Select(InStory)],
        };

    /// <summary>
    /// The index is the hero's number times 100 plus the level, so hero 2 at level 15 has 215.
    /// Indices stay distinct only while no level goes past 99.
    /// </summary>
    static CharacterData Stats(Hero hero, int level)
    {
        var build = PhysiqueOf(hero);
        // The sums are in whole numbers and multiply before they divide, since 98 / 100 alone
        // would be 0. With an attack of 50 on the curve, Samurai gets 50 * 98 / 100 = 49 attack,
        // 50 * 12 * 115 / 100 = 690 health and 50 * 115 / 200 = 28 defence, the rest being
        // dropped.
        int attack = BareAttack(level);
        // The ability fields are numbered from 1 and the bars from 0, hence the step back by one
        // at the end; a physique needs a bar for each such field.
        return new CharacterData
        {
            m_Index = hero.Number * 100 + level,
            m_Type = hero.Type,
            m_Level = level,
            m_Name_string = Text(build.Name),
            m_Des_string = Text(build.About),
            m_Prefab_name = hero.Model,
            m_AttackPower = attack * build.Attack / 100,
            m_HP = attack * 12 * build.Health / 100,
            m_DefensivePower = attack * build.Defense / 200,
            m_CriticalRate = build.Critical,
            m_CriticalDamage = Whole / 2,
            m_HitRate = Whole,
            m_Penetration_Rate = 300,
            m_Penetration_Damage = 1000,
        }.With("m_Ability_#", bar => build.Bars[bar - 1]);
    }

    /// <summary>The tutorial gives a taste of what is to come: good gear and three skills.</summary>
    static PCTutorialPartsData InTutorial(Hero hero) =>
        new()
        {
            m_PCType = hero.Type,
            m_EquipList =
            [
                .. Gear.Worn.Select(kind => new PCEquipData
                {
                    m_EquipKindType = kind,
                    m_EquipID = Gear.Id(hero, GearLine.Vanguard, kind, EquipGrade.D),
                }),
            ],
            m_SkillList =
            [
                .. UpTo(3).Select(tab => new PCTutorialSkillData { m_SkillID = hero.Skill(tab), m_Level = 1 }),
            ],
        };

    /// <summary>
    /// Hair and face come from the hero, the four worn pieces from the gear line that the tutorial
    /// uses too, but at grade A instead of D.
    /// </summary>
    static PCPartsData InStory(Hero hero)
    {
        return new()
        {
            m_ID = hero.Number,
            m_PCType = hero.Type,
            m_Hair = hero.Hair(),
            m_Face = hero.Face(),
            m_Weapon = Worn(EquipKindType.Weapon),
            m_Suit = Worn(EquipKindType.Suit),
            m_Pants = Worn(EquipKindType.Pants),
            m_Gloves = Worn(EquipKindType.Gloves),
        };

        int Worn(EquipKindType kind) => Gear.Id(hero, GearLine.Vanguard, kind, EquipGrade.A);
    }
}

/// <summary>What each character level takes and gives.</summary>
public sealed class CharacterLevels : TableRecipe<zorTableCharacterExp>
{
    /// <summary>
    /// Level 1 gives no reward, and each later level gives the same. The battery limit grows by 2 a
    /// level from 60 at level 1, so it is 78 at level 10.
    /// </summary>
    protected override zorTableCharacterExp Make() =>
        new()
        {
            m_CharacterExp =
            [
                .. UpTo(MaxLevel)
                    .Select(level => new zorTableCharacterExp.CharacterExp
                    {
                        m_Index = level,
                        m_Level = level,
                        m_Need_exp = ExpFor(level),
                        m_Reward_jp = level == 1 ? 0 : 3,
                        m_Reward_battery = level == 1 ? 0 : 10,
                        m_Max_battery = 58 + 2 * level,
                    }),
            ],
        };
}
