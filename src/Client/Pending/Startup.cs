namespace Dronefall.Client;

public partial class zorGUILogic_TopMenu
{
    public void ResetTicketCount() => Pending.Feature("top menu", silent: true);

    public void UpdateNickname() => Pending.Feature("top menu", silent: true);
}

public partial class zorGUILogic_Morvane_PCLogin : Service<zorGUILogic_Morvane_PCLogin>
{
    public void DoInitMorvaneLogin(string message, bool show) => Pending.Feature("store sign-in form", silent: true);
}
