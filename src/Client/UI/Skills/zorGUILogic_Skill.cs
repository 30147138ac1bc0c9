namespace Dronefall.Client;

public sealed partial class zorGUILogic_Skill : PendingWindow
{
    protected override string ViewName => "FrmSkill";

    public void DoShow() => Pending.Feature("skill");

    public void TutorialPageEvent_Tab1() => Pending.Feature("skill");

    public void TutorialPageEvent_Tab2() => Pending.Feature("skill");

    public void TutorialPageEvent_Tab3() => Pending.Feature("skill");
}
