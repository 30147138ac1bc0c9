namespace Dronefall.Desktop;

/// <summary>The device's switches for one draw. Shaders give premultiplied colours; an additive one has no alpha.</summary>
readonly unsafe record struct DrawState(
    Blending Blending,
    bool TestsDepth,
    bool WritesDepth,
    bool TwoSided,
    bool Mirrored = false
)
{
    static DrawState? _current;

    public static DrawState FullScreen => new(Blending.Opaque, false, false, true);

    /// <summary>Call when something else has touched the switches.</summary>
    public static void Forget() => _current = null;

    public void Apply()
    {
        if (_current == this)
            return;
        _current = this;
        Gl.Switch(Gl.Blend, Blending != Blending.Opaque);
        Gl.BlendFunc(Blending == Blending.Multiply ? Gl.DestinationColor : Gl.One, Gl.OneMinusSourceAlpha);
        Gl.Switch(Gl.DepthTest, TestsDepth || WritesDepth);
        Gl.DepthFunc(TestsDepth ? Gl.LessOrEqual : Gl.Always);
        Gl.DepthMask(WritesDepth ? 1 : 0);
        Gl.Switch(Gl.CullFace, !TwoSided);
        // The world is left-handed: this and the projection are all that it takes.
        Gl.FrontFace(Mirrored ? Gl.CounterClockwise : Gl.Clockwise);
    }
}
