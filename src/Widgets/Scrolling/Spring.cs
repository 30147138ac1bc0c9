namespace Dronefall.Widgets;

/// <summary>Pulls its node to a local position in real time, then disables itself.</summary>
public abstract class Spring : Component
{
    const float CloseEnough = 0.1f;

    public Vector3 Target { get; set; }
    public float Strength { get; set; } = 10;
    public Action? Finished { get; set; }

    protected override void OnUpdate()
    {
        var position = Springs.Toward(Node.LocalPosition, Target, Strength, Clock.UnscaledDelta);
        var arrived = Vector3.Distance(position, Target) < CloseEnough;
        Enabled = !arrived;
        MoveTo(arrived ? Target : position);
        if (arrived)
            Finished?.Invoke();
    }

    protected abstract void MoveTo(Vector3 position);

    private protected static T Begin<T>(Node node, Vector3 target, float strength)
        where T : Spring, new()
    {
        var spring = node.GetOrAdd<T>();
        (spring.Target, spring.Strength, spring.Finished, spring.Enabled) = (target, strength, null, true);
        return spring;
    }
}

/// <summary>A spring that moves any node.</summary>
public sealed class PositionSpring : Spring
{
    public static PositionSpring Begin(Node node, Vector3 target, float strength) =>
        Begin<PositionSpring>(node, target, strength);

    protected override void MoveTo(Vector3 position) => Node.LocalPosition = position;
}

/// <summary>A spring that scrolls a panel: the node moves and the clip region stays in place.</summary>
public sealed class PanelSpring : Spring
{
    public static PanelSpring Begin(Node node, Vector3 target, float strength) =>
        Begin<PanelSpring>(node, target, strength);

    protected override void MoveTo(Vector3 position) => Node.Get<Panel>()?.Scroll((position - Node.LocalPosition).XY);
}
