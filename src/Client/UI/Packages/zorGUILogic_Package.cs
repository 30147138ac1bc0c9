namespace Dronefall.Client;

public sealed partial class zorGUILogic_Package : PendingWindow
{
    protected override string ViewName => "FrmPackagePopup";

    public void DoShow(int packageId, PackageType packageType) => Pending.Feature("package");
}
