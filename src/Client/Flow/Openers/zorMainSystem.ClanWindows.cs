/*
 * Puts up the clan windows, from the list and join popups to management, mark editing and
 * donation. Callers supply what they already know, such as the clan's level, points or member
 * limit, and each method forwards it through Open to the window's DoShow without checking or
 * looking anything up.
 */
namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    public static void ShowClanList() => Open<zorGUILogic_ClanList>(window => window.DoShow());

    /// <summary>
    /// The index and the state come separately from the caller, and nothing here checks that they
    /// belong to the same clan.
    /// </summary>
    public static void ShowClanJoinPopup(int clanIdx, zorGUI_ClanList_ListItem.ClanState clanState) =>
        Open<zorGUILogic_ClanJoinPopup>(window => window.DoShow(clanIdx, clanState));

    public static void ShowClanTipPopup(int clanidx, int maxMember, string clanName) =>
        Open<zorGUILogic_ClanTipPopup>(window => window.DoShow(clanidx, maxMember, clanName));

    public static void ShowClanMainRanking() => Open<zorGUILogic_ClanMainRanking>(window => window.DoShow());

    public static void ShowClanManagement(int clanLevel) =>
        Open<zorGUILogic_ClanManagement>(window => window.DoShow(clanLevel));

    public static void ShowClanManageBoss(int clanLevel) =>
        Open<zorGUILogic_ClanManageBoss>(window => window.DoShow(clanLevel));

    public static void ShowClanPositionPopup(ulong userId, ClanPositionType positionType) =>
        Open<zorGUILogic_ClanPositionPopup>(window => window.DoShow(userId, positionType));

    /// <summary>
    /// Four ints in a row: swapped arguments still compile, so keep the order skin, symbol, points,
    /// whereUI here and in the DoShow call.
    /// </summary>
    public static void ShowClanMarkManage(int skinId, int symbolId, int clanHavePoint, int whereUI) =>
        Open<zorGUILogic_ClanMarkManage>(window => window.DoShow(skinId, symbolId, clanHavePoint, whereUI));

    public static void ShowClanMarkSkinPopup(int skinId) =>
        Open<zorGUILogic_ClanMarkSkinPopup>(window => window.DoShow(skinId));

    public static void ShowClanMarkSymbolPopup(int symbolId) =>
        Open<zorGUILogic_ClanMarkSymbolPopup>(window => window.DoShow(symbolId));

    public static void ShowClanDonate() => Open<zorGUILogic_ClanDonate>(window => window.DoShow());

    /// <summary>
    /// These three are ints as well, and only their position tells them apart.
    /// </summary>
    public static void ShowClanDonateRewardPopup(int clearNum, int rewardState, int donatePoint) =>
        Open<zorGUILogic_ClanDonateRewardPopup>(window => window.DoShow(clearNum, rewardState, donatePoint));
}
