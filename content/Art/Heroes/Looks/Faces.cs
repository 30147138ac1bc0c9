/*
 * Builds a hero's head: a neck, a faceted skull and nose, then ears and flat features coloured
 * from Features and shaped by Expression. Make is the way in; it lofts the neck on its own bone,
 * then works inside OnHead, where a Mirrored block runs Eye, Mouth and Marks for one half. Those
 * three hand x and y corners to Draw, and OnFace turns them into points on the skull's front. What
 * covers what depends on the layer number given to Draw, not on the order of the calls.
 */
namespace Dronefall.Art;

/// <summary>The expressions that a face can have, in the order of their numbers.</summary>
public enum Expression
{
    /// <summary>
    /// Numbering starts at 1, so a default value of 0 names no expression. It would still draw: Eye
    /// gives it the slant of Bright, and Mouth the downturned corners of Fierce.
    /// </summary>
    Calm = 1,
    Fierce,
    Bright,
}

/// <summary>What all the faces of one hero share.</summary>
/// <param name="Eyes">How tall the eyes are; 1 is wide open.</param>
/// <param name="Jaw">The half width of the chin.</param>
public sealed record Features(int Tone, int Iris, int Brow, float Eyes, float Jaw)
{
    /// <summary>Skin glows a little, so that the facets of a face stay soft.</summary>
    public Paint Skin => new(Color.Hex(Tone), Glow: 0.45f);
}

/// <summary>Heads, with their features drawn flat on the two planes of the face.</summary>
public static class Faces
{
    /// <summary>
    /// The height where the face bends: above it the front leans back only with x, below it also
    /// towards the chin. The shapes drawn here keep to one side of it, so their corners stay in one
    /// plane.
    /// </summary>
    const float CheekHeight = 0.06f;
    /// <summary>
    /// The step between layers, which keeps stacked shapes from fighting for the same depth. Layer
    /// 5 lies 0.006 above the skin.
    /// </summary>
    const float LayerGap = 0.0012f;

    public static void Make(Tailor tailor, Features features, Expression expression)
    {
        var skin = features.Skin;
        // Jaw widens the neck as well as the chin, so a heavy jaw doesn't sit on a thin neck:
        // 0.018 gives a top half width of 0.044, and 0.045 gives 0.071.
        tailor
            .Sculpt.On(Biped.Neck)
            .Loft(
                skin.Shaded(0.82f),
                6,
                new(-0.03f, 0.028f + features.Jaw, 0.05f),
                new(0.12f, 0.026f + features.Jaw, 0.046f)
            );
        tailor.OnHead(head =>
        {
            head.EvenHull(
                skin,
                OnFace(0, 0.21f),
                OnFace(0.095f, 0.21f),
                OnFace(0, CheekHeight),
                OnFace(0.095f, CheekHeight),
                OnFace(0, -0.02f),
                OnFace(features.Jaw, -0.014f),
                OnFace(0.048f + features.Jaw / 2, 0.014f),
                new(0.07f + features.Jaw / 2, 0.022f, 0.03f),
                new(0.112f, 0.09f, 0.02f),
                new(0.112f, 0.2f, 0),
                new(0.05f, 0.26f, 0),
                new(0.07f, 0.19f, -0.1f),
                new(0.05f, 0.05f, -0.07f)
            );
            // The nose borrows the layer number for its tip: nine layers lift it by 0.0108, well
            // beyond the flat features.
            head.EvenHull(skin, OnFace(0, 0.085f), OnFace(0.009f, 0.052f), OnFace(0, 0.056f, 9), OnFace(0, 0.046f));
            head.Mirrored(() =>
            {
                head.Ball(skin, new(0.114f, 0.09f, 0.005f), new Vector3(0.016f, 0.032f, 0.022f), 4);
                Eye(head, features, expression);
                Mouth(head, expression);
                Marks(head, features, expression);
            });
        });
    }

    /// <summary>A flat shape on the right half of the face, above as many layers as given.</summary>
    public static void Draw(Sculpt head, Paint paint, int layer, params (float X, float Y)[] corners) =>
        head.Face(paint, Vector3.Forward, [.. corners.Select(corner => OnFace(corner.X, corner.Y, layer))]);

    /// <summary>
    /// Depth falls by 0.28 for each unit of x, and by a further 0.25 for each unit below
    /// CheekHeight. The chin point (0, -0.02) gets 0.122 - 0.25 * 0.08 = 0.102. A negative x would
    /// come forward instead of back, so corners need x of 0 or more.
    /// </summary>
    static Vector3 OnFace(float x, float y, int layer = 0) =>
        new(x, y, 0.122f - 0.28f * x - 0.25f * MathF.Max(0, CheekHeight - y) + layer * LayerGap);

