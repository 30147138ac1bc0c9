namespace Dronefall.Client;

/// <summary>A window that is not built yet. It has no view, and the router leaves a screen that needs one.</summary>
public abstract class PendingWindow : WindowLogic
{
    public sealed override Routine InitWindow() => Routine.Done;

    protected sealed override void Bind() { }
}
