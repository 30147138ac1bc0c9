namespace Dronefall.Widgets;

/// <summary>A slider whose bar is the track and whose thumb shows how much of a list is in view.</summary>
public sealed class ScrollBar : Slider
{
    const float SmallestThumb = 0.08f;

    /// <summary>The share of the track that the thumb covers. At 1 there is nothing to scroll and both are hidden.</summary>
    public float ThumbSize
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            Show();
        }
    } = 1;

    float ShownSize => MathF.Max(ThumbSize, SmallestThumb);

    private protected override (Vector2 Start, Vector2 End) Track(Image bar)
    {
        var (start, end) = base.Track(bar);
        return (Vector2.Lerp(start, end, ShownSize / 2), Vector2.Lerp(end, start, ShownSize / 2));
    }

    private protected override void ShowOn(Image bar)
    {
        if (Thumb?.Get<Widget>() is not { } thumb)
            return;
        var isUpright = bar.FillDirection is FillDirection.Up or FillDirection.Down;
        thumb.Size = bar.Size * (isUpright ? new Vector2(1, ShownSize) : new Vector2(ShownSize, 1));
        thumb.Enabled = bar.Enabled = ThumbSize < 1;
    }
}
