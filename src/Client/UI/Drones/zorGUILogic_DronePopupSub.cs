using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>A worn drone, to the left of the equipment screen, whose button takes it off the story loadout.</summary>
public sealed partial class zorGUILogic_DronePopupSub : OwnDroneWindow
{
    static readonly Vector3 BesideEquipment = new(-84, 0, 0);

    public enum PopupState
    {
        None,
        EquipMain,
    }

    public PopupState m_PopupState;
    public int m_UnEquipSlot;

    protected override string ViewName => "FrmDronePopupSub";

    public void DoShow(int droneId, PopupState popupState)
    {
        m_PopupState = popupState;
        InitData();
        SetData(droneId);
        ShowView();
        m_Window.Node.LocalPosition = popupState == PopupState.EquipMain ? BesideEquipment : Vector3.Zero;
        zorMainSystem.HideLock();
    }

    protected override void Bind()
    {
        base.Bind();
        OnClick("Equip_Btn", OnClick_Equip);
    }

    /// <summary>Takes the drone out of the story loadout's slot that holds it; the later slot if both do.</summary>
    void OnClick_Equip()
    {
        if (ms_EquipMainUIPlayType != StoryLoadout)
            return;
        m_UnEquipSlot =
            ms_EquipmentListSlots_Episode.LastOrDefault(slot => slot.equip_idx == $"{m_DroneID}")?.slot_id ?? 0;
        if (m_UnEquipSlot == 0)
            return;
        HttpNetwork.Instance.Send_EquipmentRelease(
            ms_LastSelect_CharacterID,
            (int)StoryLoadout,
            m_UnEquipSlot,
            OnResponseEvent_Equipment
        );
    }

    void OnResponseEvent_Equipment(EquipmentRelease answer)
    {
        if (zorMainSystem.Refused(answer, EquipReply.ReleaseRefusals))
            return;
        ms_EquipmentListSlots_Episode.Find(slot => slot.slot_id == m_UnEquipSlot)?.equip_idx = "0";
        RefreshEquipMain();
        DoHide();
        zorMainSystem.HideLock();
    }
}
