namespace Dronefall.Client;

public sealed partial class zorGUILogic_Outpost : PendingWindow
{
    protected override string ViewName => "FrmOutpost";

    public void DoShow() => Pending.Feature("outpost");

    public void SetEnabled(bool enabled) => Pending.Feature("outpost");

    public void SetAllClearBtn() => Pending.Feature("outpost");
}
