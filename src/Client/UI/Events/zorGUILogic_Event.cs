namespace Dronefall.Client;

public sealed partial class zorGUILogic_Event : PendingWindow
{
    protected override string ViewName => "FrmEventPopup";

    public void DoShow() => Pending.Feature("event");

    public void SetItemItemInfo(UserAssetType type, int id, Vector3 place, EventMissionCompleteType page) =>
        Pending.Feature("event");
}
