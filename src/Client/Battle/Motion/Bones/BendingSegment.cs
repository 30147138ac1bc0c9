/*
 * Turns a chain of bones towards a target, each bone taking an equal share. SetUp must come first,
 * and needs IsComplete to be true, because Space reads the first bone's parent. TurnTowards
 * multiplies its turn onto the bones' current rotations, so these must be put back in between, by
 * RestoreRotations or an animation, or the turns add up. The angles and dirUp carry over from call
 * to call, which makes the movement gradual.
 */
namespace Dronefall.Client;

/// <summary>A chain of bones that shares a turn towards what the head looks at. Angles are degrees.</summary>
public sealed class BendingSegment
{
    const float UpResponsiveness = 5;

    /// <summary>The bone nearest the root. Its parent's space is the one that directions are kept in.</summary>
    public Node firstTransform = null!;
    public Node lastTransform = null!;

    /// <summary>Angles up to this size are not followed.</summary>
    public float thresholdAngleDifference;
    public float hori_bendingMultiplier = 0.6f;
    public float vert_bendingMultiplier = 0.6f;

    /// <summary>How far the segment may lag behind the target.</summary>
    public float maxAngleDifference = 30;
    public float maxBendingAngle = 80;
    public float responsiveness = 5;

    public float angleH;
    public float angleV;
    public Vector3 dirUp;
    public Vector3 referenceLookDir;
    public Vector3 referenceUpDir;
    public int chainLength;

    /// <summary>The bones' local rotations at set-up, from the first bone on.</summary>
    public Quaternion[] origRotations = [];

    /// <summary>False when the model lacks one of the bones.</summary>
    internal bool IsComplete =>
        firstTransform.IsAlive() && lastTransform.IsAlive() && firstTransform.Parent is not null;

    Quaternion Space => firstTransform.Parent!.Rotation;

    internal void SetUp(Vector3 worldLook, Vector3 worldUp)
    {
        referenceLookDir = Space.Inverted * worldLook;
        dirUp = referenceUpDir = Space.Inverted * worldUp;
        angleH = angleV = 0;

        // Walks up from the last bone and inserts at the front, so the rotations end up in order
        // from the first bone. The last bone is always counted, so chainLength is at least 1 and
        // can be divided by.
        var bone = lastTransform;
        List<Quaternion> rotations = [bone.LocalRotation];
        while (bone != firstTransform && bone.Parent is { } parent)
            rotations.Insert(0, (bone = parent).LocalRotation);
        (origRotations, chainLength) = ([.. rotations], rotations.Count);
    }

    internal void RestoreRotations()
    {
        // Walks upwards too, so the index runs down from the end. Before SetUp the length is 0 and
        // nothing happens.
        var bone = lastTransform;
        for (int i = chainLength - 1; i >= 0 && bone is not null; i--, bone = bone.Parent)
            bone.LocalRotation = origRotations[i];
    }

    internal void TurnTowards(Vector3 target, float weight)
    {
        var space = Space;
        FollowAngles(space.Inverted * (target - lastTransform.Position).Normalized);

        var right = Vector3.Cross(referenceUpDir, referenceLookDir);
        var look = (
            Rotations.Around(referenceUpDir, angleH) * Rotations.Around(right, angleV) * referenceLookDir
        ).Normalized;
        var up = referenceUpDir.Across(look).Normalized;
        // The up direction covers only part of the way on each call, 0.1 of it at a step of 0.02
        // seconds, so the roll does not jump.
        dirUp = Maths.Slerp(dirUp, up, Clock.Delta * UpResponsiveness).Across(look).Normalized;

        // The world rotation that leads from the reference pose to the wanted one: the new
        // orientation times the inverse of the old.
        var turn =
            space * Rotations.Look(look, dirUp) * (space * Rotations.Look(referenceLookDir, referenceUpDir)).Inverted;
        // Turning a bone carries its children along, so the shares add up at the last bone. At
        // weight 1, a 60 degree turn over three bones is 20 degrees each and 60 at the end.
        var share = Maths.Slerp(Quaternion.Identity, turn, weight / chainLength);
        var bone = lastTransform;
        for (int i = 0; i < chainLength && bone is not null; i++, bone = bone.Parent)
            bone.Rotation = share * bone.Rotation;
    }

    void FollowAngles(Vector3 goal)
    {
        float horizontal = zorHeadLookController.AngleAroundAxis(referenceLookDir, goal, referenceUpDir);
        float vertical = zorHeadLookController.AngleAroundAxis(
            goal.Across(referenceUpDir),
            goal,
            Vector3.Cross(referenceUpDir, goal)
        );
        // Closes a part of the remaining gap on each call, so a higher responsiveness follows
        // faster.
        angleH = Maths.Lerp(angleH, BendFor(horizontal, hori_bendingMultiplier), Clock.Delta * responsiveness);
        angleV = Maths.Lerp(angleV, BendFor(vertical, vert_bendingMultiplier), Clock.Delta * responsiveness);
    }

    /// <summary>
    /// With the default limits and multiplier, 60 degrees gives 36, as 60 * 0.6 exceeds 60 - 30. At
    /// 100 the lag limit wins with 70, and at 120 it asks for 90 but the cap holds it to 80. The
    /// cap comes last, so the lag may then exceed maxAngleDifference.
    /// </summary>
    float BendFor(float angle, float multiplier)
    {
        float followed = MathF.Max(0, MathF.Abs(angle) - thresholdAngleDifference) * MathF.Abs(multiplier);
        float bend = MathF.Min(MathF.Max(followed, MathF.Abs(angle) - maxAngleDifference), maxBendingAngle);
        // The bend takes the angle's sign, and a negative multiplier reverses it.
        return angle < 0 == multiplier < 0 ? bend : -bend;
    }
}
