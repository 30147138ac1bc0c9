/*
 * Draws flat danger marks for an effect, as a circle or fan with Zone and as a strip with Lane.
 * Both stack three layers through Mark: a faint area, a strong outline and a fill that grows to
 * the full shape just as the time runs out.
 */
namespace Dronefall.Art;

/// <summary>Marks on the ground that show where a blow will fall, and fill up until it does.</summary>
public static class Warnings
{
    /// <summary>
    /// Height above the ground, which keeps the marks from flickering against it.
    /// </summary>
    const float Lift = 0.07f;
    const float Edge = 0.08f;
    /// <summary>
    /// Shared out over the whole angle, so a full circle has steps of 11.25 degrees and a fan finer
    /// ones.
    /// </summary>
    const int Segments = 32;

    static readonly Color Danger = Color.Hex(0xFF3040);

    extension(Effect effect)
    {
        /// <param name="degrees">Less than a full turn makes it a fan.</param>
        public Effect Zone(float radius, float seconds, float degrees = 360)
        {
            // Draws a ring or part of one. With inner at 0 the quads shrink to triangles that meet
            // in the centre.
            void Band(Sculpt s, float inner, float outer, float alpha)
            {
                static Vector3 Point(float yaw, float reach) => Rotations.Yaw(yaw) * new Vector3(0, Lift, reach);
                for (int i = 0; i < Segments; i++)
                {
                    // Centred on forward: 90 degrees run from -45 to 45.
                    var (from, to) = (degrees * ((float)i / Segments - 0.5f), degrees * ((i + 1f) / Segments - 0.5f));
                    s.Face(
                        Danger.WithAlpha(alpha),
                        Vector3.Up,
                        Point(from, outer),
                        Point(to, outer),
                        Point(to, inner),
                        Point(from, inner)
                    );
                }
            }

            // The order is area, rim, then fill. The fill scales from 0.02, never from zero, and
            // leaves Y at 1 so that it stays at Lift.
            Mark(effect, seconds, s => Band(s, 0, radius, 0.16f));
            Mark(effect, seconds, s => Band(s, radius - Edge, radius, 0.9f));
            return Mark(
                effect,
                seconds,
                s => Band(s, 0, radius, 0.3f),
                time => new(0.02f + 0.98f * time, 1, 0.02f + 0.98f * time)
            );
        }

        // Starts at the effect's origin and runs forward, so the effect belongs at the attacker's
        // end.
        public Effect Lane(float width, float length, float seconds)
        {
            void Strip(Sculpt s, float left, float right, float alpha) =>
                s.Face(
                    Danger.WithAlpha(alpha),
                    Vector3.Up,
                    new(left, Lift, 0),
                    new(right, Lift, 0),
                    new(right, Lift, length),
                    new(left, Lift, length)
                );

            float half = width / 2;
            Mark(effect, seconds, s => Strip(s, -half, half, 0.16f));
            // Outlines the two long sides only, the left one by mirroring.
            Mark(effect, seconds, s => s.Mirrored(() => Strip(s, half - Edge, half, 0.9f)));
            // Stretches along Z alone. As the strip begins at zero, its near end stays put:
            // halfway through, a lane of 6 is filled to 3.06.
            return Mark(effect, seconds, s => Strip(s, -half, half, 0.3f), time => new(1, 1, 0.02f + 0.98f * time));
        }
    }

    /// <summary>
    /// Gives each layer a mesh and a piece of its own, so one can grow while the others stay still.
    /// The curve time * 8 reaches 1 after an eighth of the duration, which is 0.25 seconds out of
    /// 2.
    /// </summary>
    static Effect Mark(Effect effect, float seconds, Action<Sculpt> draw, Func<float, Vector3>? scale = null)
    {
        var sculpt = new Sculpt();
        draw(sculpt);
        var piece = effect.Piece("Mark", seconds);
        piece.Add(new MeshRenderer { Mesh = sculpt.Build(), Material = Surfaces.Haze() });
        return effect.Animate(piece, seconds, time => time * 8, scale);
    }
}
