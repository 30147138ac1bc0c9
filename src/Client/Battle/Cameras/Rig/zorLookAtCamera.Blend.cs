namespace Dronefall.Client;

public sealed partial class zorLookAtCamera
{
    const float ArrivalDistance = 0.001f;

    /// <summary>Rounding may never give the dot product of two equal rotations as a full 1.</summary>
    const float ArrivalAlignment = 1 - 1e-6f;

    /// <summary>Called in every frame after the arrival, until the listener sets another mode.</summary>
    public OnFinishBlendEvent? m_OnFinishBlend;
    public string m_BlendKey = "";
    public Node? m_TargetEye;
    public Node? m_TargetLookAt;
    public float m_BlendDamping = 2;

    public void DoStartBlend(string blendKey, Node targetEye, Node targetLookAt) =>
        (m_ControlMode, m_BlendKey, m_TargetEye, m_TargetLookAt) = (
            ControlMode.Blend,
            blendKey,
            targetEye,
            targetLookAt
        );

    void UpdateBlend()
    {
        var share = Clock.SmoothDelta * m_BlendDamping;
        MoveRigToTargets(share);
        if (m_Eye.IsAlive())
            Node.Position = Maths.Lerp(Node.Position, GetEyePosition(), share);
        var wanted = m_Lookat.IsAlive() ? Rotations.Look(GetLookAtPos() - Node.Position) : Node.Rotation;
        Node.Rotation = Maths.Lerp(Node.Rotation, wanted, share);

        if (m_TargetEye.IsGone() || Vector3.Distance(Node.Position, m_TargetEye.Position) >= ArrivalDistance)
            return;
        // A rotation and its negation turn alike, and the blend may end on either: without the absolute value, a
        // rig that has turned as wanted could be held at the target for good, never told that it arrived.
        if (MathF.Abs(Quaternion.Dot(Node.Rotation, wanted)) >= ArrivalAlignment)
            Arrive(m_TargetEye);
    }

    void MoveRigToTargets(float share)
    {
        if (m_TargetEye.IsAlive() && m_Eye.IsAlive())
            m_Eye.Position = Maths.Slerp(m_Eye.Position, m_TargetEye.Position, share);
        if (m_TargetLookAt.IsAlive() && m_Lookat.IsAlive())
            m_Lookat.Position = Maths.Lerp(m_Lookat.Position, m_TargetLookAt.Position, share);
    }

    void Arrive(Node targetEye)
    {
        Node.Position = targetEye.Position;
        TakeLocalPose(m_Eye, targetEye);
        TakeLocalPose(m_Lookat, m_TargetLookAt);
        RaiseAimWhenClose();
        m_RotateAddY = LookAtPitch;
        m_OnFinishBlend?.Invoke(this, m_BlendKey);
    }

    static void TakeLocalPose(Node? node, Node? target)
    {
        if (node.IsAlive() && target.IsAlive())
            node.SetLocalPose(target.LocalPosition, target.LocalRotation, node.LocalScale);
    }
}
