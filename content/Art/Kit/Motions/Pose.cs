using System.Collections.Immutable;

namespace Dronefall.Art;

/// <summary>What a pose can say about a bone.</summary>
enum PoseChannel
{
    Turn,
    Move,
    Grow,
    Aim,
    Reach,
    Bend,
    Grip,
}

/// <summary>
/// How a skeleton stands. Each call gives a new pose. Angles are pitch (down), yaw (right) and roll (top to the left),
/// and blend as numbers, so that a turn from 0 to 360 is a spin.
/// </summary>
public sealed class Pose
{
    /// <summary>W is how much the value counts, which is less than 1 on the way from a pose without it.</summary>
    readonly ImmutableDictionary<(string Bone, PoseChannel Channel), Vector4> _values;

    Pose(ImmutableDictionary<(string, PoseChannel), Vector4> values) => _values = values;

    public static Pose Rest { get; } = new(ImmutableDictionary<(string, PoseChannel), Vector4>.Empty);

    /// <summary>Turns a bone against its parent.</summary>
    public Pose Turn(string bone, float pitch, float yaw = 0, float roll = 0) =>
        With(bone, PoseChannel.Turn, new(pitch, yaw, roll));

    /// <summary>Turns a sided bone, and its twin as in a mirror.</summary>
    public Pose TurnBoth(string bone, float pitch, float yaw = 0, float roll = 0) =>
        Turn(bone, pitch, yaw, roll).Turn(Rig.Opposite(bone), pitch, -yaw, -roll);

    /// <summary>Moves a bone from its place at rest.</summary>
    public Pose Move(string bone, float x, float y, float z) => With(bone, PoseChannel.Move, new(x, y, z));

    public Pose Scale(string bone, float scale) => Scale(bone, scale, scale, scale);

    public Pose Scale(string bone, float x, float y, float z) => With(bone, PoseChannel.Grow, new(x - 1, y - 1, z - 1));

    /// <summary>Turns a bone against the root, whatever the bones between do: a weapon, a flat foot, a steady head.</summary>
    public Pose Aim(string bone, float pitch, float yaw = 0, float roll = 0) =>
        With(bone, PoseChannel.Aim, new(pitch, yaw, roll));

    /// <summary>Brings the end of a limb to a place in the model, which moves with the limb's anchor.</summary>
    public Pose Reach(string end, float x, float y, float z) => With(end, PoseChannel.Reach, new(x, y, z));

    /// <summary>Points a limb's knee or elbow another way than usual.</summary>
    public Pose Bend(string end, float x, float y, float z) => With(end, PoseChannel.Bend, new(x, y, z));

    /// <summary>Puts a biped's left hand on what its right hand holds, at this place of that thing.</summary>
    public Pose Grip(float x, float y, float z) => With(Biped.LeftHand, PoseChannel.Grip, new(x, y, z));

    public Pose LetGo() => new(_values.Remove((Biped.LeftHand, PoseChannel.Grip)));

    /// <summary>Adds the numbers of another pose to this one's: breath, recoil, a shiver.</summary>
    public Pose Plus(Pose change, float amount = 1) =>
        new(
            _values.SetItems(
                change._values.Select(pair =>
                    KeyValuePair.Create(
                        pair.Key,
                        _values.GetValueOrDefault(pair.Key, Vector4.UnitW) + (pair.Value * amount) with { W = 0 }
                    )
                )
            )
        );

    /// <summary>Goes on beyond either pose for a share below 0 or above 1.</summary>
    public Pose Towards(Pose other, float share) =>
        new(_values.Keys.Union(other._values.Keys).ToImmutableDictionary(key => key, key => Blend(key, other, share)));

    internal (Vector3 Value, float Weight) this[string bone, PoseChannel channel] =>
        _values.TryGetValue((bone, channel), out var value) ? (value.AsVector3(), Maths.Clamp01(value.W)) : default;

    Pose With(string bone, PoseChannel channel, Vector3 value) => new(_values.SetItem((bone, channel), new(value, 1)));

    Vector4 Blend((string Bone, PoseChannel Channel) key, Pose other, float share)
    {
        var (here, there) = (_values.GetValueOrDefault(key), other._values.GetValueOrDefault(key));
        var isGoal = key.Channel is not (PoseChannel.Turn or PoseChannel.Move or PoseChannel.Grow);
        if (isGoal && here.W == 0)
            here = there with { W = 0 };
        if (isGoal && there.W == 0)
            there = here with { W = 0 };
        return Vector4.Lerp(here, there, share);
    }
}
