namespace Dronefall.Client;

public sealed partial class zorGUILogic_PopupAsset : PendingWindow
{
    public enum OpenType
    {
        None,
        Equip_Sell,
        Drone_Synthesize,
    }

    protected override string ViewName => "FrmPopupAsset";

    public void DoShow(string equipIdx, int droneId, OpenType openType) => Pending.Feature("popup asset");
}
