namespace Dronefall.Client;

public sealed partial class zorGUILogic_ClanMarkSymbolPopup : PendingWindow
{
    protected override string ViewName => "FrmClanMarkSymbolPopup";

    public void DoShow(int symbolId) => Pending.Feature("clan mark symbol popup");
}
