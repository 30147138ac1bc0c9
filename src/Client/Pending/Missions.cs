/*
 * Sends the package window's tab and loading calls to Pending.Feature, whether given a package or
 * its id.
 */
namespace Dronefall.Client;

public partial class zorGUILogic_PackageSeminal
{
    public void SetOffSelectTab() => Pending.Feature("package seminal");

    public void LoadPackageInfo(HttpResponse.ShopPackageList.Result package) => Pending.Feature("package seminal");

    public void LoadShopPackageInfo(int packageId) => Pending.Feature("package seminal");
}
