namespace Dronefall.Client;

public sealed partial class zorGUILogic_ScenarioExplore_Popup : PendingWindow
{
    protected override string ViewName => "FrmScenarioExplore_Popup";

    public void DoShow(int division) => Pending.Feature("scenario explore popup");
}
