namespace Dronefall.Client;

public sealed partial class zorGUILogic_ArenaVSResult : PendingWindow
{
    protected override string ViewName => "FrmArenaVSResult";

    public void DoShow() => Pending.Feature("arena vs result");
}
