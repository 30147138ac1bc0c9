/*
 * Counts its own updates and, whenever more than a second has passed, publishes the count as
 * m_LastFPS and starts again from zero. The label is redrawn on every update, so between two
 * changes it repeats the last published number, which is 0 until the first interval ends.
 */
namespace Dronefall.Client;

/// <summary>Shows the frames of the last second in a corner of the screen.</summary>
public sealed class zorViewFPS : Component
{
    const float SmallestScale = 0.1f;
    const float LargestScale = 10;

    static readonly Rect Place = new(20, 20, 60, 30);

    public string m_Text = "";
    public TextStyle m_UITextStyle = new(14, Color.White);
    public Vector2 m_DesignRect = new(800, 480);

    int m_CurFPS;
    DateTime m_Time;

    public int m_LastFPS { get; private set; }

    protected override void OnFirstFrame() => (m_CurFPS, m_Time) = (0, Clock.UtcNow);

    protected override void OnUpdate()
    {
        m_CurFPS++;
        if (Clock.UtcNow - m_Time > TimeSpan.FromSeconds(1))
            (m_LastFPS, m_CurFPS, m_Time) = (m_CurFPS, 0, Clock.UtcNow);
        Draw();
    }

    void Draw()
    {
        var fit = Screen.Size / m_DesignRect;
        // The DebugGui settings are shared, so they are put back after the label.
        var saved = (DebugGui.Matrix, DebugGui.FontSize, DebugGui.Tint);
        // The smaller ratio wins, so the design area fits both ways: 1600x720 against 800x480
        // gives 2 and 1.5, hence 1.5.
        DebugGui.Matrix = Matrix3x2.CreateScale(Math.Clamp(Math.Min(fit.X, fit.Y), SmallestScale, LargestScale));
        (DebugGui.FontSize, DebugGui.Tint) = m_UITextStyle;
        DebugGui.Label(Place, $"{m_LastFPS} {m_Text}");
        (DebugGui.Matrix, DebugGui.FontSize, DebugGui.Tint) = saved;
    }

    /// <summary>The size and colour of the counter's text.</summary>
    public record struct TextStyle(float FontSize, Color Color);
}
