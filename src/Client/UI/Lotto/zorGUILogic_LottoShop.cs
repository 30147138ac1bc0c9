namespace Dronefall.Client;

public sealed partial class zorGUILogic_LottoShop : PendingWindow
{
    protected override string ViewName => "FrmLottoShop";

    public void DoShow() => Pending.Feature("lotto shop");
}
