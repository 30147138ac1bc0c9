/*
 * Lets trailing bones lag behind poses that are already worked out. For each such bone a spring is
 * run over the frames to find where its end swings, and TurnTo then writes the turn into each
 * Stance. Bones are taken in the rig's order, so a bone further down a chain hangs from parents
 * that have already swung if they are listed before it.
 */
namespace Dronefall.Art;

/// <summary>The follow-through of hair and cloth: the end of each trailing bone is a weight on a spring.</summary>
static class Trailing
{
    const float Stiffness = 130;
    const float Damping = 9;
    const float WidestSwing = 65;
    const float FlutterSeconds = 0.35f;

    public static void Swing(Rig rig, Motion motion, float[] times, Stance[] frames)
    {
        foreach (var (index, bone) in rig.Bones.Index().Where(bone => bone.Item.Kind == BoneKind.Trailing))
            Swing(index, bone, motion, times, frames);
    }

    static void Swing(int index, Bone bone, Motion motion, float[] times, Stance[] frames)
    {
        var loops = motion.Notes.Wrap == ClipWrap.Loop;
        // A whole number of flutters, at least 1: a windy motion of 1.4 seconds gets 4, a calm one
        // 1.
        var flutters = MathF.Max(
            1,
            MathF.Round(motion.Length / FlutterSeconds / (motion.Wind.Length() < 0.5f ? 4 : 1))
        );
        Vector3 Wanted(int frame)
        {
            var gust = Ease.Wave(flutters * times[frame] / motion.Length - index * 0.23f);
            var wind = motion.Wind + (Vector3.Up + Vector3.Right * 0.4f) * (motion.Wind.Length() * gust * 0.25f);
            var posed = frames[frame].RotationOf(index) * bone.Tip;
            return frames[frame].PositionOf(index) + (posed.Normalized + wind).Normalized * bone.Tip.Length();
        }

        var (end, velocity) = (Wanted(0), Vector3.Zero);
        var ends = new Vector3[frames.Length];
        // A loop runs twice, so that it starts as it ends.
        for (var lap = 0; lap < (loops ? 2 : 1); lap++)
        for (var frame = 0; frame < frames.Length; frame++)
        {
            // No time passes at frame 0, so the second lap carries on with the end and velocity of
            // the first.
            var delta = frame == 0 ? 0 : times[frame] - times[frame - 1];
            velocity += ((Wanted(frame) - end) * Stiffness - velocity * Damping) * delta;
            var joint = frames[frame].PositionOf(index);
            ends[frame] = end = joint + (end + velocity * delta - joint).Normalized * bone.Tip.Length();
        }
        // Written only now, because Wanted has to read the unswung pose on both laps.
        foreach (var (frame, swung) in frames.Zip(ends))
        {
            var posed = frame.RotationOf(index);
            var swing = Rotations.Between(posed * bone.Tip, swung - frame.PositionOf(index));
            frame.TurnTo(index, Maths.Approach(Quaternion.Identity, swing, WidestSwing) * posed);
        }
    }
}
