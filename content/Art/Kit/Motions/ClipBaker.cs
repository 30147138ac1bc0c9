/*
 * Samples each motion into a Take of whole-skeleton stances, then writes one clip from each. All
 * takes must exist before the first clip is made, because the choice of position and scale tracks
 * looks across the whole set. TrackOf then thins each track to the keys it needs.
 */
namespace Dronefall.Art;

/// <summary>Turns the motions of a rig into clips that all key the same things, so that none leaves anything behind.</summary>
static class ClipBaker
{
    const float FrameSeconds = 1 / 40f;
    const float Tolerance = 0.002f;

    public static List<Clip> Bake(Rig rig, IReadOnlyList<Motion> motions)
    {
        // Shoots run in parallel on one rig, so they must not change it. AsOrdered keeps the takes
        // in step with the motions for the Zip below.
        var takes = motions.AsParallel().AsOrdered().Select(motion => Shoot(rig, motion)).ToList();
        // Indexed before filtering, since the index must still address a frame's Joints.
        var keyed = rig.Bones.Index().Where(bone => bone.Item.Kind != BoneKind.Soft).ToList();
        bool Ever(int bone, Func<Joint, bool> differs) =>
            takes.Exists(take => take.Frames.Any(frame => differs(frame.Joints[bone])));
        // One differing frame in one motion gives the bone a position track in every clip; where
        // it does not move, that track holds it at its rest offset.
        var moved = keyed.FindAll(bone => Ever(bone.Index, joint => joint.Position != rig.OffsetOf(bone.Item)));
        var scaled = keyed.FindAll(bone => Ever(bone.Index, joint => joint.Scale != Vector3.One));

        Clip ClipOf(Take take, Motion motion) =>
            new(
                motion.Notes.Key,
                motion.Length,
                [
                    .. keyed.Select(bone =>
                        take.TrackOf(bone, TrackKind.Rotation, joint => joint.Rotation.AsVector4())
                    ),
                    .. moved.Select(bone =>
                        take.TrackOf(bone, TrackKind.Position, joint => joint.Position.AsVector4())
                    ),
                    .. scaled.Select(bone => take.TrackOf(bone, TrackKind.Scale, joint => joint.Scale.AsVector4())),
                    .. motion.ExtraTracks,
                ],
                motion.Events
            )
            {
                Wrap = motion.Notes.Wrap,
            };
        return [.. takes.Zip(motions, ClipOf)];
    }

    static Take Shoot(Rig rig, Motion motion)
    {
        // Rounds up, so steps are at most a frame long: 0.06 seconds gives 3 steps of 0.02. At
        // least 1 avoids dividing by 0 for an empty motion.
        var count = Math.Max(1, Maths.Ceiling(motion.Length / FrameSeconds));
        // DistinctBy keeps the first time in each quarter frame, so beats and the end come before
        // the even samples: a beat at 0.051 displaces the sample at 0.05.
        float[] times =
        [
            .. motion
                .Beats.Append(motion.Length)
                .Concat(Enumerable.Range(0, count).Select(i => motion.Length * i / count))
                .DistinctBy(time => Maths.Round(time / FrameSeconds * 4))
                .Order(),
        ];
        var frames = Array.ConvertAll(times, time => new Stance(rig, motion.PoseAt(time)));
        Trailing.Swing(rig, motion, times, frames);
        return new(times, frames);
    }

    sealed record Take(float[] Times, Stance[] Frames)
    {
        public Track TrackOf((int Index, Bone Item) bone, TrackKind kind, Func<Joint, Vector4> valueOf)
        {
            var values = Array.ConvertAll(Frames, frame => valueOf(frame.Joints[bone.Index]));
            // A quaternion and its negative are the same turn. Each is flipped to the side of the
            // one before, or interpolating the numbers would go the long way round. Positions and
            // scales must keep their signs.
            for (var i = 1; kind == TrackKind.Rotation && i < values.Length; i++)
                values[i] *= Vector4.Dot(values[i - 1], values[i]) < 0 ? -1 : 1;
            var keys = NeededKeys(values);
            return new(
                bone.Item.Name,
                kind,
                "",
                [.. keys.Select(key => Times[key])],
                [.. keys.Select(key => values[key])]
            );
        }

        /// <summary>Leaves out the frames that a straight line between their neighbours gives as well.</summary>
        List<int> NeededKeys(Vector4[] values)
        {
            bool Strays(int from, int between, int to) =>
                Vector4.Distance(
                    values[between],
                    Vector4.Lerp(values[from], values[to], Maths.Progress(Times[from], Times[to], Times[between]))
                ) > Tolerance;

            List<int> keys = [0];
            // Keeps frame i if a line from the last key to i + 1 would miss any frame between, so
            // small errors cannot pile up. Evenly timed values 0, 1, 2, 2 keep frames 0, 2 and 3.
            // The last frame is tested first, as it has no i + 1.
            for (var i = 1; i < values.Length; i++)
                if (
                    i == values.Length - 1
                    || Enumerable.Range(keys[^1] + 1, i - keys[^1]).Any(between => Strays(keys[^1], between, i + 1))
                )
                    keys.Add(i);
            return keys;
        }
    }
}
