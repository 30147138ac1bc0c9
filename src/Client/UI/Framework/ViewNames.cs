namespace Dronefall.Client;

/// <summary>The views that the flow knows by name, because they outlive the screens around them.</summary>
public static class ViewNames
{
    public const string Lock = "FrmLoadingPopup";
    public const string LoadingScreen = "FrmLoadingGamePopup";
    public const string RaidLoadingScreen = "FrmRaidIngameLoadingPopup";
    public const string TopMenu = "FrmTopMenu";
    public const string TotalRank = "FrmTotalRank";

    /// <summary>Whether a view stays loaded when it is hidden.</summary>
    public static bool IsKept(string view) =>
        view is Lock or LoadingScreen or RaidLoadingScreen or TopMenu or TotalRank;

    public static string LogicOf(string view) => view.Replace("Frm", "GUILogic_");

    public static string ViewOf(string logic) => logic.Replace("GUILogic_", "Frm");
}
