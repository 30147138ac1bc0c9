namespace Dronefall.Client;

public sealed partial class zorGUILogic_ClanMarkSkinPopup : PendingWindow
{
    protected override string ViewName => "FrmClanMarkSkinPopup";

    public void DoShow(int skinId) => Pending.Feature("clan mark skin popup");
}
