namespace Dronefall.Client;

public sealed partial class zorGUILogic_PvpZone : PendingWindow
{
    protected override string ViewName => "FrmPvpZone";

    public void DoShow() => Pending.Feature("pvp zone");

    public void MovePVPDrone() => Pending.Feature("pvp zone");

    public void MovePVPVS() => Pending.Feature("pvp zone");
}
