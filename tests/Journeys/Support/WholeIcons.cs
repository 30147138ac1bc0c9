namespace Dronefall.Journeys;

// Whether a clipped row of tiles shows each tile whole or not at all.
public sealed partial class Player
{
    /// <summary>A drag longer than any row, which brings a row to its end.</summary>
    const float DragToTheEnd = 1500;

    /// <summary>How long a dragged row takes to come to rest.</summary>
    const float SettleSeconds = 1.5f;

    /// <summary>
    /// Fails when a tile of a grid in the named clipping panel is cut at the panel's edge as the row rests: each stands
    /// whole where nothing fades, or wholly out of view.
    /// </summary>
    public void SeesNoIconCutAtTheEdge(string panel)
    {
        var clip = WaitFor(panel).Get<Panel>()!;
        SeesNoneCut(panel, clip, TilesIn(clip));
    }

    /// <summary>
    /// Fails when a row of the named list that pools its rows is cut at the list's edge as it rests, a sliver of the
    /// next row under the last whole one, or when the list shows no row whole. Tells how many show whole.
    /// </summary>
    public int SeesNoRowCutAtTheEdge(string list)
    {
        var clip = WaitFor(list).Get<Panel>()!;
        List<Node> rows = [.. clip.Node.Children.Where(row => row.ActiveInTree)];
        SeesNoneCut(list, clip, rows);
        var whole = rows.Count(row => IsWhole(clip, row));
        Assert.True(whole > 0, $"{list} shows none of its {rows.Count} rows whole in {clip.ClearClip}");
        return whole;
    }

    /// <summary>
    /// Fails when a row or tile of any scrolling list on the screen is cut at the list's edge as it rests, each list
    /// checked as <see cref="SeesNoIconCutAtTheEdge"/> checks one.
    /// </summary>
    public void SeesNoRowCutInAnyList()
    {
        var cut = World
            .FindAll<ScrollView>()
            .Where(view => view.Node.ActiveInTree && view.Node.Get<Panel>() is { Clips: true })
            .SelectMany(view =>
            {
                var clip = view.Node.Get<Panel>()!;
                return TilesIn(clip)
                    .Where(tile => IsCut(clip, tile))
                    .Select(tile => $"{tile.Path} at {Face(tile, clip.Node)} in {clip.ClearClip}");
            })
            .ToList();
        Assert.True(cut.Count == 0, $"Cut at a list's edge: {string.Join(" | ", cut)}");
    }

    /// <summary>
    /// Lets the lists of what was just opened slide into place and come to rest, then fails as
    /// <see cref="SeesNoRowCutInAnyList"/> does.
    /// </summary>
    public void SeesNoRowCutOnceTheListsRest()
    {
        journey.Seconds(SettleSeconds);
        SeesNoRowCutInAnyList();
    }

    /// <summary>
    /// Fails when a row of the named list shows, where the list lets it, past the shade laid over the list: a strip of
    /// it would stand undimmed beside the rest, as if it alone could be picked.
    /// </summary>
    public void SeesTheShadeCoverTheList(string shade, string list)
    {
        var space = UiRoot.Current!.Node;
        var cover = WaitFor(shade);
        var over = cover.Convert(cover.Get<Widget>()!.Box, space).Grown(new(0.5f));
        var clip = WaitFor(list).Get<Panel>()!;
        var bare = TilesIn(clip)
            .Select(row => (row, Seen: Face(row, clip.Node).Intersect(clip.Clip)))
            .Where(seen => seen.Seen is { Width: > 1, Height: > 1 })
            .Select(seen => (seen.row, Box: clip.Node.Convert(seen.Seen, space)))
            .Where(seen => over.Intersect(seen.Box) != seen.Box)
            .Select(seen => $"{seen.row.Path} at {seen.Box}")
            .ToList();
        Assert.True(bare.Count == 0, $"Shown past {shade} at {over}: {string.Join(" | ", bare)}");
    }

    static void SeesNoneCut(string panel, Panel clip, List<Node> tiles)
    {
        var cut = tiles
            .Where(tile => IsCut(clip, tile))
            .Select(tile => $"{tile.Path} at {Face(tile, clip.Node)} in {clip.ClearClip}")
            .ToList();
        Assert.True(cut.Count == 0, $"Cut at {panel}'s edge: {string.Join(" | ", cut)}");
    }

    /// <summary>
    /// Fails when a tile of the named row is cut at its edge as the row rests or, where the row holds more than fits,
    /// once a drag has brought it to its end, where its last tile must stand whole, and once another has brought it
    /// back to its start. Tells how many tiles the row holds and how many of them show whole at rest.
    /// </summary>
    public (int Tiles, int Whole) SeesEveryTileWhole(string row, string? shotAtTheEnd = null)
    {
        SeesNoIconCutAtTheEdge(row);
        var clip = WaitFor(row).Get<Panel>()!;
        var tiles = TilesIn(clip);
        var whole = tiles.Count(tile => IsWhole(clip, tile));
        if (whole == tiles.Count)
            return (tiles.Count, whole);
        Drag(row, new(-DragToTheEnd, 0));
        journey.Seconds(SettleSeconds);
        SeesTheEndWhole(row, clip, far: true);
        if (shotAtTheEnd is not null)
            Shot(shotAtTheEnd);
        Drag(row, new(DragToTheEnd, 0));
        journey.Seconds(SettleSeconds);
        SeesTheEndWhole(row, clip, far: false);
        return (tiles.Count, whole);
    }

