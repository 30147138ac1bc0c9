namespace Dronefall.Client;

public sealed partial class zorGUILogic_LottoHonorPopup : PendingWindow
{
    protected override string ViewName => "FrmLottoHonorPopup";

    public void DoShow(int lottoSeasonId) => Pending.Feature("lotto honor popup");
}
