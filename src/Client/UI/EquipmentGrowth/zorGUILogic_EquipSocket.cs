namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipSocket : PendingWindow
{
    protected override string ViewName => "FrmEquipSocket";

    public void DoShow(string equipIdx) => Pending.Feature("equip socket");

    public void SocketSelectEffectOn(int slotType, int runeId) => Pending.Feature("equip socket");

    public void SetSelectOffInSocketManger() => Pending.Feature("equip socket");

    public void LoadRuneList() => Pending.Feature("equip socket");
}
