namespace Dronefall.Client;

public sealed partial class zorGUILogic_IngameDie : PendingWindow
{
    protected override string ViewName => "FrmIngameDiePopup";

    public void DoShow(bool hasDied, StageType stageType) => Pending.Feature("the death window");
}
