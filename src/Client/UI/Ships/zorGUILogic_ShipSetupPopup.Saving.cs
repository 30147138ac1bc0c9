/*
 * Turns the choice into requests and, once each is accepted, into changes of the global lists.
 * SaveShip picks the case, and SaveChain then places the ship, takes drones off and puts drones
 * on, waiting for each answer before the next request. A step without an answer ends the chain
 * there, while the steps before it stay booked. The release list and the chosen list serve as
 * queues and are emptied on the way. SetRefresh comes last and hands over to the screen behind the
 * popup.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

// Saving the choice: the ship, then the drones to take off, then those to put on, one request at a time.
public sealed partial class zorGUILogic_ShipSetupPopup
{
    /// <summary>
    /// Pairs the result codes that can refuse a placing with the words for each; Ask receives them
    /// along with the request.
    /// </summary>
    static readonly Refusal[] PlaceRefusals =
    [
        new(DISBALE_ALREADYSETTING, Texts.ShipAlreadyPlaced),
        new(DISABLE_SETSTATE, Texts.ShipCannotBePlaced),
        new(ALREADYSETTING_ANOTEHRSHIPSLOT, Texts.ShipPlacedElsewhere),
        new(LACK_CHARACTERLEVEL, Texts.ShipSlotLocked),
    ];

    static readonly Refusal[] BoardRefusals =
    [
        new(DISABLE_MANIPULATION_DRONE, Texts.DroneCannotBeMoved),
        new(EQUIPDRONE_INANOTHERSLOT, Texts.DroneInUseElsewhere),
        new(FULLSLOT_DRONE, Texts.ShipCrewFull),
    ];

    /// <summary>
    /// Shares one code with BoardRefusals, as a drone that cannot be moved can neither come nor
    /// leave.
    /// </summary>
    static readonly Refusal[] DisembarkRefusals =
    [
        new(DISABLE_MANIPULATION_DRONE, Texts.DroneCannotBeMoved),
        new(EMPTY_DRONESLOT, Texts.DroneNotAboard),
    ];

    static HttpNetwork Http => HttpNetwork.Instance;

    void OnClick_SaveBtn() => SaveShip();

    /// <summary>
    /// The order of the cases matters: a chosen ship is saved with its crew, drones alone only
    /// raise an alarm, an emptied place releases the ship it had, and with nothing before or now
    /// the popup just closes.
    /// </summary>
    void SaveShip()
    {
        if (m_SettingEquipShipIndex != "")
            SettingShip();
        else if (m_SettingDroneIDList.Count > 0)
            zorMainSystem.ShowAlarmPopup(Str(Texts.ShipDronesWithoutShip));
        else if (m_RealEquipShipIndex != "")
            ReleaseShip(m_RealEquipShipIndex, SetRefresh);
        else
            DoHide();
    }

    void SettingShip() => zorMainSystem.RunLocked(SaveChain(), Hold.LockThrough);

    /// <summary>
    /// Places the ship if it changed, takes off the drones that leave and puts on those that come. The lock rises once
    /// and is lifted after every accepted step, as the next one goes out.
    /// </summary>
    async Routine SaveChain()
    {
        // An unchanged ship needs no placing, so a change of crew alone starts with the drones.
        if (m_SettingEquipShipIndex != m_RealEquipShipIndex)
        {
            var placed = await zorMainSystem.Ask<ShipPlaceSet>(
                reply =>
                    Http.Send_ShipPlaceSet(
                        ms_LastSelect_CharacterID,
                        m_SettingEquipShipIndex,
                        (int)m_ShipPositionType,
                        m_ShipPositionSlot,
                        reply
                    ),
                PlaceRefusals
            );
            // Returning here leaves the chosen drones untouched, since SettingDroneList has not
            // yet cut the list down.
            if (placed is null)
                return;
            BookPlace();
            zorMainSystem.HideLock();
        }
        // From here on m_SettingDroneIDList no longer holds the whole crew, only those still to
        // board.
        SettingDroneList();
        // Those who leave go first to free their seats; otherwise a swap in a full crew of three
        // would ask for a fourth.
        while (m_ReleaseDroneIDList is [var leaving, ..])
        {
            var released = await zorMainSystem.Ask<ShipPropertyDroneRelease>(
                reply => Http.Send_ShipPropertyDroneRelease(ms_LastSelect_CharacterID, leaving, reply),
                DisembarkRefusals
            );
            if (released is null)
                return;
            BookDisembark(leaving);
            // The drone leaves the queue only after its step is accepted and booked. This is also
            // what ends the loop, which always takes the first entry.
            m_ReleaseDroneIDList.RemoveAt(0);
            zorMainSystem.HideLock();
        }
        while (m_SettingDroneIDList is [var coming, ..])
        {
            var boarded = await zorMainSystem.Ask<ShipPropertyDroneSet>(
                reply =>
                    Http.Send_ShipPropertyDroneSet(
                        ms_LastSelect_CharacterID,
                        coming,
                        (int)m_ShipPositionType,
                        m_ShipPositionSlot,
                        reply
                    ),
                BoardRefusals
            );
            if (boarded is null)
                return;
            BookBoard(coming);
            m_SettingDroneIDList.RemoveAt(0);
            zorMainSystem.HideLock();
        }
        // With ship and crew unchanged no step above has run, so the lock is lifted only here.
        zorMainSystem.HideLock();
        SetRefresh();
    }

    /// <summary>Leaves the drones to take off in the release list and those to put on in the chosen list.</summary>
    void SettingDroneList()
    {
        // Begins with the whole crew aboard and strikes out those who stay. With 1, 2, 3 aboard
        // and 2, 4 chosen, drone 2 drops out of both lists, leaving 1 and 3 to release and 4 to
        // board.
        m_ReleaseDroneIDList.Clear();
        m_ReleaseDroneIDList.AddRange(m_RealDroneIDList);
        // Runs backwards because RemoveAt moves the later entries down, and a forward loop would
        // skip the one after each removal.
        for (var index = m_SettingDroneIDList.Count - 1; index >= 0; index--)
        {
            var droneId = m_SettingDroneIDList[index];
            if (!m_RealDroneIDList.Contains(droneId))
                continue;
            m_SettingDroneIDList.RemoveAt(index);
            m_ReleaseDroneIDList.Remove(droneId);
        }
    }

    /// <summary>
    /// Gives an existing entry of the place the new ship, and adds an entry only when there is
    /// none, so the place is not listed twice.
    /// </summary>
    void BookPlace()
    {
        if (GetShipListPositionByTypeAndSlot(m_ShipPositionType, m_ShipPositionSlot) is { } place)
            place.ship_idx = m_SettingEquipShipIndex;
        else
            ms_ShipListPosition.Add(
                new()
                {
                    position_slot = m_ShipPositionSlot,
                    position_type = (int)m_ShipPositionType,
                    ship_idx = m_SettingEquipShipIndex,
                }
            );
    }

    void BookDisembark(int droneId)
    {
        var aboard = GetShipPropertyDroneList(m_ShipPositionType)?.m_ShipPropertyDroneList;
        var drone = aboard?.FindLast(placed => placed.drone_id == droneId);
        // A drone can only have been found in a list that exists, which is why aboard needs no
        // check of its own.
        if (drone is not null)
            aboard!.Remove(drone);
        ListAsUnplaced(drone ?? new());
    }

    /// <summary>A drone keeps the state and the time it had while placed nowhere.</summary>
    void BookBoard(int droneId)
    {
        var unplaced = GetShipPropertyDroneList(ShipPositionType.UnEquip);
        // Only logs: the booking goes on without an earlier entry, and the drone then starts with
        // an empty time and state 0.
        if (unplaced is null && ms_WriteLog)
            Log.Error("배치 안된 드론이 아님!!");
        var before = unplaced?.m_ShipPropertyDroneList.FindLast(placed => placed.drone_id == droneId);
        // Taken out of the unplaced list before it is added to the ship's, so that the drone does
        // not stand in both.
        if (before is not null)
            unplaced!.m_ShipPropertyDroneList.Remove(before);
        var drone = new ShipPropertyDroneList.Result
        {
            drone_id = droneId,
            position_slot = m_ShipPositionSlot,
            m_PositionType = (int)m_ShipPositionType,
            action_time = before?.action_time ?? "",
            drone_state = before?.drone_state ?? 0,
        };
        // The value is thrown away, so only what the getter itself does can matter; read it before
        // removing this line.
        _ = drone.m_RemainTime;
        // The first drone of a position type finds no list to join, so one is made and added to
        // the global lists within the same call.
        if (GetShipPropertyDroneList(m_ShipPositionType) is not { } holder)
            ms_ShipPropertyDroneListDataList.Add(holder = new() { m_PositionType = m_ShipPositionType });
        holder.m_ShipPropertyDroneList.Add(drone);
    }

    /// <summary>Redraws the screen that opened the popup; a save begun by the explore button sails at once.</summary>
    void SetRefresh()
    {
        switch (m_EnterState)
        {
            case EnterState.ShipBattle:
                zorGUISystem.GetWithView<zorGUILogic_ShipBattle>()?.SetMyShipData();
                DoHide();
                break;
            case EnterState.ShipMain when zorGUISystem.GetWithView<zorGUILogic_ShipMain>() is { } main:
                // The main screen takes in the new placement before the gathering starts from it.
                main.SetShipDataList(m_ShipPositionSlot);
                // After the explore button the popup is not closed here; the main screen takes
                // over with the chosen ship.
                if (m_ClickExplore)
                    main.StartGathering(m_SettingEquipShipIndex);
                else
                    DoHide();
                break;
        }
    }

    void OnClick_Explore()
    {
        if (m_SettingEquipShipIndex == "")
            zorMainSystem.ShowAlarmPopup(Str(Texts.ShipChooseFirst));
        else if (GetShipListDetailByIndex(m_SettingEquipShipIndex)?.ship_state == (int)ShipState.Rearrange)
            zorMainSystem.ShowAlarmPopup(Str(Texts.ShipCannotSailNow));
        else
        {
            // Set before the save, because SetRefresh reads it at the end of the chain. A ship is
            // chosen at this point, so SaveShip goes on to SettingShip.
            m_ClickExplore = true;
            SaveShip();
        }
    }
}
