using System.Text.RegularExpressions;

namespace Dronefall.Journeys;

/// <summary>
/// Plays the interface as a person would, through the pointer and the keys. Each step waits a while for its widget and
/// then fails with the reason. Widgets are named as in <see cref="Sight.NodesAt"/>.
/// </summary>
public sealed partial class Player(Journey journey)
{
    const float SettlingSeconds = 0.5f;

    /// <summary>The game seconds for which a step waits.</summary>
    public float Patience { get; set; } = 10;

    public void Click(string name) => ClickAt(Reach(name, () => Sight.NodesAt(name)));

    public void Click(Node node) => ClickAt(Reach(node.Path, () => [node]));

    /// <summary>Clicks whatever holds a label with this text, such as a row of a list.</summary>
    public void ClickText(string text) =>
        ClickAt(
            Reach(
                $"\"{text}\"",
                () =>
                    [
                        .. Sight
                            .Labels.Where(label => label.PlainText.Contains(text))
                            .Select(label => label.Node.GetAbove<HitArea>()?.Node ?? label.Node),
                    ]
            )
        );

    /// <summary>Clicks a pixel, whatever is there.</summary>
    public void ClickAt(Vector2 pixel)
    {
        PressAt(pixel);
        Release();
    }

    /// <summary>Presses and holds until <see cref="Release"/>.</summary>
    public void Press(string name) => PressAt(Reach(name, () => Sight.NodesAt(name)));

    /// <summary>Moves the pointer by interface units.</summary>
    public void Move(Vector2 by, float seconds = 0.2f)
    {
        var (start, frames) = (Input.PointerPosition, Math.Max(Maths.Round(seconds / Clock.FrameSeconds), 1));
        for (var frame = 1; frame <= frames; frame++)
        {
            InputFeed.MovePointer(start + by * frame / frames / UiRoot.UnitsPerPixel);
            journey.Frames();
        }
    }

    public void Release()
    {
        InputFeed.SetPointer(false);
        journey.Frames();
    }

    /// <summary>Drags from a widget, or from the middle of a list, and lets go while still moving.</summary>
    public void Drag(string name, Vector2 by, float seconds = 0.2f)
    {
        PressAt(Grip(name));
        Move(by, seconds);
        Release();
    }

    /// <summary>Turns the wheel over a widget or a list; negative notches scroll down.</summary>
    public void TurnWheel(string name, float notches)
    {
        InputFeed.MovePointer(Grip(name));
        InputFeed.TurnWheel(notches);
        journey.Frames();
    }

    /// <summary>Clicks a text field, empties it and types.</summary>
    public void Type(string name, string text)
    {
        Click(name);
        var input = TextInput.Focused;
        Assert.True(input is not null, $"{name} takes no text");
        for (var left = input.Value.Length; left > 0; left--)
            Hit(Key.Backspace);
        InputFeed.Type(text);
        journey.Frames();
    }

    /// <summary>Taps a key; Escape is the back key.</summary>
    public void Hit(Key key)
    {
        InputFeed.Tap(key);
        journey.Frames(2);
    }

    /// <summary>Taps a button of the pad.</summary>
    public void Hit(PadButton button)
    {
        InputFeed.SetPad(button, true);
        InputFeed.SetPad(button, false);
        journey.Frames(2);
    }

    /// <summary>Whether a click would reach the widget right now.</summary>
    public bool CanClick(string name) => Sight.NodesAt(name).Exists(node => Sight.Obstacle(node, out _) is null);

    public bool IsShown(string name) => Sight.NodesAt(name).Exists(node => node.ActiveInTree);

    /// <summary>Waits until a view or a widget is shown.</summary>
    public Node WaitFor(string name)
    {
        Await(() => IsShown(name), () => $"{name} is not shown. Shown are: {Journey.ShownViews}");
        return Sight.NodesAt(name).First(node => node.ActiveInTree);
    }

    public void WaitUntilGone(string name) => Await(() => !IsShown(name), () => $"{name} is still shown");

    /// <summary>What the label of this name, or the first one below it, says.</summary>
    public string TextOf(string name) =>
        WaitFor(name).GetBelow<Label>()?.PlainText ?? throw new InvalidOperationException($"{name} has no label");

    /// <summary>Waits until some label on the screen holds this text.</summary>
    public void Sees(string text) => Sees(text, shown => shown.Contains(text));

