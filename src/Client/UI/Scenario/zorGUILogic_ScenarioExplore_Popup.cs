namespace Dronefall.Client;

public sealed partial class zorGUILogic_ScenarioExplore_Popup : PendingWindow
{
    protected override string ViewName => "FrmScenarioExplore_Popup";

    public void DoShow(int division) => Pending.Feature("scenario explore popup");

    public bool GetDroneEquipByDroneID(int droneId) => Pending.Feature("scenario explore popup", answer: false);

    public void RemoveDrone() => Pending.Feature("scenario explore popup");

    public void OffDroenSelect() => Pending.Feature("scenario explore popup");

    public void SetEquipDroneSlot(int droneId) => Pending.Feature("scenario explore popup");
}
