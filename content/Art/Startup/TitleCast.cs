/*
 * Puts dressed, moving figures into the title's set out of models that are already built. Hero
 * calls Figure for the bare body on a stand, then Wear for each piece of clothing, and last hangs
 * the weapon on the body's bones and lays a shadow on the floor. Everything ends up below the node
 * given as the set, so the caller has only that one node to store.
 */
using System.Numerics;

namespace Dronefall.Art;

/// <summary>The figures on the title: the game's own models, dressed, with one motion each and nothing else of the game.</summary>
sealed class TitleCast(ContentCatalog built, Node set)
{
    const string Quality = "_HD";

    static readonly string[] Armour = ["Helmet", "Suit", "Pants", "Gloves"];

    /// <summary>
    /// One material serves all the shadows: a disc that fades from 85% black at its centre to
    /// nothing at its rim.
    /// </summary>
    readonly Material shade = new(Shaders.Transparent)
    {
        MainTexture = Sketch
            .Icon()
            .FillRadial(Shape.Circle(12, 12, 12), 12, 12, 12, Palette.Black.Fade(0.85f), Palette.Black.Fade(0))
            .ToTexture(),
    };

    public void Hero(string hero, string line, string motion, Vector3 place, float yaw)
    {
        var body = Figure(hero, motion, place, yaw);
        foreach (var piece in Armour)
            Wear(body, $"{hero}_{piece}_{line}");
        Wear(body, $"{hero}_Face_1");
        // The face and hair are always the first ones, and the hair takes the hero's first dye.
        // The colours go on a copy of the material, so that only this figure's hair is tinted.
        var (hair, dye) = (Wear(body, $"{hero}_Hair_1"), HairDyes.Of(hero)[0]);
        hair.Material = hair.Material!.Copy()
            .Set("_Color", dye.Plain())
            .Set("_SubColor1", dye.Shade().Plain())
            .Set("_SubColor2", dye.Highlight().Plain());
        // ToList is needed because SetParent takes pieces away from the very list being walked.
        // The last character of a piece's name picks its bone: a name ending in 1 goes to "Bip001
        // Prop1".
        foreach (var piece in built.Open($"{hero}_Weapon_{line}{Quality}").Children.ToList())
            piece.SetParent(body.Find("Bip001 Prop" + piece.Name[^1]), keepWorldPose: false);

        var shadow = set.AddChild("Shadow");
        // Raised by 0.02 so that it does not flicker against the floor. It hangs on the set and
        // not on the stand, so the figure's yaw does not turn it.
        shadow.LocalPosition = place + new Vector3(0, 0.02f, -0.2f);
        shadow.Add(
            new Billboard
            {
                Size = new(1.7f, 2.2f),
                Facing = Facing.Flat,
                Material = shade,
            }
        );
    }

    /// <summary>
    /// Returns the animated body, to which clothes and weapons are bound, and not the stand that
    /// holds its place and yaw.
    /// </summary>
    public Node Figure(string name, string motion, Vector3 place, float yaw)
    {
        var stand = set.AddChild(name);
        (stand.LocalPosition, stand.Angles) = (place, new(0, yaw, 0));
        var body = built.Open(Draft.Prefix + name + Quality).Find("Ani")!;
        body.SetParent(stand, keepWorldPose: false);
        // Notes and cameras are removed even where inactive, so that none of them can act on the
        // title later.
        body.GetAllBelow<Note>(includeInactive: true).ForEach(note => note.Destroy());
        body.GetAllBelow<Camera>(includeInactive: true).ForEach(camera => camera.Destroy());
        var player = body.Get<ClipPlayer>()!;
        // Only the clip with the wanted name stays, and it starts by itself. The name must match
        // exactly, or the player is left without a clip.
        player.Clips = player.Clips.FindAll(clip => clip.Name == motion);
        (player.DefaultClip, player.PlaysOnEnable) = (motion, true);
        return body;
    }

    /// <summary>
    /// Binds the part's skin to the body's bones first, then moves its node below the body, so that
    /// it follows the body's motion.
    /// </summary>
    SkinRenderer Wear(Node body, string part)
    {
        var skin = built.Open(part + Quality).GetBelow<SkinRenderer>(includeInactive: true)!;
        skin.BindTo(body);
        skin.Node.SetParent(body, keepWorldPose: false);
        return skin;
    }
}
