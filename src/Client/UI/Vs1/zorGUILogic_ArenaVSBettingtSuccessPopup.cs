namespace Dronefall.Client;

public sealed partial class zorGUILogic_ArenaVSBettingtSuccessPopup : PendingWindow
{
    protected override string ViewName => "FrmArenaVSBettingtSuccessPopup";

    public void DoShow(Vs1BettingResultState state) => Pending.Feature("arena vs bettingt success popup");
}
