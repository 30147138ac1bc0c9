/*
 * Showing it only passes a feature name to Pending.Feature.
 */
namespace Dronefall.Client;

public sealed partial class zorGUILogic_RaidResult_Fail_Popup : PendingWindow
{
    protected override string ViewName => "FrmRaidResult_Fail_Popup";

    public void DoShow() => Pending.Feature("raid result fail popup");
}
