namespace Dronefall.Client;

public sealed partial class zorGUILogic_ArenaVSBetting : PendingWindow
{
    public const int m_MaxBettingCount = 10;

    protected override string ViewName => "FrmArenaVSBettingPopup";

    public void DoShow() => Pending.Feature("arena vs betting");
}
