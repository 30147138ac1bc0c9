namespace Dronefall.Engine;

/// <summary>The ears of the scene. With none switched on, every sound is heard as if it were 2D.</summary>
public sealed class SoundListener : Component
{
    static readonly List<SoundListener> listeners = [];

    /// <summary>The listener that was switched on last.</summary>
    public static SoundListener? Current => listeners is [.., var last] ? last : null;

    protected override void OnEnabled() => listeners.Add(this);

    protected override void OnDisabled() => listeners.Remove(this);
}
