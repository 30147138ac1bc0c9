namespace Dronefall.Client;

public sealed partial class zorGUILogic_ClanTipPopup : PendingWindow
{
    protected override string ViewName => "FrmClanTipPopup";

    public void DoShow(int clanidx, int maxMember, string clanName) => Pending.Feature("clan tip popup");
}
