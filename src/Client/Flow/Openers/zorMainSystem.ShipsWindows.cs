/*
 * Puts up the ship windows for setup, return, details, rank-up and battle result. Each method
 * relays its arguments through Open to DoShow, and ships are named by a string index or by the
 * server's detail record.
 */
namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    /// <summary>
    /// The position type and the slot number together name the place being set up, so both must
    /// come from the same choice.
    /// </summary>
    public static void ShowShipSetupPopup(
        zorGUILogic_ShipSetupPopup.EnterState enterState,
        ShipPositionType shipPositionType,
        int positionSlot
    ) => Open<zorGUILogic_ShipSetupPopup>(window => window.DoShow(enterState, shipPositionType, positionSlot));

    public static void ShowShipReturnPopup(List<zorGUILogic_ShipMain.SendShipData> sendShipDataList) =>
        Open<zorGUILogic_ShipReturnPopup>(window => window.DoShow(sendShipDataList));

    public static void ShowShipDetailPopup(string shipIndex) =>
        Open<zorGUILogic_ShipDetailPopup>(window => window.DoShow(shipIndex));

    public static void ShowShipRandomRankUpPopup(string shipIndex) =>
        Open<zorGUILogic_ShipRandomRankUpPopup>(window => window.DoShow(shipIndex));

    /// <summary>
    /// Both records have the same type, so a swap compiles and would show the rank-up in reverse.
    /// </summary>
    public static void ShowShipRankupSuccessPopup(
        HttpResponse.ShipListDetail.Result beforeShipInfo,
        HttpResponse.ShipListDetail.Result afterShipInfo,
        zorGUILogic_ShipRankupSuccessPopup.ShipRankUpType shipRankUpType
    ) =>
        Open<zorGUILogic_ShipRankupSuccessPopup>(window =>
            window.DoShow(beforeShipInfo, afterShipInfo, shipRankUpType)
        );

    public static void ShowShipResultPopup(InGameWinType inGameWinType) =>
        Open<zorGUILogic_ShipResultPopup>(window => window.DoShow(inGameWinType));
}
