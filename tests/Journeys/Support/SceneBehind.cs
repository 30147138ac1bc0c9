namespace Dronefall.Journeys;

// Whether a battle's world stands behind what the interface shows over it, rather than a blank field.
public sealed partial class Player
{
    /// <summary>A step in a colour channel that the eye tells apart at once, from one part of the screen to another.</summary>
    const int VisibleStep = 24;

    /// <summary>Pixels apart, along each side, of those compared beside the panel.</summary>
    const int SampleSpacing = 16;

    /// <summary>
    /// Fails where no camera draws the world over the whole screen beneath the interface, and, where a window draws the
    /// pixels, where all that shows beside the named panel is one flat colour: the field that the screen is cleared to
    /// where nothing draws.
    /// </summary>
    public void SeesTheWorldBehind(string panel)
    {
        var node = WaitFor(panel);
        // A camera that stands in for those gone takes its place in the next frame.
        journey.Frames(2);
        Assert.True(IsShown(panel), $"{panel} went before the world behind it was seen");
        Assert.True(
            Camera.All.ToArray().Any(FillsTheScreenWithTheWorld),
            $"No camera draws the world behind {panel}; running are: "
                + string.Join(
                    ", ",
                    Camera.All.ToArray().Where(camera => camera.IsRunning).Select(camera => camera.Node.Name)
                )
        );
        if (journey.Window is not { } window)
            return;
        var shown = window.TakeShot();
        var covered = Pictures.OnScreen(node, node.WidgetBounds());
        var beside = new List<Rgba>();
        for (var y = 0; y < shown.Height; y += SampleSpacing)
        for (var x = 0; x < shown.Width; x += SampleSpacing)
            if (!covered.Contains(new(x, y)))
                beside.Add(shown.Pixel(new(x, y)));
        var first = beside[0];
        var widest = beside.Max(pixel => Step(pixel, first));
        Assert.True(
            widest >= VisibleStep,
            $"Beside {panel} the screen is one flat colour, {first}, where the world should stand behind it"
        );
    }

    static bool FillsTheScreenWithTheWorld(Camera camera) =>
        camera
            is {
                IsRunning: true,
                IsOverlay: false,
                Target: null,
                Silhouettes: false,
                Clear: ClearMode.Sky or ClearMode.Color
            }
        && camera.Viewport == new Rect(0, 0, 1, 1)
        && (camera.Mask & ~GameLayers.InterfaceMask) != 0;
}
