namespace Dronefall.Client;

/// <summary>
/// The positions of an escort formation popup, as it edits them before a save: the drone wanted in each, the position
/// lit, and the question before a save that leaves a position empty while a drone is spare.
/// </summary>
/// <param name="firstSlot">The loadout slot of the first position.</param>
/// <param name="savedDrone">The drone a slot holds in the books; 0 is none.</param>
/// <param name="changed">Shows the positions again after a change.</param>
public sealed class FormationPositions(int firstSlot, Func<int, int> savedDrone, Action changed)
{
    /// <summary>A slot and the drone wanted there; 0 is none.</summary>
    public sealed class Position(int slot, int droneId)
    {
        public readonly int m_Slot = slot;
        public int m_DroneID = droneId;
    }

    public List<Position> All { get; private set; } = [];

    List<Node> m_Effects = [];

    /// <summary>Takes the view's selection effects, one a position.</summary>
    public void Bind(List<Node> effects) => m_Effects = effects;

    /// <summary>Starts again from what the books hold.</summary>
    public void Reset(int count) =>
        All = [.. Enumerable.Range(firstSlot, count).Select(slot => new Position(slot, savedDrone(slot)))];

    public bool IsSaved(Position position) => position.m_DroneID == savedDrone(position.m_Slot);

    public bool Holds(int droneId) => All.Exists(position => position.m_DroneID == droneId);

    /// <summary>Puts a drone in the first empty position and gives its slot, or 0 if there is none.</summary>
    public int Add(int droneId)
    {
        var empty = All.Find(position => position.m_DroneID == 0);
        Light(empty?.m_Slot ?? 0);
        if (empty is null)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.FormationFull), keepTime: 3);
            return 0;
        }
        empty.m_DroneID = droneId;
        changed();
        return empty.m_Slot;
    }

    public void Remove(int droneId)
    {
        if (All.Find(position => position.m_DroneID == droneId) is not { } position)
            return;
        position.m_DroneID = 0;
        changed();
    }

    /// <summary>Lights the effect of one slot; 0 lights none.</summary>
    public void Light(int slot)
    {
        foreach (var (index, effect) in m_Effects.Index())
            effect.SetActive(firstSlot + index == slot);
    }

    /// <summary>Saves at once, or first asks whether to leave a position empty while a drone is spare.</summary>
    public void ConfirmSave(zorGUILogic_PopupYesNo.OnPopupClickEvent answered, Action save) =>
        ConfirmUnfilled(All.Count(position => position.m_DroneID != 0), All.Count, answered, save);

    /// <summary>Goes on at once, or first asks whether to leave a position empty while a drone is spare.</summary>
    /// <param name="placed">How many of the positions hold a drone.</param>
    public static void ConfirmUnfilled(
        int placed,
        int positions,
        zorGUILogic_PopupYesNo.OnPopupClickEvent answered,
        Action goOn
    )
    {
        if (placed < positions && placed < zorGlobalData.ms_DroneList.Count)
            zorMainSystem.ShowYesNoPopup(answered, Str(Texts.FormationUnfilledTitle), Str(Texts.FormationUnfilled));
        else
            goOn();
    }
}
