/*
 * Pairs two chat link requests with responses of the same names: each request gives a
 * target_user_idx and one item, and the reply's result holds that item's details.
 */
namespace Dronefall.Protocol;

// The commands for the links in chat lines.
public static partial class HttpRequest
{
    /// <summary>Reads a linked piece.</summary>
    public sealed record ChatInfoEquipment(ulong target_user_idx, string equip_idx) : AccountRequest;

    /// <summary>Reads a linked drone.</summary>
    public sealed record ChatInfoDrone(ulong target_user_idx, int target_character_type, int drone_id) : AccountRequest;
}

public static partial class HttpResponse
{
    [AbsentListsEmpty]
    public sealed class ChatInfoEquipment : Response
    {
        public Result result;

        public sealed class Result
        {
            public int equip_id;
            public int level;
            public int awaken_type;
            public int awaken_level;
            public List<Option> option;
            public List<Socket> socket;
        }
    }

    [AbsentListsEmpty]
    public sealed class ChatInfoDrone : Response
    {
        /// <summary>
        /// A list, though the request names a single drone_id; the equipment reply holds one object
        /// instead.
        /// </summary>
        public List<Result> result;

        /// <summary>
        /// PvpInfoDrone and ClanBattleReady share this order constant, so changing it alters their
        /// replies too.
        /// </summary>
        [MemberOrder(DroneGrowth.Members)]
        public sealed class Result : DroneGrowth;
    }
}
