namespace Dronefall.Client;

public sealed partial class zorGUILogic_CI : PendingWindow
{
    public override string LogicName => "GUILogic_CI";

    protected override string ViewName => "FrmOrvelleCI";

    public void DoShow() => Pending.Feature("ci");
}
