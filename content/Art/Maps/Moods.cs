/*
 * Holds the colours, sun, fog and wind that give a map its look, as records whose values are fixed
 * once made. Scenery.Light takes sky, sun, ambient and fog from a mood, LightBaker uses the sun's
 * angles and the ambient hue for baked shadows, and Scenery's lamp pools and specks draw on Lamp,
 * Lamplight and Wind. Several moods start from an earlier one and override some values, so a
 * change to a base mood reaches those built on it.
 */
namespace Dronefall.Art;

/// <summary>The palette and the light of an act.</summary>
public sealed record Mood
{
    public Paint Floor { get; init; }

    /// <summary>Seams, frames and whatever else is nearly black.</summary>
    public Paint Dark { get; init; }
    public Paint Metal { get; init; }

    /// <summary>Painted markings and machines.</summary>
    public Paint Trim { get; init; }

    /// <summary>What lies around and below the floor: water, sand, lava or cloud.</summary>
    public Paint Sea { get; init; }
    public Color Strip { get; init; }
    public Color Lamp { get; init; }

    /// <summary>How bright the lamps' pools are on the floor: much by night, little by day.</summary>
    public float Lamplight { get; init; } = 1.2f;
    public Color Sun { get; init; }
    public Vector3 SunAngles { get; init; } = new(42, 58, 0);
    /// <summary>
    /// Must not be black: LightBaker normalises it to keep only the hue, and a zero vector has no
    /// direction. Making it brighter therefore changes the scene's ambient light but not the baked
    /// shade.
    /// </summary>
    public Color Ambient { get; init; }
    public Color Fog { get; init; }
    public Color Zenith { get; init; }
    public float Stars { get; init; }

    /// <summary>How the specks in the air move: rain, dust or embers.</summary>
    public Vector3 Wind { get; init; } = new(0.3f, 0.2f, 0);

    /// <summary>
    /// Makes a new material on each call. The bottom colour equals the fog that Scenery sets, so
    /// distant things fade into the sky. The sun's direction is fixed here: SunAngles turns the
    /// light and the baked shadows, not the sun in the sky.
    /// </summary>
    public Material MakeSky() =>
        new Material(Shaders.Sky)
            .Set("_TopColor", Zenith)
            .Set("_HorizonColor", (Fog * 1.25f).WithAlpha(1))
            .Set("_BottomColor", Fog)
            .Set("_SunColor", Sun)
            .Set("_SunDirection", new Vector4(-0.45f, 0.2f, 0.85f, 0))
            .Set("_Stars", Stars);
}

/// <summary>The moods of the eight acts and of the maps outside the story.</summary>
public static class Moods
{
    /// <summary>
    /// Must stay above the moods that copy it: static initializers run in the order they are
    /// written, and a copy of a mood not yet set would fail on null.
    /// </summary>
    public static Mood Landfall { get; } =
        new()
        {
            Floor = 0x566068,
            Dark = 0x1A2434,
            Metal = 0x4A5E78,
            Trim = 0xE8A030,
            Sea = 0x12566E,
            Strip = Color.Hex(0x35E0F0),
            Lamp = Color.Hex(0xFFB060),
            Sun = Color.Hex(0x98A8C0),
            Ambient = Color.Hex(0x566480),
            Fog = Color.Hex(0x143048),
            Zenith = Color.Hex(0x050A1C),
            Stars = 0.9f,
        };

    /// <summary>
    /// Stars is set to 0 because the copy would otherwise keep Landfall's 0.9. The wind is about 14
    /// long, far past the 3 above which Scenery makes the specks fast, dense and stretched.
    /// </summary>
    public static Mood Undertow { get; } =
        Landfall with
        {
            Floor = 0x586868,
            Dark = 0x1A2628,
            Metal = 0x506868,
            Trim = 0xD8553A,
            Sea = 0x1E6660,
            Strip = Color.Hex(0x5CFFB0),
            Lamp = Color.Hex(0xFF7A55),
            Sun = Color.Hex(0xD0A090),
            Ambient = Color.Hex(0x547078),
            Fog = Color.Hex(0x3A4E56),
            Zenith = Color.Hex(0x101C2A),
            Stars = 0,
            Wind = new(3, -14, 0),
        };

    /// <summary>
    /// Lamplight at 0.45, against the default 1.2, weakens the pools under the lamp posts;
    /// GlassStorm inherits it along with the sun's angles.
    /// </summary>
    public static Mood DustLine { get; } =
        new()
        {
            Floor = 0x6E6C6C,
            Dark = 0x342A2C,
            Metal = 0x7A7470,
            Trim = 0x2FA0A8,
            Sea = 0xD09A5E,
            Strip = Color.Hex(0xFFB23E),
            Lamp = Color.Hex(0xFFD9A0),
            Sun = Color.Hex(0xE0B084),
            SunAngles = new(28, 70, 0),
            Ambient = Color.Hex(0x6C6488),
            Fog = Color.Hex(0xC07A58),
            Zenith = Color.Hex(0x2C2A5C),
            Stars = 0.2f,
            Lamplight = 0.45f,
            Wind = new(4, 0.2f, 0.5f),
        };

