/*
 * Passes a cancelled replay to Pending.Feature as a silent call.
 */
namespace Dronefall.Client;

public partial class zorGUILogic_Ingame
{
    public void Cancel_Replay() => Pending.Feature("the battle HUD", silent: true);
}
