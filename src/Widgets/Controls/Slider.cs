namespace Dronefall.Widgets;

/// <summary>A value from 0 to 1, shown as a bar. With a <see cref="HitArea"/> the player can set it; without, it is a gauge.</summary>
public class Slider : Component, IPressListener, IDragListener
{
    float _value = 1;

    /// <summary>The image that is filled; its fill direction is the slider's.</summary>
    public Image? Bar { get; set; }

    /// <summary>Rides on the end of the filled part.</summary>
    public Node? Thumb { get; set; }

    /// <summary>How many values there are, both ends included; below 2 any value is allowed.</summary>
    public int Steps
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>Raised inside the assignment, on a real change only.</summary>
    public Action? Changed { get; set; }

    public float Value
    {
        get => Steps > 1 ? MathF.Round(_value * (Steps - 1)) / (Steps - 1) : _value;
        set
        {
            var before = Value;
            _value = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
            Show();
            if (Value != before)
                Changed?.Invoke();
        }
    }

    /// <summary>The ends of the value's range, in the bar's space.</summary>
    private protected virtual (Vector2 Start, Vector2 End) Track(Image bar) =>
        bar.FillDirection switch
        {
            FillDirection.Left => (bar.Box.At(Pivot.Right), bar.Box.At(Pivot.Left)),
            FillDirection.Up => (bar.Box.At(Pivot.Bottom), bar.Box.At(Pivot.Top)),
            FillDirection.Down => (bar.Box.At(Pivot.Top), bar.Box.At(Pivot.Bottom)),
            _ => (bar.Box.At(Pivot.Left), bar.Box.At(Pivot.Right)),
        };

    void IPressListener.OnPress(bool pressed)
    {
        if (pressed)
            FollowPointer();
    }

    void IDragListener.OnDrag(Vector2 delta) => FollowPointer();

    protected override void OnEnabled() => Show();

    private protected virtual void ShowOn(Image bar) => bar.Fill = Value;

    private protected void Show()
    {
        if (Bar is null)
            return;
        ShowOn(Bar);
        var (start, end) = Track(Bar);
        if (Thumb?.Parent is { } parent)
            Thumb.LocalPosition = Bar
                .Node.Convert(Rect.Around(Vector2.Lerp(start, end, Value), Vector2.Zero), parent)
                .Min.WithZ();
    }

    void FollowPointer()
    {
        if (Bar is null)
            return;
        var (start, end) = Track(Bar);
        var point = Bar.Node.ToLocalPoint(Pointer.Ray.Origin).XY;
        Value = Vector2.Dot(point - start, end - start) / (end - start).LengthSquared();
    }
}
