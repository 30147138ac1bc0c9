using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorGUI_DroneSlot;

namespace Dronefall.Client;

/// <summary>Chooses the two escort drones of the story loadout. It edits a copy, which OK saves.</summary>
public sealed partial class zorGUILogic_EpisodeFormationDronePopup : WindowLogic
{
    const int FirstSlot = 6;

    readonly List<zorGUI_DroneSlot> _rows = [];
    List<Node> m_DroneSlotRootList = [];
    Grid m_Grid = null!;

    FormationPositions Positions => field ??= new(FirstSlot, SavedDrone, SetDroneSlot);

    List<FormationPositions.Position> m_DronePosInfo => Positions.All;

    protected override string ViewName => "FrmEpisodeFormationDronePopup";

    public void DoShow(GameState gameState)
    {
        TutorialCheck();
        LightPosition(slot: 0);
        SetData();
        LoadDroneList();
        SetDroneSlot();
        ShowView();
    }

    public bool GetDronePosInfoByID(int droneId) => Positions.Holds(droneId);

    /// <summary>Puts a drone in the first empty position and gives its slot, or 0 if there is none.</summary>
    public int AddPosDrone(int droneId) => Positions.Add(droneId);

    public void RemovePosDrone(int droneId) => Positions.Remove(droneId);

    protected override void Bind()
    {
        m_DroneSlotRootList = FindNumbered("Drone_Slot{0}");
        Positions.Bind(FindNumbered("Select_Effect{0}"));
        m_Grid = Find<Grid>("Grid");
        foreach (var (index, position) in m_DroneSlotRootList.Index())
            position.OnClick(() => OnClick_DroneSlot(index));
        OnClick("DroneShop_Btn", () => zorMainSystem.GoTo(GameState.DroneShop));
        OnClick("DroneWorkShop_Btn", () => zorMainSystem.GoTo(GameState.Drone));
        OnClick("Cancel_Btn", DoHide);
        OnClick("Okay_Btn", OnClick_OK);
    }

    void SetData()
    {
        var kinds = zorTableDrone.Instance.GetDroneGroupListByPCType((PCType)ms_LastSelect_CharacterID).Count;
        Find<Label>("Number_Label").Text = $"{ms_DroneList.Count}/{kinds}";
        Positions.Reset(m_DroneSlotRootList.Count);
    }

    void LoadDroneList()
    {
        FormationList.Fill(m_Grid, _rows, DroneIconState.EpisodeReadyFormationList);
        zorMainSystem.HideLock();
    }

    void SetDroneSlot()
    {
        foreach (var (root, position) in m_DroneSlotRootList.Zip(m_DronePosInfo))
            FormationList.Place(root, position.m_DroneID, DroneIconState.EpisodeReadyFormationSlot);
    }

    void LightPosition(int slot) => Positions.Light(slot);

    void OnClick_DroneSlot(int index)
    {
        var droneId = m_DronePosInfo[index].m_DroneID;
        _rows.Find(row => row.m_DroneID == droneId)?.SetCheck(false);
        RemovePosDrone(droneId);
    }

    void OnClick_OK() => Positions.ConfirmSave(CallBack_OnPopupClickEvent_SetDronePosition, Send_PositionSet);

    void CallBack_OnPopupClickEvent_SetDronePosition(bool ok)
    {
        if (ok)
            Send_PositionSet();
    }
}
