/*
 * Fills the popup's ship list and drone list from the global data. Each gets one entry per ship or
 * drone with a sort number, is sorted, and only then goes to MakeList, whose list view asks for
 * rows by index through the OnUpdateItem methods. Those rows take their marks from the current
 * choice, so the same drawing serves a new row and a click. The drone entries also carry the touch
 * lock that decides whether a click counts.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using SlotState = Dronefall.Client.zorGUI_Ship_List_Slot.SlotState;

namespace Dronefall.Client;

// The two lists: every ship and every drone, sorted so that what can serve this place comes first.
public sealed partial class zorGUILogic_ShipSetupPopup
{
    /// <summary>The ship and drone cards overlap by 25, within the room that each keeps around its face.</summary>
    static readonly Vector2 RowSpacing = new(0, -25);

    void SetShipDataList()
    {
        m_ShipDataList.Clear();
        foreach (var index in ms_ShipListIndex.result ?? [])
        {
            // A ship without details is left out, so each entry has them. Its position may be
            // null, which ShipSortID treats as placed nowhere.
            if (GetShipListDetailByIndex(index) is not { } detail)
                continue;
            var place = GetShipListPositionByIndex(index);
            m_ShipDataList.Add(
                new()
                {
                    m_Index = index,
                    m_ShipListDetail = detail,
                    m_ShipListPosition = place,
                    m_SortID = ShipSortID(place, detail),
                }
            );
        }
        // Sorting comes before the list is made, because rows are fetched by their index in
        // m_ShipDataList.
        m_ShipDataList.Sort(CompareShips);
        SetShipList();
    }

    /// <summary>
    /// The lower number comes first. A ship of this place gets 1; one of another place gets its
    /// position type plus 5, so type 2 gives 7 and stands behind all unplaced ships. Unplaced ships
    /// go by their state: 2 standing by, 3 refitting, 4 gathering, and 0 for a state not named.
    /// </summary>
    int ShipSortID(ShipListPosition.Result? place, ShipListDetail.Result detail)
    {
        if (place is not null && IsThisPlace(place.position_type, place.position_slot))
            return 1;
        if (place is { position_type: not (int)ShipPositionType.UnEquip })
            return place.position_type + 5;
        return (ShipState)detail.ship_state switch
        {
            ShipState.GatherMoving or ShipState.Gathering => 4,
            ShipState.Rearrange => 3,
            ShipState.StandBy => 2,
            _ => 0,
        };
    }

    /// <summary>
    /// Sort number rises; gear score, grade and level fall, each asked only when the one before is
    /// equal. The falling ones compare b with a: scores of 300 for a and 500 for b give a positive
    /// result, so b comes first.
    /// </summary>
    static int CompareShips(ShipSetupData a, ShipSetupData b)
    {
        if (a.m_SortID != b.m_SortID)
            return a.m_SortID.CompareTo(b.m_SortID);
        var score = GetShipGearScore(b.m_Index).CompareTo(GetShipGearScore(a.m_Index));
        if (score != 0)
            return score;
        var (gradeA, gradeB) = (GradeOf(a), GradeOf(b));
        return gradeA != gradeB
            ? gradeB.CompareTo(gradeA)
            : b.m_ShipListDetail.level.CompareTo(a.m_ShipListDetail.level);

        // A ship missing from the table counts as grade None instead of failing in the middle of
        // the sort.
        static ShipGrade GradeOf(ShipSetupData ship) =>
            zorTableShip.Instance.GetShipDataByID(ship.m_ShipListDetail.ship_id)?.m_Grade ?? ShipGrade.None;
    }

    void SetDroneDataList()
    {
        m_DroneSetupDataList.Clear();
        foreach (var drone in ms_DroneList)
        {
            var place = GetShipPropertyDroneInfoByDroneID(drone.drone_id);
            // The sort number 1 and the open locks set here stay as they are for a drone with no
            // placement, since MarkDrone then returns at once.
            var entry = new DroneSetupData
            {
                m_DroneID = drone.drone_id,
                m_DroneInfo = place,
                m_SortIndex = 1,
            };
            MarkDrone(entry, place);
            m_DroneSetupDataList.Add(entry);
        }
        m_DroneSetupDataList.Sort(CompareDrones);
        SetDroneList();
    }

    /// <summary>A drone out gathering cannot be moved; one of another place belongs to that place.</summary>
    void MarkDrone(DroneSetupData entry, ShipPropertyDroneList.Result? place)
    {
        if (place is null)
            return;
        bool here = IsThisPlace(place.m_PositionType, place.position_slot);
        bool nowhere = place.m_PositionType == (int)ShipPositionType.UnEquip;
        // Belonging to another place outweighs the state: such a drone is locked and comes last,
        // with 4. The others run from 0, standing by here, through 1 for the free ones and 2 for
        // refitting, to 3 for gathering. A refitting drone keeps its touch lock off and can still
        // be chosen.
        if (!here && !nowhere)
        {
            (entry.m_TouchLock, entry.m_ShowLock, entry.m_SortIndex) = (true, true, 4);
            return;
        }
        (entry.m_TouchLock, entry.m_ShowLock, entry.m_SortIndex) = (ShipState)place.drone_state switch
        {
            ShipState.GatherMoving or ShipState.Gathering => (true, true, 3),
            ShipState.Rearrange => (false, true, 2),
            ShipState.StandBy when here => (false, false, 0),
            _ => (false, false, 1),
        };
    }

    /// <summary>
    /// Works as CompareShips does: the sort number rises, then gear score, grade and level fall. A
    /// drone without data counts as score 0 and level 0, so it sinks within its own group.
    /// </summary>
    static int CompareDrones(DroneSetupData a, DroneSetupData b)
    {
        if (a.m_SortIndex != b.m_SortIndex)
            return a.m_SortIndex.CompareTo(b.m_SortIndex);
        var (droneA, droneB) = (GetDroneInfoInAllDroneByID(a.m_DroneID), GetDroneInfoInAllDroneByID(b.m_DroneID));
        var score = ScoreOf(b.m_DroneID, droneB).CompareTo(ScoreOf(a.m_DroneID, droneA));
        if (score != 0)
            return score;
        var (gradeA, gradeB) = (GradeOf(a.m_DroneID), GradeOf(b.m_DroneID));
        return gradeA != gradeB ? gradeB.CompareTo(gradeA) : (droneB?.level ?? 0).CompareTo(droneA?.level ?? 0);

        static int ScoreOf(int id, DroneList.Result? drone) =>
            drone is null ? 0 : GetDroneGearScore(id, drone.level, drone.rank_level);

        static int GradeOf(int id) => (int?)zorTableDrone.Instance.GetDroneDataByID(id)?.m_Grade ?? 0;
    }

    /// <summary>
    /// The count is passed as a function, so it is read from the list's current length whenever the
    /// view asks.
    /// </summary>
    void SetShipList() => MakeList(m_ShipScrollView, m_ShipListItem, () => m_ShipDataList.Count, OnUpdateItem_ShipList);

    void SetDroneList() =>
        MakeList(m_DroneScrollView, m_DroneListItem, () => m_DroneSetupDataList.Count, OnUpdateItem_DroneList);

    /// <summary>
    /// Replaces the rows below the node and returns it to its starting position if it has a
    /// ScrollView. Both lists use it, and so share RowSpacing.
    /// </summary>
    static void MakeList(Node list, string template, Func<int> count, Action<int, Node> fill)
    {
        list.DestroyChildren();
        CUIListView.Create(list, zorGUIResManager.Instance.GetUIRes(template), count, fill, RowSpacing);
        list.Get<ScrollView>()?.ResetPosition();
    }

    void OnUpdateItem_ShipList(int index, Node row)
    {
        var ship = m_ShipDataList[index];
        var card = row.Get<zorGUI_Ship_List_Slot>()!;
        card.DoShow();
        // The mark is cleared before the new ship is set, as the row may still carry the one from
        // a ship drawn in it before. SetState comes last, once the new mark is in place.
        card.m_ShipSetupEquip = false;
        card.SetData(SlotState.ShipSetupList, ship.m_Index, ship.m_ShipListDetail, ship.m_ShipListPosition);
        bool chosen = ship.m_Index == m_SettingEquipShipIndex;
        card.SetActiveSelectBG(chosen);
        card.m_ShipSetupEquip = chosen;
        card.SetState();
    }

    void OnUpdateItem_DroneList(int index, Node row)
    {
        var icon = row.Get<zorGUI_DroneSlot>()!;
        icon.m_DroneIconState = zorGUI_DroneSlot.DroneIconState.ShipSetup;
        icon.DoShow();
        // The drone is handed over before the two calls below, which both go by the icon's
        // m_DroneID.
        icon.SetDroneShipSetupList(m_DroneSetupDataList[index].m_DroneID);
        UpdateDroneSlot(icon);
        ShowUpMark(icon);
    }

    /// <summary>The cover and the words on a drone of the list: where it serves, and whether it is chosen.</summary>
    void UpdateDroneSlot(zorGUI_DroneSlot aDroneSlot)
    {
        // An id of 0 stands for no drone, so there is nothing to mark.
        if (aDroneSlot.m_DroneID == 0)
            return;
        // Only a shown row takes the marks: a row put away by the list may still hold the drone's id, and marked in
        // its place it would leave the shown row's marks stale.
        var icon =
            DroneIcons(m_DroneScrollView).FirstOrDefault(row => row.m_DroneID == aDroneSlot.m_DroneID) ?? aDroneSlot;
        foreach (var label in new[] { icon.m_LockLabel, icon.m_LockSubLabel, icon.m_ShipStateLabel })
            label.SetShown(false);
        bool chosen = m_SettingDroneIDList.Contains(aDroneSlot.m_DroneID);
        icon.SetVisibleSelBG(chosen);
        // Mends a crash: a drone with no set-up entry has no placement to read.
        if (m_DroneSetupDataList.Find(drone => drone.m_DroneID == aDroneSlot.m_DroneID) is not { } entry)
            return;
        // The cover is taken off first and comes back only at the end, when one of the branches
        // has put words on it. A drone that is free and not chosen leaves through the last else
        // and stays uncovered.
        icon.m_LockBG.SetActive(false);
        var place = entry.m_DroneInfo;
        bool elsewhere =
            place is not null
            && place.m_PositionType != (int)ShipPositionType.UnEquip
            && !IsThisPlace(place.m_PositionType, place.position_slot);
        // Asked first, so a drone of another place names that place even while it is being
        // refitted.
        if (elsewhere)
        {
            Say(
                icon.m_LockLabel,
                Str(
                    place!.m_PositionType == (int)ShipPositionType.Gather
                        ? Texts.ShipPlacedToGather
                        : Texts.ShipPlacedToAttack
                )
            );
        }
        else if (place is { drone_state: (int)ShipState.Rearrange })
        {
            Say(icon.m_LockLabel, chosen ? $"[i]{Str(Texts.ShipChosenRearranging)}" : Str(Texts.DroneBeingRefitted));
            // The cast cuts to whole minutes: 150 seconds left read as 2, and 59 as 0.
            Say(
                icon.m_LockSubLabel,
                Str(Texts.ShipSetupDroneRefitting, (int)TimeSpan.FromSeconds(place.m_RemainTime).TotalMinutes)
            );
        }
        else if (chosen)
            Say(icon.m_ShipStateLabel, $"[i]{Str(Texts.ShipChosen)}");
        else
            return;
        icon.m_LockBG.SetActive(true);
    }

    static void Say(Label label, string text)
    {
        label.Text = text;
        label.SetShown(true);
    }

    /// <summary>Marks a drone whose job the chosen ship's crew bonus asks for.</summary>
    void ShowUpMark(zorGUI_DroneSlot icon)
    {
        // Hidden first, so the mark goes when the new ship has no use for the drone's job, or when
        // no ship is chosen.
        icon.m_UpLabel.SetShown(false);
        if (
            zorTableDrone.Instance.GetDroneDataByID(icon.m_DroneID) is { } row
            && GetShipSetupDataByIndex(m_SettingEquipShipIndex) is { } ship
            && ShipCrews.Fits(ship.m_ShipListDetail, row.m_Job_type)
        )
            icon.m_UpLabel.SetShown(true);
    }

    /// <summary>
    /// Draws the state of every ship card of the list again, once a second and without end, so that a refit that is over
    /// loses its mark. The popup itself does not start it.
    /// </summary>
    public async Routine RefreshShipListData()
    {
        while (true)
        {
            // The cards are looked up anew in each round, since the list may have been rebuilt
            // during the wait.
            foreach (var card in ShipCards(m_ShipScrollView))
                card.SetState();
            await Wait.Seconds(1);
        }
    }

    /// <summary>
    /// Takes only active rows; OfType drops the children that have no drone icon. The children are
    /// read as the caller loops.
    /// </summary>
    static IEnumerable<zorGUI_DroneSlot> DroneIcons(Node below) =>
        below
            .Children.Where(child => child.Active)
            .Select(child => child.Get<zorGUI_DroneSlot>())
            .OfType<zorGUI_DroneSlot>();

    /// <summary>
    /// Unlike DroneIcons, takes inactive rows as well, so a card that is put away is marked along
    /// with the rest.
    /// </summary>
    static IEnumerable<zorGUI_Ship_List_Slot> ShipCards(Node below) =>
        below.Children.Select(child => child.Get<zorGUI_Ship_List_Slot>()).OfType<zorGUI_Ship_List_Slot>();
}