    /// <summary>
    /// Fails unless a dragged row has come to the end it was dragged to, with no tile cut and the tile at that end
    /// whole. A list that pools its rows reuses them out of order, so the end tile is the one that lies farthest out.
    /// </summary>
    void SeesTheEndWhole(string row, Panel clip, bool far)
    {
        var reached = clip.Node.Get<ScrollView>()!.RelativePosition.X;
        Assert.True(far ? reached > 0.99f : reached < 0.01f, $"{row}: a drag to its end stopped at {reached:P0}");
        SeesNoIconCutAtTheEdge(row);
        var byPlace = TilesIn(clip).OrderBy(tile => Face(tile, clip.Node).Center.X);
        var end = far ? byPlace.Last() : byPlace.First();
        Assert.True(IsWhole(clip, end), $"{row}: its {(far ? "last" : "first")} tile does not come whole into view");
    }

    /// <summary>How many rows the named list shows whole as it rests; fails where one is cut at its edge.</summary>
    public int RowsShownWhole(string list)
    {
        SeesNoIconCutAtTheEdge(list);
        var clip = WaitFor(list).Get<Panel>()!;
        return TilesIn(clip).Count(tile => IsWhole(clip, tile));
    }

    /// <summary>
    /// As <see cref="SeesEveryTileWhole"/>, for a row that holds more tiles than it shows at once, so that it is
    /// dragged to its end, where the named picture is taken, and back.
    /// </summary>
    public void SeesEveryTileWholeOfALongRow(string row, string shotAtTheEnd)
    {
        var (tiles, whole) = SeesEveryTileWhole(row, shotAtTheEnd);
        Assert.True(whole < tiles, $"{row}: all its {tiles} tiles show at once, so no drag was made");
    }

    /// <summary>
    /// The tiles of a row's grids or, in a list that pools its rows, the rows it shows; in a page that holds one long
    /// row of tiles, that row's tiles.
    /// </summary>
    static List<Node> TilesIn(Panel clip) =>
        clip.Node.GetAllBelow<Grid>() is { Count: > 0 } grids
            ? [.. grids.SelectMany(grid => grid.Node.Children.Where(tile => tile.ActiveInTree))]
        : Shown(clip.Node) is [var strip] && !Draws(strip) && !IsWhole(clip, strip) && Shown(strip).Count > 1
            ? Shown(strip)
        : Shown(clip.Node);

    static List<Node> Shown(Node node) => [.. node.Children.Where(child => child.ActiveInTree)];

    /// <summary>Whether a tile stands wholly where its row's clip lets nothing fade, and inside every clip above.</summary>
    static bool IsWhole(Panel clip, Node tile) =>
        Clips(clip)
            .All(panel =>
                Face(tile, panel.Node) is var box && panel.ClearClip.Grown(Vector2.One).Intersect(box) == box
            );

    /// <summary>
    /// Whether some of a tile shows, and not all of it whole: part of it is faded or cut off. A tile of a row nested in
    /// a list shows only where the row's own clip lets it too.
    /// </summary>
    static bool IsCut(Panel clip, Node tile) =>
        !IsWhole(clip, tile) && tile.Parent is { } holder && ClipsOver(holder).All(panel => Shows(panel, tile));

    static bool Shows(Panel panel, Node tile) =>
        Face(tile, panel.Node).Intersect(panel.Clip) is { Width: > 1, Height: > 1 };

    /// <summary>
    /// Where a tile's own box lies in the space of a panel: a glow or rays round it may reach past its cell, as they
    /// do past their neighbours, and fade at the edge.
    /// </summary>
    static Rect Face(Node tile, Node space) =>
        tile.Get<Widget>() is { } face
            ? Draws(tile) || Cards(tile) is not { Count: > 0 } cards
                ? tile.Convert(face.Box, to: space)
                : cards
                    .Select(card => card.Convert(card.Get<Widget>()!.Box, to: space))
                    .Aggregate((all, box) => all.Union(box))
            : tile.WidgetBounds(space);

    /// <summary>
    /// What a row draws where its own box only takes presses, as a row that reaches under its neighbours where rows
    /// overlap: the pictures and words nearest below it, through the groups that only hold or take presses, as the
    /// square of an equipment icon inside the larger cell that the list spaces.
    /// </summary>
    static List<Node> Cards(Node tile) =>
        [
            .. tile
                .Children.Where(child => child.ActiveInTree && !LeadsOn(child) && !FadedOut(child))
                .SelectMany(child => Draws(child) ? [child] : Cards(child)),
        ];

    /// <summary>Whether a part has faded out and draws nothing, as a flash grown past its cell once it is over.</summary>
    static bool FadedOut(Node part) => (part.Get<Panel>()?.Alpha ?? part.Get<Widget>()?.Alpha ?? 1) <= 0;

    /// <summary>The thickest line that leads from a row on to the next, as from one floor or sector to the next.</summary>
    const float LineThickness = 8;

    /// <summary>
    /// Whether a part is a thin line that leads on to the next row: it reaches into its neighbour by design, and off the
    /// list where that neighbour lies beyond the edge.
    /// </summary>
    static bool LeadsOn(Node part) =>
        part.Get<Image>() is { } line && MathF.Min(line.Width, line.Height) <= LineThickness;

    static bool Draws(Node node) => node.Components.Any(part => part is Image or Label);

    /// <summary>The row's clip and those of the panels that clip it in turn, as a row in a list.</summary>
    static IEnumerable<Panel> Clips(Panel clip) => ClipsOver(clip.Node);

    /// <summary>The clips of a node and of the nodes above it, nearest first.</summary>
    static IEnumerable<Panel> ClipsOver(Node node)
    {
        for (Node? above = node; above is not null; above = above.Parent)
            if (above.Get<Panel>() is { Clips: true } panel)
                yield return panel;
    }
}
