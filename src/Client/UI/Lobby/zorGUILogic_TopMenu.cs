/*
 * Takes the calls for the top menu's state, ticket, user info and alarm mark, and passes each to
 * Pending.Feature with silent set; the arguments go unused.
 */
namespace Dronefall.Client;

public sealed partial class zorGUILogic_TopMenu : PendingWindow
{
    protected override string ViewName => "FrmTopMenu";

    public void DoShow() => Pending.Feature("top menu", silent: true);

    public void SetTicket() => Pending.Feature("top menu", silent: true);

    public void ShowState(GameState state) => Pending.Feature("top menu", silent: true);

    public void ShowUserInfo() => Pending.Feature("top menu", silent: true);

    public void SetVisible_AlarmNew(bool visible) => Pending.Feature("top menu", silent: true);
}
