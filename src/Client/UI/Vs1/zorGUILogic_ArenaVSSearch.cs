namespace Dronefall.Client;

public sealed partial class zorGUILogic_ArenaVSSearch : PendingWindow
{
    protected override string ViewName => "FrmArenaVSSearch";

    public void DoShow() => Pending.Feature("arena vs search");
}
