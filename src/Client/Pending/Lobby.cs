namespace Dronefall.Client;

public partial class zorGUILogic_EquipMain
{
    public void SetEquipPlayType(EquipmentPlayType playType) => Pending.Feature("equip main");
}

public partial class zorGUILogic_Shop
{
    public void UpdateUIByTab(ShopTabType tab, bool reset) => Pending.Feature("shop");
}
