namespace Dronefall.Client;

public sealed partial class zorGUILogic_RewardAlarmPopup : PendingWindow
{
    public enum RewardState
    {
        None,
        Tutorial,
        Default,
    }

    protected override string ViewName => "FrmRewardAlarmPopup";

    public void DoShow(Action? onClosed, RewardState state, string title, string message, bool isGroupId) =>
        Pending.Feature("reward alarm popup");
}
