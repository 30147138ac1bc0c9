namespace Dronefall.Client;

public sealed partial class zorGUILogic_TrainingMain : PendingWindow
{
    protected override string ViewName => "FrmTrainingMain";

    public void DoShow() => Pending.Feature("training main");

    public void SetDropItemInfo(int materialId, float x) => Pending.Feature("training main");
}
