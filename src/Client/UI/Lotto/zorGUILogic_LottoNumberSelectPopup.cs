namespace Dronefall.Client;

public sealed partial class zorGUILogic_LottoNumberSelectPopup : PendingWindow
{
    protected override string ViewName => "FrmLottoNumberSelectPopup";

    public void DoShow() => Pending.Feature("lotto number select popup");
}
