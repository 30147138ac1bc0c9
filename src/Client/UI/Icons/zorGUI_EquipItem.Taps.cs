/*
 * Decides what a tap on an equipment icon does, from the place stored in m_EquipItemState.
 * OnClick_Info either passes the item to the window that owns the icon, opens a drone or equipment
 * popup, or hands an owned piece to TapOwnPiece. That method shows details, or adds and removes
 * the piece as growth material through a MaterialPicker, which wraps the open growth window's own
 * list. The same picker tells ChosenAsMaterial whether a freshly drawn icon starts with its check
 * mark. A window that is not available turns the tap into a no-op.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorGUISystem;

namespace Dronefall.Client;

public sealed partial class zorGUI_EquipItem
{
    /// <summary>Where the icon sits, which decides what a tap does.</summary>
    public enum EquipItemState
    {
        None,
        Common,
        EquipMainList,
        SelectedEnhanceMat,
        EnhanceResult,
        AwakenResult,
        /// <summary>
        /// Order matters from here to SelectedLimitBreakResult: OwnerPicksLayout tests these four
        /// members as a range, so a member inserted between them would also have both layouts
        /// filled and left hidden.
        /// </summary>
        SelectedRankUpMat,
        RankUpResult,
        SelectedLimitBreakMat,
        SelectedLimitBreakResult,
        LimitBreakResult,
        SelectedTranscendMat,
        TranscendResult,
        SocketManagerSlot,
        BigSlot,
        BigSlotMain,
        EquipMainDroneList,
        /// <summary>
        /// SetNewIcon hides the new mark for members up to and including this one, apart from
        /// EquipMainList, so a member's position relative to this line changes how it behaves.
        /// </summary>
        EquipMainDroneSlot,
        EpisodePopupReward,
        SuperNovaReward,
        SuperNovaListReward,
        IngameResultReawrd,
        TargetUserDroneSlot,
        TargetUserEquipSlot,
        BookEquip,
        BookDrone,
        ItemResultPopup,
        SupplyBase,
        LaboratoryEquipList,
        SelectGachaPopup,
        CostumeReward,
        NonClick,
    }

    /// <summary>
    /// Without the equipment window this falls back to Common, so a tap on an unworn piece opens
    /// its details instead of picking material.
    /// </summary>
    static zorGUILogic_EquipMain.LabState Picking =>
        zorGUISystem.GetWithView<zorGUILogic_EquipMain>()?.m_LabState ?? zorGUILogic_EquipMain.LabState.Common;

    bool IsWornInShownSet => GetEquipState(m_EquipIdx, ms_EquipMainUIPlayType);

    /// <summary>The growth window for which the equipment list is picking, if any.</summary>
    static MaterialPicker? Picker =>
        Picking switch
        {
            zorGUILogic_EquipMain.LabState.Enhance
                when zorGUISystem.GetWithView<zorGUILogic_EquipEnchantPopup>() is { } enchant => new(
                enchant.IsContainMat,
                enchant.AddItemEquip,
                enchant.RemoveItemEquip
            ),
            zorGUILogic_EquipMain.LabState.RankUp
                when zorGUISystem.GetWithView<zorGUILogic_EquipRankupPopup>() is { } rankUp => new(
                rankUp.IsMatEquip,
                rankUp.AddItemEquip,
                rankUp.RemoveItemEquip,
                Chimes: true
            ),
            zorGUILogic_EquipMain.LabState.LimitBreak
                when zorGUISystem.GetWithView<zorGUILogic_EquipRankupPopup>() is { } limit => new(
                limit.IsMatEquip_LimitBreak,
                limit.AddItemEquip_LimitBreak,
                limit.RemoveItemEquip_LimitBreak,
                Chimes: true
            ),
            zorGUILogic_EquipMain.LabState.Transcend
                when zorGUISystem.GetWithView<zorGUILogic_EquipTranscendPopup>() is { } transcend => new(
                transcend.IsContainMat,
                transcend.AddItemEquip,
                transcend.RemoveItemEquip
            ),
            _ => null,
        };

    /// <summary>
    /// Bind attaches this to the root of each layout, so both sizes react alike. Places without a
    /// case, such as Common, RankUpResult and NonClick, ignore the tap. The item fields must
    /// already be filled, since the cases only read the ids stored by the setters.
    /// </summary>
    public override void OnClick_Info()
    {
        const UserAssetType Asset = UserAssetType.Equipment;
        switch (m_EquipItemState)
        {
            case EquipItemState.None
            or EquipItemState.EquipMainList
            or EquipItemState.EnhanceResult
            or EquipItemState.AwakenResult:
            case EquipItemState.LimitBreakResult or EquipItemState.TranscendResult or EquipItemState.BookDrone:
                TapOwnPiece();
                break;
            case EquipItemState.SelectedEnhanceMat:
                zorGUISystem.GetWithView<zorGUILogic_EquipEnchantPopup>()?.OnClickMat(m_EquipIdx);
                break;
            case EquipItemState.SelectedTranscendMat:
                zorGUISystem.GetWithView<zorGUILogic_EquipTranscendPopup>()?.OnClickMat(m_EquipIdx);
                break;
            // This guard has to come before the next one: a drone the account lacks is normally
            // not marked as worn either, and would otherwise open the popup on the right.
            case EquipItemState.EquipMainDroneList when GetDroneInfo(m_DroneID) is null:
                break;
            case EquipItemState.EquipMainDroneList when !m_IsDroneEquip:
                zorMainSystem.ShowDronePopupRight(m_DroneID, zorGUILogic_DronePopup.PopupState.EquipMain);
                break;
            // From the drone list only owned drones marked as worn get this far, because the two
            // guards above take the rest.
            case EquipItemState.EquipMainDroneList or EquipItemState.EquipMainDroneSlot:
                Shown<zorGUILogic_EquipPopupSub>()?.DoHide();
                zorMainSystem.ShowDronePopupLeft(m_DroneID);
                break;
            case EquipItemState.EpisodePopupReward:
                zorGUISystem.GetWithView<zorGUILogic_EpisodePopup>()?.SetRewardInfo(Asset, m_EquipID);
                break;
            case EquipItemState.SuperNovaReward:
                zorGUISystem.GetWithView<zorGUILogic_EpisodeSupernovaPopup>()?.SetRewardInfo(Asset, m_EquipID, m_Grid);
                break;
            case EquipItemState.SuperNovaListReward:
                zorGUISystem
                    .GetWithView<zorGUILogic_EpisodeSupernovaInfoPopup>()
                    ?.SetRewardInfo(Asset, m_EquipID, Node.Position);
                break;
            case EquipItemState.IngameResultReawrd:
                zorGUISystem.GetWithView<zorGUILogic_IngameResult>()?.SetRewardInfo(Asset, m_EquipID, Node.Position);
                break;
            case EquipItemState.CostumeReward:
                zorGUISystem.GetWithView<zorGUILogic_Costume>()?.SetRewardInfo(Asset, m_EquipID, Node.Position);
                break;
            case EquipItemState.ItemResultPopup:
                zorGUISystem
                    .GetWithView<zorGUILogic_ItemResultPopup>()
                    ?.ShowAllClearRewardInfo(Asset, m_EquipID, Node.Position, isGroupIndex: false);
                break;
            case EquipItemState.SupplyBase:
                zorGUISystem
                    .GetWithView<zorGUILogic_SupplyBase>()
                    ?.ShowSupplyRewardInfo(Asset, m_EquipID, Node.Position, isGroupIndex: false);
                break;
            case EquipItemState.TargetUserDroneSlot:
                zorMainSystem.ShowCommonDronePopup(m_DroneID, zorGUILogic_CommonDronePopup.PopupState.OtherInfo);
                break;
            case EquipItemState.TargetUserEquipSlot:
                zorMainSystem.ShowCommonEquipPopup(m_EquipIdx, zorGUILogic_CommonEquipPopup.PopupState.OtherInfo, 0);
                break;
            case EquipItemState.BookEquip:
                zorGUISystem.GetWithView<zorGUILogic_BookEquip>()?.ClickEquipItem(m_EquipID);
                // Only the flag changes here; SetCheck would also switch the check mark in the
                // layouts.
                m_Checked = true;
                break;
            case EquipItemState.LaboratoryEquipList when zorGUISystem.GetWithView<zorGUILogic_Laboratory>() is { } lab:
                // The laboratory's list shows only the small layout, and only its mark follows.
                if (Toggles(new(lab.IsContainMat, lab.AddItemEquip, lab.RemoveItemEquip)) is { } added)
                    m_Slot1.CheckBG.SetActive(added);
                break;
            case EquipItemState.SelectGachaPopup
                when zorGUISystem.GetWithView<zorGUILogic_SelectGachaPopup>() is { } box:
                m_Slot1.CheckBG.SetActive(true);
                // The box is given the group id, not the equipment id, so SetGroupID must have
                // been called for this icon first.
                box.ListItemSelect(m_GroupID);
                break;
        }
    }

    /// <summary>
    /// Whether the open material picker holds the piece; null where no picker answers: for a piece in a growth window's
    /// own slots, outside picking, or for a piece worn in the set shown.
    /// </summary>
    bool? ChosenAsMaterial() =>
        m_EquipItemState
            is not (
                EquipItemState.SelectedEnhanceMat
                or EquipItemState.SelectedRankUpMat
                or EquipItemState.SelectedLimitBreakMat
                or EquipItemState.SelectedLimitBreakResult
                or EquipItemState.SelectedTranscendMat
            )
        && Picker is { } picker
        && !IsWornInShownSet
            ? picker.Holds(m_EquipIdx)
            : null;

    /// <summary>
    /// The worn test comes first, so a piece worn in the shown set opens the left popup even while
    /// a growth window is picking, and cannot be toggled as material from here. If a lab state is
    /// set but its growth window is missing, Picker is null and nothing happens.
    /// </summary>
    void TapOwnPiece()
    {
        if (IsWornInShownSet)
        {
            Shown<zorGUILogic_DronePopupSub>()?.DoHide();
            // The inner assignment records the piece as the left one before the popup is opened.
            zorMainSystem.ShowEquipPopupLeft(ms_EquipInfoLeftIdx = m_EquipIdx);
        }
        else if (Picking == zorGUILogic_EquipMain.LabState.Common)
            ShowDetails();
        else if (Picker is { } picker)
            Toggle(picker);
    }

    void ShowDetails()
    {
        ms_EquipInfoRightIdx = m_EquipIdx;
        // A missing piece logs once and returns: the null-conditional chain skips the item lookup
        // and its log too. ms_EquipInfoRightIdx has already changed by then.
        var piece = GetEquipInfoByIdx(m_EquipIdx).OrLog("Equipmentlist is Null   >>   ", m_EquipIdx);
        if (piece?.ItemRow().OrLog("ItemTable is Null   >>   ", piece.equip_id) is not { } item)
            return;
        if (item.m_Kind == EquipKindType.Exp)
            zorMainSystem.ShowEquipSimplePopup(m_EquipIdx);
        else
            zorMainSystem.ShowEquipPopupRight(m_EquipIdx);
    }

    /// <summary>
    /// A refusal comes back as null, not false, and leaves the check mark as it was.
    /// </summary>
    void Toggle(MaterialPicker picker)
    {
        if (Toggles(picker) is { } added)
            SetCheck(added);
    }

    /// <summary>Adds the piece to the picker's choice, or takes it out. Whether it was added; null if refused.</summary>
    bool? Toggles(MaterialPicker picker)
    {
        var adds = !picker.Holds(m_EquipIdx);
        // The sound belongs to choosing only, and plays before the window is asked, so a refused
        // add is heard as well.
        if (adds && picker.Chimes)
            zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_RankUp_Choice);
        // With a piece not yet held, Add is called and success gives true. With a held piece,
        // Remove is called and success gives false, which callers use to clear the mark. If the
        // window's method returns false, the result is null in both directions.
        return (adds ? picker.Add : picker.Remove)(m_EquipIdx) ? adds : null;
    }

    /// <summary>A window's list of chosen pieces. It may refuse to add or remove one.</summary>
    sealed record MaterialPicker(
        Predicate<string> Holds,
        Predicate<string> Add,
        Predicate<string> Remove,
        bool Chimes = false
    );
}
