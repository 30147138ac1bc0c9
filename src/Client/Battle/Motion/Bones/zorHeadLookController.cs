namespace Dronefall.Client;

/// <summary>Turns a character's spine, neck and head towards a target, on top of each frame's animation.</summary>
public sealed class zorHeadLookController : Component
{
    public Node? rootNode;
    public BendingSegment[] segments = [];
    public NonAffectedJoints[] nonAffectedJoints = [];
    public Vector3 headLookVector = Vector3.Forward;
    public Vector3 headUpVector = Vector3.Up;
    public Vector3 target;
    public Node? TargetObject;
    public float effect = 1;

    /// <summary>For bones that no clip keys: each frame starts from their set-up rotations.</summary>
    public bool overrideAnimation;
    public bool enable = true;
    public bool m_Init;

    /// <summary>Takes the present pose as the one at rest. Clear <see cref="m_Init"/> to do so again.</summary>
    public void DoSetup()
    {
        if (m_Init)
            return;
        rootNode = rootNode.OrNull() ?? Node;
        foreach (var segment in segments.Where(segment => segment.IsComplete))
            segment.SetUp(rootNode.Rotation * headLookVector.Normalized, rootNode.Rotation * headUpVector.Normalized);
        m_Init = true;
    }

    public void SetTarget(Node? lookedAt) => TargetObject = lookedAt;

    /// <summary>Fills in the rig of the characters' common skeleton.</summary>
    public void SetDefault()
    {
        segments =
        [
            new()
            {
                firstTransform = Bone("Bip001 Spine1"),
                lastTransform = Bone("Bip001 Spine3"),
                thresholdAngleDifference = 30,
                maxAngleDifference = 90,
                maxBendingAngle = 40,
                responsiveness = 2.5f,
            },
            new()
            {
                firstTransform = Bone("Bip001 Neck"),
                lastTransform = Bone("Bip001 Head"),
                responsiveness = 4,
            },
        ];
        nonAffectedJoints =
        [
            new() { joint = Bone("Bip001 L Clavicle"), effect = 1 },
            new() { joint = Bone("Bip001 R Clavicle"), effect = 1 },
        ];

        Node Bone(string name) => GetTransformByName(Node, name)!;
    }

    public Node? GetTransformByName(Node? root, string name) => zorUtils.GetTransformByName(root, name);

    /// <summary>The signed angle from one direction to another, seen along the axis.</summary>
    public static float AngleAroundAxis(Vector3 from, Vector3 to, Vector3 axis) =>
        Maths.SignedAngle(from.Across(axis), to.Across(axis), axis);

    protected override void OnLateUpdate()
    {
        if (Clock.Delta == 0 || !enable || TargetObject.IsGone())
            return;
        target = TargetObject.Position;
        foreach (var joint in nonAffectedJoints)
            joint.NoteDirection();
        foreach (var segment in segments)
        {
            if (!segment.IsComplete || segment.chainLength == 0)
                continue;
            if (overrideAnimation)
                segment.RestoreRotations();
            segment.TurnTowards(target, effect);
        }
        foreach (var joint in nonAffectedJoints)
            joint.RestoreDirection();
    }
}
