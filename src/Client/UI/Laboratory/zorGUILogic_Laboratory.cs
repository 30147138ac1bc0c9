namespace Dronefall.Client;

public sealed partial class zorGUILogic_Laboratory : PendingWindow
{
    protected override string ViewName => "FrmLaboratory";

    public void DoShow() => Pending.Feature("laboratory");

    public bool IsContainMat(string equipIdx) => Pending.Feature("laboratory", answer: false);

    public bool AddItemEquip(string equipIdx) => Pending.Feature("laboratory", answer: false);

    public bool RemoveItemEquip(string equipIdx) => Pending.Feature("laboratory", answer: false);
}
