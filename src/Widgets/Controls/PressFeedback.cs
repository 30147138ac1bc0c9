namespace Dronefall.Widgets;

/// <summary>Draws its node a little smaller and darker while it is pressed. The node itself does not move.</summary>
public sealed class PressFeedback : Component
{
    const float Speed = 14;
    const float HoverAmount = -0.3f;
    const float Inset = 5;
    const float Darkening = 0.22f;

    [NotCopied]
    float _amount;

    [NotCopied]
    float _lastTime;

    /// <summary>Advances the effect; it costs nothing while nothing is drawn.</summary>
    internal Look Apply(Look look)
    {
        var target =
            PointerEvents.IsDeaf(Node) || Pointer.IsScrolling ? 0
            : Pointer.Pressed == Node ? 1
            : Pointer.Hovered == Node && Pointer.Pressed is null ? HoverAmount
            : 0;
        _amount = Maths.Approach(_amount, target, Speed * MathF.Abs(Clock.UnscaledTime - _lastTime));
        _lastTime = Clock.UnscaledTime;
        if (_amount == 0 || Node.Get<HitArea>()?.Box is not { IsEmpty: false } box)
            return look;
        return look with
        {
            Brightness = look.Brightness * (1 - Darkening * MathF.Max(_amount, 0)),
            Zoom = 1 - _amount * 2 * Inset / MathF.Max(box.Width, box.Height),
            ZoomCenter = Node.ToWorldPoint(box.Center.WithZ()),
        };
    }
}
