namespace Dronefall.Client;

public sealed partial class zorGUILogic_Shop : PendingWindow
{
    protected override string ViewName => "FrmShop";

    public void DoShow() => Pending.Feature("shop");

    public void TutorialPageEvent_Tab1() => Pending.Feature("shop");
}
