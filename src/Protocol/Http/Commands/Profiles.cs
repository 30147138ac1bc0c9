/*
 * Pairs requests about another player with the shapes of their replies, a request and its reply
 * sharing one name across the two partial classes. Each request names the player by target_idx,
 * and all but TargetEquipmentInfo add a character type. The list replies lead to the detail
 * requests: a drone id goes into TargetDroneInfo, an equip_idx into TargetEquipmentInfo. The types
 * hold data only, and several rows take all their fields from base classes that other commands can
 * share.
 */
namespace Dronefall.Protocol;

// The commands for looking at other players.
public static partial class HttpRequest
{
    /// <summary>Reads a character's hair and face.</summary>
    public sealed record TargetCustomInfo(ulong target_idx, int target_c_type) : AccountRequest;

    /// <summary>Lists the drones to show.</summary>
    public sealed record TargetDroneList(ulong target_idx, int target_c_type) : AccountRequest;

    /// <summary>Reads one drone.</summary>
    public sealed record TargetDroneInfo(ulong target_idx, int target_c_type, int drone_id) : AccountRequest;

    /// <summary>Lists the completed drone missions.</summary>
    public sealed record TargetDroneMission(ulong target_idx, int target_c_type) : AccountRequest;

    /// <summary>Lists what is worn in one loadout.</summary>
    public sealed record TargetEquipmentList(ulong target_idx, int target_c_type, int play_type) : AccountRequest;

    /// <summary>Reads one piece.</summary>
    public sealed record TargetEquipmentInfo(ulong target_idx, string equip_idx) : AccountRequest;

    /// <summary>Asks which costume is worn.</summary>
    public sealed record TargetCostumeInfo(ulong target_idx, int target_c_type) : AccountRequest;

    /// <summary>Lists the costumes.</summary>
    public sealed record TargetCostumeList(ulong target_idx, int target_c_type) : AccountRequest;

    /// <summary>Reads a character's skills, research and collections.</summary>
    public sealed record TargetEvery(ulong target_idx, int target_c_type, int play_type) : AccountRequest;
}

public static partial class HttpResponse
{
    [AbsentListsEmpty]
    public sealed class TargetCustomInfo : Response
    {
        public List<Result> result;

        public sealed class Result : Custom;
    }

    [AbsentListsEmpty]
    public sealed class TargetDroneList : Response
    {
        public List<int> result;
    }

    [AbsentListsEmpty]
    public sealed class TargetDroneInfo : Response
    {
        public Result result;

        /// <summary>
        /// The order comes from the same constant that ShipEnemyDrone.Result uses, so editing
        /// DroneGrowth.Members changes both replies.
        /// </summary>
        [MemberOrder(DroneGrowth.Members)]
        public sealed class Result : DroneGrowth;
    }

    [AbsentListsEmpty]
    public sealed class TargetDroneMission : Response
    {
        public List<int> result;
    }

    [AbsentListsEmpty]
    public sealed class TargetEquipmentList : Response
    {
        public List<Result> result;

        /// <summary>
        /// Names are separated by a space and must match the members' spelling, since the compiler
        /// does not check text inside a string.
        /// </summary>
        [MemberOrder("slot_id equip_idx")]
        public sealed class Result : WornPiece;
    }

    [AbsentListsEmpty]
    public sealed class TargetEquipmentInfo : Response
    {
        public Result result;

        public sealed class Result : PieceDetail;
    }

    [AbsentListsEmpty]
    public sealed class TargetCostumeInfo : Response
    {
        /// <summary>
        /// A bare number rather than an object or a list, unlike TargetCostumeList, which marks the
        /// worn costume through is_equip on its rows.
        /// </summary>
        public int result;
    }

    [AbsentListsEmpty]
    public sealed class TargetCostumeList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int costume_id;
            public int is_equip;
        }
    }

    [AbsentListsEmpty]
    public sealed class TargetEvery : Response
    {
        public Result result;

        /// <summary>
        /// Drones and skills come as objects, while costumes and both mission lists are plain ids.
        /// </summary>
        public sealed class Result
        {
            public List<int> every_costume_list;
            public List<int> costume_mission_list;
            public List<DroneList> every_drone_list;
            public List<int> every_drone_mission_list;
            public List<SkillList> every_skill_list;
            public List<SkillList> research_skill_list;
        }

        /// <summary>
        /// One entry of every_drone_list, not a list itself, despite the name.
        /// </summary>
        public sealed class DroneList : DroneParts;

        /// <summary>
        /// One skill entry; every_skill_list and research_skill_list share this type, so a field
        /// added here reaches both.
        /// </summary>
        public sealed class SkillList : SkillLevel;
    }
}
