/*
 * Builds the table of hair styles, faces and hair dyes. For each hero, Make lists a hair row for
 * every pairing of style and dye, then the face rows, and it lists the dye colours separately. A
 * hair row finds its colour through DyeIndex, the same formula that numbers the colour rows, so a
 * change to it moves both ends together.
 */
using Dronefall.Art;
using static Dronefall.Builder.Balance;
using static Dronefall.Client.zorTableCharacterCustomizing;

namespace Dronefall.Builder;

/// <summary>Hair styles in their dyes, and faces.</summary>
public sealed class Looks : TableRecipe<zorTableCharacterCustomizing>
{
    /// <summary>
    /// Shared by the heroes and read at number - 1, so a hero whose Looks is above three makes the
    /// build throw.
    /// </summary>
    static readonly string[] Faces = ["Calm", "Fierce", "Bright"];

    /// <summary>
    /// Each array needs at least hero.Looks names, because Hair reads it at style - 1. A type that
    /// falls to the last arm has one name, so its Looks cannot exceed 1.
    /// </summary>
    static string[] StylesOf(Hero hero) =>
        hero.Type switch
        {
            PCType.Ghost => ["Scout", "Drifter", "Phantom"],
            PCType.Rory => ["Sparks", "Tinker", "Rascal"],
            PCType.Samurai => ["Ronin", "Wanderer", "Tempest"],
            _ => ["Regulation"],
        };

    protected override zorTableCharacterCustomizing Make() =>
        new()
        {
            m_CharacterCustomizing =
            [
                .. Hero.All.SelectMany(hero =>
                    Hair(hero).Concat(UpTo(hero.Looks).Select(number => Face(hero, number)))
                ),
            ],
            m_DyeColorList = [.. from hero in Hero.All from dye in UpTo(Hero.DyeCount) select Dye(hero, dye)],
        };

    /// <summary>
    /// Dye 3 of hero number 2 gets 23. An eleventh dye would get 31, which is dye 1 of hero number
    /// 3.
    /// </summary>
    static int DyeIndex(Hero hero, int dye) => hero.Number * 10 + dye;

    /// <summary>
    /// The dyes of one style share its group, name and prefab, and differ in index and colour
    /// index.
    /// </summary>
    static IEnumerable<CharacterCustomizing> Hair(Hero hero) =>
        from style in UpTo(hero.Looks)
        from dye in UpTo(Hero.DyeCount)
        select new CharacterCustomizing
        {
            m_Version = AssetSource.DefaultVersion,
            m_Index = hero.Hair(style, dye),
            m_Type = hero.Type,
            m_Customizing_type = CustomizingType.Hair,
            m_Group = style,
            m_Color_index = DyeIndex(hero, dye),
            m_Name_string = Text(StylesOf(hero)[style - 1]),
            m_Prefab_name = $"{hero.Model}_Hair_{style}",
        };

    static CharacterCustomizing Face(Hero hero, int number) =>
        new()
        {
            m_Version = AssetSource.DefaultVersion,
            m_Index = hero.Face(number),
            m_Type = hero.Type,
            m_Customizing_type = CustomizingType.Face,
            m_Group = number,
            m_Name_string = Text(Faces[number - 1]),
            m_Prefab_name = $"{hero.Model}_Face_{number}",
        };

    /// <summary>
    /// One base colour gives three: itself, its shade and its highlight. The dye number is also
    /// cast to HairColorType, so the order of the colours in HairDyes has to follow that enum.
    /// </summary>
    static DyeColor Dye(Hero hero, int dye)
    {
        var color = HairDyes.Of(hero.Model)[dye - 1];
        return new()
        {
            m_Index = DyeIndex(hero, dye),
            m_CharacterType = hero.Type,
            m_HairColorType = (HairColorType)dye,
            m_Color = color.Plain(),
            m_Color_2 = color.Shade().Plain(),
            m_Color_3 = color.Highlight().Plain(),
        };
    }
}
