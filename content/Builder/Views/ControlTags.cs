namespace Dronefall.Builder;

/// <summary>A button with an icon, a caption and whatever else is put in it.</summary>
public sealed class ButtonTag : ViewTag
{
    public override IEnumerable<string> Names => ["Button", "Close"];

    public static void MakePressable(ViewElement view)
    {
        view.AddSurface();
        view.Node.Add<HitArea>();
        view.Node.Add<PressFeedback>();
        view.Node.Add<Button>().Enabled = view.Take("enabled", true);
    }

    protected override void Compose(ViewElement view)
    {
        MakePressable(view);
        view.AddCaption();
    }
}

/// <summary>A check box, a radio button or a tab. Its mark is shown while it is on.</summary>
public sealed class ToggleTag : ViewTag
{
    const string SiblingGroup = "siblings";

    public override IEnumerable<string> Names => ["Toggle", "Tab"];

    protected override void Compose(ViewElement view)
    {
        ButtonTag.MakePressable(view);
        var toggle = view.Node.Add(new Toggle { IsOn = view.Take("on", false), Group = GroupNumber(view) });
        var mark = ViewElement.Part(
            "Sprite",
            ("name", view.Take("mark") ?? "_Mark"),
            ("sprite", view.Take("onSprite")),
            ("at", "center"),
            ("size", "*"),
            ("active", toggle.IsOn)
        );
        if (view.Take("boxSprite") is { } box)
            view.Add("Sprite", ("sprite", box), ("size", view.Take("boxSize"))).Add(mark);
        else
            view.Add(mark);
        view.AddCaption();
        view.Built += () => toggle.ShownWhenOn = ViewElement.NodeOf(mark);
    }

    /// <summary>A number from the view's name and the group's, so that no two views share a group by chance.</summary>
    static int GroupNumber(ViewElement view)
    {
        if (view.Take("group") is not { } group || group == "none")
            return 0;
        if (group == SiblingGroup)
            group = string.Join('/', view.Xml.Ancestors().Select(ancestor => ancestor.ElementsBeforeSelf().Count()));
        return $"{view.Node.Root.Name}/{group}".Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)) | 1;
    }
}

/// <summary>A gauge, a slider that the player moves, or a scroll bar. What is put in it lies over the bar.</summary>
public sealed class SliderTag : ViewTag
{
    /// <summary>How much larger than the thin bar its hit area is.</summary>
    static readonly Vector2 SliderReach = new(32, 48);
    static readonly Vector2 BarReach = new(14);

    public override IEnumerable<string> Names => ["Bar", "Slider", "ScrollBar"];

    protected override void Compose(ViewElement view)
    {
        view.AddSurface();
        view.Box.Stretches = Vector2.One;
        var slider = view.Node.Add(view.Tag == "ScrollBar" ? new ScrollBar() : new Slider());
        var bar = view.Add(
            "Sprite",
            ("name", view.Take("bar") ?? "_Bar"),
            ("sprite", view.Take("barSprite")),
            ("color", view.Take("color")),
            ("fillDirection", view.Take("direction")),
            ("at", $"center {view.Take("inset")}"),
            ("size", "*")
        );
        var thumb = view.Take("thumb") is { } sprite
            ? view.Add(
                "Sprite",
                ("sprite", sprite),
                ("size", view.Take("thumbSize")),
                ("color", view.Take("thumbColor")),
                ("at", "center")
            )
            : null;
        var value = view.Take("value", 1f);
        view.Compiler.WhenWhole(() =>
        {
            slider.Bar = ViewElement.NodeOf(bar).Get<Sprite>();
            slider.Thumb = thumb is null ? null : ViewElement.NodeOf(thumb);
            slider.Value = value;
        });
        if (view.Tag == "Slider")
            view.Box.Sized += size => view.Node.Add(new HitArea { Size = size + SliderReach });
        else if (view.Take("hit", false))
            view.Box.Sized += size => view.Node.Add(new HitArea { Size = size + BarReach });
    }
}

/// <summary>A text field. Its label is on the same node, so the one name finds both, unless <c>label</c> names another.</summary>
public sealed class InputTag : ViewTag
{
    static readonly Vector2 Margin = new(24, 10);

    public override IEnumerable<string> Names => ["Input"];

    protected override void Compose(ViewElement view)
    {
        view.AddSurface();
        view.Box.Stretches = Vector2.UnitX;
        view.Node.Add<HitArea>();
        var label = LabelTag.Read(view);
        (view.Take("label") is { } name ? view.Node.AddChild(name) : view.Node).Add(label);
        label.Color = Color.Parse(Theme.ToDigits(view.Take("color")!));
        label.Align = view.Take("align", Pivot.Left);
        if (view.Take("placeholder") is { } text)
            LabelTag.SetCaption(label, text, view);
        view.Box.Sized += size => label.Size = size - 2 * Margin;
        view.Node.Add(new TextInput { Label = label });
    }
}
