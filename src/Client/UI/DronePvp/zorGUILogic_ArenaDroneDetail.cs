namespace Dronefall.Client;

public sealed partial class zorGUILogic_ArenaDroneDetail : PendingWindow
{
    protected override string ViewName => "FrmArenaDroneDetail";

    public void DoShow() => Pending.Feature("arena drone detail");

    public void SetDroneAbility(zorGlobalData.DroneInfoOtherUser drone) => Pending.Feature("arena drone detail");
}
