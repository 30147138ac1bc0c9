namespace Dronefall.Client;

public sealed partial class zorGUILogic_MissionCollectionPopup : PendingWindow
{
    protected override string ViewName => "FrmMissionCollectionPopup";

    public void DoShow() => Pending.Feature("mission collection popup");
}
