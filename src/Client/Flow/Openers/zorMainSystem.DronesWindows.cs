/*
 * Puts up the drone windows: detail popups, formation, missions and the two steps of a rank-up.
 * Each method forwards its arguments through Open to the DoShow of one window class, and the right
 * and left popups use two different classes.
 */
namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    public static void ShowDronePopupRight(int droneId, zorGUILogic_DronePopup.PopupState popupState) =>
        Open<zorGUILogic_DronePopup>(window => window.DoShow(droneId, popupState));

    /// <summary>
    /// The state is fixed to EquipMain, taken from the Sub window's own PopupState enum, whereas
    /// the right popup lets its caller choose.
    /// </summary>
    public static void ShowDronePopupLeft(int droneId) =>
        Open<zorGUILogic_DronePopupSub>(window =>
            window.DoShow(droneId, zorGUILogic_DronePopupSub.PopupState.EquipMain)
        );

    public static void ShowCommonDronePopup(int droneId, zorGUILogic_CommonDronePopup.PopupState popupState) =>
        Open<zorGUILogic_CommonDronePopup>(window => window.DoShow(droneId, popupState));

    public static void ShowFormationDronePopup(GameState gameState) =>
        Open<zorGUILogic_FormationDronePopup>(window => window.DoShow(gameState));

    public static void ShowDroneMission() => Open<zorGUILogic_DroneMission>(window => window.DoShow());

    /// <summary>
    /// Both ids are ints and both lists have one type, so the compiler will not notice before and
    /// after being swapped. The lists are handed on without a copy being made here.
    /// </summary>
    public static void ShowDroneRankupPopup(
        int beforeDroneId,
        int afterDroneId,
        List<int> before,
        List<int> after,
        zorGUILogic_DroneRankupPopup.EnterType enterType
    ) =>
        Open<zorGUILogic_DroneRankupPopup>(window =>
            window.DoShow(beforeDroneId, afterDroneId, before, after, enterType)
        );

    public static void ShowDroneRankupSuccessPopup(
        int beforeDroneId,
        int afterDroneId,
        List<int> before,
        List<int> after
    ) => Open<zorGUILogic_DroneRankupSuccessPopup>(window => window.DoShow(beforeDroneId, afterDroneId, before, after));
}
