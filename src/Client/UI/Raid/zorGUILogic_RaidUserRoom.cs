namespace Dronefall.Client;

public sealed partial class zorGUILogic_RaidUserRoom : PendingWindow
{
    protected override string ViewName => "FrmRaidUserRoom";

    public void DoShow() => Pending.Feature("raid user room");

    public void OnRecvEvent_R_ROOM_LEAVE_RES(zo.RRoomLeaveRes answer) => Pending.Feature("raid user room");
}
