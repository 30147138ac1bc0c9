namespace Dronefall.Engine;

/// <summary>A colour in four bytes, as textures and vertices hold it.</summary>
public record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static Rgba White => new(255, 255, 255);

    public static implicit operator Rgba(Color color)
    {
        var scaled = Vector4.Clamp(color.Vector, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new((byte)scaled.X, (byte)scaled.Y, (byte)scaled.Z, (byte)scaled.W);
    }

    public readonly Color ToColor() => Color.FromBytes(R, G, B, A);
}
