/*
 * Makes the quick link table from two sources: the fixed list of screens and the story stages of
 * the stage plan. Both pass through Link, which fills a row and its texts. Screen links use the
 * number of their enum value as index, while stage links are shifted by FirstStageLink, so the two
 * share one table without clashing. Other builders get a screen's title from TitleOf and a stage
 * link's index from ToStage.
 */
using static Dronefall.Client.zorGameDefines.QuickLinkType;

namespace Dronefall.Builder;

/// <summary>The go-to buttons. A link to a screen has its type's number as its index.</summary>
public sealed class QuickLinks : TableRecipe<zorTableQuickLink>
{
    /// <summary>
    /// Stage links start here to stay clear of the screen links, which holds while the enum's
    /// values are below it. Stage 101 gets link 10101.
    /// </summary>
    const int FirstStageLink = 10_000;

    /// <summary>
    /// Each entry becomes one screen link. A type written twice would not fail, since the index
    /// initialiser lets the later entry replace the earlier one.
    /// </summary>
    static readonly Dictionary<QuickLinkType, (string Title, string Hint)> Screens = new()
    {
        [Episode] = ("Story", "Fight your way to the spire."),
        [Training] = ("Training", "Destroy all you can before time runs out."),
        [Supply] = ("Supply Base", "Dig through the sectors with a pair of drones."),
        [OutPost] = ("Outpost", "Climb as high as you can."),
        [Arena_Drone] = ("Drone Arena", "Pit your drones against another Warden's."),
        [Arena_Pvp] = ("Duel Arena", "Face another Warden alone."),
        [Raid_Real] = ("Raid", "Bring down a giant with other Wardens."),
        [Scenario_Mode] = ("Scenarios", "Learn what the drones went through."),
        [Navy] = ("Fleet", "Gather and plunder in orbit."),
        [Clan] = ("Clan", "Join forces with other Wardens."),
        [Shop_Gold] = ("Gold Shop", "Trade minerals for gold."),
        [Shop_Equip] = ("Supply Crates", "Open crates of gear and materials."),
        [Shop_Drone] = ("Drone Shop", "Buy or assemble drones."),
        [Shop_Energy] = ("Energy Shop", "Stock up on energy and boosters."),
        [Shop_Costume] = ("Costume Shop", "Find a new look."),
        [EquipMain] = ("Equipment", "Equip and improve your gear."),
        [Friend] = ("Friends", "Send points to your friends."),
        [Inventory] = ("Inventory", "Combine cores and open tickets."),
        [Character_Skill] = ("Skills", "Spend your skill points."),
        [Laboratory] = ("Laboratory", "Turn spare gear into research."),
        [Drone_PartsUp] = ("Drone Parts", "Upgrade a drone's parts."),
        [Drone_GradeUp] = ("Drone Grade Up", "Raise a drone's grade with its pieces."),
        [Drone_SkillUp] = ("Drone Skills", "Train a drone's skills."),
    };

    /// <summary>
    /// Throws KeyNotFoundException for a type without an entry in Screens, so a new screen has to
    /// be listed before its title is asked for.
    /// </summary>
    public static string TitleOf(QuickLinkType screen) => Screens[screen].Title;

    /// <summary>
    /// Make numbers its stage rows with this as well, but it adds rows for episode stages only, so
    /// an index of another kind of stage gives a link without a row here.
    /// </summary>
    public static int ToStage(int index) => FirstStageLink + index;

    protected override zorTableQuickLink Make() =>
        new()
        {
            m_QuickLink =
            [
                .. Screens.Select(screen => Link((int)screen.Key, screen.Key, screen.Value.Title, screen.Value.Hint)),
                .. StagePlan
                    .Of(StageType.Dungeon_Episode)
                    .Select(plan =>
                        Link(
                            ToStage(plan.Index),
                            Episode,
                            $"Story {plan.Division}-{plan.Number}",
                            StageNames.TitleOf(plan),
                            plan.Index
                        )
                    ),
            ],
        };

    /// <summary>
    /// The hint serves as both subtitle and description. Screen links leave the stage at 0; story
    /// links share the type Episode with the Story screen and are told apart by index and stage.
    /// </summary>
    static zorTableQuickLink.QuickLink Link(int index, QuickLinkType type, string title, string hint, int stage = 0) =>
        new()
        {
            m_Index = index,
            m_Type = type,
            m_Stage_index = stage,
            m_Link_title_string = Text(title),
            m_Link_subtitle_string = Text(hint),
            m_Link_des_string = Text(hint),
            m_Link_button = 1,
        };
}
