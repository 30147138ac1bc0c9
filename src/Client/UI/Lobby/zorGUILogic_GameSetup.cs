/*
 * Holds the settings window's place; opening it reports the feature as pending.
 */
namespace Dronefall.Client;

public sealed partial class zorGUILogic_GameSetup : PendingWindow
{
    protected override string ViewName => "FrmGameSetupPopup";

    public void DoShow() => Pending.Feature("game setup");
}
