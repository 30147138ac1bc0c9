/*
 * Turns a rig and a pose into one frame's joints, all inside the constructor: the pose's channels
 * give each joint its start, then BendLimb bends limbs to their goals and AimBones turns the aimed
 * bones. Both write through TurnTo. RotationOf and PositionOf walk up the parents afresh on each
 * call, so they see earlier changes to Joints, and the order of the steps decides the result.
 */
namespace Dronefall.Art;

/// <summary>A bone's place, turn and size below its parent.</summary>
record struct Joint(Vector3 Position, Quaternion Rotation, Vector3 Scale);

/// <summary>A pose worked out on a rig: limbs bent to their goals and aimed bones turned.</summary>
sealed class Stance
{
    readonly Rig _rig;
    readonly Pose _pose;

    public Stance(Rig rig, Pose pose)
    {
        (_rig, _pose) = (rig, pose);
        Joints =
        [
            .. rig.Bones.Select(bone => new Joint(
                rig.OffsetOf(bone) + pose[bone.Name, PoseChannel.Move].Value,
                Rotations.FromAngles(pose[bone.Name, PoseChannel.Turn].Value),
                Vector3.One + pose[bone.Name, PoseChannel.Grow].Value
            )),
        ];
        foreach (var limb in rig.Limbs)
        {
            // A gripping hand needs what it grips to be in place first.
            if (pose[limb.End, PoseChannel.Grip].Weight > 0)
                AimBones();
            BendLimb(limb);
        }
        // Bending a limb may have turned a parent of an aimed bone, so the aim is worked out
        // again.
        AimBones();
    }

    /// <summary>
    /// Relative to the parent, in the order of the rig's bones. TurnTo sets a field of an element
    /// in place, which needs an array.
    /// </summary>
    public Joint[] Joints { get; }

    public Quaternion RotationOf(int bone) =>
        bone < 0 ? Quaternion.Identity : RotationOf(ParentOf(bone)) * Joints[bone].Rotation;

    public Vector3 PositionOf(int bone) =>
        bone < 0 ? Vector3.Zero : PositionOf(ParentOf(bone)) + RotationOf(ParentOf(bone)) * Joints[bone].Position;

    /// <summary>Gives a bone a rotation in the model's space.</summary>
    public void TurnTo(int bone, Quaternion rotation, float weight = 1) =>
        Joints[bone].Rotation = Quaternion.Normalize(
            Quaternion.Slerp(Joints[bone].Rotation, RotationOf(ParentOf(bone)).Inverted * rotation, weight)
        );

    int ParentOf(int bone) => _rig.Bones[bone].Parent;

    void AimBones()
    {
        for (var bone = 1; bone < Joints.Length; bone++)
            if (_pose[_rig.Bones[bone].Name, PoseChannel.Aim] is { Weight: > 0 } aim)
            {
                // Starts again from the pose's own turn, so that a second pass with a weight below
                // 1 doesn't add to the first.
                Joints[bone].Rotation = Rotations.FromAngles(_pose[_rig.Bones[bone].Name, PoseChannel.Turn].Value);
                TurnTo(bone, Joints[0].Rotation * Rotations.FromAngles(aim.Value), aim.Weight);
            }
    }

    void BendLimb(Limb limb)
    {
        var (reach, grip) = (_pose[limb.End, PoseChannel.Reach], _pose[limb.End, PoseChannel.Grip]);
        var weight = MathF.Max(reach.Weight, grip.Weight);
        if (weight == 0)
            return;
        var anchor = _rig.IndexOf(limb.Anchor);
        // Reach is a place on the resting rig; less the anchor's rest position, it is an offset
        // that moves and turns with the anchor.
        var goal = PositionOf(anchor) + RotationOf(anchor) * (reach.Value - _rig.Bones[anchor].Position);
        if (grip.Weight > 0)
        {
            var held = _rig.IndexOf(Biped.RightProp);
            // With reach 1 and grip 0.5 the goal lies halfway; with reach 0 and grip 0.5 it is all
            // grip, and Solve applies the 0.5.
            goal = Vector3.Lerp(goal, PositionOf(held) + RotationOf(held) * grip.Value, grip.Weight / weight);
        }
        var bend = _pose[limb.End, PoseChannel.Bend];
        Solve(
            _rig.IndexOf(limb.End),
            goal,
            RotationOf(anchor) * Vector3.Lerp(limb.Bend, bend.Value, bend.Weight),
            limb.Bend,
            weight
        );
    }

    void Solve(int end, Vector3 goal, Vector3 bend, Vector3 restBend, float weight)
    {
        var (lower, upper) = (ParentOf(end), ParentOf(ParentOf(end)));
        var (first, second) = (Joints[lower].Position, Joints[end].Position);
        var (a, b) = (first.Length(), second.Length());
        var way = goal - PositionOf(upper);
        // Keeps the limb from folding flat or stretching fully, even when the goal is out of
        // reach.
        var span = Math.Clamp(way.Length(), MathF.Abs(a - b) + 0.01f, (a + b) * 0.998f);
        // By the law of cosines: with a and b 0.4 and span 0.6, along is 0.3 and the knee stands
        // out by 0.26.
        var along = (a * a - b * b + span * span) / (2 * span);
        var (direction, outwards) = (way.Normalized, bend.Across(way).Normalized);
        var knee = direction * along + outwards * MathF.Sqrt(MathF.Max(0, a * a - along * along));

        // A limb modelled straight hinges forwards or backwards; a bent one, in the plane of its bend.
        var isStraight = Vector3.Cross(first, second).Length() < 1e-4f;
        var restHinge = Vector3.Cross(
            isStraight && first.X == 0 ? restBend with { X = 0 }
                : isStraight ? restBend
                : first,
            first + second
        );
        var hinge = Vector3.Cross(outwards, direction);
        // The upper bone goes first, since turning the lower one reads its parent's new rotation.
        TurnTo(upper, Rotations.Look(knee, hinge) * Rotations.Look(first, restHinge).Inverted, weight);
        TurnTo(
            lower,
            Rotations.Look(direction * span - knee, hinge) * Rotations.Look(second, restHinge).Inverted,
            weight
        );
    }
}
