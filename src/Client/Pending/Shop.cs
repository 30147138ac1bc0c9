namespace Dronefall.Client;

// What the random box's re-buy asks of the shop window, which redraws itself once it is built.
public partial class zorGUILogic_Shop
{
    public void SettingMoney() => Pending.Feature("shop", silent: true);

    public void RefreshBuyCount(int shopId) => Pending.Feature("shop", silent: true);

    public void RefreshTolvarRemainCount(int shopId) => Pending.Feature("shop", silent: true);
}
