namespace Dronefall.Client;

public sealed partial class zorGUILogic_Friend : PendingWindow
{
    protected override string ViewName => "FrmFriendPopup";

    public void DoShow() => Pending.Feature("friend");
}
