using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

// Sending the gathering line out, one ship or all, and calling a ship home with its haul.
public sealed partial class zorGUILogic_ShipMain
{
    /// <summary>One ship of a start or a return.</summary>
    public sealed class SendShipData
    {
        public List<int> m_DroneIDList = [];
        public string m_ShipIndex = "";
        public int m_ShipPositionSlot;
        public ShipPositionType m_ShipPositionType = ShipPositionType.UnEquip;

        /// <summary>The loads that the ship's last count of its haul named.</summary>
        public int m_ShipLoadageCount;
    }

    public List<SendShipData> m_GatheringShipDataList = [];
    public readonly List<SendShipData> m_ReturnGatherShipDataList = [];
    public int m_SendReturnGaterIndex;

    static readonly Refusal[] StartRefusals =
    [
        new(DISABLE_GATHERSTATE, Texts.ShipCannotSailNow),
        new(NOT_STANDBY_STATE_GATHER_DRONE, Texts.ShipCrewNotReady),
    ];

    static readonly Refusal[] RefreshRefusals = [new(DISABLE_RELEASESTATE, Texts.ShipCannotBeReleased)];

    public static readonly Refusal[] ReturnRefusals = [new(NOT_GATHER_STATE_SHIP, Texts.ShipNotOutGathering)];

