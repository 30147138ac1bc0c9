using static Dronefall.Art.Palette;

namespace Dronefall.Art;

/// <summary>The emblems of the three companies that make drones.</summary>
public sealed class DroneMakers : ISpriteSet
{
    public void Draw(SpriteSheet sheet)
    {
        Tokens.Badge(sheet.AddIcon("Icon_DroneCompany_1"), Cyan, "atom");
        Tokens.Badge(sheet.AddIcon("Icon_DroneCompany_2"), Amber, "hammer");
        Tokens.Badge(sheet.AddIcon("Icon_DroneCompany_3"), Violet, "wings");
    }
}
