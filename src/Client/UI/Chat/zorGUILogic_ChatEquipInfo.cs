namespace Dronefall.Client;

public sealed partial class zorGUILogic_ChatEquipInfo : PendingWindow
{
    protected override string ViewName => "FrmChatEquipInfo";

    public void DoShow(HttpResponse.ChatInfoEquipment.Result result) => Pending.Feature("chat equip info");
}
