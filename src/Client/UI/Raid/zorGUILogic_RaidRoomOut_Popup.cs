namespace Dronefall.Client;

public sealed partial class zorGUILogic_RaidRoomOut_Popup : PendingWindow
{
    protected override string ViewName => "FrmRaidRoomOut_Popup";

    public void DoShow() => Pending.Feature("raid room out popup");
}
