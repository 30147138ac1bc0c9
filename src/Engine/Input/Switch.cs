namespace Dronefall.Engine;

/// <summary>A key or button: whether it is down, and whether that changed in this frame.</summary>
struct Switch
{
    public bool Held;
    public bool Changed;

    public readonly bool Pressed => Held && Changed;
    public readonly bool Released => !Held && Changed;

    /// <summary>Refuses a second change in one frame, so that the caller keeps it for the next.</summary>
    public bool TrySet(bool held)
    {
        if (held == Held)
            return true;
        if (Changed)
            return false;
        Held = held;
        return Changed = true;
    }
}
