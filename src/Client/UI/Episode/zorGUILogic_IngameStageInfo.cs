/*
 * Reports the stage info window as a pending feature, silently, when shown.
 */
namespace Dronefall.Client;

public sealed partial class zorGUILogic_IngameStageInfo : PendingWindow
{
    protected override string ViewName => "FrmIngameStageInfoPopup";

    public void DoShow() => Pending.Feature("ingame stage info", silent: true);
}
