/*
 * Works out on the processor how the interface's quads overlap, from the batches that the cameras
 * hold. All counting happens once, while the object is constructed: the batches of each enabled,
 * living overlay camera go through Cover, which adds to a tally per pixel and to the totals.
 * Summary and Map only read these, so an instance is a snapshot, and a later frame needs a new
 * call of OfLastFrame.
 */
using Dronefall.Widgets;

namespace Dronefall.Benchmarks;

/// <summary>
/// How many layers of the interface's quads cover each pixel of the window, as its cameras' batches stand after the
/// last frame drawn: a quad covers the pixels whose centres lie inside it and inside its batch's clip.
/// </summary>
sealed class InterfaceFill
{
    /// <summary>
    /// Read once, so that the tally's length, its indices and the loops' bounds agree for the life
    /// of the object.
    /// </summary>
    readonly int _width = Screen.Width,
        _height = Screen.Height;
    /// <summary>
    /// Row by row, the pixel (x, y) at y * _width + x.
    /// </summary>
    readonly int[] _layers;
    /// <summary>
    /// A batch without a texture adds null, which counts as one more picture.
    /// </summary>
    readonly HashSet<Texture?> _textures = [];
    Texture? _lastTexture;
    int _batches,
        _changes,
        _quads,
        _unseen,
        _clear;

    InterfaceFill()
    {
        _layers = new int[_width * _height];
        foreach (var camera in World.FindAll<Camera>())
            if (camera is { IsOverlay: true, Enabled: true } && camera.IsAlive())
                foreach (var batch in camera.Batches)
                    Cover(batch);
    }

    public static InterfaceFill OfLastFrame() => new();

    /// <summary>Pixels drawn, in screens, and how many pixels lie under each count of layers, the last count and more.</summary>
    public string Summary()
    {
        // The last slot gathers nine layers and more: a pixel under 12 goes to counts[9], yet adds
        // its full 12 to the sum.
        var counts = new int[10];
        long drawn = 0;
        foreach (var layers in _layers)
        {
            counts[Math.Min(layers, counts.Length - 1)]++;
            drawn += layers;
        }
        var covered = _layers.Length - counts[0];
        // With 50 of 100 pixels covered and 150 drawn, this gives 1.50 screens and 3.0 layers
        // where drawn. The divisor of at least 1 keeps an empty interface from dividing zero by
        // zero. Skip comes after Select, so the labels still start at 1.
        return $"{_batches} batches of {_quads} quads, {_textures.Count} pictures, the picture changing {_changes} times "
            + $"from a batch to the next; {_unseen} quads covering no pixel, {_clear} wholly clear; "
            + $"{drawn / (double)_layers.Length:0.00} screens over {covered / (double)_layers.Length:P0} of the window, "
            + $"{drawn / (double)Math.Max(covered, 1):0.0} layers where drawn; pixels by layers: "
            + string.Join(
                ", ",
                counts.Select((count, layers) => $"{layers}{(layers == counts.Length - 1 ? "+" : "")} {count}").Skip(1)
            );
    }

    /// <summary>Black where nothing is drawn, a step brighter for each layer, white from eight on.</summary>
    public Texture Map()
    {
        var map = new Texture(_width, _height);
        for (var row = 0; row < _height; row++)
        for (var x = 0; x < _width; x++)
        {
            // The map's rows run opposite to the tally's. Three layers give 96; eight give 256,
            // which the byte cast would wrap to black without the limit.
            var shade = (byte)Math.Min(255, _layers[(_height - 1 - row) * _width + x] * 32);
            map[x, row] = new Rgba(shade, shade, shade);
        }
        return map;
    }

    void Cover(QuadBatch batch)
    {
        var corners = batch.Quads.Vertices;
        Span<Vector2> quad = stackalloc Vector2[4];
        var clip = batch.Clip is { } area
            ? Rect.FromCorners(UiRoot.ToScreen(area.Area.Min.WithZ()), UiRoot.ToScreen(area.Area.Max.WithZ()))
            : new Rect(0, 0, _width, _height);
        // The first batch has no predecessor, so it is no change. The comparison must come before
        // _lastTexture is overwritten, and it carries on from one camera to the next.
        if (_batches++ > 0 && batch.Texture != _lastTexture)
            _changes++;
        _lastTexture = batch.Texture;
        _textures.Add(batch.Texture);
        // Four vertices in a row make a quad; an incomplete group at the end is ignored.
        for (var first = 0; first + 4 <= corners.Length; first += 4)
        {
            _quads++;
            var clear = true;
            for (var corner = 0; corner < 4; corner++)
            {
                quad[corner] = UiRoot.ToScreen(Vector3.Transform(corners[first + corner].Position, batch.Transform));
                // Only the corners' own alpha is looked at, and a clear quad still adds its
                // layers.
                clear &= corners[first + corner].Color.A == 0;
            }
            if (clear)
                _clear++;
            // The quad's bounding box cut to the clip. If they lie apart, min passes max: x from
            // 10 to 20 under a clip from 30 to 40 gives 30 and 20.
            var (min, max) = (Vector2.Max(Min(quad), clip.Min), Vector2.Min(Max(quad), clip.Max));
            if (min.X >= Math.Min(max.X, _width) || min.Y >= Math.Min(max.Y, _height) || max.X <= 0 || max.Y <= 0)
                _unseen++;
            // Rounded outwards and held to the window, so the index stays in range; the centre
            // test then decides. From 2.7 to 4.2, columns 2 to 4 are tried and only 3, centred at
            // 3.5, passes.
            for (var y = Math.Max(0, (int)MathF.Floor(min.Y)); y < Math.Min(_height, (int)MathF.Ceiling(max.Y)); y++)
            for (var x = Math.Max(0, (int)MathF.Floor(min.X)); x < Math.Min(_width, (int)MathF.Ceiling(max.X)); x++)
            {
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                if (clip.Contains(centre) && Inside(quad, centre))
                    _layers[y * _width + x]++;
            }
        }
    }

    static Vector2 Min(ReadOnlySpan<Vector2> points) =>
        Vector2.Min(Vector2.Min(points[0], points[1]), Vector2.Min(points[2], points[3]));

    static Vector2 Max(ReadOnlySpan<Vector2> points) =>
        Vector2.Max(Vector2.Max(points[0], points[1]), Vector2.Max(points[2], points[3]));

    /// <summary>Inside a convex quad, whichever way round its corners go.</summary>
    static bool Inside(ReadOnlySpan<Vector2> quad, Vector2 point)
    {
        var (left, right) = (false, false);
        for (var corner = 0; corner < 4; corner++)
        {
            var (from, to) = (quad[corner], quad[(corner + 1) % 4]);
            // The sign tells the side of the edge: from (0, 0) to (4, 0), the point (1, 2) gives
            // 8. A point on the edge gives 0 and sets neither flag, so it can still count as
            // inside.
            var side = (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
            (left, right) = (left || side > 0, right || side < 0);
        }
        return !(left && right);
    }
}
