namespace Dronefall.Client;

/// <summary>A joint that keeps pointing where the animation put it although the bones above it turn.</summary>
public sealed class NonAffectedJoints
{
    public Node? joint;

    /// <summary>How much of its direction is restored, from 0 to 1.</summary>
    public float effect;

    Vector3 _animatedDirection;

    Vector3 Direction =>
        joint.OrNull() is { Children: [var child, ..] } bone ? child.Position - bone.Position : Vector3.Zero;

    internal void NoteDirection() => _animatedDirection = Direction;

    internal void RestoreDirection()
    {
        var turned = Direction;
        // From the turned direction back towards the animated one: the other way round, an effect of 1
        // would leave the joint turned with its parents and the clavicles would swing the arms away.
        if (joint.IsAlive() && turned != Vector3.Zero)
            joint.Rotation =
                Rotations.Between(turned, Maths.Slerp(turned, _animatedDirection, effect)) * joint.Rotation;
    }
}
