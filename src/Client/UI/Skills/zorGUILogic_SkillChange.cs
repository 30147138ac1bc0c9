namespace Dronefall.Client;

public sealed partial class zorGUILogic_SkillChange : PendingWindow
{
    protected override string ViewName => "FrmSkillChangePopup";

    public void DoShow(SkillPlayType skillPlayType) => Pending.Feature("skill change");
}
