namespace Dronefall.Client;

public sealed partial class zorGUILogic_ClanList : PendingWindow
{
    protected override string ViewName => "FrmClanListPopup";

    public void DoShow() => Pending.Feature("clan list");
}
