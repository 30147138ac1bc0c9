using zo;
using static Dronefall.Client.zorGlobalData;
using static zo.RJoinRes.R_JOIN_RES_RESULT;
using static zo.RRoomMakeRes.R_ROOM_MAKE_RES_RESULT;

namespace Dronefall.Client;

// Making a room or joining one: the same questions first, then the request.
public sealed partial class zorGUILogic_RaidPopup
{
    /// <summary>Free equipment places that a raid asks for.</summary>
    const int SlotsForARaid = 3;

    void OnClick_CreateRaid() => AskBeforeEntering(SendOrReconnect_Make);

    void OnClick_EnterRaid() => AskBeforeEntering(RaidCheck_Enter);

    /// <summary>Joins a room of this dungeon, reaching the last raid server first if need be.</summary>
    public void RaidCheck_Enter() => RaidLink.SendOrReconnect(SendJoin, OnDoConnectRaidServerEvent_R_JOIN_REQ);

    /// <summary>Tickets, then each question that stops the way until it is answered.</summary>
    void AskBeforeEntering(Action enter)
    {
        if (RaidLink.TellIfOutOfTickets())
            return;
        var empty = ms_RaidDroneList.Count(place => place.drone_id == 0);
        var placed = ms_RaidDroneList.Count - empty;
        if (empty > 0 && placed < ms_DroneList.Count && ms_DroneList.Count > 0)
            zorMainSystem.ShowOKCancelClosePopup(
                (aSender, ref aVisble, aOK) =>
                {
                    // A follow-up question of this popup keeps it up.
                    if (aOK)
                        aVisble = CheckRaidEquip(enter);
                    else
                        OnClick_DroneSet();
                },
                Str(Texts.Notice),
                $"{Str(Texts.DroneSlotIsEmpty)}\n{Str(Texts.StartAnywayQuestion)}",
                Str(Texts.ChooseDrones),
                Str(Texts.StartAnyway)
            );
        else
            CheckRaidEquip(enter);
    }

    /// <summary>
    /// True when it asked whether to fill an empty slot of the raid loadout; declining goes on to the inventory room.
    /// </summary>
    public static bool CheckRaidEquip(Action enter)
    {
        if (!HasFillableRaidSlot())
            return CheckInventoryRoom(enter);
        var proposal = GetHightEquipByCurrentEquip(EquipmentPlayType.Raid);
        zorMainSystem.ShowOKCancelPopup(
            (aSender, ref aVisble, aOK) =>
            {
                if (aOK)
                    zorMainSystem.ShowAutoEquip([.. proposal.Select(index => index ?? "")], EquipmentPlayType.Raid);
                else
                    aVisble = CheckInventoryRoom(enter);
            },
            Str(Texts.Notice),
            Str(Texts.RaidGearSlotEmpty),
            Str(Texts.Decline),
            Str(Texts.RaidAutoEquip)
        );
        return true;
    }

    /// <summary>An empty slot of the raid loadout, not a panel, that a piece the player owns could fill.</summary>
    public static bool HasFillableRaidSlot() =>
        ms_EquipmentListSlots_Raid.Exists(slot =>
            slot.slot_id is not ((int)EquipKindType.Panel_L or (int)EquipKindType.Panel_R)
            && slot.equip_idx is "" or "0"
            && GetEquipEmptySlotByEquip(slot.slot_id, EquipmentPlayType.Raid)
        );

    /// <summary>True when it asked about the full inventory; else it enters at once.</summary>
    public static bool CheckInventoryRoom(Action enter)
    {
        if (GetCharacterByType(ms_LastSelect_CharacterID)?.slot >= ms_EquipmentList.Count + SlotsForARaid)
        {
            enter();
            return false;
        }
        zorMainSystem.ShowOKCancelClosePopup(
            (aSender, ref aVisble, aOK) =>
            {
                if (aOK)
                    enter();
                else
                    GoMakeRoom();
            },
            Str(Texts.Notice),
            Str(Texts.FewEquipmentSlots, SlotsForARaid) + Str(Texts.DropsMayBeLost) + Str(Texts.StartAnywayQuestion),
            Str(Texts.MakeRoom),
            Str(Texts.StartAnyway)
        );
        return true;
    }

