namespace Dronefall.Client;

/// <summary>The show room's two buttons, over a character that performs on a stage of its own.</summary>
[Screen(GameState.RoomMain, ScreenStep.HideOthersThenShow, ScreenStep.HideTopMenu, Set = LobbyCommonRes.ShowRoom)]
public sealed class zorGUILogic_RoomMain : WindowLogic, IScreenWindow
{
    Node m_BackBtn = null!,
        m_VRMode = null!,
        m_Col = null!;

    protected override string ViewName => "FrmRoomMain";

    public void DoShow()
    {
        SetLayout(vr: false);
        zorLobbyMain.Existing?.SetActiveRotateShowRoomVRCamera(false);
        ShowView();
        zorGlobalData.Save_MissionUpdateData(MissionType.ShowRoom_Enter, 0, 1);
        zorGlobalData.Send_MissionUpdateData();
        zorMainSystem.HideLock();
    }

    /// <summary>In VR there are no buttons, only an area to touch.</summary>
    public void SetVRMode(bool on)
    {
        if (!on)
        {
            zorLobbyMain.Existing?.SetActiveRotateShowRoomVRCamera(false);
            zorLobbyMain.Existing?.ResetRotate_ShowRoomCamera();
        }
        SetLayout(on);
    }

    /// <summary>The two buttons in the normal layout, only the touch area in VR.</summary>
    void SetLayout(bool vr)
    {
        m_BackBtn.SetActive(!vr);
        m_VRMode.SetActive(!vr);
        m_Col.SetActive(vr);
    }

    protected override void Bind()
    {
        m_BackBtn = OnTap("Back_Btn", OnClick_BackBtn);
        m_VRMode = OnTap("VRModeBtn", zorMainSystem.ShowVROKPopup);
        m_Col = OnTap("Collider", () => SetVRMode(false));
    }

    static void OnClick_BackBtn()
    {
        zorLobbyMain.Existing?.StopSetShowRoom2Camera();
        zorMainSystem.Instance.UpdateEscape();
    }
}
