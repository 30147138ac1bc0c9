/*
 * Reports the sign-in form to Pending.Feature silently, reading neither argument.
 */
namespace Dronefall.Client;

public partial class zorGUILogic_Morvane_PCLogin : Service<zorGUILogic_Morvane_PCLogin>
{
    public void DoInitMorvaneLogin(string message, bool show) => Pending.Feature("store sign-in form", silent: true);
}
