/*
 * Builds the interface that the widget tests share and drives it as a user would. The constructor
 * sets up the screen, the root and the sprite index, and xUnit creates a new instance for each
 * test, so it runs before every one. Tests add content with Block and List, then use the pointer
 * helpers, which feed input and run frames so that the widgets react.
 */
namespace Dronefall.Widgets.Tests;

/// <summary>An interface on a screen of 1920 by 1080 pixels, with a pointer that is moved in interface units.</summary>
public abstract class WidgetTest : WorldTest
{
    protected WidgetTest()
    {
        Screen.Resize(1920, 1080);
        Root = UiRoot.Create().Node;
        // Atlas is already set here, because property initialisers run before the constructor
        // body.
        SpriteIndex.Current = new SpriteIndex { Atlases = [Atlas] };
    }

    protected Node Root { get; }

    protected Atlas Atlas { get; } =
        new()
        {
            Texture = new Texture(64, 64),
            Sprites = { ["frame"] = new(new(0, 0, 64, 64), 16), ["plain"] = new(new(0, 0, 64, 64), 0) },
        };

    protected static Node Block(Node parent, string name, float x = 0, float y = 0)
    {
        var node = parent.AddChild(name);
        node.LocalPosition = new(x, y, 0);
        node.Add(new Sprite { SpriteName = "plain" });
        node.Add<HitArea>();
        return node;
    }

    /// <summary>A list that is 300 high with rows of 100, the first at its top.</summary>
    protected ScrollView List(int rows)
    {
        var node = Root.AddChild("List");
        node.Add(new Panel { BaseClip = Rect.Around(default, new(100, 300)) });
        // Row n is centred on 100 - 100n, so row 0 spans 150 to 50 and row 1 lies under a press at
        // the origin.
        for (var row = 0; row < rows; row++)
            Block(node, $"{row}", 0, 100 - 100 * row);
        return node.Add<ScrollView>();
    }

    protected static string? NameAt(float x, float y) => Pointer.NodeAt(UiRoot.ToScreen(new(x, y, 0)))?.Name;

    protected static void Press(float x = 0, float y = 0)
    {
        // The pointer is placed before the button goes down, so that the jump there is not part of
        // a drag.
        InputFeed.MovePointer(UiRoot.ToScreen(new(x, y, 0)));
        InputFeed.SetPointer(true);
        Frames();
    }

    protected static void Move(float x, float y, int frames = 10)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // Steps start from the current pointer position, so a Move continues a Press. The
            // offset is not converted by ToScreen, so it relies on one interface unit being one
            // pixel.
            InputFeed.MovePointer(Input.PointerPosition + new Vector2(x, y) / frames);
            Frames();
        }
    }

    protected static void Release()
    {
        InputFeed.SetPointer(false);
        Frames();
    }

    protected static void Click(float x = 0, float y = 0)
    {
        Press(x, y);
        Release();
    }

    protected static List<QuadBatch> Draw()
    {
        // Batches are read after drawing, so that they reflect the present state of the widgets.
        Stage.Draw();
        return UiRoot.Current!.Camera.Batches;
    }
}
