/*
 * Builds the scenery outside the window from flat pictures and one small fleet. Make stacks
 * billboards at falling distances along negative z, puts the ships in front of them and adds a
 * looping clip that moves the fleet. Sky supplies the material for the background separately, and
 * the two share no state.
 */
namespace Dronefall.Art;

/// <summary>What the deck's window shows: Halcyon in the light of a rising sun, and the carrier's escorts passing.</summary>
public static class Vista
{
    /// <summary>
    /// The sun is a billboard made in Make, so the sky's own sun colour is black.
    /// </summary>
    public static Material Sky() =>
        new Material(Shaders.Sky)
            .Set("_TopColor", Color.Hex(0x04060F))
            .Set("_HorizonColor", Color.Hex(0x18204E))
            .Set("_BottomColor", Color.Hex(0x0A0E26))
            .Set("_SunColor", Color.Black)
            .Set("_Stars", 1f);

    public static Node Make()
    {
        // Seconds for one whole loop, out and back; the turning point comes at 35.
        const float crossing = 70;
        var root = Node.NewTemplate("Vista");
        Picture(
            root,
            "Nebula",
            new(26, 12, -110),
            95,
            Shaders.Additive,
            EffectTextures.Dot,
            Color.Hex(0x5A3CC8).WithAlpha(0.1f)
        );
        Picture(
            root,
            "Dawn",
            new(13, 3, -105),
            40,
            Shaders.Additive,
            EffectTextures.Dot,
            Color.Hex(0xFF8A40).WithAlpha(0.13f)
        );
        Picture(
            root,
            "Halcyon",
            new(-17, -9, -90),
            58,
            Shaders.Transparent,
            Texture.Paint(1024, 1024, Skyscapes.Planet),
            Color.Grey.WithAlpha(0.5f)
        );
        Picture(
            root,
            "Sun",
            new(10.5f, 5, -85),
            7,
            Shaders.Additive,
            EffectTextures.Star,
            Color.Hex(0xFFD8A0).WithAlpha(0.6f)
        );
        // The four ships are built into one sculpt and hang on one node, so a single track moves
        // them and their spacing never changes.
        var fleet = new Sculpt();
        // At places, turns and scales whatever is sculpted until its scope is disposed, so Escort
        // can model each ship around its own origin.
        foreach (
            var (place, size) in ((Vector3, float)[])
                [(new(0, 7.5f, -52), 1), (new(6, 5.2f, -58), 0.7f), (new(9, 9.5f, -62), 0.6f), (new(-38, 6, -55), 0.9f)]
        )
            using (fleet.At(place, new(0, -80, 0), size))
                Escort(fleet);
        fleet.AddTo(root, "Fleet", new(Shaders.Map));
        // The track finds its node by the name "Fleet", which must match the name given to AddTo.
        // It starts and ends at the same offset, so the loop has no jump; between them the ships
        // shift only 6 units in 35 seconds, which reads as great distance.
        var passing = new Clip(
            "Passing",
            crossing,
            [
                Track.Position(
                    "Fleet",
                    (0, Vector3.Right * 14),
                    (crossing / 2, Vector3.Right * 8 + Vector3.Up),
                    (crossing, Vector3.Right * 14)
                ),
            ]
        )
        {
            Wrap = ClipWrap.Loop,
        };
        root.Add(new ClipPlayer { Clips = [passing], DefaultClip = passing.Name });
        return root;
    }

    static void Picture(Node root, string name, Vector3 place, float size, string shader, Texture texture, Color tint)
    {
        var node = root.AddChild(name);
        node.LocalPosition = place;
        // Each picture gets a material of its own, so its tint and texture do not touch the
        // others.
        node.Add(
            new Billboard
            {
                Size = new(size),
                Material = new Material(shader) { MainTexture = texture }.Set("_TintColor", tint),
            }
        );
    }

    static void Escort(Sculpt s)
    {
        // The neon box is 0.94 wide against the plate's 0.9, so it stands out a little on both
        // sides as a lit strip.
        s.Plate(0x8292B0, 0.9f, 0.15f, (3.2f, 0), (1, 0.45f), (-2.4f, 0.5f), (-2.6f, -0.3f), (0.5f, -0.4f))
            .Box(0x4A5876, new(0, 0.7f, -1.3f), new(0.5f, 0.5f, 1.2f), 0.08f, 0.7f)
            .Box(Paint.Neon(0xFFD080), new(0, 0.1f, 0), new(0.94f, 0.06f, 2.4f));
        // Only the right engine is described, and Mirrored adds the left. The flame starts at z
        // -2.6, the engine's rear face (-1.7 - 1.8 / 2), and tapers to almost nothing.
        s.Mirrored(() =>
            s.Box(0x4A5876, new(0.8f, -0.1f, -1.7f), new(0.6f, 0.5f, 1.8f), 0.1f)
                .Rod(Paint.Neon(0x60D8FF), new(0.8f, -0.1f, -2.6f), new(0.8f, -0.1f, -4.2f), 0.2f, 0.01f)
        );
    }
}
