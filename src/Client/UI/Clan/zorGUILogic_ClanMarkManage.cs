namespace Dronefall.Client;

public sealed partial class zorGUILogic_ClanMarkManage : PendingWindow
{
    protected override string ViewName => "FrmClanMarkManagePopup";

    public void DoShow(int skinId, int symbolId, int clanHavePoint, int whereUI) => Pending.Feature("clan mark manage");
}
