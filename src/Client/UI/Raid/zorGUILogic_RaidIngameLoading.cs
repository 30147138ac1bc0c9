/*
 * Stands for the raid loading window: DoShow only calls Pending.Feature, with the silent flag set.
 */
namespace Dronefall.Client;

public sealed partial class zorGUILogic_RaidIngameLoading : PendingWindow
{
    protected override string ViewName => "FrmRaidIngameLoadingPopup";

    public void DoShow() => Pending.Feature("raid ingame loading", silent: true);
}
