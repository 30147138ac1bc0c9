using SkiaSharp;

namespace Dronefall.Art;

/// <summary>What an item's icon is made of: the grade's letter and backing, the marks, and the reward cards.</summary>
public sealed class GradeArt : ISpriteSet, IRecipe
{
    const int Side = 160;

    static Shape Tile(int width = Side, int height = Side) => Shape.CutBox(0, 0, width, height, 20);

    static readonly Shape CardLine = Shape.CutBox(GradeEdge, GradeEdge, Side - 2 * GradeEdge, Side - 2 * GradeEdge, 14);

    /// <summary>How far in from the icon's edge the grade's rim and the first of its backing reach.</summary>
    const int GradeEdge = 8;

    /// <summary>
    /// A ship's backing tells its birth, not its grade, whose letter beside it may have risen since:
    /// so the births stand on plain steel of rising light, in no grade's colour.
    /// </summary>
    public static readonly SKColor[] ShipBackings = [Palette.Steel, Palette.Edge, Palette.Faint];

    public void Draw(SpriteSheet sheet)
    {
        foreach (var (grade, color) in Palette.Grades)
            DrawLetter(sheet.AddIcon($"Img_Grade_{grade}", pixels: 128), grade, color);
        foreach (
            var (job, icon, color) in new[]
            {
                ("DEF", "shield", Palette.Blue),
                ("ATK", "sword", Palette.Red),
                ("SUP", "support", Palette.Green),
            }
        )
            sheet
                .AddIcon($"Img_Icon_{job}")
                .Fill(Shape.Circle(12, 12, 11.5f), Palette.Night)
                .Rim(Shape.Circle(12, 12, 11.5f), 1.4f, color)
                .Stamp(Icons.All[icon], 12, 12, 14, color.Lighter(0.35f));
        DrawCard(sheet, "Silver", Palette.Rgb(0xDDE6F2));
        DrawCard(sheet, "Gold", Palette.Gold);
        DrawCard(sheet, "Red", Palette.Red);

        sheet.Add("IconCover", Side, Side, slice: 24).Fill(Tile(), Palette.Night.Fade(0.66f));
        DrawRareShine(sheet.Add("IconShine", Side, Side));
        var piece = Shape.Box(3, 8, 13, 13, 1.5f) + Shape.Circle(9.5f, 5.5f, 3) + Shape.Circle(18.5f, 14.5f, 3);
        sheet.AddIcon("IconPiece").Line(piece, 2.5f, Palette.Night).Solid(piece, Palette.Cyan);
    }

    public void Build(ContentOutput output)
    {
        foreach (var (grade, color) in Palette.Grades)
            output.Library.Add($"BGTexture/GradeBG_{grade}", Backing(Side, Side, color));
        foreach (var (index, color) in ShipBackings.Index())
            output.Library.Add($"BGTexture/ShipList_BG0{index + 1}", Backing(264, 196, color));
    }

    static Texture Backing(int width, int height, SKColor color)
    {
        var tile = Tile(width, height);
        return new Sketch(width, height)
            .Fill(tile, color.Darker(0.88f), color.Darker(0.56f))
            .FillRadial(tile, width / 2f, height * 0.55f, height * 0.55f, color.Fade(0.38f), color.Fade(0))
            .Rim(tile, 3, color.Darker(0.25f), color.Lighter(0.15f))
            .ToTexture();
    }

    /// <summary>How far in from the icon's edge a rare piece's shine stays, so that the grade's rim reads whole.</summary>
    const int ShineMargin = 2 * GradeEdge;

    /// <summary>
    /// A rare piece's mark, in its own light over any grade: a sheen across the backing and two sparkles on it, kept
    /// inside the backing, clear of the grade's rim, which the shine would otherwise whiten.
    /// </summary>
    static void DrawRareShine(Sketch sketch)
    {
        const float far = Side - ShineMargin;
        var inside = Shape.CutBox(ShineMargin, ShineMargin, far - ShineMargin, far - ShineMargin, 12);
        Shape sheen = $"M{ShineMargin} {Side * 0.72f}L{Side * 0.72f} {ShineMargin}";
        sketch.Inside(
            inside,
            shine =>
                shine
                    .Glow(sheen.Stroked(22), 12, Palette.White.Fade(0.34f))
                    .Glow(sheen.Stroked(5), 3, Palette.White.Fade(0.5f))
                    .Glow(inside.Stroked(10), 8, Palette.White.Fade(0.22f))
        );
        foreach (var (x, y, size) in new[] { (Side * 0.74f, Side * 0.27f, 22f), (Side * 0.3f, Side * 0.7f, 13f) })
            sketch
                .Glow(Shape.Circle(x, y, size * 0.35f), size * 0.3f, Palette.White.Fade(0.7f))
                .Fill(Shape.Star(x, y, size, size * 0.14f, points: 4), Palette.White);
    }

    static void DrawLetter(Sketch sketch, string grade, SKColor color)
    {
        var letters = Shape.Letters(grade, 12, 12, grade.Length == 1 ? 23 : 17, italic: true);
        sketch.Line(letters, 3.2f, Palette.Night).Fill(letters, color.Lighter(0.6f), color);
    }

    static void DrawCard(SpriteSheet sheet, string metal, SKColor color)
    {
        // The turned card's line runs inside the icon's edge, which stays the grade's own.
        sheet
            .Add($"CardFrame_{metal}", Side, Side, slice: 24)
            .Rim(CardLine, 3.5f, color.Lighter(0.5f), color.Darker(0.2f));
        sheet
            .Add($"Card_{metal}", Side, Side)
            .Fill(Tile(), color.Darker(0.25f), color.Darker(0.6f))
            .Rim(Shape.CutBox(14, 14, Side - 28, Side - 28, 14), 2, color.Fade(0.6f))
            .Stamp(Icons.All["drone"], Side / 2f, Side / 2f, 88, color.Lighter(0.4f))
            .Rim(Tile(), 6, color.Lighter(0.5f), color.Darker(0.2f));
    }
}
