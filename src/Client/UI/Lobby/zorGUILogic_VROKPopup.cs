/*
 * Names the FrmVROKPopup view; DoShow only hands "vrok popup" to Pending.Feature.
 */
namespace Dronefall.Client;

public sealed partial class zorGUILogic_VROKPopup : PendingWindow
{
    protected override string ViewName => "FrmVROKPopup";

    public void DoShow() => Pending.Feature("vrok popup");
}
