namespace Dronefall.Client;

public sealed partial class zorGUILogic_LottoResultPopup : PendingWindow
{
    protected override string ViewName => "FrmLottoResultPopup";

    public void DoShow(int lottoSeasonId) => Pending.Feature("lotto result popup");
}
