namespace Dronefall.Client;

public sealed partial class zorGUILogic_ItemResultPopup : PendingWindow
{
    public enum PopupStateType
    {
        None,
        Outpost,
        ItemUse,
        DronePieceConversion,
    }

    protected override string ViewName => "FrmItemResultPopup";

    public void DoShow(PopupStateType popupStateType, int matUseId, int matUseCount, UserAssetType userAssetType) =>
        Pending.Feature("item result popup");

    public void ShowAllClearRewardInfo(UserAssetType type, int id, Vector3 place, bool isGroupIndex) =>
        Pending.Feature("item result popup");
}
