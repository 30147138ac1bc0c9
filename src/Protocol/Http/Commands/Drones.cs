using System.Text.Json.Serialization;

namespace Dronefall.Protocol;

// The commands for drones.
public static partial class HttpRequest
{
    /// <summary>Lists a character's drones.</summary>
    public sealed record DroneList(int character_type) : AccountRequest;

    /// <summary>Builds a drone from the pieces of its group.</summary>
    public sealed record DroneSynthesis(int character_type, int drone_piece_id) : AccountRequest;

    /// <summary>Raises a drone's rank; past rank 4 it becomes the next grade's drone.</summary>
    public sealed record DroneRankup(int character_type, int drone_id) : AccountRequest;

    /// <summary>Adds <c>level</c> levels to skill 1 to 6.</summary>
    public sealed record DroneSkillInc(int character_type, int drone_id, int skill, int level) : AccountRequest;

    /// <summary>Raises the top (1), body (2) or leg (3) part.</summary>
    public sealed record DronePartInc(int character_type, int drone_id, int part) : AccountRequest;

    /// <summary>Lists the completed drone missions.</summary>
    public sealed record DroneMissionList(int character_type) : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class DroneList : Response
    {
        public List<Result> result;

        /// <summary>An owned drone, its experience after its level.</summary>
        [MemberOrder("drone_id level exp rank_level part1 part2 part3 skill1 skill2 skill3 skill4 skill5 skill6")]
        public sealed class Result : DroneGrowth
        {
            public int exp;

            /// <summary>The level before the last battle's experience, for the result screen.</summary>
            [JsonIgnore]
            public int before_level;

            [JsonIgnore]
            public int before_exp;
        }
    }

    public sealed class DroneSynthesis : Response
    {
        public Result result;

        public sealed class Result
        {
            public int drone_id;
        }
    }

    public sealed class DroneRankup : Response;

    public sealed class DroneSkillInc : Response;

    public sealed class DronePartInc : Response;

    public sealed class DroneMissionList : Response
    {
        public List<int> result;
    }
}
