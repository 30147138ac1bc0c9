namespace Dronefall.Client;

public sealed partial class zorGUILogic_ClanMain : PendingWindow
{
    protected override string ViewName => "FrmClanMain";

    public void DoShow() => Pending.Feature("clan main");
}
