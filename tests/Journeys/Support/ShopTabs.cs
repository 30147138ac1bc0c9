using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

// The shop's tabs, some of which push a package when picked.
public sealed partial class Player
{
    /// <summary>The tabs of packages, minerals, gold and energy, which each push a package at whoever picks them.</summary>
    static readonly string[] TabsWithOffers = ["Tab01_Btn", "Tab02_Btn", "Tab03_Btn", "Tab08_Btn"];

    /// <summary>Enters the shop by the lobby's button and waits for its lists.</summary>
    public void EnterTheShop()
    {
        Click("FrmLobby/Shop_Btn");
        WaitForScreen(GameState.Shop);
        journey.Until(() => !IsShown(ViewNames.Lock), 10, "the shop's lists");
    }

    /// <summary>Picks a tab of the shop as a player through the guides, closing the package that the tab pushes.</summary>
    public void PickShopTab(string tab)
    {
        Click($"FrmShop/{tab}");
        if (!TabsWithOffers.Contains(tab))
            return;
        WaitFor("FrmPackagePopup/Check_Box");
        Click("FrmPackagePopup/Close_Btn");
        WaitUntilGone("FrmPackagePopup");
    }
}
