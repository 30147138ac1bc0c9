namespace Dronefall.Engine;

/// <summary>Game time, which moves only when the world is stepped, and the wall clock.</summary>
public static class Clock
{
    public const float FrameSeconds = 1f / 60;
    public const float FixedDelta = 1f / 60;
    public const float LongestFrame = 0.1f;

    const float Smoothing = 0.2f;
    const float SettledDifference = 1e-6f;

    static float _frameDelta;
    static double _fixedTime;
    static double _sceneStart;

    public static int Frame { get; private set; }

    /// <summary>
    /// When set, every frame lasts this long in game time however long it really took, so that a recording that takes
    /// each frame once keeps the game's pace.
    /// </summary>
    public static float? FrameSecondsOverride { get; set; }

    /// <summary>How fast scaled time runs; 0 stops it.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The scaled length of this frame, or <see cref="FixedDelta"/> inside a fixed step.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    public static float SmoothDelta { get; private set; }

    public static float Time => (float)ExactTime;

    public static float UnscaledTime => (float)ExactUnscaledTime;

    public static float FixedTime => (float)_fixedTime;

    public static float SceneTime => (float)(ExactTime - _sceneStart);

    public static double ExactTime { get; private set; }

    public static double ExactUnscaledTime { get; private set; }

    /// <summary>The source of the date and the time of day. Tests replace it.</summary>
    public static TimeProvider Wall { get; set; } = TimeProvider.System;

    public static DateTime Now => Wall.GetLocalNow().DateTime;

    public static DateTime UtcNow => Wall.GetUtcNow().UtcDateTime;

    internal static void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = Math.Clamp(FrameSecondsOverride ?? seconds, 0, LongestFrame);
        Delta = _frameDelta = UnscaledDelta * Scale;
        SmoothDelta = Frame == 1 ? Delta : Settle(Maths.Lerp(SmoothDelta, Delta, Smoothing));
        ExactUnscaledTime += UnscaledDelta;
        ExactTime += Delta;
    }

    /// <summary>
    /// Rounding stops the easing a few steps short of a steady delta, at a point that depends on what came before; a
    /// timer that counts the smooth delta would then run differently in two plays of one scene.
    /// </summary>
    static float Settle(float smooth) => MathF.Abs(smooth - Delta) < SettledDifference ? Delta : smooth;

    /// <summary>Whether another fixed step fits into the time that has passed; sets <see cref="Delta"/> to suit.</summary>
    internal static bool BeginFixedStep()
    {
        var fits = _fixedTime + FixedDelta <= ExactTime + 1e-6;
        if (fits)
            _fixedTime += FixedDelta;
        Delta = fits ? FixedDelta : _frameDelta;
        return fits;
    }

    internal static void MarkSceneStart() => _sceneStart = ExactTime;

    internal static void Reset()
    {
        (Frame, Scale, Wall, FrameSecondsOverride) = (0, 1, TimeProvider.System, null);
        Delta = UnscaledDelta = SmoothDelta = _frameDelta = 0;
        ExactTime = ExactUnscaledTime = _fixedTime = _sceneStart = 0;
    }
}
