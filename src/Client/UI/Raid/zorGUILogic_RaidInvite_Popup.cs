/*
 * Stands for the raid invite popup: DoShow only names the feature to Pending.Feature.
 */
namespace Dronefall.Client;

public sealed partial class zorGUILogic_RaidInvite_Popup : PendingWindow
{
    protected override string ViewName => "FrmRaidInvite_Popup";

    public void DoShow() => Pending.Feature("raid invite popup");
}