    static void GoMakeRoom()
    {
        (ms_EquipMainUIType, ms_EquipMainUIPlayType) = (EquipGroupType.All, EquipmentPlayType.Raid);
        zorMainSystem.SetGameState(GameState.EquipMain, showLoading: true);
    }

    void SendOrReconnect_Make() => RaidLink.SendOrReconnect(SendMake, OnDoConnectRaidServerEvent_R_ROOM_MAKE_REQ);

    void SendMake() =>
        RaidLink.Ask<RRoomMakeRes>(
            reply => TCPObject.GetTCPRaid().Send_R_ROOM_MAKE_REQ(ms_RaidDungeonType, m_IsPublic, reply.Invoke),
            OnRecvEvent_R_ROOM_MAKE_REQ,
            MakeRefusal
        );

    void SendJoin() =>
        RaidLink.Ask<RJoinRes>(
            reply => TCPObject.GetTCPRaid().Send_R_JOIN_REQ(ms_RaidDungeonType, reply.Invoke),
            OnRecvEvent_R_JOIN_REQ,
            JoinRefusal
        );

    public void OnDoConnectRaidServerEvent_R_ROOM_MAKE_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) => zorMainSystem.WhenConnected(result, error, SendMake);

    public void OnDoConnectRaidServerEvent_R_JOIN_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) => zorMainSystem.WhenConnected(result, error, SendJoin);

    /// <summary>The maker enters the room at once, as its leader.</summary>
    public void OnRecvEvent_R_ROOM_MAKE_REQ(RRoomMakeRes answer)
    {
        if (answer.result != R_ROOM_MAKE_SUCCESS)
            return;
        ms_RaidUserInfoList.Clear();
        SetRaid_LeaderIdx(ms_UserIdx);
        ms_Raid_OpenRoom = m_IsPublic;
        ms_Raid_NotReadyTime = 0;
        ms_Raid_State = RaidState.Room_NotReady;
        zorMainSystem.SetGameState(GameState.RaidReal_UserRoom, showLoading: true);
    }

    static string? MakeRefusal(RRoomMakeRes answer) =>
        answer.result switch
        {
            R_ROOM_MAKE_FAILED_STAGE => Str(Texts.RaidStageRefused),
            R_ROOM_MAKE_FAILED_TOOL => nameof(R_ROOM_MAKE_FAILED_TOOL),
            R_ROOM_MAKE_FAILED_RANK => Str(Texts.RaidRefusedRank),
            R_ROOM_MAKE_FAILED_TIME => Str(Texts.RaidRefusedTime),
            R_ROOM_MAKE_FAILED_TICKET => Str(Texts.NoTicketsLeft),
            _ => null,
        };

    /// <summary>A join has no success answer: the room's description brings the player in.</summary>
    public void OnRecvEvent_R_JOIN_REQ(RJoinRes answer)
    {
        if (answer.result == R_JOIN_RES_RESULT_MOVE)
            RaidLink.MoveTo(answer.ip, answer.port);
    }

    static string? JoinRefusal(RJoinRes answer) =>
        answer.result switch
        {
            R_JOIN_RES_RESULT_FAILED_TOOL => nameof(R_JOIN_RES_RESULT_FAILED_TOOL),
            R_JOIN_RES_RESULT_FAILED_RANK => Str(Texts.RaidRefusedRank),
            R_JOIN_RES_RESULT_FAILED_TIME => Str(Texts.RaidRefusedTime),
            R_JOIN_RES_RESULT_FAILED_TICKET => Str(Texts.NoTicketsLeft),
            R_JOIN_RES_RESULT_FAILED_NONE => Str(Texts.RaidNoRoomWaiting),
            _ => null,
        };
}