    /// <summary>Waits for a text of the game; its placeholders match anything.</summary>
    public void Sees(int text)
    {
        Await(() => zorLanguage.Existing is not null, () => "no texts are loaded");
        Sees(zorLanguage.Instance.GetString(text), PatternOf(text).IsMatch);
    }

    /// <summary>Waits for a label whose text, with its colour tags, holds this: a name in a colour of its own.</summary>
    public void SeesWritten(string markup) =>
        Await(
            // A label that reads no markup would show the tags as letters.
            () =>
                Sight.Labels.Any(label =>
                    label.UsesMarkup && label.Text.Contains(markup, StringComparison.OrdinalIgnoreCase)
                ),
            () =>
                $"\"{markup}\" is not written on the screen, which writes: {string.Join(" | ", Sight.Labels.Select(label => label.Text))}"
        );

    public void DoesNotSee(string text) => Assert.DoesNotContain(Sight.Labels, label => label.PlainText.Contains(text));

    public void DoesNotSee(int text) =>
        Assert.DoesNotContain(Sight.Labels, label => PatternOf(text).IsMatch(label.PlainText));

    /// <summary>Lets the opening tweens end, then takes a picture.</summary>
    public void Shot(string name)
    {
        journey.Seconds(SettlingSeconds);
        journey.Shot(name);
    }

    static Regex PatternOf(int text) =>
        new(
            string.Join(
                ".*",
                Placeholder().Split(Markup.Strip(zorLanguage.Instance.GetString(text))).Select(Regex.Escape)
            ),
            RegexOptions.Singleline
        );

    [GeneratedRegex(@"\{\d[^}]*\}")]
    private static partial Regex Placeholder();

    void Sees(string wanted, Func<string, bool> matches) =>
        Await(
            () => Sight.Labels.Any(label => matches(label.PlainText)),
            () =>
                $"\"{wanted}\" is not on the screen, which says: {string.Join(" | ", Sight.Labels.Select(label => label.PlainText))}"
        );

    void PressAt(Vector2 pixel)
    {
        InputFeed.MovePointer(pixel);
        InputFeed.SetPointer(true);
        journey.Frames();
    }

    Vector2 Grip(string name)
    {
        if (WaitFor(name).Get<ScrollView>() is not { } list)
            return Reach(name, () => Sight.NodesAt(name));
        var middle = UiRoot.ToScreen(list.Node.ToWorldPoint(list.Panel.Clip.Center.WithZ()));
        Await(
            () => Pointer.NodeAt(middle)?.IsAtOrBelow(list.Node) == true,
            () => $"{name} is covered by {Pointer.NodeAt(middle)}"
        );
        return middle;
    }

    /// <summary>Waits until one of the nodes can be pressed and stands still, scrolling it into view if need be.</summary>
    Vector2 Reach(string what, Func<List<Node>> find)
    {
        Vector2? last = null;
        var reason = "";
        Await(IsWithinReach, () => $"Cannot reach {what}: {reason}. Shown are: {Journey.ShownViews}");
        return last!.Value;

        bool IsWithinReach()
        {
            var nodes = find().OrderByDescending(node => node.ActiveInTree).ToList();
            reason =
                nodes.Count == 0 ? "there is no such widget" : Sight.Obstacle(nodes[0], out _) ?? "it keeps moving";
            foreach (var node in nodes)
            {
                if (Sight.Obstacle(node, out var pixel) is not null)
                    continue;
                // A player reads what a button has just come to mean before pressing it.
                if (node.Get<Button>() is { IsSettled: false })
                {
                    reason = "what it does has just changed";
                    return false;
                }
                var isSteady = last is { } before && Vector2.Distance(before, pixel) < 2;
                last = pixel;
                return isSteady;
            }
            if (
                nodes is [{ ActiveInTree: true } first, ..]
                && first.Parent?.GetAbove<ScrollView>() is { CanScroll: true } list
            )
                list.Reveal(first);
            return false;
        }
    }

    void Await(Func<bool> condition, Func<string> complaint)
    {
        for (var left = Maths.Round(Patience / Clock.FrameSeconds); !condition(); left--)
        {
            if (left <= 0)
                Assert.Fail(complaint());
            journey.Frames();
        }
    }
}
