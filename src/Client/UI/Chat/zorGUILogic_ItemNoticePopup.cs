namespace Dronefall.Client;

public sealed partial class zorGUILogic_ItemNoticePopup : PendingWindow
{
    protected override string ViewName => "FrmItemNoticePopup";

    public void DoShow(zorGlobalData.ChattingData line) => Pending.Feature("item notice popup", silent: true);
}
