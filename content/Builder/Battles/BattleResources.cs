/*
 * Makes the templates that battles fetch by number or name, and lists which number belongs to
 * which name. Build gathers the drops, the damage number, the finisher's mark and the talk box and
 * stores each under its node's own name, so those names have to agree with the ones in Resources.
 * The dialogue goes into a versioned bundle instead of the library.
 */
using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>What battles take from the common resources: drops, bars, numbers, the finisher's mark and the talk box.</summary>
public sealed class BattleResources : IRecipe, ICommonResources
{
    const int FirstDrop = 3;
    const string ActionMark = "ActionMark";

    public RecipeStage Stage => RecipeStage.Derived;

    /// <summary>
    /// A drop's number is 3 plus its position in DropModels.Names, so reordering the names
    /// renumbers the drops. Numbers 3 to 7 hold five drops; a sixth would collide with the friend's
    /// bar at 8. The four state images share the number 0.
    /// </summary>
    public IEnumerable<(int Id, string Name)> Resources =>
        [
            .. DropModels.Names.Select((name, kind) => (FirstDrop + kind, name)),
            (8, "HPBar_Friend"),
            (9, "HPBar_Enemy"),
            (12, DamageNumber.Name),
            (13, ActionMark),
            (14, Conversations.TalkBox),
            .. ((string[])["Critical", "Dodge", "Miss", "Break"]).Select(state => (0, "EFF_Image_" + state)),
        ];

    public void Build(ContentOutput output)
    {
        var built = output.Built;
        Node[] templates =
        [
            .. DropModels.Names.Select(name => Drop(built, name)),
            DamageNumber.Make(),
            Mark(built),
            Conversations.MakeTalkBox(built),
        ];
        foreach (var template in templates)
            output.Library.Add(template.Name, template);
        output
            .Bundle($"resui_{AssetSource.DefaultVersion}")
            .Add(Conversations.Dialogue, Conversations.MakeDialogue(built));
    }

    /// <summary>It hangs in the air for a moment, then speeds to the player.</summary>
    static Node Drop(ContentCatalog built, string name)
    {
        // The opened model is renamed from its model name to the drop's name, under which it is
        // stored and listed.
        var drop = built.Open(DropModels.ModelOf(name));
        (drop.Name, drop.LocalPosition) = (name, Vector3.Up);
        // The speed curve stays at 0 until 0.25, then climbs to 1.2 at 0.7; halfway, at 0.475, it
        // is 0.6.
        drop.Add(
            new zorDropObject
            {
                m_GoMapDamping = 7,
                m_GoCenterSpeed = Curve.Linear((0, 0), (0.25f, 0), (0.7f, 1.2f)),
                m_GoCenterArriveEffect = { m_EffectModelName = DropModels.Collected },
            }
        );
        return drop;
    }

    static Node Mark(ContentCatalog built) =>
        Node.NewTemplate(ActionMark)
            .Add(
                new zorActionKeyMark
                {
                    m_ActionKeyTopModel = built.Load<Node>(DropModels.FinisherArrow),
                    m_ActionKeyGroundModel = built.Load<Node>(DropModels.FinisherRing),
                }
            )
            .Node;
}
