/*
 * Holds a machine's colour scheme as an immutable record with ready-made liveries, and derives the
 * glowing paints from Light, so that lamps, flames and effects match.
 */
namespace Dronefall.Art;

/// <summary>The colours of a machine: its plates, their markings, the frame below them and its lights.</summary>
public sealed record Paintwork(Paint Armor, Paint Trim, Paint Frame, Color Light)
{
    /// <summary>
    /// Plain hex numbers convert to Paint, while Light has to be a Color because effects take it
    /// directly.
    /// </summary>
    public static Paintwork Scrapper { get; } = new(0xC8921E, 0xB5532A, 0x35323A, Color.Hex(0xFF5226));
    public static Paintwork ScrapperElite { get; } = new(0xC8382C, 0xF0D9A8, 0x2B262C, Color.Hex(0xFFC832));
    public static Paintwork Wardroid { get; } = new(0x98A5B8, 0xCC303C, 0x2A303C, Color.Hex(0xFF3048));
    public static Paintwork WardroidElite { get; } = new(0x4A5468, 0xE0B040, 0x1E222C, Color.Hex(0xFF7A24));
    public static Paintwork Shard { get; } = new(0x5C4E8C, 0x8F62F0, 0x2A2442, Color.Hex(0xD070FF));
    public static Paintwork ShardElite { get; } = new(0xBEB6D8, 0x9A3CB8, 0x2A2140, Color.Hex(0xFF4FD0));
    public static Paintwork Quantum { get; } = new(0xCCD4E2, 0x2F7FE0, 0x2A3550, Color.Hex(0x35D0FF));
    public static Paintwork Wargear { get; } = new(0x76854A, 0xF08A24, 0x2E332C, Color.Hex(0xFFB23E));
    public static Paintwork Pantheon { get; } = new(0xD8AC44, 0x6A42C0, 0x2E2648, Color.Hex(0xA878FF));

    /// <summary>
    /// Not a constructor argument, so a livery has this grey unless an initializer or a with
    /// expression replaces it.
    /// </summary>
    public Paint Metal { get; init; } = 0x929CAC;
    /// <summary>
    /// Computed at each call, so a copy with another Light glows in the new colour.
    /// </summary>
    public Paint Neon => Paint.Neon(Light);

    /// <summary>The white heart of a light.</summary>
    public Paint Hot => Paint.Neon(Maths.Lerp(Light, Color.White, 0.7f));
}
