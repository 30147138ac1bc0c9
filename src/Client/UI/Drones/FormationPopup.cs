namespace Dronefall.Client;

/// <summary>
/// What the drone formation popups share: the positions as they are edited before a save, the list of drones to pick
/// from, the ways to the drone shop and the workshop, and the question before a save that leaves a position empty.
/// </summary>
public abstract class FormationPopup : WindowLogic
{
    protected readonly List<zorGUI_DroneSlot> _rows = [];
    protected Grid m_Grid = null!;

    /// <summary>The loadout slot of the first position.</summary>
    protected abstract int FirstSlot { get; }

    /// <summary>The drone a slot holds in the books; 0 is none.</summary>
    protected abstract int SavedDrone(int slot);

    /// <summary>Shows the positions again after a change.</summary>
    public abstract void SetDroneSlot();

    protected FormationPositions Positions => field ??= new(FirstSlot, SavedDrone, SetDroneSlot);

    public List<FormationPositions.Position> m_DronePosInfo => Positions.All;

    public bool GetDronePosInfoByID(int droneId) => Positions.Holds(droneId);

    /// <summary>Puts a drone in the first empty position and gives its slot, or 0 if there is none.</summary>
    public int AddPosDrone(int droneId) => Positions.Add(droneId);

    public void RemovePosDrone(int droneId) => Positions.Remove(droneId);

    protected void LightPosition(int slot) => Positions.Light(slot);

    /// <summary>
    /// Saves a slot at a time: empties the slots that must be emptied first, then fills the rest, a request each. A
    /// refusal stops the save with the choice as it was; what the server accepted is in the books, so a second OK
    /// sends only the rest. A refused placement stays in the choice, which mends a plainly wrong save: dropped from it,
    /// the drone would still stand in its position on screen while a second OK saved the formation without it.
    /// </summary>
    /// <param name="store">Stores the drone of one slot, 0 for none; false when refused.</param>
    /// <returns>Whether every slot was stored.</returns>
    protected async Routine<bool> SaveSlotBySlot(Func<int, int, Routine<bool>> store)
    {
        while (SlotToRelease() is { } slot)
            if (!await store(slot, 0))
                return false;
        foreach (var position in m_DronePosInfo.FindAll(position => !Positions.IsSaved(position)))
            if (!await store(position.m_Slot, position.m_DroneID))
                return false;
        return true;
    }

    int? SlotToRelease() =>
        FormationSteps.SlotToRelease(
            [.. m_DronePosInfo.Select(position => (position.m_Slot, position.m_DroneID))],
            SavedDrone
        );

    protected Node m_DroneCountInfoBG = null!;
    protected Label m_DroneCountInfoLabel = null!;

    /// <summary>Binds the count of the drones owned.</summary>
    protected void BindDroneCount()
    {
        m_DroneCountInfoBG = Find("DroneNumber_Info");
        m_DroneCountInfoLabel = Find<Label>("Number_Label");
    }

    /// <summary>The drones owned, out of the kinds that the current character can own.</summary>
    protected void ShowDroneCount()
    {
        var kinds = zorTableDrone
            .Instance.GetDroneGroupListByPCType((PCType)zorGlobalData.ms_LastSelect_CharacterID)
            .Count;
        m_DroneCountInfoLabel.Text = $"{zorGlobalData.ms_DroneList.Count}/{kinds}";
    }

    /// <summary>Binds the list, the shop and workshop buttons, Cancel and OK.</summary>
    protected void BindListAndButtons(Action onOK)
    {
        m_Grid = Find<Grid>("Grid");
        OnClick("DroneShop_Btn", () => zorMainSystem.GoTo(GameState.DroneShop));
        OnClick("DroneWorkShop_Btn", () => zorMainSystem.GoTo(GameState.Drone));
        OnClick("Cancel_Btn", DoHide);
        OnClick("Okay_Btn", onOK);
    }

    /// <summary>A tapped position gives its drone back to the list.</summary>
    protected void TakeOut(int droneId)
    {
        _rows.Find(row => row.m_DroneID == droneId)?.SetCheck(false);
        RemovePosDrone(droneId);
    }

    /// <summary>Saves at once, or first asks whether to leave a position empty while a drone is spare.</summary>
    protected void ConfirmSave(Action save) =>
        Positions.ConfirmSave(
            (aSender, ref aVisble, aOK) =>
            {
                if (aOK)
                    save();
            },
            save
        );
}
