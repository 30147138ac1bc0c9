namespace Dronefall.Client;

public sealed partial class zorGUILogic_ArenaVSBetting : PendingWindow
{
    protected override string ViewName => "FrmArenaVSBettingPopup";

    public void DoShow() => Pending.Feature("arena vs betting");
}
