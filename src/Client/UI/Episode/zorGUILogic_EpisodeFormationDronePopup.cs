using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorGUI_DroneSlot;

namespace Dronefall.Client;

/// <summary>Chooses the two escort drones of the story loadout. It edits a copy, which OK saves.</summary>
public sealed partial class zorGUILogic_EpisodeFormationDronePopup : WindowLogic
{
    const int FirstSlot = 6;

    readonly List<zorGUI_DroneSlot> _rows = [];
    List<DronePosInfo> m_DronePosInfo = [];
    List<Node> m_DroneSlotRootList = [];
    List<Node> m_DroneSlotFxList = [];
    Grid m_Grid = null!;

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

    public bool GetDronePosInfoByID(int droneId) => m_DronePosInfo.Exists(position => position.m_DroneID == droneId);

    /// <summary>Puts a drone in the first empty position and gives its slot, or 0 if there is none.</summary>
    public int AddPosDrone(int droneId)
    {
        var empty = m_DronePosInfo.Find(position => position.m_DroneID == 0);
        LightPosition(empty?.m_Slot ?? 0);
        if (empty is null)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.FormationFull), keepTime: 3);
            return 0;
        }
        empty.m_DroneID = droneId;
        SetDroneSlot();
        return empty.m_Slot;
    }

    public void RemovePosDrone(int droneId)
    {
        m_DronePosInfo.Find(position => position.m_DroneID == droneId)?.m_DroneID = 0;
        SetDroneSlot();
    }

    protected override void Bind()
    {
        (m_DroneSlotRootList, m_DroneSlotFxList) = (FindNumbered("Drone_Slot{0}"), FindNumbered("Select_Effect{0}"));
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
        m_DronePosInfo =
        [
            .. Enumerable.Range(FirstSlot, m_DroneSlotRootList.Count).Select(slot => new DronePosInfo(slot)),
        ];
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

    void LightPosition(int slot)
    {
        foreach (var (index, effect) in m_DroneSlotFxList.Index())
            effect.SetActive(FirstSlot + index == slot);
    }

    void OnClick_DroneSlot(int index)
    {
        var droneId = m_DronePosInfo[index].m_DroneID;
        _rows.Find(row => row.m_DroneID == droneId)?.SetCheck(false);
        RemovePosDrone(droneId);
    }

    void OnClick_OK()
    {
        var placed = m_DronePosInfo.Count(position => position.m_DroneID != 0);
        if (placed < m_DronePosInfo.Count && placed < ms_DroneList.Count)
            zorMainSystem.ShowYesNoPopup(
                CallBack_OnPopupClickEvent_SetDronePosition,
                Str(Texts.FormationUnfilledTitle),
                Str(Texts.FormationUnfilled)
            );
        else
            Send_PositionSet();
    }

    void CallBack_OnPopupClickEvent_SetDronePosition(bool ok)
    {
        if (ok)
            Send_PositionSet();
    }

    /// <summary>A slot of the loadout and the drone wanted there; 0 is none.</summary>
    sealed class DronePosInfo(int slot)
    {
        public readonly int m_Slot = slot;
        public int m_DroneID = SavedDrone(slot);

        public bool IsSaved => m_DroneID == SavedDrone(m_Slot);
    }
}
