namespace Dronefall.Protocol;

// The commands for plundering other players' ships, and revenge.
public static partial class HttpRequest
{
    /// <summary>Lists the players who can be plundered.</summary>
    public sealed record ShipAttackList(int character_type) : AccountRequest;

    /// <summary>Draws a new list, for minerals.</summary>
    public sealed record ShipAttackRefresh(int character_type) : AccountRequest;

    /// <summary>Chooses an opponent and reads their fleet.</summary>
    public sealed record ShipAttackReady(int character_type, ulong target_idx, int target_type) : AccountRequest;

    /// <summary>Reads the drones of one opposing ship.</summary>
    public sealed record ShipEnemyDrone(ulong target_idx, int target_type, IReadOnlyList<int> drone_list)
        : AccountRequest;

    /// <summary>Sends a fleet to plunder.</summary>
    public sealed record ShipAttackStart(int character_type, int position_type) : AccountRequest;

    /// <summary>Reports a win (1), a loss (2) or time over (3).</summary>
    public sealed record ShipAttackEnd(int character_type, int win) : AccountRequest;

    /// <summary>Lists the players who have plundered this one.</summary>
    public sealed record ShipDefenceList(int character_type) : AccountRequest;

    /// <summary>Chooses a plunderer and reads their fleet.</summary>
    public sealed record ShipDefenceReady(int character_type, ulong target_idx, int target_type) : AccountRequest;

    /// <summary>Sends a fleet to take revenge.</summary>
    public sealed record ShipDefenceStart(int character_type, int position_type) : AccountRequest;

    /// <summary>Reports the outcome of a revenge.</summary>
    public sealed record ShipDefenceEnd(int character_type, int win) : AccountRequest;
}

public static partial class HttpResponse
{
    public class ShipAttackList : Response
    {
        public List<Result> result;

        /// <summary>When the list was drawn.</summary>
        public string attack_time;

        [MemberOrder(PlayerRow.Members)]
        public sealed class Result : PlayerRow
        {
            public int item_state;
            public List<int> item_type_list;
        }
    }

    public sealed class ShipAttackRefresh : ShipAttackList;

    public sealed class ShipAttackReady : Response
    {
        public List<Result> result;
        public string clan_name;

        /// <summary>One ship of the opponent's fleet.</summary>
        public class Result
        {
            public int ship_id;
            public int level;
            public int position_slot;
            public List<int> skill_list;
            public List<int> drone_list;
        }
    }

    public sealed class ShipEnemyDrone : Response
    {
        public List<Result> result;

        [MemberOrder(DroneGrowth.Members)]
        public sealed class Result : DroneGrowth;
    }

    public sealed class ShipAttackStart : Response;

    public class ShipAttackEnd : Response
    {
        public Result result;

        [MemberOrder(RewardRow.Members)]
        public sealed class Result : RewardRow
        {
            /// <summary>1 when the reward was doubled.</summary>
            public int multiple;
        }
    }

    public sealed class ShipDefenceList : Response
    {
        public List<Result> result;

        [MemberOrder(PlayerRow.Members)]
        public sealed class Result : PlayerRow
        {
            public List<int> item_type_list;

            /// <summary>1 once the revenge is taken.</summary>
            public int state;
        }
    }

    /// <summary>The same fleet as an attack's, with the clan name written first.</summary>
    public sealed class ShipDefenceReady : Response
    {
        public string clan_name;
        public List<Result> result;

        public sealed class Result : ShipAttackReady.Result;
    }

    public sealed class ShipDefenceStart : Response;

    public sealed class ShipDefenceEnd : ShipAttackEnd;
}
