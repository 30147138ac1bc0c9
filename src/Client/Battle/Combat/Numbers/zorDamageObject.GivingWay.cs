namespace Dronefall.Client;

// A number already on its way when a line comes up over the field could not keep clear of it: it gives way, as it does
// to the hit counter, the boss's bar and the health bars that it comes over as the camera or the actors move.
public sealed partial class zorDamageObject
{
    /// <summary>How long a number under a line that came up over it takes to fade away.</summary>
    const float GivingWaySeconds = 0.1f;

    /// <summary>
    /// How much of its shade a number keeps the moment it gives way: too faint to be read, so that the line is read
    /// alone at once, while the number does not blink out.
    /// </summary>
    const float GivingWayFrom = 0.4f;

    /// <summary>How much of its own fade is left to a number that gives way to a line; null while it need not.</summary>
    float? m_GivingWay;

    /// <summary>
    /// After the clip has set the number's fade for the frame, a number that lies under a line, the hit counter or the
    /// boss's bar, or over a health bar, fades out fast.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (m_Flight is null || !m_DamageText.Node.ActiveInTree)
            return;
        if (m_GivingWay is { } left)
            m_GivingWay = MathF.Max(0, left - GivingWayFrom * Clock.Delta / GivingWaySeconds);
        else if (IsUnderALine())
            m_GivingWay = GivingWayFrom;
        if (m_GivingWay is { } share)
            m_DamageText.m_DamageTextPanel.Alpha *= share;
    }

    // Asked of every number in every frame, so it allocates nothing: what the numbers give way to is found once a frame
    // for all of them.
    bool IsUnderALine()
    {
        if (
            zorBillboardController.PlayCamera is not { } camera
            || LinesOverTheFieldThisFrame() is not { Count: > 0 } lines
        )
            return false;
        if (IsUnder(m_DamageText.m_UITextLabel, camera, lines))
            return true;
        if (m_SkillBuf.OrNull() is { ActiveInTree: true } words)
            foreach (var word in words.GetAllBelow<Label>())
                if (word.Node.ActiveInTree && IsUnder(word, camera, lines))
                    return true;
        return false;
    }

    static bool IsUnder(Label label, Camera camera, List<Rect> lines)
    {
        var box = OnTheScreen(label, camera);
        foreach (var line in lines)
            if (!line.Intersect(box).IsEmpty)
                return true;
        return false;
    }

    static readonly List<Rect> s_LinesThisFrame = [];
    static int s_LinesFrame = -1;

    /// <summary>
    /// The lines over the field, the hit counter, the boss's bar and the health bars: the camera behind the hero turns
    /// with it, and sweeps the numbers standing in the field across the screen, under the counter that stays where it is, and an actor
    /// that moves carries its bar over the numbers that stay.
    /// </summary>
    static List<Rect> LinesOverTheFieldThisFrame()
    {
        if (s_LinesFrame != Clock.Frame)
        {
            s_LinesFrame = Clock.Frame;
            s_LinesThisFrame.Clear();
            AddLinesOverTheField(s_LinesThisFrame);
            AddWhatTheNumbersKeepOff(s_LinesThisFrame);
        }
        return s_LinesThisFrame;
    }

    /// <summary>Where the text of a label of the number is drawn.</summary>
    static Rect OnTheScreen(Label label, Camera camera) => OnTheScreen(label.Node, label.TextBox, camera);

    /// <summary>Where a box in the space of a node in the field is drawn.</summary>
    static Rect OnTheScreen(Node node, Rect text, Camera camera)
    {
        Vector2 min = new(float.MaxValue),
            max = new(float.MinValue);
        foreach (
            var corner in (ReadOnlySpan<Vector2>)
                [text.Min, text.Max, new(text.Min.X, text.Max.Y), new(text.Max.X, text.Min.Y)]
        )
        {
            var point = camera.WorldToScreen(node.ToWorldPoint(corner.WithZ())).XY;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return Rect.FromCorners(min, max);
    }
}
