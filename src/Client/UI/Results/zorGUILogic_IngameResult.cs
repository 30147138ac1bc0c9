namespace Dronefall.Client;

public sealed partial class zorGUILogic_IngameResult : PendingWindow
{
    protected override string ViewName => "FrmIngameResult";

    public void DoShow() => Pending.Feature("ingame result");
}
