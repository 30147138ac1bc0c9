/*
 * Puts up the windows around battles: supply base, scenario exploration, pause, level-up and arena
 * betting. Each method picks the window class as the type argument of Open and gives it a callback
 * that passes the method's own arguments on to that window's DoShow. No state is kept here and
 * nothing is returned, so a caller gets neither the window nor word of whether it came up.
 */
namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    public static void ShowSupplyBaseMapPopup() => Open<zorGUILogic_SupplyBaseMapPopup>(window => window.DoShow());

    public static void ShowSupplyBaseDigPopup() => Open<zorGUILogic_SupplyBaseDigPopup>(window => window.DoShow());

    public static void ShowSupplyBaseRewardPopup() =>
        Open<zorGUILogic_SupplyBaseRewardPopup>(window => window.DoShow());

    public static void ShowSupplyBaseFormationDronePopup() =>
        Open<zorGUILogic_SupplyBaseFormationDronePopup>(window => window.DoShow());

    public static void ShowScenarioExplore_Popup(int division) =>
        Open<zorGUILogic_ScenarioExplore_Popup>(window => window.DoShow(division));

    public static void ShowScenarioExploreResult_Popup(string title) =>
        Open<zorGUILogic_ScenarioExploreResult_Popup>(window => window.DoShow(title));

    public static void ShowScenarioResult() => Open<zorGUILogic_ScenarioResult>(window => window.DoShow());

    public static void ShowIngamePauseMenu() => Open<zorGUILogic_IngamePauseMenu>(window => window.DoShow());

    public static void ShowSkip() => Open<zorGUILogic_Skip>(window => window.DoShow());

    public static void ShowLevelup(int showLevel) => Open<zorGUILogic_Levelup>(window => window.DoShow(showLevel));

    public static void ShowArenaVSSearch() => Open<zorGUILogic_ArenaVSSearch>(window => window.DoShow());

    public static void ShowArenaVSBetting() => Open<zorGUILogic_ArenaVSBetting>(window => window.DoShow());

    /// <summary>
    /// The handler may be null and goes on to DoShow as it is, so the window is the one that meets
    /// the null.
    /// </summary>
    public static void ShowBettingAlramPopup(zorGUILogic_BettingAlarmPopup.OnPopupClickEvent? onPopupClick) =>
        Open<zorGUILogic_BettingAlarmPopup>(window => window.DoShow(onPopupClick));

    /// <summary>
    /// The state is handed over unexamined; this method does not check that the bet succeeded.
    /// </summary>
    public static void ShowBettingSuccessPopup(Vs1BettingResultState state) =>
        Open<zorGUILogic_ArenaVSBettingtSuccessPopup>(window => window.DoShow(state));
}
