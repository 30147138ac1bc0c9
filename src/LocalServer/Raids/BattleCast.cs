using System.Buffers.Binary;

namespace Dronefall.LocalServer;

/// <summary>
/// The players of a raid's battle as its master announced them at the start: each one's place in the room, at whose
/// spawn point its drones appear, and the actor ids of its drones.
/// </summary>
sealed class BattleCast
{
    const int PlayerKind = 1;
    const int DroneKind = 4;

    readonly Dictionary<ulong, (int Place, HashSet<int> Drones)> players = [];

    /// <summary>Whether this drone is the user's, summoned at the user's own place.</summary>
    public bool OwnsDrone(ulong userIdx, int droneActor, int place) =>
        players.TryGetValue(userIdx, out var player) && player.Place == place && player.Drones.Contains(droneActor);

    /// <summary>
    /// The cast of a participant list, read as the game writes it; null when the packet does not hold the whole list.
    /// Only the ids and places are kept: the descriptions around them are passed over.
    /// </summary>
    public static BattleCast? Read(ReadOnlySpan<byte> packet)
    {
        var cast = new BattleCast();
        var reader = new Reader(packet);
        reader.Skip(2 * sizeof(int)); // the id and the result code
        for (int left = reader.Count(1); left > 0 && !reader.Failed; left--)
        {
            var userIdx = reader.UserIndex();
            var kind = reader.Int();
            // The game logs a description of another kind and reads on without one.
            var (place, drones) = kind == PlayerKind ? reader.Player() : (0, []);
            if (kind == DroneKind)
                reader.SkipDrone();
            for (int drone = reader.Count(1); drone > 0; drone--)
                reader.SkipDrone();
            cast.players.TryAdd(userIdx, (place, drones));
        }
        return reader.Failed ? null : cast;
    }

    /// <summary>Reads little-endian fields in turn; past the end it reads zeros and has failed.</summary>
    ref struct Reader(ReadOnlySpan<byte> bytes)
    {
        readonly ReadOnlySpan<byte> bytes = bytes;
        int at;

        public bool Failed { get; private set; }

        public int Int() =>
            Take(sizeof(int)) is { IsEmpty: false } field ? BinaryPrimitives.ReadInt32LittleEndian(field) : 0;

        public ulong UserIndex() =>
            Take(sizeof(ulong)) is { IsEmpty: false } field ? BinaryPrimitives.ReadUInt64LittleEndian(field) : 0;

        public void Skip(int size) => Take(size);

        /// <summary>A list's count, which its elements of at least this size must fit in what is left.</summary>
        public int Count(int elementSize)
        {
            int count = Int();
            if (count >= 0 && count <= (bytes.Length - at) / elementSize)
                return count;
            Failed = true;
            return 0;
        }

        /// <summary>The place and the drones' actor ids of a player's description.</summary>
        public (int Place, HashSet<int> Drones) Player()
        {
            SkipObject();
            Skip(10 * sizeof(int)); // the character type, its level and its looks
            SkipDrone();
            SkipDrone();
            SkipPairs(); // the options that its gear adds
            Skip(Count(1)); // the nickname
            Skip(sizeof(int)); // the score
            var place = Int();
            HashSet<int> drones = [];
            for (int left = Count(sizeof(int)); left > 0; left--)
                drones.Add(Int());
            Skip(sizeof(int)); // the auto-play mode
            return (place, drones);
        }

        public void SkipDrone()
        {
            SkipObject();
            Skip(3 * sizeof(int)); // the drone, its rank and its level
            SkipPairs(); // its parts
            Skip(2 * sizeof(int)); // its owner and its position
        }

        void SkipObject()
        {
            Skip(3 * sizeof(int) + 3 * sizeof(float) + sizeof(float)); // the actor, its kind, its team and its pose
            SkipPairs(); // its skills
        }

        /// <summary>A list of elements of two four-byte fields each.</summary>
        void SkipPairs() => Skip(Count(2 * sizeof(int)) * 2 * sizeof(int));

        ReadOnlySpan<byte> Take(int size)
        {
            if (Failed || size > bytes.Length - at)
            {
                Failed = true;
                return [];
            }
            var field = bytes.Slice(at, size);
            at += size;
            return field;
        }
    }
}
