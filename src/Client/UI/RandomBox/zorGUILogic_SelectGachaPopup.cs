namespace Dronefall.Client;

public sealed partial class zorGUILogic_SelectGachaPopup : PendingWindow
{
    protected override string ViewName => "FrmSelectGachaPopup";

    public void DoShow(int gachaRateId, int useMaterialId) => Pending.Feature("select gacha popup");

    public void ListItemSelect(int id) => Pending.Feature("select gacha popup");
}
