/*
 * Sends shop tab refreshes to Pending.Feature; tab and reset go unused.
 */
namespace Dronefall.Client;

public partial class zorGUILogic_Shop
{
    public void UpdateUIByTab(ShopTabType tab, bool reset) => Pending.Feature("shop");
}
