namespace Dronefall.Client;

public sealed partial class zorGUILogic_NoticePopup : PendingWindow
{
    protected override string ViewName => "FrmNoticePopup";

    public void DoShow(OnPopupClickEvent? answer) => Pending.Feature("notice popup");
}
