namespace Dronefall.Client;

public sealed partial class zorGUILogic_PreviewCostume : PendingWindow
{
    protected override string ViewName => "FrmPreviewCostume";

    public void DoShow() => Pending.Feature("preview costume");
}
