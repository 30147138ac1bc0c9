namespace Dronefall.Client;

public sealed partial class zorGUILogic_Levelup : PendingWindow
{
    protected override string ViewName => "FrmLevelupPopup";

    public void DoShow(int showLevel) => Pending.Feature("levelup");
}
