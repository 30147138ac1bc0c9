namespace Dronefall.Engine;

/// <summary>The ears of the scene. With none switched on, every sound is heard as if it were 2D.</summary>
public sealed class SoundListener : Component
{
    static readonly List<SoundListener> Listeners = [];

    /// <summary>The listener that was switched on last.</summary>
    public static SoundListener? Current => Listeners is [.., var last] ? last : null;

    protected override void OnEnabled() => Listeners.Add(this);

    protected override void OnDisabled() => Listeners.Remove(this);
}
