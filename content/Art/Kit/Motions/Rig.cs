namespace Dronefall.Art;

/// <summary>What moves a bone beside the poses.</summary>
public enum BoneKind
{
    Posed,

    /// <summary>Swings after its parent, worked out when a clip is baked: hair, cloth, tails, antennae.</summary>
    Trailing,

    /// <summary>Left to a spring in the running game.</summary>
    Soft,
}

/// <summary>A joint at rest, in the model's space. No bone is turned at rest.</summary>
/// <param name="Tip">Of a trailing bone: the way from its joint to its end.</param>
public sealed record Bone(string Name, int Parent, Vector3 Position, BoneKind Kind, Vector3 Tip);

/// <summary>The two bones above <paramref name="End"/>, which bend to bring it where a pose says.</summary>
/// <param name="Anchor">The bone that goals move with.</param>
/// <param name="Bend">The way that the knee or elbow points.</param>
public sealed record Limb(string End, string Anchor, Vector3 Bend);

/// <summary>A skeleton that faces +Z with its right side at +X. Sided bones have " R " or end in "_R".</summary>
public sealed class Rig
{
    readonly List<Bone> _bones = [];
    readonly List<Limb> _limbs = [];
    readonly Dictionary<string, int> _indices = [];

    public Rig(string root, Vector3 position) => Put(new(root, -1, position, BoneKind.Posed, default));

    /// <summary>Parents come before their children.</summary>
    public IReadOnlyList<Bone> Bones => _bones;
    public IReadOnlyList<Limb> Limbs => _limbs;
    public string Root => _bones[0].Name;

    public Bone this[string name] => _bones[IndexOf(name)];

    /// <summary>The same bone on the other side; a middle bone itself.</summary>
    public static string Opposite(string bone) =>
        bone.Contains(" R ") ? bone.Replace(" R ", " L ")
        : bone.Contains(" L ") ? bone.Replace(" L ", " R ")
        : bone.EndsWith("_R") ? bone[..^1] + "L"
        : bone.EndsWith("_L") ? bone[..^1] + "R"
        : bone;

    public static Vector3 Mirror(Vector3 point) => point with { X = -point.X };

    public int IndexOf(string bone) =>
        _indices.TryGetValue(bone, out var index)
            ? index
            : throw new ArgumentException($"the rig has no bone \"{bone}\"");

    /// <summary>Adds a bone at a place in the model. A sided bone gets its twin on the other side.</summary>
    public Rig Add(string name, string parent, Vector3 position, BoneKind kind = BoneKind.Posed, Vector3 tip = default)
    {
        Put(new(name, IndexOf(parent), position, kind, tip));
        if (Opposite(name) != name)
            Put(new(Opposite(name), IndexOf(Opposite(parent)), Mirror(position), kind, Mirror(tip)));
        return this;
    }

    /// <summary>Adds a trailing bone that reaches from <paramref name="position"/> to <paramref name="end"/>.</summary>
    public Rig Trail(string name, string parent, Vector3 position, Vector3 end) =>
        Add(name, parent, position, BoneKind.Trailing, end - position);

    /// <summary>Lets poses place a hand or a foot, and its twin, with <see cref="Pose.Reach"/>.</summary>
    public Rig Limb(string end, Vector3 bend, string? anchor = null)
    {
        _limbs.Add(new(end, anchor ?? Root, bend));
        if (Opposite(end) != end)
            _limbs.Add(new(Opposite(end), Opposite(anchor ?? Root), Mirror(bend)));
        return this;
    }

    public Vector3 OffsetOf(Bone bone) => bone.Position - (bone.Parent < 0 ? default : _bones[bone.Parent].Position);

    /// <summary>Makes the bones' nodes, at rest.</summary>
    public void BuildUnder(Node parent)
    {
        List<Node> nodes = [];
        foreach (var bone in _bones)
        {
            nodes.Add((bone.Parent < 0 ? parent : nodes[bone.Parent]).AddChild(bone.Name));
            nodes[^1].LocalPosition = OffsetOf(bone);
        }
    }

    /// <summary>Puts the bones below a node into a pose, as for a portrait.</summary>
    public void Strike(Pose pose, Node model)
    {
        foreach (var (bone, joint) in _bones.Zip(new Stance(this, pose).Joints))
            model.Find(bone.Name)!.SetLocalPose(joint.Position, joint.Rotation, joint.Scale);
    }

    void Put(Bone bone)
    {
        _indices.Add(bone.Name, _bones.Count);
        _bones.Add(bone);
    }
}
