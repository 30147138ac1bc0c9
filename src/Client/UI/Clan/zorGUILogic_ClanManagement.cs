namespace Dronefall.Client;

public sealed partial class zorGUILogic_ClanManagement : PendingWindow
{
    protected override string ViewName => "FrmClanManagementPopup";

    public void DoShow(int clanLevel) => Pending.Feature("clan management");
}
