namespace Dronefall.Client;

/// <summary>Keeps its object facing a target.</summary>
public sealed class zorSimpleLookAt : Component
{
    /// <summary>Only <see cref="NewTarget"/> differs: it keeps the object's own up.</summary>
    public enum WorldUpType
    {
        Target,
        VectorUP,
        NewTarget,
    }

    public WorldUpType m_WorldUpType;
    public Node? m_Target;

    protected override void OnLateUpdate()
    {
        if (m_Target.IsAlive() && Enum.IsDefined(m_WorldUpType))
            Node.LookAt(m_Target.Position, m_WorldUpType == WorldUpType.NewTarget ? Node.Up : Vector3.Up);
    }
}

/// <summary>Keeps its object facing a point that lags behind a target.</summary>
public sealed class RIRLookAtTarget : Component
{
    public Node? _target;
    public float _speed = 0.5f;
    public Vector3 _lookAtTarget;

    protected override void OnUpdate()
    {
        if (_target.IsGone())
            return;
        _lookAtTarget = Maths.Lerp(_lookAtTarget, _target.Position, Clock.Delta * _speed);
        Node.LookAt(_lookAtTarget);
    }
}
