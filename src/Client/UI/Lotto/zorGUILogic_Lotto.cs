namespace Dronefall.Client;

public sealed partial class zorGUILogic_Lotto : PendingWindow
{
    protected override string ViewName => "FrmLottoPopup";

    public void DoShow(int lottoSeasonId) => Pending.Feature("lotto");
}
