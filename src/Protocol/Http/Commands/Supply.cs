namespace Dronefall.Protocol;

// The commands for the supply base.
public static partial class HttpRequest
{
    /// <summary>Reads the state of the base.</summary>
    public sealed record PlaySupplyList(int character_type) : AccountRequest;

    /// <summary>Opens a run.</summary>
    public sealed record PlaySupplyStart(int character_type, int stage_idx) : AccountRequest;

    /// <summary>Closes the open run.</summary>
    public sealed record PlaySupplyEnd(int is_win) : AccountRequest;

    /// <summary>Puts a drone into slot 1 or 2; drone 0 empties it.</summary>
    public sealed record PlaySupplyDrone(int character_type, int slot, int drone_id) : AccountRequest;

    /// <summary>Buys a buff.</summary>
    public sealed record PlaySupplyBuff(int character_type, int buff_index) : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class PlaySupplyList : Response
    {
        public Result result;

        public sealed class Result : SupplyProgress
        {
            public List<Drone> drone;
        }

        public sealed class Drone : DroneSlot;
    }

    public sealed class PlaySupplyStart : Response
    {
        public List<Result> result;
        public string? result_msg;

        /// <summary>The base after a monthly reset.</summary>
        public Reward? reward;

        public sealed class Result : RewardRow;

        public sealed class Reward : SupplyProgress;
    }

    public sealed class PlaySupplyEnd : Response
    {
        public Result result;

        public sealed class Result : DropAndClear;
    }

    public sealed class PlaySupplyDrone : Response;

    public sealed class PlaySupplyBuff : Response
    {
        /// <summary>The number of purchases, this one included.</summary>
        public int result;
    }
}
