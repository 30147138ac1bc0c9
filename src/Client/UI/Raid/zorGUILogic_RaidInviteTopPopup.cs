/*
 * Stands for the raid invite shown on top: DoShow only calls Pending.Feature, with the silent flag
 * set.
 */
namespace Dronefall.Client;

public sealed partial class zorGUILogic_RaidInviteTopPopup : PendingWindow
{
    protected override string ViewName => "FrmRaidInviteTopPopup";

    public void DoShow() => Pending.Feature("raid invite top popup", silent: true);
}
