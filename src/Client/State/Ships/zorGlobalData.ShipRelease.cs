/*
 * Takes a placed ship out of its slot through a chain of server requests, sent one at a time.
 * ReleaseShip checks the ship and notes its drones in m_DeleteShipData; DeleteDrone then asks for
 * the first drone left or, with none left, for the place. Both kinds of answer come to
 * OnResponseEvent_ShipDelete, which updates the local lists and calls DeleteDrone again after each
 * drone. A refusal ends the chain, and drones already taken off stay off.
 */
namespace Dronefall.Client;

// Frees a placed ship: each of its drones in turn, then the place.
public partial class zorGlobalData
{
    public static SendShipData? m_DeleteShipData;
    public static Callback_DeleteShip? ms_Callback_DeleteShip;

    public delegate void Callback_DeleteShip();

    /// <summary>The ship being released and the drones still to take off it.</summary>
    public sealed class SendShipData
    {
        public List<int> m_DroneIDList = [];
        public string m_ShipIndex = "";
        public int m_ShipPositionSlot;
        public ShipPositionType m_ShipPositionType = ShipPositionType.UnEquip;
    }

    /// <summary>
    /// An empty index or a ship out gathering brings up a notice, and a ship without a place is
    /// passed over silently. In these cases no request goes out and the callback is not called.
    /// </summary>
    public static void ReleaseShip(string shipIdx, Callback_DeleteShip? done)
    {
        if (string.IsNullOrEmpty(shipIdx))
        {
            ShowNotice(Texts.Notice, Texts.NoShipChosen);
        }
        else if (
            (ShipState?)GetShipListDetailByIndex(shipIdx)?.ship_state is ShipState.GatherMoving or ShipState.Gathering
        )
        {
            ShowNotice(Texts.Notice, Texts.ShipIsGathering);
        }
        else if (GetShipListPositionByIndex(shipIdx) is { } place)
        {
            var type = (ShipPositionType)place.position_type;
            var aboard =
                GetShipPropertyDroneList(type)?.GetShipPropertyDroneListByPositionSlot(place.position_slot) ?? [];
            ms_Callback_DeleteShip = done;
            // ConvertAll copies the IDs into a list of their own, which serves as the queue of the
            // release and can shrink without touching the drone lists.
            m_DeleteShipData = new()
            {
                m_ShipIndex = shipIdx,
                m_ShipPositionType = type,
                m_ShipPositionSlot = place.position_slot,
                m_DroneIDList = aboard.ConvertAll(drone => drone.drone_id),
            };
            DeleteDrone();
        }
    }

    /// <summary>Sends the next request of the release.</summary>
    public static void DeleteDrone()
    {
        // Outside a release there is no ship whose drones could be read: reading them would fail with no ship at all,
        // so nothing is sent.
        if (m_DeleteShipData is not { } ship)
            return;
        // With drones 7 and 9 aboard, three requests go out in turn: one for 7, one for 9, and
        // then, the list being empty, one for the place.
        if (ship.m_DroneIDList is [var droneId, ..])
            zorMainSystem.Request<HttpResponse.ShipPropertyDroneRelease>(
                reply => Server.Send_ShipPropertyDroneRelease(ms_LastSelect_CharacterID, droneId, reply),
                OnResponseEvent_ShipDelete,
                hold: Hold.LockThrough,
                readsCodes: true
            );
        else
            zorMainSystem.Request<HttpResponse.ShipPlaceRelease>(
                reply =>
                    Server.Send_ShipPlaceRelease(
                        ms_LastSelect_CharacterID,
                        (int)ship.m_ShipPositionType,
                        ship.m_ShipPositionSlot,
                        reply
                    ),
                OnResponseEvent_ShipDelete,
                hold: Hold.LockThrough,
                readsCodes: true
            );
    }

    public static void OnResponseEvent_ShipDelete(HttpResponse.Response answer)
    {
        if (!Succeeded(answer))
        {
            ShowReleaseRefusal(answer);
        }
        else if (
            answer is HttpResponse.ShipPropertyDroneRelease
            && m_DeleteShipData is { m_DroneIDList: [_, ..] } carrier
        )
        {
            // The drone must leave the queue before DeleteDrone reads its first entry again. The
            // return then skips HideLock, so the lock stays up between the requests.
            TakeOffFirstDrone(carrier);
            DeleteDrone();
            return;
        }
        else if (m_DeleteShipData is { } ship)
        {
            ms_ShipListPosition.RemoveFirst(place => place.ship_idx == ship.m_ShipIndex);
            // The callback runs after the place is gone from the list but while m_DeleteShipData
            // is still set, so it can still read which ship was released.
            ms_Callback_DeleteShip?.Invoke();
            m_DeleteShipData = null;
        }
        // Also after a maximum-reached code on a drone, whose popup leaves the lock alone: the release ends there, and
        // nothing else would lift the lock it raised.
        zorMainSystem.HideLock();
    }

    static void TakeOffFirstDrone(SendShipData ship)
    {
        // This is the stored list for the whole position type, not the copy that a lookup by slot
        // returns, so removing a drone from it takes effect.
        var aboard = GetShipPropertyDroneList(ship.m_ShipPositionType)?.m_ShipPropertyDroneList ?? [];
        if (aboard.FindLast(drone => drone.drone_id == ship.m_DroneIDList[0]) is { } released)
        {
            // ListAsUnplaced only adds the drone to the free ones; without this removal it would
            // stand in two lists at once.
            aboard.Remove(released);
            ListAsUnplaced(released);
        }
        // The ID goes even if no such drone was found locally; otherwise DeleteDrone would ask for
        // the same drone again.
        ship.m_DroneIDList.RemoveAt(0);
    }

    static void ShowReleaseRefusal(HttpResponse.Response answer)
    {
        if (
            answer is HttpResponse.ShipPropertyDroneRelease
            {
                Code: HttpResponse.ResultCodeType.DISABLE_MANIPULATION_DRONE
            }
        )
            ShowRefusal(answer, Texts.Error, Texts.DroneIsBusy);
        else if (answer is HttpResponse.ShipPlaceRelease { Code: HttpResponse.ResultCodeType.DISABLE_RELEASESTATE })
            ShowRefusal(answer, Texts.Error, Texts.ShipCannotBeReleased);
        else
            ShowRefusal(answer);
    }
}
