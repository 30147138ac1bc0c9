namespace Dronefall.Art;

/// <summary>Draws sprites. The build finds every class with this interface; sprite names are unique in the whole game.</summary>
public interface ISpriteSet
{
    /// <summary>The atlas that the sprites go into. Several sets may share one.</summary>
    string Atlas => "Theme";

    void Draw(SpriteSheet sheet);
}

/// <summary>Collects the drawings of one atlas.</summary>
public sealed class SpriteSheet
{
    readonly SortedDictionary<string, (Sketch Sketch, int Slice)> _sprites = new(StringComparer.Ordinal);

    /// <summary>A new sprite to draw on, in pixels. With a slice, a border of that width never stretches.</summary>
    public Sketch Add(string name, int width, int height, int slice = 0) => Add(name, new Sketch(width, height), slice);

    /// <summary>A new square sprite to draw on the icon grid.</summary>
    public Sketch AddIcon(string name, int pixels = 96) => Add(name, Sketch.Icon(pixels), slice: 0);

    public Sketch Add(string name, Sketch sketch, int slice = 0) =>
        _sprites.TryAdd(name, (sketch, slice))
            ? sketch
            : throw new ArgumentException($"The sprite \"{name}\" is drawn twice.");

    /// <summary>Packs the drawings on shelves, the tallest first.</summary>
    public Atlas Pack(string name)
    {
        const int Gutter = 4;
        const int Width = 2048;
        List<(string Name, int X, int Row)> places = [];
        int x = 0,
            row = 0,
            bottom = 0;
        foreach (var (sprite, (sketch, _)) in _sprites.OrderByDescending(entry => entry.Value.Sketch.Bitmap.Height))
        {
            if (x + sketch.Bitmap.Width + 2 * Gutter > Width)
                (x, row) = (0, bottom);
            places.Add((sprite, x + Gutter, row + Gutter));
            x += sketch.Bitmap.Width + 2 * Gutter;
            bottom = Math.Max(bottom, row + sketch.Bitmap.Height + 2 * Gutter);
        }

        var atlas = new Atlas
        {
            Name = name,
            Texture = new Texture(Width, bottom) { Name = name, Mipmaps = true },
        };
        foreach (var place in places)
        {
            var (sketch, slice) = _sprites[place.Name];
            var picture = sketch.ToTexture();
            // The gutter repeats the edge, so that filtering takes in no neighbour.
            for (var down = -Gutter; down < picture.Height + Gutter; down++)
            for (var across = -Gutter; across < picture.Width + Gutter; across++)
                atlas.Texture[place.X + across, place.Row + down] = picture[
                    Math.Clamp(across, 0, picture.Width - 1),
                    Math.Clamp(down, 0, picture.Height - 1)
                ];
            var area = new Rect(place.X, bottom - place.Row - picture.Height, picture.Width, picture.Height);
            // A stretched sprite is drawn in slices, each by what is seen of it.
            atlas.Sprites[place.Name] =
                slice > 0
                    ? new AtlasSprite(area, slice, Cells: SpriteOutline.CellsOf(picture, slice))
                    : new AtlasSprite(
                        area,
                        slice,
                        SpriteOutline.Of(picture),
                        NearOutline: SpriteOutline.Of(picture, SpriteOutline.NearReach)
                    );
        }
        return atlas;
    }
}
