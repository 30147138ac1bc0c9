namespace Dronefall.Art;

/// <summary>The crate of the draw's opening, large enough to fill the middle of the screen.</summary>
public sealed class DrawArt : ISpriteSet
{
    public void Draw(SpriteSheet sheet)
    {
        Tokens.Crate(sheet.AddIcon("RandomBox_Crate", pixels: 320), Palette.Cyan);
    }
}
