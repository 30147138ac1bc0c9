namespace Dronefall.Widgets;

/// <summary>Runs the sprite of its node through a list of frames, in real time.</summary>
public sealed class SpriteAnimation : Component
{
    float _time;

    public List<string> Frames { get; set; } = [];
    public float FramesPerSecond { get; set; } = 15;
    public bool Loops { get; set; } = true;
    public bool IsPlaying { get; set; } = true;

    /// <summary>Shows the first frame and plays from there.</summary>
    public void Restart()
    {
        (_time, IsPlaying) = (0, true);
        Show(0);
    }

    protected override void OnEnabled() => Restart();

    protected override void OnUpdate()
    {
        if (!IsPlaying || Frames.Count == 0)
            return;
        _time += Clock.UnscaledDelta;
        var frame = (int)(_time * FramesPerSecond);
        IsPlaying = Loops || frame < Frames.Count;
        Show(IsPlaying ? frame % Frames.Count : Frames.Count - 1);
    }

    void Show(int frame)
    {
        if (frame < Frames.Count && Node.Get<Sprite>() is { } sprite)
            sprite.SpriteName = Frames[frame];
    }
}
