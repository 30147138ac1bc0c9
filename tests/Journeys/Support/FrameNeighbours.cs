namespace Dronefall.Journeys;

// Whether what shares a frame with a list, or a row with a caption, is shown whole beside it.
public sealed partial class Player
{
    /// <summary>How many wrappings above a list its frame may lie.</summary>
    const int FrameLevels = 2;

    /// <summary>
    /// Fails when a shown row of any scrolling list lies over the words or pictures of anything else in the frame that
    /// holds the list: a notice, a caption or another list's rows.
    /// </summary>
    public static void SeesNoRowOverItsFrame()
    {
        var over = World
            .FindAll<ScrollView>()
            .Where(view =>
                view.Node.ActiveInTree && view.Node.Get<Panel>() is { Clips: true } && view.Node.Parent is not null
            )
            .SelectMany(view =>
            {
                var (clip, frame) = (view.Node.Get<Panel>()!, view.Node.Parent!);
                var beside = Beside(view.Node, frame);
                // A list wrapped for its scrolling alone shares the frame that holds the wrapping.
                for (var up = 0; beside.Count == 0 && frame.Parent is { } outer && up < FrameLevels; up++)
                {
                    frame = outer;
                    beside = Beside(view.Node, frame);
                }
                return TilesIn(clip)
                    .Where(row => Shows(clip, row))
                    .SelectMany(row =>
                        beside
                            .Where(drawn => !drawn.Box.Intersect(Face(row, frame)).IsEmpty)
                            .Select(drawn => $"{row.Path} at {Face(row, frame)} over {drawn.Node.Path} at {drawn.Box}")
                    );
            })
            .ToList();
        Assert.True(over.Count == 0, $"A list's row lies over its frame's: {string.Join(" | ", over)}");
    }

    /// <summary>
    /// Fails when the face of a shown row of the named list lies over that of another, as rows that overlap by design do
    /// where a card fills its bounds and keeps no room around its face; or when the list shows fewer than two rows.
    /// </summary>
    public void SeesNoRowOverAnother(string list)
    {
        var clip = WaitFor(list).Get<Panel>()!;
        var faces = TilesIn(clip).Select(row => (row, Box: Face(row, clip.Node))).ToList();
        Assert.True(faces.Count > 1, $"{list} shows {faces.Count} rows, too few to stand over one another");
        var over = faces
            .SelectMany((one, at) => faces.Skip(at + 1).Select(other => (one, other)))
            .Where(pair => pair.one.Box.Intersect(pair.other.Box) is { Width: > 0.5f, Height: > 0.5f })
            .Select(pair => $"{pair.one.row.Path} at {pair.one.Box} over {pair.other.row.Path} at {pair.other.Box}")
            .ToList();
        Assert.True(over.Count == 0, $"Rows of {list} over one another: {string.Join(" | ", over)}");
    }

    /// <summary>
    /// Fails when a caption stands alone in its row, the value it names left empty beside it: a timer's "new opponents
    /// in" with no time after it.
    /// </summary>
    public static void SeesNoCaptionWithoutItsValue()
    {
        var dangling = World
            .FindAll<Label>()
            .Where(value =>
                value.Node.ActiveInTree && value.Enabled && value.Text == "" && value.Node.Parent is not null
            )
            .Select(value => (Value: value, Read: ReadIn(value.Node.Parent!)))
            .Where(row => row.Read is [var caption] && OnOneLine(caption, row.Value))
            .Select(row => $"\"{row.Read[0].Text}\" ({row.Read[0].Node.Path}) beside the empty {row.Value.Node.Path}")
            .Distinct()
            .ToList();
        Assert.True(dangling.Count == 0, $"A caption with nothing after it: {string.Join(" | ", dangling)}");
    }

    /// <summary>Whether the value stands after the caption on its line, as a row reads.</summary>
    static bool OnOneLine(Label caption, Label value)
    {
        var row = caption.Node.Parent!;
        var (words, slot) = (caption.Node.Convert(caption.Box, to: row), value.Node.Convert(value.Box, to: row));
        return slot.Center.Y > words.Y && slot.Center.Y < words.Max.Y && slot.Center.X > words.Max.X;
    }

    /// <summary>The labels with words that are shown among the row's own parts.</summary>
    static List<Label> ReadIn(Node row) =>
        [
            .. row
                .Children.Where(part => part.ActiveInTree)
                .Select(part => part.Get<Label>())
                .OfType<Label>()
                .Where(label => label.Enabled && label.Text != ""),
        ];

    /// <summary>What the frame shows beside the list, leaving out the frame's own plate behind it.</summary>
    static List<(Node Node, Rect Box)> Beside(Node list, Node frame) =>
        [.. DrawnIn(frame).Where(drawn => drawn.Node != frame && !drawn.Node.IsAtOrBelow(list))];

    /// <summary>The words and pictures shown at or below the node, each with its box in the node's space.</summary>
    static IEnumerable<(Node Node, Rect Box)> DrawnIn(Node frame) =>
        frame
            .Walk()
            .Where(node => node.ActiveInTree)
            .Select(node => (Node: node, Drawn: (Widget?)node.Get<Label>() ?? node.Get<Image>()))
            .Where(part => part.Drawn is { Enabled: true } drawn && (drawn is not Label label || label.Text != ""))
            .Select(part => (part.Node, part.Node.Convert(part.Drawn!.Box, to: frame)));
}
