namespace Dronefall.Client;

public sealed partial class zorGUILogic_ClanManageBoss : PendingWindow
{
    protected override string ViewName => "FrmClanManageBossPopup";

    public void DoShow(int clanLevel) => Pending.Feature("clan manage boss");

    public void UpdateClanInfo() => Pending.Feature("clan manage boss");

    public void SetClanMembersInfo() => Pending.Feature("clan manage boss");
}
