namespace Dronefall.Client;

public sealed partial class zorGUILogic_ClanMainRanking : PendingWindow
{
    protected override string ViewName => "FrmClanMainRankingPopup";

    public void DoShow() => Pending.Feature("clan main ranking");
}
