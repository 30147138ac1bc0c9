using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>The piece worn in a slot of the shown set: take it off this set or every set, lock or grow it.</summary>
public sealed partial class zorGUILogic_EquipPopupSub : OwnedPiecePopup
{
    static readonly Refusal[] ReleaseRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_CHARACTER, Texts.CharacterNotOwned),
        new(ResultCodeType.ERROR_SLOT, Texts.WrongSlot),
    ];

    public int m_ReleaseSlotID;

    /// <summary>The set that a running unequip-all has reached; None when none runs.</summary>
    public EquipmentPlayType m_AllUnEquipPlayType;

    protected override string ViewName => "FrmEquipPopupSub";

    protected override string ShownIdx => ms_EquipInfoLeftIdx;

    /// <summary>The shown piece is the worn one: there is nothing to set it against.</summary>
    protected override bool Compares => false;

    public void DoShow(string equipIdx, PopupState popupState)
    {
        ShowView();
        ms_EquipInfoLeftIdx = equipIdx;
        m_PopupState = popupState;
        m_AllUnEquipPlayType = EquipmentPlayType.None;
        SetData();
        SetPopupPosition();
    }

    /// <summary>It stands at the left in every state; the list's popup stands beside it.</summary>
    public void SetPopupPosition() => m_Window.Node.LocalPosition = Vector3.Zero;

    protected override void BindOwn()
    {
        OnClick("Equip_Btn", OnClick_UnEquip);
        OnClick("AllUnEquip_Btn", OnClick_AllUnEquip);
    }

    protected override void OnLockChanged() =>
        zorGUISystem.GetWithView<zorGUILogic_EquipMain>()?.SetEquipSlotByIdx(ms_EquipInfoLeftIdx);

    void OnClick_UnEquip()
    {
        if (GetEquipInfoByIdx(ms_EquipInfoLeftIdx) is not { } equipment)
            return;
        if (GetEquipmentListSlot(equipment.equipment_idx, ms_EquipMainUIPlayType) is not { } slot)
        {
            if (ms_WriteLog)
                Log.Error($"slotinfo is null    equipidx : {ms_EquipInfoLeftIdx}");
            return;
        }
        SendRelease(ms_EquipMainUIPlayType, slot.slot_id);
    }

    void OnClick_AllUnEquip()
    {
        m_AllUnEquipPlayType = EquipmentPlayType.None;
        Send_AllUnEquip();
    }

    /// <summary>Takes the piece off the next set that holds it, or ends the sequence after the last set.</summary>
    public void Send_AllUnEquip()
    {
        if (GetEquipInfoByIdx(ms_EquipInfoLeftIdx) is not { } equipment)
            return;
        while (++m_AllUnEquipPlayType <= EquipmentPlayType.Raid)
            if (GetEquipmentListSlot(equipment.equipment_idx, m_AllUnEquipPlayType) is { } slot)
            {
                SendRelease(m_AllUnEquipPlayType, slot.slot_id);
                return;
            }
        m_AllUnEquipPlayType = EquipmentPlayType.None;
        zorGUISystem.GetWithView<zorGUILogic_EquipMain>()?.DoShow(zorGUILogic_EquipMain.LabState.Common, "");
        DoHide();
        zorMainSystem.HideLock();
    }

    void SendRelease(EquipmentPlayType playType, int slotId)
    {
        m_ReleaseSlotID = slotId;
        Request<HttpResponse.EquipmentRelease>(
            reply =>
                HttpNetwork.Instance.Send_EquipmentRelease(ms_LastSelect_CharacterID, (int)playType, slotId, reply),
            OnResponseEvent_EquipmentRelease,
            ReleaseRefusals,
            hold: Hold.LockThrough,
            // A set that stays as it was must not be emptied in the mirror by the next single release.
            onRefused: _ => m_AllUnEquipPlayType = EquipmentPlayType.None
        );
    }

    void OnResponseEvent_EquipmentRelease(EquipmentRelease answer)
    {
        var released = m_AllUnEquipPlayType == EquipmentPlayType.None ? ms_EquipMainUIPlayType : m_AllUnEquipPlayType;
        if (released == ms_EquipMainUIPlayType)
            GearScoreNotice.Around(released, () => Empty(released));
        else
            Empty(released);
        if (m_AllUnEquipPlayType != EquipmentPlayType.None)
            Send_AllUnEquip();
        else
            DoHide();
    }

    /// <summary>Books the release; for the shown set it also redraws the screen, the model and plays the sound.</summary>
    void Empty(EquipmentPlayType playType)
    {
        if (Loadout(playType).Find(slot => slot.slot_id == m_ReleaseSlotID) is { } slot)
            slot.equip_idx = EquipmentRecords.NoPiece;
        if (playType != ms_EquipMainUIPlayType)
            return;
        zorGUISystem.GetWithView<zorGUILogic_EquipMain>()?.DoShow(zorGUILogic_EquipMain.LabState.Common, "");
        zorMainSystem.HideLock();
        zorGUILogic_EquipMain.RebuildModel();
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_Release);
    }
}
