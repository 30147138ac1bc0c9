/*
 * Names the FrmRoomMain view; DoShow only hands "room main" to Pending.Feature.
 */
namespace Dronefall.Client;

public sealed partial class zorGUILogic_RoomMain : PendingWindow
{
    protected override string ViewName => "FrmRoomMain";

    public void DoShow() => Pending.Feature("room main");
}
