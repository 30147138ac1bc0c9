/*
 * Names the FrmVRModePopup view; DoShow only hands "vr mode" to Pending.Feature.
 */
namespace Dronefall.Client;

public sealed partial class zorGUILogic_VRMode : PendingWindow
{
    protected override string ViewName => "FrmVRModePopup";

    public void DoShow() => Pending.Feature("vr mode");
}
