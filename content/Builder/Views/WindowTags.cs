using System.Globalization;
using System.Xml.Linq;
using static Dronefall.Client.zorGUIWindow;

namespace Dronefall.Builder;

/// <summary>The root of a view that covers the screen: a menu, or an overlay such as the battle's.</summary>
public sealed class ScreenTag : ViewTag
{
    public override IEnumerable<string> Names => ["Screen", "Overlay"];

    /// <summary>Makes the element as large as the screen and, at the top of a file, a window.</summary>
    public static void MakeWindow(ViewElement view)
    {
        view.Box.Lengths[0] = new Length(UiRoot.DesignSize.X);
        view.Box.Lengths[1] = new Length(UiRoot.DesignSize.Y);
        var window = new zorGUIWindow
        {
            m_WindowType = view.Take("type", WindowType.Default),
            m_PopupBackStateType = view.Take("back", PopupBackStateType.OnlyPopupHide),
            m_PopupSoundType = view.Take("sound", PopupSoundType.None),
            m_IsNotice = view.Take("notice", false),
        };
        if (view.Node.Parent is null)
            view.Node.Add(window);
        else
            view.Box.Spot = default(Spot);
    }

    protected override void Compose(ViewElement view)
    {
        MakeWindow(view);
        if (view.Tag == "Overlay" && view.Node.Parent is null)
            MarkBackdrop(view.Xml);
        if (view.Take("backdrop") is { } backdrop and not "none")
            view.Add(
                "Sprite",
                ("name", "_Backdrop"),
                ("sprite", backdrop),
                ("at", "center"),
                ("size", "*"),
                ("hit", true)
            );
    }

    /// <summary>
    /// An overlay that lays a sheet over the whole screen first, one that takes the tap, is a popup without a frame: the
    /// sheet is its backdrop.
    /// </summary>
    static void MarkBackdrop(XElement overlay)
    {
        if (
            overlay.Elements().FirstOrDefault() is { Name.LocalName: "Sprite" } first
            && first.Attribute("hit")?.Value == "true"
            && first.Attribute("size")?.Value is { } size
            && CoversTheScreen(size)
        )
            first.Add(new XElement(nameof(PopupBackdrop)));
    }

    static bool CoversTheScreen(string size) =>
        size == "*"
        || size.Split(' ') is [var width, var height]
            && float.TryParse(width, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(height, CultureInfo.InvariantCulture, out var y)
            && x >= UiRoot.DesignSize.X
            && y >= UiRoot.DesignSize.Y;
}

/// <summary>A framed window over a dimmed screen. Its size, padding, flow and children belong to the frame.</summary>
public sealed class PopupTag : ViewTag
{
    const float TitleHeight = 96;

    static readonly string[] FrameAttributes = ["sprite", "flow", "align", "gap", "effect"];

    public override IEnumerable<string> Names => ["Popup"];

    protected override void Compose(ViewElement view)
    {
        var frame = ViewElement.Part("Box", ("name", view.Take("frame") ?? "_Frame"), ("at", "center"), ("hit", true));
        frame.SetAttributeValue("width", view.Box.Lengths[0].Units);
        frame.SetAttributeValue("height", view.Box.Lengths[1].Units);
        foreach (var name in FrameAttributes)
            frame.SetAttributeValue(name, view.Take(name));
        MoveNodes(view.Xml, frame);
        frame.Add(new XElement(nameof(PopupFrame)));

        var pad = view.Take("pad", default(Padding));
        var top = AddTitle(view, frame) ? TitleHeight + pad.Top * 0.75f : pad.Top;
        frame.SetAttributeValue("pad", $"{pad.Left} {top} {pad.Right} {pad.Bottom}");

        ScreenTag.MakeWindow(view);
        view.Add(
            "Sprite",
            ("name", view.Take("dim") ?? "_Dim"),
            ("sprite", "white"),
            ("color", view.Take("dimColor")),
            ("at", "center"),
            ("size", "*"),
            ("hit", true),
            ("effect", "fade")
        );
        view.Xml.AddFirst(frame);
    }

    /// <summary>Components stay on the root, where the code looks for them, and so do popups within this one.</summary>
    static void MoveNodes(XElement popup, XElement frame)
    {
        foreach (var child in popup.Elements().Where(IsContent).ToList())
        {
            child.Remove();
            frame.Add(child);
        }

        static bool IsContent(XElement child) =>
            child.Name == "Node" || (child.Name.LocalName is not ("Popup" or "Overlay") && IsTag(child));
    }

    static bool AddTitle(ViewElement view, XElement frame)
    {
        if (view.Take("title") is { } text)
            frame.AddFirst(ViewElement.Part("Label", ("style", "title"), ("text", text)));
        if (
            frame
                .Elements("Label")
                .FirstOrDefault(label => label.Attribute("style")?.Value == "title" && label.Attribute("at") is null)
            is not { } title
        )
            return false;
        title.Remove();
        frame.AddFirst(
            ViewElement.Part(
                "Row",
                ("sprite", "titlebar"),
                ("at", "topleft 2"),
                ("size", $"* {TitleHeight - 2}"),
                ("pad", "38 0 104 0"),
                ("align", "left")
            )
        );
        frame.Elements().First().Add(title);
        return true;
    }
}
