using zo;
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// Saving a formation: the clan defence at once, the arena and the clan attack a position at a time,
// the raid team over the raid connection. The answers carry only the code, so the mirror is written from what was sent.
public sealed partial class zorGUILogic_FormationDronePopup
{
    public enum DorneSet
    {
        None,
        Equip,
        Release,
    }

    static readonly Refusal[] ClanDefenceRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_CHARACTER, Texts.CharacterNotOwned),
        new(ResultCodeType.NONE_DRONEINFO, Texts.NoSuchDrone),
        Refusal.Notice(ResultCodeType.NOT_SETTING_TIME, Texts.ClanFormationClosed),
        Refusal.Notice(ResultCodeType.OVERLAP_DEF_DRONE, Texts.SameDroneInDefence),
    ];

    static readonly Refusal[] ClanAttackRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_DRONEINFO, Texts.NoSuchDrone),
        Refusal.Notice(ResultCodeType.OVERLAP_ATK_DRONE, Texts.SameDroneInDefence),
        new(ResultCodeType.ERROR_DRONE_SLOT, Texts.WrongDroneSlot),
    ];

    static readonly Refusal[] PvpRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_DRONEINFO, Texts.NoSuchDrone),
        new(ResultCodeType.ERROR_PVP_POSITION, Texts.WrongArenaPosition),
        new(ResultCodeType.OVERLAP_DRONE, Texts.SameDroneInDefence),
        new(ResultCodeType.EMPTY_PVPINFO, Texts.NoArenaRecord),
        Refusal.Notice(ResultCodeType.NOT_CLEAR_LIMITSTAGE, Texts.ArenaStageLocked),
        Refusal.Notice(ResultCodeType.IMPOSSIBLE_DEF_DRONEPOSITION, Texts.FormationNeedsDrone),
    ];

    /// <summary>What the request in flight does, and which changed record it saves.</summary>
    public DorneSet m_DorneSet;
    public int m_DroneCheckCount;

    void Send_ClanBattleDefSet() => zorMainSystem.RunLocked(SaveClanDefence(), Hold.LockThrough);

    async Routine SaveClanDefence()
    {
        var (first, second, third) = (
            m_DronePosInfo[0].m_DroneID,
            m_DronePosInfo[1].m_DroneID,
            m_DronePosInfo[2].m_DroneID
        );
        var answer = await zorMainSystem.Ask<ClanBattleDefSet>(reply =>
            HttpNetwork.Instance.Send_ClanBattleDefSet(first, second, third, reply)
        );
        if (zorMainSystem.Refused(answer, ClanDefenceRefusals))
            return;
        (ms_ClanPvpDefInfo.drone_id_1, ms_ClanPvpDefInfo.drone_id_2, ms_ClanPvpDefInfo.drone_id_3) = (
            first,
            second,
            third
        );
        zorMainSystem.HideLock();
        DoHide();
    }

    void SetClanPvpAtkDrone() => SavePositions(new ClanAttackChain());

    void DronePvpPositionSet()
    {
        if (m_DronePosInfo.TrueForAll(record => record.m_DroneID == 0))
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.FormationNeedsDrone), keepTime: 3);
            return;
        }
        SavePositions(new PvpChain(m_DroneSlotPos, m_DroneParts));
    }

    /// <summary>
    /// Saves the changed positions one by one, first releasing wherever the drone stands already. It works on a copy,
    /// so that after a refusal the popup's own records still cover its three positions. With nothing changed the popup
    /// closes without asking.
    /// </summary>
    void SavePositions(PositionChain chain)
    {
        List<FormationPositions.Position> changed =
        [
            .. m_DronePosInfo.Where(record => chain.Saved(record.m_Slot) is not { } saved || saved != record.m_DroneID),
        ];
        if (changed.Count == 0)
            DoHide();
        else
            zorMainSystem.RunLocked(SavePositions(chain, changed), Hold.LockThrough);
    }

    /// <summary>A refusal stops it and lifts the lock; after the last position it lifts the lock before the refresh,
    /// which may ask under a lock of its own.</summary>
    async Routine SavePositions(PositionChain chain, List<FormationPositions.Position> changed)
    {
        var released = new HashSet<int>();
        for (m_DroneCheckCount = 0; m_DroneCheckCount < changed.Count; m_DroneCheckCount++)
        {
            var record = changed[m_DroneCheckCount];
            if (chain.Occupying(record.m_DroneID) is { } occupied)
            {
                m_DorneSet = DorneSet.Release;
                if (!await chain.Store(occupied, droneId: 0, released, isRelease: true))
                    return;
            }
            m_DorneSet = DorneSet.Equip;
            if (!await chain.Store(record.m_Slot, record.m_DroneID, released, isRelease: false))
                return;
        }
        m_DorneSet = DorneSet.None;
        zorMainSystem.HideLock();
        DoHide();
        chain.Refresh(m_GameState);
    }

    /// <summary>How one formation is read, written and refreshed.</summary>
    abstract class PositionChain
    {
        /// <summary>The drone that the mirror holds in a popup position; null where it has no record of it.</summary>
        public abstract int? Saved(int slot);

        /// <summary>The popup position where the drone, or one that stands for it, is placed already.</summary>
        public abstract int? Occupying(int droneId);

        public abstract void Refresh(GameState state);

        protected abstract Routine<Response> Send(int slot, int droneId);

        protected abstract Refusal[] Refusals { get; }

        protected abstract void Write(int slot, int droneId);

        /// <summary>
        /// One request. A released position is written into the mirror only once its own record comes. Fault mended:
        /// when the chain stops before that, the mirror is told that the position is empty now, where it went on
        /// showing there the drone that the server had already taken out.
        /// </summary>
        public async Routine<bool> Store(int slot, int droneId, HashSet<int> released, bool isRelease)
        {
            var answer = await Send(slot, droneId);
            if (zorMainSystem.Refused(answer, Refusals))
            {
                foreach (var position in released)
                    Write(position, 0);
                return false;
            }
            if (isRelease)
                released.Add(slot);
            else
            {
                released.Remove(slot);
                Write(slot, droneId);
            }
            return true;
        }
    }

    sealed class ClanAttackChain : PositionChain
    {
        public override int? Saved(int slot) => GetClanPvpAtkDroneByPosition(slot)?.drone_id;

        public override int? Occupying(int droneId) => droneId == 0 ? null : GetClanPvpAtkDroneByDroneID(droneId)?.slot;

        public override void Refresh(GameState state) =>
            zorGUISystem.GetWithView<zorGUILogic_ArenaClanBattle>()?.LoadMyInfo();

        protected override Refusal[] Refusals => ClanAttackRefusals;

        protected override async Routine<Response> Send(int slot, int droneId) =>
            await zorMainSystem.Ask<ClanBattleAtkSet>(reply =>
                HttpNetwork.Instance.Send_ClanBattleAtkSet(ms_LastSelect_CharacterID, slot, droneId, reply)
            );

        protected override void Write(int slot, int droneId)
        {
            if (GetClanPvpAtkDroneByPosition(slot) is { } saved)
                saved.drone_id = droneId;
            else if (ms_ClanPvpAtkList.Count >= slot - 1)
                ms_ClanPvpAtkList.Insert(slot - 1, new() { slot = slot, drone_id = droneId });
            else
                Log.Error($"ClanPvpAtkList Count is Error   >>  {slot - 1}");
        }
    }

    /// <summary>The arena's positions 1 to 3 are the attack, 4 to 6 the defence; the popup shows one half.</summary>
    sealed class PvpChain(int offset, int half) : PositionChain
    {
        public override int? Saved(int slot) => GetDronePvpPositionInfoByPosition(slot + offset)?.drone_id;

        public override int? Occupying(int droneId) =>
            GetDronePvpPositionInfoByDroneID(droneId, half)?.position - offset;

        public override void Refresh(GameState state)
        {
            if (state == GameState.PVPDrone_Main)
            {
                // Fault mended: the first defence opens a record, and the arena is filled afresh, as on a new visit.
                // Asking for the standing alone left the list asking for the defence just saved, with no opponents,
                // and took the rankings in a second time beside the first.
                if (ms_PvpInfo is null && zorGUISystem.GetWithView<zorGUILogic_ArenaMain>() is { } arena)
                    arena.FillAfresh();
            }
            else
                zorGUISystem.GetWithView<zorGUILogic_ArenaBattle>()?.LoadMyInfo();
        }

        protected override Refusal[] Refusals => PvpRefusals;

        /// <summary>The server files a drone under the character that it belongs to, 0 for one that all may use.</summary>
        protected override async Routine<Response> Send(int slot, int droneId)
        {
            var bound = droneId != 0 ? droneId : Saved(slot) ?? 0;
            var character = (int)(zorTableDrone.Instance.GetDroneDataByID(bound)?.m_Drone_limit_job ?? 0);
            return await zorMainSystem.Ask<PvpPositionSet>(reply =>
                HttpNetwork.Instance.Send_PvpPositionSet(character, droneId, slot + offset, reply)
            );
        }

        protected override void Write(int slot, int droneId)
        {
            var position = slot + offset;
            if (GetDronePvpPositionInfoByPosition(position) is { } saved)
                saved.drone_id = droneId;
            else
                ms_DronePvp_PositionInfo[position - 1] = new() { position = position, drone_id = droneId };
        }
    }

    /// <summary>Sends the whole team; after a reconnect, only what differs from the mirror.</summary>
    void Send_RaidDroneSetting()
    {
        if (!TCPObject.IsAliveRaid())
        {
            var raid = TCPObject.Instance;
            zorMainSystem.DoConnectRaidServer(
                raid.m_LastRaidIP,
                raid.m_LastRaidPort,
                OnDoConnectRaidServerEvent_R_ROOM_CHANGE_SETTING_REQ
            );
            return;
        }
        SendRaidDrones(m_DronePosInfo);
    }

    /// <summary>In the room every answer first tells the raid server that the player is active, a refused one too.</summary>
    void SendRaidDrones(IEnumerable<FormationPositions.Position> records) =>
        RaidLink.Ask<RRoomChangeSettingRes>(
            reply =>
                TCPObject
                    .GetTCPRaid()
                    .Send_R_ROOM_CHANGE_SETTING_REQ(
                        ms_RaidDungeonType,
                        records.Select(record => new RaidDroneSetting
                        {
                            slot = record.m_Slot,
                            drone_id = record.m_DroneID,
                        }),
                        answer =>
                        {
                            if (zorMainSystem.CurrentState == GameState.RaidReal_UserRoom)
                                RefreshRoomTime();
                            reply(answer);
                        }
                    ),
            OnRecvEvent_R_ROOM_CHANGE_SETTING_RES,
            answer =>
                answer.result
                == RRoomChangeSettingRes.R_ROOM_CHANGE_SETTING_RES_RESULT.R_ROOM_CHANGE_SETTING_FAILED_DRONE
                    ? Str(Texts.RaidDronesRefused)
                    : null
        );

    /// <summary>
    /// Only a position whose mirror entry at the same index has the same slot and another drone is sent; a record
    /// without a mirror entry at its index counts as changed.
    /// </summary>
    void OnDoConnectRaidServerEvent_R_ROOM_CHANGE_SETTING_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) =>
        zorMainSystem.WhenConnected(
            result,
            error,
            () =>
                SendRaidDrones(
                    m_DronePosInfo.Where(
                        (record, index) =>
                            index >= ms_RaidDroneList.Count
                            || ms_RaidDroneList[index] is not { } saved
                            || (saved.slot == record.m_Slot && saved.drone_id != record.m_DroneID)
                    )
                )
        );

    void OnRecvEvent_R_ROOM_CHANGE_SETTING_RES(RRoomChangeSettingRes answer)
    {
        if (answer.result == RRoomChangeSettingRes.R_ROOM_CHANGE_SETTING_RES_RESULT.R_ROOM_CHANGE_SETTING_SUCCESS)
        {
            ms_RaidDroneList.ForEach(saved => (saved.slot, saved.drone_id) = (0, 0));
            ms_RaidDroneList.Clear();
            ms_RaidDroneList.AddRange(
                m_DronePosInfo.Select(record => new RaidDroneInfo.Result
                {
                    slot = record.m_Slot,
                    drone_id = record.m_DroneID,
                })
            );
            if (zorMainSystem.CurrentState == GameState.RaidReal_UserRoom)
                zorGUISystem.GetWithView<zorGUILogic_RaidUserRoom>()?.SetTeamOptionInfo();
            else
                zorGUISystem.GetWithView<zorGUILogic_RaidPopup>()?.LoadDroneSlot();
            DoHide();
        }
    }

    /// <summary>Tells the raid server that the player is active in the room.</summary>
    static void RefreshRoomTime()
    {
        if (TCPObject.IsAliveRaid())
        {
            TCPObject.GetTCPRaid().Send_R_ROOM_REFRESH_TIME_REQ();
            ms_Raid_NotReadyTime = 0;
        }
        else
        {
            var raid = TCPObject.Instance;
            zorMainSystem.DoConnectRaidServer(
                raid.m_LastRaidIP,
                raid.m_LastRaidPort,
                OnDoConnectRaidServerEvent_R_ROOM_REFRESH_TIME_REQ
            );
        }
    }

    static void OnDoConnectRaidServerEvent_R_ROOM_REFRESH_TIME_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) => zorMainSystem.WhenConnected(result, error, () => TCPObject.GetTCPRaid().Send_R_ROOM_REFRESH_TIME_REQ());
}
