/*
 * Mirrors the raid room on this client: its leader, members, readiness, invitation and drone
 * formation. Members enter through DoAddRaidUser, which completes their equipment first, and leave
 * through DoRemoveRaidUser, which reports the freed place. SetRaidDroneList rebuilds the formation
 * as a fixed set of places, which the two drone lookups then read. The state is static, and
 * ClearRaid resets nearly all of it before another login.
 */
namespace Dronefall.Client;

// The raid room, its members and the invitation to one.
public partial class zorGlobalData
{
    /// <summary>The places of a raid team.</summary>
    public const int RaidDroneSlots = 3;

    public static bool ms_HideRaidInvite;
    public static InviteNoti? ms_RaidInviteNoti;
    public static RaidServerEnterType ms_RaidServerEnterType;
    public static HttpResponse.RaidInfo.Result ms_RaidInfo = new();
    public static bool ms_IsKickMe;
    public static ulong ms_Raid_LeaderIdx;
    public static List<zo.RaidUserInfo> ms_RaidUserInfoList = [];
    public static bool ms_Raid_AutoReady;
    public static bool ms_Raid_OpenRoom;
    public static RaidState ms_Raid_State;
    public static float ms_Raid_NotReadyTime;
    public static readonly List<zo.RaidPlayEndReq> ms_Raid_PlayEndReq = [];
    public static zo.RPlayEndNoti? ms_Raid_EndNoti;
    public static int ms_RaidDungeonType;
    public static bool ms_IsGetRaidDroneInfo;
    public static List<HttpResponse.RaidDroneInfo.Result> ms_RaidDroneList = [];

    public static void SetRaid_LeaderIdx(ulong userIdx) => ms_Raid_LeaderIdx = userIdx;

    /// <summary>
    /// Gives the listed record itself or null. Raid chat takes the sender's nickname from here, so
    /// a sender who is not listed gets an empty name.
    /// </summary>
    public static zo.RaidUserInfo? GetRaidUserInfo(ulong userIdx) =>
        ms_RaidUserInfoList.Find(member => member.user_idx == userIdx);

    /// <summary>Lists the member, with an empty entry for each slot that the record leaves out.</summary>
    public static void DoAddRaidUser(zo.RaidUserInfo member)
    {
        // Fills the gaps in the passed record itself, so the caller's object changes as well. The
        // four excluded kinds get no filler entry; for any other kind, a reader can find an entry
        // by slot without a null check.
        foreach (
            var kind in Enum.GetValues<EquipKindType>()
                .Except([EquipKindType.None, EquipKindType.Panel_L, EquipKindType.Panel_R, EquipKindType.Costume])
        )
            if (!member.equipment_list.Exists(worn => worn.slot_id == (int)kind))
                member.equipment_list.Add(new() { slot_id = (int)kind });
        // No check for a member already listed: adding the same user twice makes two entries, and
        // lookup and removal then act on the first.
        ms_RaidUserInfoList.Add(member);
    }

    /// <summary>Gives the place that the member had in the list; 0 also if there was no such member.</summary>
    public static int DoRemoveRaidUser(ulong userIdx)
    {
        var place = ms_RaidUserInfoList.FindIndex(member => member.user_idx == userIdx);
        if (place < 0)
            return 0;
        // Members behind the removed one move up by one place, so places remembered from before no
        // longer fit.
        ms_RaidUserInfoList.RemoveAt(place);
        return place;
    }

    public static HttpResponse.RaidDroneInfo.Result? GetRaidDroneInfoByDroneID(int droneId, int raidSkillIdx = 0) =>
        ms_RaidDroneList.Find(drone => drone.drone_id == droneId);

    /// <summary>
    /// Returns the stored entry, not a copy; SetRaidDroneList relies on this to write drone ids
    /// into the list.
    /// </summary>
    public static HttpResponse.RaidDroneInfo.Result? GetRaidDroneInfoBySlot(int slot) =>
        ms_RaidDroneList.Find(drone => drone.slot == slot);

    /// <summary>Three places, slots 1 to 3, filled from a formation answer; rows of other slots are ignored.</summary>
    public static void SetRaidDroneList(IEnumerable<HttpResponse.RaidDroneInfo.Result> rows)
    {
        // The old places go before the rows are read, so rows must not be this same list or a lazy
        // query over it, or the incoming ids would be lost.
        ms_RaidDroneList.Clear();
        ms_RaidDroneList.AddRange(
            Enumerable.Range(1, RaidDroneSlots).Select(slot => new HttpResponse.RaidDroneInfo.Result { slot = slot })
        );
        // Only the drone id is taken over. With rows for slots 2 and 5, place 2 gets its id, slot
        // 5 finds no place and is skipped, and places 1 and 3 stay blank. If two rows name one
        // slot, the later wins.
        foreach (var row in rows)
            GetRaidDroneInfoBySlot(row.slot)?.drone_id = row.drone_id;
    }

    static void ClearRaid()
    {
        ms_HideRaidInvite = false;
        ms_RaidInviteNoti = null;
        // The default is None, because None is the first member of the enum; the same holds for
        // the room state below, so None must stay first in both.
        ms_RaidServerEnterType = default;
        ms_RaidInfo = new();
        ms_Raid_LeaderIdx = 0;
        ms_RaidUserInfoList.Clear();
        ms_Raid_AutoReady = false;
        ms_Raid_OpenRoom = false;
        ms_Raid_State = default;
        ms_Raid_NotReadyTime = 0;
        ms_Raid_PlayEndReq.Clear();
        ms_Raid_EndNoti = null;
        ms_RaidDungeonType = 0;
        ms_IsGetRaidDroneInfo = false;
        ms_RaidDroneList.Clear();
    }

    public enum RaidServerEnterType
    {
        None,
        Common,
        Quick,
        Invite,
    }

    public enum RaidState
    {
        None,
        Room_NotReady,
        Room_Ready,
    }

    /// <summary>An invitation to a raid room.</summary>
    public sealed class InviteNoti
    {
        public InviteType m_InviteType;
        public int m_StageID;
        public string m_Nickname = "";
        public string m_IP = "";
        public int m_Port;
        public int m_Room_Index;

        public enum InviteType
        {
            None,
            Chat,
            Raid,
        }
    }
}
