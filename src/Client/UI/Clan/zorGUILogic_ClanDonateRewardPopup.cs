namespace Dronefall.Client;

public sealed partial class zorGUILogic_ClanDonateRewardPopup : PendingWindow
{
    protected override string ViewName => "FrmClanDonateRewardPopup";

    public void DoShow(int clearNum, int rewardState, int donatePoint) => Pending.Feature("clan donate reward popup");
}
