namespace Dronefall.Client;

public sealed partial class zorGUILogic_Laboratory : PendingWindow
{
    protected override string ViewName => "FrmLaboratory";

    public void DoShow() => Pending.Feature("laboratory");
}
