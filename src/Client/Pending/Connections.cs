/*
 * Routes the raid popups' select and enter actions to Pending.Feature as "raids".
 */
namespace Dronefall.Client;

public partial class zorGUILogic_RaidMainPopup
{
    public void OnClick_Select() => Pending.Feature("raids");
}

public partial class zorGUILogic_RaidPopup
{
    public void RaidCheck_Enter() => Pending.Feature("raids");
}