    /// <summary>Sends the ship out, or calls it home if it is out already.</summary>
    public void StartGathering(string aShipIdx)
    {
        if (m_ShipDataList.Find(slot => slot.m_ShipIndex == aShipIdx) is not { } slot)
            return;
        if (slot.m_ShipIndex == "")
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.ShipSlotEmpty));
            return;
        }
        switch ((ShipState?)slot.m_ShipListDetailInfo?.ship_state)
        {
            case ShipState.GatherMoving or ShipState.Gathering:
                ReturnShip(slot);
                break;
            case ShipState.Rearrange:
                zorMainSystem.ShowAlarmPopup(Str(Texts.ShipBeingRefitted));
                break;
            case ShipState.StandBy when HasRefittingCrew(slot):
                zorMainSystem.ShowAlarmPopup(Str(Texts.ShipCrewRefitting));
                break;
            case ShipState.StandBy:
                m_GatheringShipDataList = [Sending(slot)];
                m_SendGatherType = SendGatherType.SetupPopup;
                zorMainSystem.RunLocked(SendAllGather());
                break;
        }
    }

    void OnClick_AllGatherBtn()
    {
        m_GatheringShipDataList = [];
        int empty = 0;
        foreach (var slot in m_ShipDataList)
        {
            if (slot.m_ShipIndex == "")
                empty++;
            else if (slot.m_ShipListDetailInfo?.ship_state != (int)ShipState.StandBy)
                continue;
            else if (HasRefittingCrew(slot))
                zorMainSystem.ShowAlarmPopup(Str(Texts.ShipCrewRefitting));
            else
                m_GatheringShipDataList.Add(Sending(slot));
        }
        if (empty == m_ShipDataList.Count)
            zorMainSystem.ShowAlarmPopup(Str(Texts.NoShipToSend));
        else if (m_GatheringShipDataList.Count > 0)
        {
            m_SendGatherType = SendGatherType.AllGather;
            zorMainSystem.RunLocked(SendAllGather());
        }
        else
            zorMainSystem.ShowAlarmPopup(Str(Texts.NoShipReadyToSail));
    }

    static SendShipData Sending(ShipData slot) =>
        new()
        {
            m_ShipIndex = slot.m_ShipIndex,
            m_ShipPositionSlot = slot.m_Number,
            m_ShipPositionType = ShipPositionType.Gather,
        };

    static bool HasRefittingCrew(ShipData slot) =>
        GetShipPropertyDroneList(ShipPositionType.Gather)
            ?.GetShipPropertyDroneListByPositionSlot(slot.m_Number)
            .Exists(drone => drone.drone_state == (int)ShipState.Rearrange)
        ?? false;

    /// <summary>Sends the chosen ships out one by one; one sent from the setup popup closes it.</summary>
    async Routine SendAllGather()
    {
        while (m_GatheringShipDataList is [var next, ..])
        {
            var started = await zorMainSystem.Ask<ShipGatheringStart>(
                reply =>
                    Http.Send_ShipGatheringStart(
                        ms_LastSelect_CharacterID,
                        next.m_ShipIndex,
                        (int)next.m_ShipPositionType,
                        next.m_ShipPositionSlot,
                        reply
                    ),
                StartRefusals
            );
            if (started is null)
                return;
            BookShipGatheringStart(next.m_ShipIndex);
            SetShipDataByShipIndex(next.m_ShipIndex);
            m_GatheringShipDataList.RemoveAt(0);
        }
        if (m_SendGatherType == SendGatherType.SetupPopup)
            zorGUISystem.Bound<zorGUILogic_ShipSetupPopup>()?.DoHide();
    }

    /// <summary>A ship with a haul shows it first; one without is asked about and comes home at once.</summary>
    void ReturnShip(ShipData slot)
    {
        int next = 0,
            rows = 0;
        slot.m_ShipListDetailInfo?.GetGatherInfo(slot.m_ShipData?.m_Gather_time ?? 0, ref next, ref rows);
        m_ReturnGatherShipDataList.Clear();
        m_SendReturnGaterIndex = 0;
        m_ReturnGatherShipDataList.Add(Sending(slot));
        if (rows != 0)
        {
            ms_ShipGatheringRefresh.Clear();
            zorMainSystem.RunLocked(SendGatheringRefresh());
        }
        else
            zorMainSystem.ShowYesNoPopup(
                CallBack_OnPopupClickEvent_Return,
                Str(Texts.Notice),
                Str(Texts.ShipReturnEmptyQuestion)
            );
    }

    /// <summary>Counts the haul of each returning ship, then shows what they bring.</summary>
    async Routine SendGatheringRefresh()
    {
        for (; m_SendReturnGaterIndex < m_ReturnGatherShipDataList.Count; m_SendReturnGaterIndex++)
        {
            var entry = m_ReturnGatherShipDataList[m_SendReturnGaterIndex];
            var refreshed = await zorMainSystem.Ask<ShipGatheringRefresh>(
                reply => Http.Send_ShipGatheringRefresh(ms_LastSelect_CharacterID, entry.m_ShipIndex, reply),
                RefreshRefusals
            );
            if (refreshed is null)
                return;
            TakeRefresh(entry, refreshed);
        }
        zorMainSystem.ShowShipReturnPopup(m_ReturnGatherShipDataList);
    }

    void CallBack_OnPopupClickEvent_Return(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            return;
        ms_RewardDataList.Clear();
        zorMainSystem.Launch(SendReturn());
    }

    /// <summary>Calls the ships home one by one, then tells what they brought; it raises no lock, but lowers it after each.</summary>
    async Routine SendReturn()
    {
        while (m_ReturnGatherShipDataList is [var first, ..])
        {
            var returned = await zorMainSystem.Ask<ShipGatheringReturn>(
                reply => Http.Send_ShipGatheringReturn(ms_LastSelect_CharacterID, first.m_ShipIndex, reply),
                ReturnRefusals
            );
            if (returned is null)
                return;
            TakeReturn(first, returned);
            zorMainSystem.HideLock();
        }
        if (ms_RewardDataList.Count > 0)
            zorMainSystem.ShowRewardPopup(
                null,
                zorGUILogic_RewardAlarmPopup.RewardState.Default,
                Str(Texts.ShipReturnedTitle),
                Str(Texts.ShipReturnedMessage),
                true
            );
        SetReturnShip();
    }

    /// <summary>Redraws the cards of the ships that have just come home.</summary>
    public void SetReturnShip()
    {
        foreach (var ship in m_ReturnGatherShipDataList.Concat(m_ReturnedShips))
            SetShipDataByShipIndex(ship.m_ShipIndex);
        m_ReturnedShips.Clear();
    }

    /// <summary>The ships of the sequence that the server has already brought home.</summary>
    readonly List<SendShipData> m_ReturnedShips = [];

    /// <summary>
    /// A ship of the return list has come home; the popup that works through the list reports each. The popup empties
    /// that list as it goes, so without this note the redraw would find no ship and leave the cards out gathering.
    /// </summary>
    public void NoteReturned(SendShipData ship) => m_ReturnedShips.Add(ship);

    /// <summary>
    /// An answer may leave out a ship's empty list of loads; read unchecked, it would throw in the middle of the
    /// sequence, and the error popup's OK would only ask again for the same answer.
    /// </summary>
    void TakeRefresh(SendShipData entry, ShipGatheringRefresh refreshed)
    {
        var loads = refreshed.result ?? [];
        if (GetShipListDetailByIndex(entry.m_ShipIndex) is { } ship)
        {
            if (!string.IsNullOrEmpty(refreshed.action_time))
                ship.action_time = refreshed.action_time;
            ship.m_GatherCount = loads.Count;
        }
        entry.m_ShipLoadageCount = loads.Count;
        ms_ShipGatheringRefresh.AddRange(loads);
    }

    /// <summary>A return without a counted haul takes whatever the server names, in any state; a missing list none.</summary>
    void TakeReturn(SendShipData entry, ShipGatheringReturn returned)
    {
        var loads = returned.result ?? [];
        loads.ForEach(TakeShipLoad);
        BookShipReturn(entry.m_ShipIndex, entry.m_ShipPositionType, entry.m_ShipPositionSlot, loads.Count);
        m_ReturnGatherShipDataList.RemoveAt(0);
        m_ReturnedShips.Add(entry);
    }
}
