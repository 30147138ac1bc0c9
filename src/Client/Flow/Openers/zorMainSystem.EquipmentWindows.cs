/*
 * Puts up the equipment windows: piece details, enchanting, rank-up, awakening, transcending,
 * sockets and gear score. Apart from HidePiecePopups and ShowGearScoreAlarmPopup, the methods go
 * straight to Open and relay arguments to the window's DoShow. Pieces are mostly named by a string
 * index, while an int id is used where a method takes equipId. The growth effects read shared
 * state in one place: the awakening effect takes its piece from zorGlobalData.ms_UpgradeIdx.
 */
namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    /// <summary>
    /// Right and left use separate window classes, each with its own PopupState enum, and both are
    /// fixed to EquipMain.
    /// </summary>
    public static void ShowEquipPopupRight(string equipIdx) =>
        Open<zorGUILogic_EquipPopup>(window => window.DoShow(equipIdx, zorGUILogic_EquipPopup.PopupState.EquipMain));

    public static void ShowEquipPopupLeft(string equipIdx) =>
        Open<zorGUILogic_EquipPopupSub>(window =>
            window.DoShow(equipIdx, zorGUILogic_EquipPopupSub.PopupState.EquipMain)
        );

    /// <summary>Closes the popups of single pieces, whose buttons no longer fit a piece that another window has changed.</summary>
    public static void HidePiecePopups()
    {
        // Shown gives null when there is no such popup to close, and the call is then skipped, so
        // this can be called at any time.
        zorGUISystem.Shown<zorGUILogic_EquipPopup>()?.DoHide();
        zorGUISystem.Shown<zorGUILogic_EquipPopupSub>()?.DoHide();
    }

    /// <summary>
    /// The argument's type picks the overload: a string goes to DoShow as a piece's index, an int
    /// as an equipment id. Passing "12" and passing 12 are therefore different requests.
    /// </summary>
    public static void ShowEquipSimplePopup(string equipIdx) =>
        Open<zorGUILogic_EquipSimplePopup>(window => window.DoShow(equipIdx));

    public static void ShowEquipSimplePopup(int equipId) =>
        Open<zorGUILogic_EquipSimplePopup>(window => window.DoShow(equipId));

    public static void ShowSimpleEquipPopup() => Open<zorGUILogic_SimpleEquipPopup>(window => window.DoShow());

    public static void ShowCommonEquipPopup(
        string equipIdx,
        zorGUILogic_CommonEquipPopup.PopupState popupState,
        int equipId
    ) => Open<zorGUILogic_CommonEquipPopup>(window => window.DoShow(equipIdx, popupState, equipId));

    public static void ShowAutoEquip(string[] autoEquipIdxList, EquipmentPlayType equipmentPlayType) =>
        Open<zorGUILogic_EquipAutoPopup>(window => window.DoShow(autoEquipIdxList, equipmentPlayType));

    /// <summary>
    /// Opens the popup without looking at the alarm flags; ShowGearScoreAlarmPopup tests them
    /// before calling it.
    /// </summary>
    static void ShowGearScoreAlramPopupCT() => Open<zorGUILogic_GearScoreAlramPopup>(window => window.DoShow());

    public static void ShowEquipAutoEnchantPopup(
        string mainEnhanceIdx,
        zorGUILogic_EquipAutoEnchantPopup.EnterType enterType
    ) => Open<zorGUILogic_EquipAutoEnchantPopup>(window => window.DoShow(mainEnhanceIdx, enterType));

    /// <summary>
    /// Carries both levels because the window is told the change, not left to work it out: 4 and 6
    /// stand for a rise from level 4 to level 6.
    /// </summary>
    public static void ShowEquipEnchantPopup_FX(
        zorGUILogic_EquipEnchantPopup_FX.EnterType enterType,
        string equipIdx,
        List<Node> matList,
        int beforeLevel,
        int afterLevel
    ) =>
        Open<zorGUILogic_EquipEnchantPopup_FX>(window =>
            window.DoShow(enterType, equipIdx, matList, beforeLevel, afterLevel)
        );

    public static void ShowEquipEnchantSuccessPopup(string equipIdx, int beforeLevel, int afterLevel) =>
        Open<zorGUILogic_EquipEnchantSuccessPopup>(window => window.DoShow(equipIdx, beforeLevel, afterLevel));

    /// <summary>
    /// Shares its name with the overload below but opens another window: these four arguments lead
    /// to the EquipRankup_FX window, a lone index to the success popup.
    /// </summary>
    public static void ShowEquipRankupSuccessPopup(
        Node mainEquip,
        Node mat,
        string rankUpIdx,
        zorGlobalData.RankUpType rankUpType
    ) => Open<zorGUILogic_EquipRankup_FX>(window => window.DoShow(mainEquip, mat, rankUpIdx, rankUpType));

    public static void ShowEquipRankupSuccessPopup(string equipIdx) =>
        Open<zorGUILogic_EquipRankupSuccessPopup>(window => window.DoShow(equipIdx));

    public static void ShowEquipLimitpassSuccessPopup(string equipIdx) =>
        Open<zorGUILogic_EquipLimitpassSuccessPopup>(window => window.DoShow(equipIdx));

    /// <param name="equipIdx">Not read: the effect shows the piece that the growth screens work on, which the awakening window, its only caller, passes here too.</param>
    public static void ShowEquipAwaken_FX(Node awakenItem, List<Node> matList, string equipIdx, bool isResult) =>
        Open<zorGUILogic_EquipAwaken_FX>(window =>
            window.DoShow(awakenItem, matList, zorGlobalData.ms_UpgradeIdx, isResult)
        );

    /// <summary>
    /// Unlike in ShowEquipAwaken_FX, the index given here is the one the window receives.
    /// </summary>
    public static void ShowEquipAwakenResultPopup(string equipIdx, bool isResult) =>
        Open<zorGUILogic_EquipAwakenResultPopup>(window => window.DoShow(equipIdx, isResult));

    public static void ShowEquipTranscend_FX(
        zorGUILogic_EquipTranscend_FX.State state,
        string equipIdx,
        EquipGroupType equipGroupType
    ) => Open<zorGUILogic_EquipTranscend_FX>(window => window.DoShow(state, equipIdx, equipGroupType));

    /// <summary>
    /// Both levels are ints, so a swap compiles and would present the change backwards.
    /// </summary>
    public static void ShowEquipTranscendSuccessPopup(
        zorGUILogic_EquipTranscendSuccessPopup.StateType stateType,
        string equipIdx,
        int beforeLevel,
        int afterLevel
    ) =>
        Open<zorGUILogic_EquipTranscendSuccessPopup>(window =>
            window.DoShow(stateType, equipIdx, beforeLevel, afterLevel)
        );

    /// <param name="material">The owned rune over the socket window; none over a select box.</param>
    public static void ShowEquipSocketInfoPopup(
        HttpResponse.InventoryList.Result? material,
        zorGUILogic_EquipSocketInfoPopup.PopupState popupState,
        int materialId
    ) => Open<zorGUILogic_EquipSocketInfoPopup>(window => window.DoShow(material, popupState, materialId));

    public static void ShowEquipSocketChange() => Open<zorGUILogic_EquipSocketChange>(window => window.DoShow());

    public static void ShowEquipOptionChangePopup(string equipIdx) =>
        Open<zorGUILogic_EquipOptionChange>(window => window.DoShow(equipIdx));

    /// <summary>Shows the change of the character's or the drones' gear score, if one is waiting to be told.</summary>
    public static void ShowGearScoreAlarmPopup()
    {
        // One flag is enough: with the character's false and the drones' true the popup still
        // opens, and it opens once even when both are true. The flags are only read here, not
        // reset.
        if (zorGlobalData.ms_GearScoreAlarmData.m_ShowPopup || zorGlobalData.ms_DroneGearScoreAlarmData.m_ShowPopup)
            ShowGearScoreAlramPopupCT();
    }
}
