/*
 * Passes the request to Pending.Feature as a silent one; bossId goes unused.
 */
namespace Dronefall.Client;

public sealed partial class zorGUILogic_BossTitle : PendingWindow
{
    protected override string ViewName => "FrmBossTitlePopup";

    public void DoShow(int bossId) => Pending.Feature("boss title", silent: true);
}
