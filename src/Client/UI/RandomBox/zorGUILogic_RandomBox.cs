namespace Dronefall.Client;

public sealed partial class zorGUILogic_RandomBox : PendingWindow
{
    public enum ShowType
    {
        None,
        Equip_1,
        Equip_10,
        Drone_1,
        Drone_10,
        Material_1,
        Material_10,
        Etc_1,
        Etc_10,
    }

    protected override string ViewName => "FrmRandomBoxPopup";

    public void DoShow(ShowType showType, List<ItemInfo> itemInfoList, zorTableShopPaid.ShopPaid? shopPaid) =>
        Pending.Feature("random box");

    public Routine InitWindow(ShowType showType) => InitWindow();

    public sealed partial class ItemInfo
    {
        public int m_ID;
        public string m_ItemIdx = "";
        public int m_Amount;
        public UserAssetType m_UserAssetType;
        public bool m_Bonus;
    }
}
