namespace Dronefall.Client;

public sealed partial class zorGUILogic_ShopSpecial : PendingWindow
{
    protected override string ViewName => "FrmShopSpecial";

    public void DoShow() => Pending.Feature("shop special");
}
