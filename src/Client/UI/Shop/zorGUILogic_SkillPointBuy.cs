namespace Dronefall.Client;

public sealed partial class zorGUILogic_SkillPointBuy : PendingWindow
{
    protected override string ViewName => "FrmSkillPointBuyPopup";

    public void DoShow(SkillPlayType skillPlayType) => Pending.Feature("skill point buy");
}
