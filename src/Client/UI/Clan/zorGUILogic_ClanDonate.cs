namespace Dronefall.Client;

public sealed partial class zorGUILogic_ClanDonate : PendingWindow
{
    protected override string ViewName => "FrmClanDonatePopup";

    public void DoShow() => Pending.Feature("clan donate");
}
