/*
 * Stands for the raid clear popup, whose DoShow only calls Pending.Feature.
 */
namespace Dronefall.Client;

public sealed partial class zorGUILogic_RaidClear_Popup : PendingWindow
{
    protected override string ViewName => "FrmRaidClear";

    public void DoShow() => Pending.Feature("raid clear popup");
}
