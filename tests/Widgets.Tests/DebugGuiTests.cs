/*
 * Checks that a debug window clips both the drawing and the clicks of its content. A component
 * rebuilds the window on each update and records where its buttons lie and which were clicked. The
 * test reads the resulting pictures, then feeds pointer input at the recorded places.
 */
namespace Dronefall.Widgets.Tests;

public sealed class DebugGuiTests : WidgetTest
{
    static readonly Rect Window = new(100, 100, 200, 100);

    /// <summary>
    /// A column of buttons 40 high in a window 100 high: the first two fit, the third runs over the bottom edge and the
    /// fourth lies wholly below it.
    /// </summary>
    [Fact]
    public void A_window_shows_and_answers_only_the_part_of_its_content_that_lies_inside_it()
    {
        var tool = new Node("Tool").Add<ButtonColumn>();
        Frames();
        // ToDictionary throws on a repeated key, so each button must have just one picture beside
        // its label.
        var shown = ButtonPictures()
            .ToDictionary(
                picture => picture.Node.Get<Label>()!.Text,
                picture => Stage.VisiblePart(picture.Node, Rect.Around(default, picture.Size)).Size.Y
            );
        Assert.Equal(40 * UiRoot.UnitsPerPixel, shown["1"], 0.01f);
        Assert.InRange(shown["3"], 0.01f, 40 * UiRoot.UnitsPerPixel - 1);
        Assert.True(shown["4"] <= 0);

        // Button 3 starts at least 80 below the window's top, so its centre is at the bottom edge
        // or lower. Only the third click, near its top corner, may land.
        ClickAt(tool.Places[3].Center);
        ClickAt(tool.Places[2].Center);
        ClickAt(tool.Places[2].Min + new Vector2(8, 4));
        Assert.Equal(["3"], tool.Clicked);
    }

    static IEnumerable<Picture> ButtonPictures() =>
        UiRoot
            .Current!.Node.GetAllBelow<Picture>()
            .Where(picture => picture.Node.Get<Label>()?.Text is "1" or "2" or "3" or "4");

    static void ClickAt(Vector2 pixel)
    {
        // Places count y down from the top, the pointer up from the bottom.
        InputFeed.MovePointer(new(pixel.X, Screen.Height - pixel.Y));
        InputFeed.SetPointer(true);
        Frames();
        InputFeed.SetPointer(false);
        Frames();
    }

    sealed class ButtonColumn : Component
    {
        public List<string> Clicked { get; } = [];
        public List<Rect> Places { get; } = [];

        protected override void OnUpdate()
        {
            // Cleared on each update so that an index always means the same button, while Clicked
            // gathers over all frames.
            Places.Clear();
            DebugGui.BeginWindow(Window);
            foreach (var name in new[] { "1", "2", "3", "4" })
            {
                if (DebugGui.Button(name, height: 40))
                    Clicked.Add(name);
                Places.Add(DebugGui.LastRect);
            }
            DebugGui.End();
        }
    }
}
