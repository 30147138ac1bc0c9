/*
 * Builds a small prize grid by hand and asks IconsOf which icons in it match a prize's type and
 * id. The first match names the icon a tip stands over, and an empty result means no tip opens.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>Which icon of a supernova's prize list a tapped prize's tooltip stands over.</summary>
public sealed class SupernovaPrizeTipTests : WorldTest
{
    readonly Node grid = new("BefixedItem_Grid");

    /// <summary>
    /// Ids repeat across types: Minerals and Gold share 0, while Pieces, Crystal and Visor share 7.
    /// A lookup by id alone would pick the wrong icon.
    /// </summary>
    [Theory]
    [InlineData(UserAssetType.Mineral, 0, "Minerals")]
    [InlineData(UserAssetType.Gold, 0, "Gold")]
    [InlineData(UserAssetType.DronePiece, 7, "Pieces")]
    [InlineData(UserAssetType.Material, 7, "Crystal")]
    [InlineData(UserAssetType.Equipment, 7, "Visor")]
    public void TheTipStandsOverTheIconOfThePrizeTapped(UserAssetType type, int id, string icon)
    {
        Material("Minerals", UserAssetType.Mineral, 0);
        Material("Gold", UserAssetType.Gold, 0);
        Material("Pieces", UserAssetType.DronePiece, 7);
        Material("Crystal", UserAssetType.Material, 7);
        // Equipment sits in its own component, which carries an id and no asset type.
        grid.AddChild("Visor").Add(new zorGUI_EquipItem { m_EquipID = 7 });

        Assert.Equal(icon, zorGUILogic_EpisodeSupernovaPopup.IconsOf(grid, type, id).FirstOrDefault()?.Node.Name);
    }

    [Fact]
    public void APrizeWithNoIconInTheListOpensNoTip()
    {
        // Gold has the same id 0 as the mineral asked for, so only the type keeps it from
        // matching.
        Material("Gold", UserAssetType.Gold, 0);

        Assert.Empty(zorGUILogic_EpisodeSupernovaPopup.IconsOf(grid, UserAssetType.Mineral, 0));
    }

    void Material(string name, UserAssetType type, int id) =>
        grid.AddChild(name).Add(new zorGUI_MaterialItem { m_UserAssetType = type, m_MaterialID = id });
}
