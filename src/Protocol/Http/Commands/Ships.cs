namespace Dronefall.Protocol;

// The commands for ships, their places and their gathering trips.
public static partial class HttpRequest
{
    /// <summary>Lists a character's ships.</summary>
    public sealed record ShipListIndex(int character_type) : AccountRequest;

    /// <summary>Reads one ship.</summary>
    public sealed record ShipListDetail(int character_type, string ship_idx) : AccountRequest;

    /// <summary>Lists the placed ships.</summary>
    public sealed record ShipListPosition(int character_type) : AccountRequest;

    /// <summary>Locks a ship.</summary>
    public sealed record ShipPropertyLock(int character_type, string ship_idx) : AccountRequest;

    /// <summary>Unlocks a ship.</summary>
    public sealed record ShipPropertyUnlock(int character_type, string ship_idx) : AccountRequest;

    /// <summary>Lists the drones of a fleet, or with -1 those on no ship.</summary>
    public sealed record ShipPropertyDroneList(int character_type, int position_type) : AccountRequest;

    /// <summary>Puts a drone on a placed ship.</summary>
    public sealed record ShipPropertyDroneSet(int character_type, int drone_id, int position_type, int position_slot)
        : AccountRequest;

    /// <summary>Takes a drone off its ship.</summary>
    public sealed record ShipPropertyDroneRelease(int character_type, int drone_id) : AccountRequest;

    /// <summary>Dismantles a ship.</summary>
    public sealed record ShipPropertyDestroy(int character_type, string ship_idx) : AccountRequest;

    /// <summary>Trades two ships for one drawn from the next grade.</summary>
    public sealed record ShipEvolutionRandom(int character_type, string ship_idx, string sub_idx) : AccountRequest;

    /// <summary>Moves a ship to its next grade, for ship pieces.</summary>
    public sealed record ShipEvolutionSpecific(int character_type, string ship_idx) : AccountRequest;

    /// <summary>Places a ship in a fleet.</summary>
    public sealed record ShipPlaceSet(int character_type, string ship_idx, int position_type, int position_slot)
        : AccountRequest;

    /// <summary>Empties a place of a fleet.</summary>
    public sealed record ShipPlaceRelease(int character_type, int position_type, int position_slot) : AccountRequest;

    /// <summary>Sends a ship out to gather.</summary>
    public sealed record ShipGatheringStart(int character_type, string ship_idx, int position_type, int position_slot)
        : AccountRequest;

    /// <summary>Lists the loads gathered so far.</summary>
    public sealed record ShipGatheringRefresh(int character_type, string ship_idx) : AccountRequest;

    /// <summary>Brings a ship home with its loads.</summary>
    public sealed record ShipGatheringReturn(int character_type, string ship_idx) : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class ShipListIndex : Response
    {
        public List<string> result;
        public int ship_piece;
    }

    public sealed class ShipListDetail : Response
    {
        public Result result;

        public sealed class Result
        {
            public int ship_id;
            public int level;
            public int exp;
            public int locked;
            public int ship_state;

            /// <summary>When the current state began.</summary>
            public string action_time;
            public List<Skill> skill;

            /// <summary>The index that was asked for.</summary>
            public string m_Index = "";

            /// <summary>The loads already gathered at <see cref="action_time"/>.</summary>
            public int m_GatherCount;
        }

        public new sealed class Skill
        {
            public int slot;
            public int id;
        }
    }

    public sealed class ShipListPosition : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int position_type;
            public int position_slot;
            public string ship_idx;
        }
    }

    public sealed class ShipPropertyLock : Response;

    public sealed class ShipPropertyUnlock : Response;

    public sealed class ShipPropertyDroneList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int drone_id;
            public int position_slot;
            public int drone_state;
            public string action_time;

            /// <summary>The position type that was asked for.</summary>
            public int m_PositionType;
        }
    }

    public sealed class ShipPropertyDroneSet : Response;

    public sealed class ShipPropertyDroneRelease : Response;

    public sealed class ShipPropertyDestroy : Response;

    public sealed class ShipEvolutionRandom : Response
    {
        public Result result;

        public sealed class Result
        {
            public string ship_idx;
            public int ship_id;
            public List<Skill> skill;
        }
    }

    public sealed class ShipEvolutionSpecific : Response
    {
        public Result result;

        public sealed class Result
        {
            public int ship_id;
            public List<Skill> skill;
        }
    }

    public sealed class ShipPlaceSet : Response;

    public sealed class ShipPlaceRelease : Response;

    public sealed class ShipGatheringStart : Response;

    public sealed class ShipGatheringRefresh : Response
    {
        /// <summary>The moment from which further loads count.</summary>
        public string action_time;
        public List<Result> result;

        public sealed class Result : ShipLoad;
    }

    public sealed class ShipGatheringReturn : Response
    {
        public List<Result> result;

        public sealed class Result : ShipLoad;
    }
}
