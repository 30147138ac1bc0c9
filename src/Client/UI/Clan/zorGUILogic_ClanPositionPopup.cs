namespace Dronefall.Client;

public sealed partial class zorGUILogic_ClanPositionPopup : PendingWindow
{
    protected override string ViewName => "FrmClanPositionPopup";

    public void DoShow(ulong userId, ClanPositionType positionType) => Pending.Feature("clan position popup");
}
