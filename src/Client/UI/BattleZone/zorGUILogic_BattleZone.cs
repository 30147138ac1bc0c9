namespace Dronefall.Client;

public sealed partial class zorGUILogic_BattleZone : PendingWindow
{
    protected override string ViewName => "FrmBattleZone";

    public void DoShow() => Pending.Feature("battle zone");

    public void QuickLink_EnterTraining() => Pending.Feature("battle zone");

    public void QuickLink_Supply() => Pending.Feature("battle zone");

    public void QuickLink_EnterOutPost() => Pending.Feature("battle zone");

    public void QuickLink_EnterRaid() => Pending.Feature("battle zone");
}