    static Paint Flat(int rgb) => new(Color.Hex(rgb), Glow: 0.6f);

    /// <summary>
    /// Stacks white, iris, pupil, glint and lash on layers 1 to 5. All heights grow from the fixed
    /// lower edge, so Eyes moves only the upper lid: at 0.85 and Calm, open is 0.0442, inner 0.1152
    /// and outer 0.1182.
    /// </summary>
    static void Eye(Sculpt head, Features features, Expression expression)
    {
        const float low = 0.074f;
        var open = 0.052f * features.Eyes * (expression == Expression.Bright ? 1.12f : 1);
        var slant = expression switch
        {
            Expression.Fierce => 0.013f,
            Expression.Calm => 0.003f,
            _ => -0.001f,
        };
        var (inner, outer) = (low + open - slant, low + open);
        // Gives the lid's height between its ends at x 0.028 and 0.08, so that iris and pupil are
        // cut off along the same slope as the white.
        float Lid(float x) => float.Lerp(inner, outer, (x - 0.028f) / 0.052f);

        Draw(
            head,
            Flat(0xF6F4F4),
            1,
            (0.024f, low + 0.006f),
            (0.028f, inner),
            (0.08f, outer),
            (0.086f, low + open / 2),
            (0.074f, low),
            (0.04f, low - 0.002f)
        );
        Draw(
            head,
            Flat(features.Iris),
            2,
            (0.035f, low + 0.009f),
            (0.035f, Lid(0.035f)),
            (0.068f, Lid(0.068f)),
            (0.068f, low + 0.009f),
            (0.06f, low),
            (0.043f, low)
        );
        Draw(
            head,
            Flat(features.Iris).Shaded(0.3f),
            3,
            (0.044f, low + open * 0.3f),
            (0.037f, Lid(0.037f)),
            (0.066f, Lid(0.066f)),
            (0.059f, low + open * 0.3f)
        );
        Draw(
            head,
            Paint.Neon(0xFFFFFF),
            4,
            (0.056f, low + open * 0.66f),
            (0.062f, low + open * 0.82f),
            (0.068f, low + open * 0.66f),
            (0.062f, low + open * 0.5f)
        );
        Draw(
            head,
            Livery.Dark,
            5,
            (0.021f, inner - 0.006f),
            (0.03f, inner + 0.006f),
            (0.08f, outer + 0.008f),
            (0.094f, outer - 0.006f),
            (0.08f, outer - 0.004f)
        );
        // The brow rides on the outer lid and exaggerates the slant: Fierce drops its inner end by
        // 0.0221 and lifts the outer one by 0.0065.
        var brow = outer + 0.022f;
        Draw(
            head,
            features.Brow,
            2,
            (0.02f, brow - slant * 1.7f - 0.004f),
            (0.021f, brow - slant * 1.7f + 0.005f),
            (0.066f, brow + 0.009f),
            (0.088f, brow + slant / 2)
        );
    }

    /// <summary>
    /// Shapes start at x 0, so that the mirrored halves join into one mouth. Corners above the
    /// middle's 0.023 smile slightly, as Calm does at 0.025; 0.016 turns them down.
    /// </summary>
    static void Mouth(Sculpt head, Expression expression)
    {
        var lips = Flat(0x9C4646);
        if (expression == Expression.Bright)
        {
            Draw(head, lips, 1, (0, 0.028f), (0.026f, 0.031f), (0.015f, 0.009f), (0, 0.004f));
            Draw(head, Flat(0xFFFFFF), 2, (0, 0.027f), (0.022f, 0.029f), (0.018f, 0.021f), (0, 0.02f));
        }
        else
            Draw(head, lips, 1, (0, 0.023f), (0.02f, expression == Expression.Calm ? 0.025f : 0.016f), (0, 0.017f));
    }

    static void Marks(Sculpt head, Features features, Expression expression)
    {
        if (expression == Expression.Fierce)
            Draw(head, Flat(features.Iris), 2, (0.045f, 0.056f), (0.088f, 0.06f), (0.078f, 0.048f));
        if (expression == Expression.Bright)
            Draw(
                head,
                features.Skin with
                {
                    Color = features.Skin.Color * new Color(1, 0.78f, 0.78f),
                },
                1,
                (0.048f, 0.06f),
                (0.085f, 0.06f),
                (0.076f, 0.047f),
                (0.052f, 0.047f)
            );
    }
}
