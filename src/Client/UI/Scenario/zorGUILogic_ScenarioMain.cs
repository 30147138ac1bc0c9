namespace Dronefall.Client;

public sealed partial class zorGUILogic_ScenarioMain : PendingWindow
{
    protected override string ViewName => "FrmScenarioMain";

    public void DoShow() => Pending.Feature("scenario main");
}
