namespace Dronefall.Client;

public sealed partial class zorGUILogic_Package_ListPopup : PendingWindow
{
    protected override string ViewName => "FrmPackage_ListPopup";

    public void DoShow(int id, PackageGroupType packageGroupType, int price) => Pending.Feature("package list popup");
}
