namespace Dronefall.Client;

public sealed partial class zorGUILogic_ScenarioResult : PendingWindow
{
    protected override string ViewName => "FrmScenarioResultPopup";

    public void DoShow() => Pending.Feature("scenario result");
}
