namespace Dronefall.Client;

public sealed partial class zorGUILogic_GearScoreAlramPopup : PendingWindow
{
    protected override string ViewName => "FrmGearScoreAlramPopup";

    public void DoShow() => Pending.Feature("gear score alram popup", silent: true);
}
