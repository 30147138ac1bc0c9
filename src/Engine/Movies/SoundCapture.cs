namespace Dronefall.Engine;

/// <summary>
/// Where a recording hears the game's sound: everything mixed, as the speakers have it. A recorder that is given one
/// writes a sound track; it is placed on the camera whose view is recorded.
/// </summary>
public sealed class SoundCapture : Component
{
    [NotCopied]
    Mixer.Hearing? _ear;

    public bool IsHearing => _ear is not null;

    /// <summary>Hands what is mixed from now on to the writer's sound track.</summary>
    internal void Begin(MovieWriter writer)
    {
        End();
        _ear = writer.WriteSound;
        Mixer.Listen(_ear);
    }

    internal void End()
    {
        if (_ear is null)
            return;
        Mixer.StopListening(_ear);
        _ear = null;
    }

    protected override void OnDisabled() => End();
}
