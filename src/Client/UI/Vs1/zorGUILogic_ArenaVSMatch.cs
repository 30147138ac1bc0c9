namespace Dronefall.Client;

public sealed partial class zorGUILogic_ArenaVSMatch : PendingWindow
{
    protected override string ViewName => "FrmArenaVSMatch";

    public void DoShow() => Pending.Feature("arena vs match");
}
