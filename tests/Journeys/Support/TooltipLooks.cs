namespace Dronefall.Journeys;

/// <summary>What a player reads of a tooltip: from the frame it first shows in, nothing of what lies under it shows through.</summary>
public static class TooltipLooks
{
    /// <summary>How far in from the frame's edge the plate is read, past its rim and cut corners.</summary>
    const float Margin = 0.15f;

    /// <summary>
    /// How widely what lies under the tooltip must vary, so that even three hundredths of it let through would show as
    /// a step of a level on the plate, which, a fill drawn over nothing, does not vary at all.
    /// </summary>
    const int Busy = 40;

    /// <summary>
    /// In the frame in which the tooltip was shown, its plate, read without its own words and the click's ripple, is one colour throughout;
    /// and with the tooltip hidden the same place shows something to hide. The pixels only where a window draws them.
    /// </summary>
    public static void SeesTheTipHideWhatLiesUnder(this Journey journey, Node tip)
    {
        Assert.True(tip.ActiveInTree, $"{tip.Path} is not shown");
        if (journey.Window is not { } window)
            return;
        var area = Inside(Pictures.OnScreen(tip, tip.Get<Widget>()!.Box));
        List<Node> words = [.. tip.Children.Where(child => child.Active), .. Ripples()];
        words.ForEach(child => child.SetActive(false));
        var plate = window.TakeShot();
        tip.SetActive(false);
        var under = window.TakeShot();
        tip.SetActive(true);
        words.ForEach(child => child.SetActive(true));

        var (spread, _) = Spread(under, area);
        Assert.True(spread >= Busy, $"nothing lies under {tip.Path} to hide (its place varies by only {spread})");
        var (varies, at) = Spread(plate, area);
        Assert.True(
            varies == 0,
            $"what lies under {tip.Path} shows through its plate: it varies by {varies}, most at {at} on the screen"
        );
    }

    /// <summary>The ripple of the click that opened the tooltip, which plays over everything, the tooltip too.</summary>
    static IEnumerable<Node> Ripples() =>
        zorMainSystem.Existing?.m_TouchEffectRes is { } ripple && zorGUIResManager.Existing is { } views
            ? views.Node.Children.Where(node =>
                node.Active && node.Name.StartsWith(ripple.Name, StringComparison.Ordinal)
            )
            : [];

    static Rect Inside(Rect frame)
    {
        var inset = frame.Size * Margin;
        return Rect.FromCorners(frame.Min + inset, frame.Max - inset);
    }

    /// <summary>The widest step of a channel from the area's middle pixel to any other, and where it is.</summary>
    static (int Step, Vector2 At) Spread(Texture picture, Rect area)
    {
        var middle = picture.Pixel(area.Center);
        var (widest, at) = (0, area.Center);
        for (var y = (int)area.Min.Y; y < (int)area.Max.Y; y++)
        for (var x = (int)area.Min.X; x < (int)area.Max.X; x++)
        {
            var pixel = picture.Pixel(new(x, y));
            var step = Math.Max(
                Math.Abs(pixel.R - middle.R),
                Math.Max(Math.Abs(pixel.G - middle.G), Math.Abs(pixel.B - middle.B))
            );
            if (step > widest)
                (widest, at) = (step, new(x, y));
        }
        return (widest, at);
    }
}
