/*
 * Holds the lobby window's place: its calls report the lobby as pending, the two new-mark setters
 * with silent set.
 */
namespace Dronefall.Client;

public sealed partial class zorGUILogic_Lobby : PendingWindow
{
    protected override string ViewName => "FrmLobby";

    public void DoShow() => Pending.Feature("lobby");

    public void SetBattleZoneNewMark(bool isNew) => Pending.Feature("lobby", silent: true);

    public void SetShopNewMark(bool isNew) => Pending.Feature("lobby", silent: true);

    public void Enter_BlackShop() => Pending.Feature("lobby");
}