    public static Mood GlassStorm { get; } =
        DustLine with
        {
            Floor = 0x62646C,
            Dark = 0x242438,
            Metal = 0x686C84,
            Trim = 0xD88A3A,
            Sea = 0x8C82B0,
            Strip = Color.Hex(0x60F0E0),
            Lamp = Color.Hex(0xA0E8FF),
            Sun = Color.Hex(0xC0B8C8),
            Ambient = Color.Hex(0x585C88),
            Fog = Color.Hex(0x4E4678),
            Zenith = Color.Hex(0x100E2C),
            Stars = 0.7f,
            Wind = new(8, 0.4f, -1),
        };

    public static Mood Foundry { get; } =
        new()
        {
            Floor = 0x5E5A62,
            Dark = 0x1C181C,
            Metal = 0x544C52,
            Trim = 0xD8A030,
            Sea = Paint.Neon(0xFF6A1A),
            Strip = Color.Hex(0xFF6A2A),
            Lamp = Color.Hex(0xFFA050),
            Sun = Color.Hex(0xB8A8A8),
            Ambient = Color.Hex(0x6A5660),
            Fog = Color.Hex(0x481A14),
            Zenith = Color.Hex(0x12060A),
            Wind = new(0.3f, 1.6f, 0),
        };

    /// <summary>
    /// This wind is about 2.7 long, just under Scenery's limit of 3, so the specks stay slow, at 12
    /// a second. Slightly more would turn them into streaks at 50 a second.
    /// </summary>
    public static Mood Meltdown { get; } =
        Foundry with
        {
            Floor = 0x505866,
            Dark = 0x14161E,
            Metal = 0x444C5C,
            Trim = 0xC83838,
            Sea = Paint.Neon(0xFFB62A),
            Strip = Color.Hex(0xFF3A48),
            Lamp = Color.Hex(0xFFD070),
            Sun = Color.Hex(0xD0B088),
            Ambient = Color.Hex(0x5C5468),
            Fog = Color.Hex(0x5A3010),
            Wind = new(0.8f, 2.6f, 0),
        };

    public static Mood Skyhook { get; } =
        new()
        {
            Floor = 0x565C70,
            Dark = 0x222640,
            Metal = 0x7880A0,
            Trim = 0x6A58C8,
            Sea = 0x7888C8,
            Strip = Color.Hex(0xB078FF),
            Lamp = Color.Hex(0xC8C0FF),
            Sun = Color.Hex(0xB0A898),
            Ambient = Color.Hex(0x5C6288),
            Fog = Color.Hex(0x5A68A8),
            Zenith = Color.Hex(0x141C58),
            Stars = 0.5f,
            Lamplight = 0.5f,
        };

    /// <summary>
    /// The sun's angles and the Lamplight of 0.5 come from Skyhook.
    /// </summary>
    public static Mood Dronefall { get; } =
        Skyhook with
        {
            Floor = 0x54545E,
            Dark = 0x16122A,
            Metal = 0x6C6494,
            Trim = 0xD8B050,
            Sea = 0x6A3A9A,
            Strip = Color.Hex(0xFF4FC8),
            Lamp = Color.Hex(0xD090FF),
            Sun = Color.Hex(0xB0A8B8),
            Ambient = Color.Hex(0x5C5488),
            Fog = Color.Hex(0x2C1850),
            Zenith = Color.Hex(0x06040F),
            Stars = 1,
            Wind = new(0, -1.2f, 0),
        };

    /// <summary>
    /// Dark, Ambient, Zenith, Stars and Wind remain Landfall's, so retuning that mood changes the
    /// arena too.
    /// </summary>
    public static Mood Arena { get; } =
        Landfall with
        {
            Floor = 0x485064,
            Metal = 0x3C4A70,
            Trim = 0xC8D4EC,
            Sea = 0x101830,
            Strip = Color.Hex(0x35D0FF),
            Lamp = Color.Hex(0xD8E8FF),
            Sun = Color.Hex(0xA8B0C8),
            SunAngles = new(60, 30, 0),
            Fog = Color.Hex(0x141C3C),
            Lamplight = 0.6f,
        };

    /// <summary>
    /// Overrides only sky and light; the paints, Strip, Lamp, Lamplight and Wind are Landfall's.
    /// </summary>
    public static Mood Orbit { get; } =
        Landfall with
        {
            Sun = Color.Hex(0xFFE8D0),
            SunAngles = new(35, 120, 0),
            Ambient = Color.Hex(0x4C5880),
            Fog = Color.Hex(0x0A1230),
            Zenith = Color.Hex(0x02040C),
            Stars = 1.2f,
        };
}
