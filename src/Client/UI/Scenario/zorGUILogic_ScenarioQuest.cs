namespace Dronefall.Client;

public sealed partial class zorGUILogic_ScenarioQuest : PendingWindow
{
    protected override string ViewName => "FrmScenarioQuest";

    public void DoShow() => Pending.Feature("scenario quest");
}
