/*
 * Gives a machine its legs: the bones, the shapes and the walk. AddLegs records each right leg and
 * plants both feet in Stand. SpikedLegs and BootedLegs then model the recorded legs through
 * EachLeg, and Stride swings the same feet by planting them anew at each moment. So legs have to
 * be added before they are shaped or animated.
 */
namespace Dronefall.Art;

public abstract partial class Machine
{
    /// <summary>
    /// Shortest time in seconds for a full cycle of steps, however fast the machine goes.
    /// </summary>
    const float QuickestStride = 0.34f;

    /// <summary>
    /// Rest positions of the right legs, in the rig's space rather than relative to the parent
    /// bone. The index is the number in the bone names.
    /// </summary>
    readonly List<(Vector3 Hip, Vector3 Knee, Vector3 Foot)> _legs = [];

    protected bool Walks => _legs.Count > 0;

    /// <summary>Adds a pair of legs, numbered from 0: the bones "Hip0_R", "Knee0_R", "Foot0_R" and their twins.</summary>
    protected void AddLegs(Vector3 hip, Vector3 knee, Vector3 foot)
    {
        // Read before the leg is added, so that it equals the new leg's index.
        int pair = _legs.Count;
        _legs.Add((hip, knee, foot));
        Rig.Add($"Hip{pair}_R", Hull, hip)
            .Add($"Knee{pair}_R", $"Hip{pair}_R", knee)
            .Add($"Foot{pair}_R", $"Knee{pair}_R", foot)
            .Limb($"Foot{pair}_R", (knee - hip).Across(foot - hip).Normalized);
        // Plant looks the foot up in _legs, so this has to follow the Add above. Each pair builds
        // on the Stand left by the one before.
        Stand = Plant(Plant(Stand, pair, 1, default), pair, -1, default);
    }

    /// <summary>Legs that end in points, as an insect's do.</summary>
    protected void SpikedLegs(Sculpt s, float radius) =>
        EachLeg(
            s,
            (pair, thigh, shin) =>
            {
                s.On($"Hip{pair}_R")
                    .Ball(Colors.Frame, default, radius * 1.5f)
                    .Rod(Colors.Frame, default, thigh, radius * 0.8f)
                    .Rod(Colors.Trim, thigh * 0.25f, thigh * 0.8f, radius * 1.15f, sides: 4);
                // The crystal starts above the knee as a spur. Its thickest point is at -0.22 +
                // 0.3 * 1.17, about 0.13 of the shin.
                s.On($"Knee{pair}_R")
                    .Ball(Colors.Neon, default, radius * 1.05f)
                    .Crystal(Colors.Armor, shin * -0.22f, shin * 0.95f, radius * 2.1f)
                    .Rod(Colors.Metal, shin * 0.55f, shin, radius * 0.9f, radius * 0.2f);
            }
        );

    /// <summary>Plated legs on broad feet, whose ankles are as high as <paramref name="radius"/>.</summary>
    protected void BootedLegs(Sculpt s, float radius) =>
        EachLeg(
            s,
            (pair, thigh, shin) =>
            {
                s.On($"Hip{pair}_R")
                    .Axle(Colors, default, radius * 1.1f, radius * 2)
                    .Rod(Colors.Frame, default, thigh, radius * 0.7f)
                    .Rod(Colors.Armor, thigh * 0.12f, thigh * 0.8f, radius * 1.3f, radius);
                s.On($"Knee{pair}_R")
                    .Axle(Colors, default, radius * 0.9f, radius * 2.1f)
                    .Rod(Colors.Metal, default, shin, radius * 0.5f)
                    .Rod(Colors.Trim, shin * 0.15f, shin * 0.35f, radius, radius * 1.2f)
                    .Rod(Colors.Armor, shin * 0.35f, shin * 0.85f, radius * 1.2f, radius * 0.9f);
                // In units of radius the sole lies at -0.45 - 0.55 = -1, so a foot bone placed at
                // height radius stands exactly on the ground.
                using (s.On($"Foot{pair}_R").At(default, default, radius))
                    s.Box(Colors.Frame, new(0, -0.45f, 0.3f), new(2.3f, 1.1f, 3.4f), 0.2f, 0.75f)
                        .Box(Colors.Armor, new(0, -0.45f, 1.5f), new(2, 1, 1.6f), 0.25f, 0.7f);
            }
        );

    void EachLeg(Sculpt s, Action<int, Vector3, Vector3> model)
    {
        // The model gets thigh and shin as offsets from their own joints, because it draws from
        // the bone's origin.
        foreach (var (pair, (hip, knee, foot)) in _legs.Index())
            s.Mirrored(() => model(pair, knee - hip, foot - knee));
        // Goes back to the hull, so that whatever is drawn next does not end up on a leg.
        s.On(Hull);
    }

    /// <summary>
    /// Side is 1 for right and -1 for left, and mirrors only X. The offset's X is not used.
    /// </summary>
    Pose Plant(Pose pose, int pair, float side, Vector3 offset)
    {
        var (bone, rest) = ($"Foot{pair}_{(side > 0 ? 'R' : 'L')}", _legs[pair].Foot);
        return pose.Reach(bone, rest.X * side, rest.Y + offset.Y, rest.Z + offset.Z).Aim(bone, 0);
    }

    /// <summary>Neighbouring legs take turns, and a foot on the ground moves back as fast as the machine goes on.</summary>
    Motion Stride(string key)
    {
        // Taken from the shortest leg, so that no leg is asked to overstretch. Min throws on an
        // empty list, so at least one pair is needed.
        float reach = _legs.Min(leg => Vector3.Distance(leg.Hip, leg.Foot)) * 0.4f;
        // In the first half the foot is down and slides evenly from reach to -reach. In the second
        // it lifts and swings forward again, ending where the first half starts.
        Vector3 Foot(float phase) =>
            phase < 0.5f
                ? new(0, 0, reach * (1 - 4 * phase))
                : new(0, -reach * 0.7f * Ease.Wave(phase), reach * (2 * Ease.Smooth(2 * phase - 1) - 1));

        Pose At(float time)
        {
            var pose = Stand
                .Plus(Stir(time))
                .Plus(Swing, Ease.Wave(time + 0.25f))
                .Move(Hull, 0, reach * (0.1f * Ease.Wave(2 * time) - 0.15f), 0)
                .Turn(Hull, _legs.Count == 1 ? 10 : 3, 4 * Ease.Wave(time + 0.25f), 3 * Ease.Wave(time));
            // The two feet of a pair are half a cycle apart, and so are neighbouring pairs: right
            // 0 moves with left 1, and left 0 with right 1.
            for (int pair = 0; pair < _legs.Count; pair++)
                pose = Plant(
                    Plant(pose, pair, 1, Foot((time + pair / 2f) % 1)),
                    pair,
                    -1,
                    Foot((time + (pair + 1) / 2f) % 1)
                );
            return pose;
        }

        // A foot covers 2 * reach on the ground in half a cycle, hence 4 * reach for a whole one.
        // Reach 0.4, Size 1 and Speed 4 give 0.4 seconds.
        return Figure.Motion(key).Play(MathF.Max(QuickestStride, 4 * reach * Size / Speed), At);
    }
}
