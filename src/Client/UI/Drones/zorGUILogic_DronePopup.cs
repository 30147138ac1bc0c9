using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// A drone that is not worn, to the right of the equipment screen, whose button equips it into the story loadout; or
/// a drone linked in the chat, shown with the player's own figures for it.
/// </summary>
public sealed partial class zorGUILogic_DronePopup : OwnDroneWindow
{
    const int FirstDroneSlot = 6;
    const int SecondDroneSlot = 7;
    static readonly Vector3 BesideEquipment = new(492, -38, 0);

    public enum PopupState
    {
        EquipMain,
        ChatDroneInfo,
    }

    public PopupState m_PopupState;
    public int m_EquipSlot;
    Label[] m_Gaps = [];
    Node m_Col_Chat = null!;

    protected override string ViewName => "FrmDronePopup";

    protected override bool ShowsOwnLevels => m_PopupState == PopupState.EquipMain;

    public void DoShow(int droneId, PopupState popupState)
    {
        // While the guide leads, every click of the popup, its tiles' included, is left unconnected for this showing.
        DisconnectOnClickEvent();
        if (!TutorialCheck())
            ConnectOnClickEvent();
        ShowView();
        InitData();
        m_PopupState = popupState;
        if (SetData(droneId))
        {
            PlaceFor(popupState);
            foreach (var gap in m_Gaps)
                gap.Text = "";
        }
        zorMainSystem.HideLock();
    }

    protected override void Bind()
    {
        base.Bind();
        m_Gaps = [.. Enumerable.Range(1, 3).Select(stat => Find<Label>($"Option_0{stat}_GapData_Label_Anchor"))];
        m_Col_Chat = Find("Background_Collider_Chat");
        Connect("Equip_Btn", DoEquip);
    }

    void PlaceFor(PopupState state)
    {
        var inChat = state == PopupState.ChatDroneInfo;
        m_Window.Node.LocalPosition = inChat ? Vector3.Zero : BesideEquipment;
        foreach (var button in new[] { "DescInfo_Btn", "Equip_Btn", "Drone_Btn" })
            Find(button).SetActive(!inChat);
        m_Col_Chat.SetActive(inChat);
    }

    /// <summary>Fills an empty drone slot of the story loadout, or else replaces the drone of the lower grade.</summary>
    void DoEquip()
    {
        if (ms_EquipMainUIPlayType != StoryLoadout)
            return;
        m_EquipSlot = ChooseSlot();
        HttpNetwork.Instance.Send_EquipmentEquip(
            ms_LastSelect_CharacterID,
            m_EquipSlot,
            (int)StoryLoadout,
            $"{m_DroneID}",
            OnResponseEvent_Equipment
        );
    }

    static int ChooseSlot()
    {
        var (first, second) = (WornDrone(FirstDroneSlot), WornDrone(SecondDroneSlot));
        if (first == "0")
            return FirstDroneSlot;
        if (second == "0")
            return SecondDroneSlot;
        return GradeOf(first) > GradeOf(second) ? SecondDroneSlot : FirstDroneSlot;

        static DroneGrade GradeOf(string? droneId) =>
            DroneFacts.Row(int.TryParse(droneId, out var id) ? id : 0)?.m_Grade ?? DroneGrade.Basic;
    }

    static string? WornDrone(int slot) => GetEquipmentListSlotBySlotID(slot, StoryLoadout)?.equip_idx;

    void OnResponseEvent_Equipment(HttpResponse.EquipmentEquip answer)
    {
        if (zorMainSystem.Refused(answer, EquipReply.Refusals))
            return;
        CallBack_TutorialDone_TU_EquipmentDrone_Compose();
        zorMainSystem.HideLock();
    }

    /// <summary>Books a confirmed equip.</summary>
    void CallBack_TutorialDone_TU_EquipmentDrone_Compose()
    {
        EquipReply.Wear(StoryLoadout, m_EquipSlot, $"{m_DroneID}");
        RefreshEquipMain();
        DoHide();
    }

    /// <summary>Only where the guide can play: elsewhere the buttons would stay deaf for nothing.</summary>
    bool TutorialCheck()
    {
        const TutorialGroupState guide = TutorialGroupState.TU_F_EquipmentDrone;
        if (IsDoneTutorial(guide) || !GuideScreens.Accepts(zorMainSystem.CurrentState, guide))
            return false;
        zorMainSystem.TutorialCheck(guide, _ => DoEquip());
        return true;
    }
}
