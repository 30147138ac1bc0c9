using SkiaSharp;

namespace Dronefall.Art;

/// <summary>The emoticons of the raid quick chat: a glowing badge with a sign on it, built into the game.</summary>
public sealed class RaidChatArt : IRecipe
{
    const int Side = 128;

    /// <summary>Where the raid chat's emoticon rows look for their pictures.</summary>
    public const string Folder = "Arts/UI/1.1.4/RaidChatTex";

    public static readonly (string Name, string Icon, SKColor Color)[] Emoticons =
    [
        ("Heart", "heart", Palette.Red),
        ("Star", "star", Palette.Gold),
        ("Fire", "fire", Palette.Amber),
        ("Bolt", "bolt", Palette.Cyan),
        ("Crown", "crown", Palette.Gold),
        ("Trophy", "trophy", Palette.Green),
        ("Skull", "skull", Palette.Violet),
        ("Help", "help", Palette.Blue),
    ];

    public void Build(ContentOutput output)
    {
        foreach (var (name, icon, color) in Emoticons)
            output.BuiltIn.Add($"{Folder}/Emoticon_{name}", Badge(icon, color));
    }

    static Texture Badge(string icon, SKColor color)
    {
        var disc = Shape.Circle(Side / 2f, Side / 2f, Side / 2f - 6);
        return new Sketch(Side, Side)
            .Fill(disc, Palette.Navy, Palette.Night)
            .FillRadial(disc, Side / 2f, Side * 0.4f, Side * 0.5f, color.Fade(0.45f), color.Fade(0))
            .Rim(disc, 4, color.Lighter(0.2f), color.Darker(0.3f))
            .Stamp(Icons.All[icon], Side / 2f, Side / 2f, Side * 0.55f, color.Lighter(0.35f))
            .ToTexture();
    }
}
