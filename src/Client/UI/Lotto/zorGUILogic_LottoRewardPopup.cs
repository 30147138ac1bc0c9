namespace Dronefall.Client;

public sealed partial class zorGUILogic_LottoRewardPopup : PendingWindow
{
    protected override string ViewName => "FrmLottoRewardPopup";

    public void DoShow() => Pending.Feature("lotto reward popup");
}
