using static Dronefall.Art.Palette;

namespace Dronefall.Art;

/// <summary>The marks of the running hot times: what is raised, with a flame.</summary>
public sealed class HotTimeIcons : ISpriteSet
{
    public void Draw(SpriteSheet sheet)
    {
        foreach (
            var (name, token) in new[] { ("Gold", "gold"), ("Exp", "exp"), ("Equip", "crate"), ("Energy", "energy") }
        )
        {
            var icon = sheet.AddIcon($"Icon_Hottime_{name}");
            Tokens.All[token](icon);
            icon.Stamp(Icons.All["fire"], 18, 17, 12, Amber);
        }
    }
}
