namespace Dronefall.Widgets;

/// <summary>Plays the tweens of one group at and below a node, and reports when they have all ended.</summary>
public sealed class TweenPlayer : Component
{
    [NotCopied, NonSerialized]
    List<Tween>? _playing;

    /// <summary>Its own node if none.</summary>
    public Node? Target { get; set; }
    public int Group { get; set; }

    /// <summary>Starts the tweens from their beginning instead of from where they are.</summary>
    public bool Resets { get; set; } = true;
    public Action? Finished { get; set; }

    public void Play(bool forward = true)
    {
        _playing = (Target ?? Node).GetAllBelow<Tween>().FindAll(tween => tween.Group == Group);
        foreach (var tween in _playing)
        {
            tween.Play(forward);
            if (Resets)
                tween.ResetToStart();
        }
        Enabled = true;
    }

    protected override void OnLateUpdate()
    {
        if (_playing is null || _playing.Exists(static tween => tween.IsRunning))
            return;
        _playing = null;
        Finished?.Invoke();
    }
}
