namespace Dronefall.Widgets;

public sealed partial class ScrollView
{
    const float Friction = 4;
    const float EdgeFriction = 30;
    const float ReturnStrength = 12;
    const float EdgeGive = 0.45f;
    const float UnitsPerNotch = 140;
    const float RestingSpeed = 12;

    /// <summary>How quickly the speed of a drag forgets its earlier frames.</summary>
    const float SpeedSmoothing = 25;

    Vector2 _velocity;
    Vector2 _dragged;
    bool _wheelIsPushing;

    public Action? DragStarted { get; set; }

    /// <summary>Raised on release, while the content is still where it was pulled to, and when the wheel runs it past an end.</summary>
    public Action? DragFinished { get; set; }

    /// <summary>Raised when the list has come to rest after the player moved it.</summary>
    public Action? Stopped { get; set; }

    [field: NotCopied]
    public bool IsDragging { get; private set; }

    /// <summary>Lists that the player drags along with this one, as a strip of rows that belongs to this one's rows.</summary>
    [field: NotCopied]
    public List<ScrollView> DragsAlong { get; } = [];

    /// <summary>The partners that take part in a drag of this list, never the list that leads it.</summary>
    IEnumerable<ScrollView> Partners(bool starting) =>
        DragsAlong.Where(partner =>
            partner.IsAlive()
            && partner != this
            && (starting ? partner.CanScroll && !partner.IsDragging : partner.IsDragging)
        );

    [field: NotCopied]
    public bool IsGliding { get; private set; }

    /// <summary>Ends momentum and any spring.</summary>
    public void Stop()
    {
        (_velocity, IsGliding) = (Vector2.Zero, false);
        Node.Get<PanelSpring>()?.Enabled = false;
    }

    /// <summary>A press catches a gliding list.</summary>
    internal void Hold() => _velocity = Vector2.Zero;

    internal void BeginDrag(Vector2 travel)
    {
        Stop();
        var partners = Partners(starting: true).ToList();
        (IsDragging, _wheelIsPushing) = (true, false);
        DragStarted?.Invoke();
        MoveBy(travel);
        foreach (var partner in partners)
            partner.BeginDrag(travel);
    }

    internal void Drag(Vector2 delta)
    {
        MoveBy(delta);
        foreach (var partner in Partners(starting: false))
            partner.MoveBy(delta);
    }

    void MoveBy(Vector2 delta)
    {
        var move = delta * Axes / Node.WorldScale.XY;
        if (Vector2.Dot(move, Overscroll) < 0)
            move *= EdgeGive;
        _dragged += move;
        Panel.Scroll(move);
    }

    internal void EndDrag()
    {
        var partners = Partners(starting: false).ToList();
        (IsDragging, IsGliding, _dragged) = (false, true, Vector2.Zero);
        DragFinished?.Invoke();
        if (Node.GetBelow<CenterOnChild>() is { Enabled: true } centering)
            centering.Recenter(lead: _velocity / Friction);
        foreach (var partner in partners)
            partner.EndDrag();
    }

    internal void TurnWheel(float notches)
    {
        Node.Get<PanelSpring>()?.Enabled = false;
        var direction = Axes.Y != 0 ? -Vector2.UnitY : Vector2.UnitX;
        _velocity += direction * notches * UnitsPerNotch * Friction;
        IsGliding = _wheelIsPushing = true;
    }

    internal void ReportStopped() => Stopped?.Invoke();

    protected override void OnDisabled() => (_velocity, IsGliding) = (Vector2.Zero, false);

    protected override void OnLateUpdate()
    {
        var seconds = Clock.UnscaledDelta;
        if (IsDragging && seconds > 0)
        {
            _velocity = Vector2.Lerp(_dragged / seconds, _velocity, Springs.Remaining(SpeedSmoothing, seconds));
            _dragged = Vector2.Zero;
        }
        else if (IsGliding)
            Glide(seconds);
        if (Bar.IsAlive())
            UpdateBar(Bar);
    }

    void Glide(float seconds)
    {
        Panel.Scroll(_velocity * seconds);
        var overscroll = Overscroll;
        var isOutside = overscroll.Length() > 0.5f;
        if (isOutside && _wheelIsPushing)
        {
            _wheelIsPushing = false;
            DragFinished?.Invoke();
        }
        _velocity *= Springs.Remaining(isOutside ? EdgeFriction : Friction, seconds);
        Panel.Scroll(isOutside ? overscroll * (1 - Springs.Remaining(ReturnStrength, seconds)) : overscroll);
        if (isOutside || _velocity.Length() > RestingSpeed)
            return;
        (_velocity, IsGliding) = (Vector2.Zero, false);
        ReportStopped();
    }
}
