namespace Dronefall.Client;

public sealed partial class zorGUILogic_ClanJoinPopup : PendingWindow
{
    protected override string ViewName => "FrmClanJoinPopup";

    public void DoShow(int clanIdx, zorGUI_ClanList_ListItem.ClanState clanState) => Pending.Feature("clan join popup");
}
