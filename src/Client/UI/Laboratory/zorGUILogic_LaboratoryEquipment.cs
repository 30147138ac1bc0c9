namespace Dronefall.Client;

public sealed partial class zorGUILogic_LaboratoryEquipment : PendingWindow
{
    protected override string ViewName => "FrmLaboratoryEquipment";

    public void DoShow() => Pending.Feature("laboratory equipment");
}
