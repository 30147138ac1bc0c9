namespace Dronefall.Protocol;

// The commands for listing, wearing and selling equipment.
public static partial class HttpRequest
{
    /// <summary>Lists a page of the owned pieces' indexes.</summary>
    public sealed record EquipmentListEquipindex(int character_type, int cont) : AccountRequest;

    /// <summary>Reads pieces by index.</summary>
    public sealed record EquipmentListEquipments(int character_type, IReadOnlyList<string?> equip_idx_list)
        : AccountRequest;

    /// <summary>Reads the pieces' awakenings.</summary>
    public sealed record EquipmentListAwaken(int character_type, IReadOnlyList<string?> equip_idx_list)
        : AccountRequest;

    /// <summary>Reads the pieces' options.</summary>
    public sealed record EquipmentListOptions(int character_type, IReadOnlyList<string?> equip_idx_list)
        : AccountRequest;

    /// <summary>Reads the pieces' sockets.</summary>
    public sealed record EquipmentListSockets(int character_type, IReadOnlyList<string?> equip_idx_list)
        : AccountRequest;

    /// <summary>Reads one loadout.</summary>
    public sealed record EquipmentListSlots(int character_type, int play_type) : AccountRequest;

    /// <summary>Puts a piece or a drone into a slot of a loadout.</summary>
    public sealed record EquipmentEquip(int character_type, int slot, int play_type, string equip_idx) : AccountRequest;

    /// <summary>Empties a slot of a loadout.</summary>
    public sealed record EquipmentRelease(int character_type, int play_type, int slot) : AccountRequest;

    /// <summary>Buys room for five more pieces.</summary>
    public sealed record EquipmentSlot(int character_type) : AccountRequest;

    /// <summary>Locks (1) or unlocks (0) a piece.</summary>
    public sealed record EquipmentLock(int character_type, string equip_idx, int locked) : AccountRequest;

    /// <summary>Sells pieces.</summary>
    public sealed record EquipmentSell(int character_type, IReadOnlyList<string> equip_list) : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class EquipmentListEquipindex : Response
    {
        /// <summary>See <see cref="Paging"/>.</summary>
        public int cont;
        public List<string> result;
    }

    public sealed class EquipmentListEquipments : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public float m_GearScoreAll;
            public float m_GearScoreAttack;
            public float m_GearScoreDefense;
            public string equipment_idx;
            public int equip_id;
            public int level;
            public int exp;
            public int locked;

            /// <summary>The number of limit passes.</summary>
            public int limit_level;
        }
    }

    public sealed class EquipmentListAwaken : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public string equipment_idx;
            public int awaken_type;
            public int awaken_level;
        }
    }

    public sealed class EquipmentListOptions : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public string equip_idx;
            public List<Option> option;
        }
    }

    public sealed class EquipmentListSockets : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public string equip_idx;
            public List<Socket> socket;
        }
    }

    public sealed class EquipmentListSlots : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int slot_id;

            /// <summary>"0" or "null" when empty; a drone"s id in the two drone slots.</summary>
            public string equip_idx;
        }
    }

    public sealed class EquipmentEquip : Response;

    public sealed class EquipmentRelease : Response;

    public sealed class EquipmentSlot : Response;

    public sealed class EquipmentLock : Response;

    public sealed class EquipmentSell : Response;
}
