namespace Dronefall.Client;

public sealed partial class zorGUILogic_QuickLinkPopup : PendingWindow
{
    protected override string ViewName => "FrmQuickLinkPopup";

    public void DoShow(UserAssetType userAssetType, int id) => Pending.Feature("quick link popup");
}
