namespace Dronefall.Client;

public sealed partial class zorGUILogic_ArenaResult : PendingWindow
{
    protected override string ViewName => "FrmArenaResult";

    public void DoShow() => Pending.Feature("arena result");
}
