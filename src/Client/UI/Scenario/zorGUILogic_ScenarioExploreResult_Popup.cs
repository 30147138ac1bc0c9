namespace Dronefall.Client;

public sealed partial class zorGUILogic_ScenarioExploreResult_Popup : PendingWindow
{
    protected override string ViewName => "FrmScenarioExploreResult_Popup";

    public void DoShow(string title) => Pending.Feature("scenario explore result popup");
}
