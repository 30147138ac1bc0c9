namespace Dronefall.Art;

/// <summary>The surface of a face: its colour, how much it shines by itself, and which dye tints it (0 for none).</summary>
public readonly record struct Paint(Color Color, float Glow = 0, int Dye = 0)
{
    /// <summary>As the actor and map shaders read it from a vertex.</summary>
    public Color Finish => new(Dye == 1 ? 1 : 0, Dye == 2 ? 1 : 0, Dye == 3 ? 1 : 0, Glow);

    public static implicit operator Paint(int rgb) => new(Color.Hex(rgb));

    public static implicit operator Paint(Color color) => new(color);

    public static Paint Neon(int rgb) => Neon(Color.Hex(rgb));

    public static Paint Neon(Color color) => new(color, Glow: 1);

    public static Paint Dyed(int dye) => new(Color.White, Dye: dye);

    /// <summary>Darker below 1, lighter above.</summary>
    public Paint Shaded(float factor) => this with { Color = (Color * factor).WithAlpha(Color.A) };
}
