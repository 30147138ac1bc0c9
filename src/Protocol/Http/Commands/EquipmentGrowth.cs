namespace Dronefall.Protocol;

// The commands for making equipment stronger.
public static partial class HttpRequest
{
    /// <summary>Enchants a piece by using up others.</summary>
    public sealed record EquipmentLevelup(int character_type, string equip_idx, IReadOnlyList<string> sub_list)
        : AccountRequest;

    /// <summary>Gives a piece a limit pass by using up another.</summary>
    public sealed record EquipmentLimit(int character_type, string main_idx, string sub_idx) : AccountRequest;

    /// <summary>Trades two pieces for one drawn from the next rank.</summary>
    public sealed record EquipmentEvolutionRandom(int character_type, string main_idx, string sub_idx) : AccountRequest;

    /// <summary>Moves a piece to its next rank.</summary>
    public sealed record EquipmentEvolution(int character_type, string equip_idx) : AccountRequest;

    /// <summary>Makes one attempt to awaken a piece.</summary>
    public sealed record EquipmentAwaken(int character_type, string equip_idx) : AccountRequest;

    /// <summary>Rolls all added options anew, for minerals.</summary>
    public sealed record EquipmentOptionChange(int character_type, string equip_idx) : AccountRequest;

    /// <summary>Rolls all added options anew, for a ticket.</summary>
    public sealed record EquipmentOptionChangeMaterial(int character_type, string equip_idx) : AccountRequest;

    /// <summary>Rolls the chosen options anew, for a ticket each.</summary>
    public sealed record EquipmentOptionChangeOne(
        int character_type,
        string equip_idx,
        IReadOnlyList<int> position_list
    ) : AccountRequest;

    /// <summary>Fits a rune; one that was there is lost.</summary>
    public sealed record EquipmentSocketEquip(int character_type, string equip_idx, int socket_idx, int chip_id)
        : AccountRequest;

    /// <summary>Takes a rune out, for minerals.</summary>
    public sealed record EquipmentSocketRelease(int character_type, string equip_idx, int socket_idx) : AccountRequest;

    /// <summary>Rolls the chosen sockets' types anew, for a ticket each.</summary>
    public sealed record EquipmentSocketChangeOne(int character_type, string equip_idx, IReadOnlyList<int> socket_list)
        : AccountRequest;

    /// <summary>Rolls all socket types anew, for minerals.</summary>
    public sealed record EquipmentSocketChangeAll(int character_type, string equip_idx) : AccountRequest;

    /// <summary>Rolls all socket types anew, for a ticket.</summary>
    public sealed record EquipmentSocketChangeMaterial(int character_type, string equip_idx) : AccountRequest;

    /// <summary>Reads the pieces' transcend slots.</summary>
    public sealed record EquipmentBeyondList(int character_type, IReadOnlyList<string?> equip_idx_list)
        : AccountRequest;

    /// <summary>Makes a piece ready to transcend, all its slots closed.</summary>
    public sealed record EquipmentBeyondReady(int character_type, string equip_idx) : AccountRequest;

    /// <summary>Opens a transcend slot.</summary>
    public sealed record EquipmentBeyondSlot(int character_type, string equip_idx, int slot) : AccountRequest;

    /// <summary>Raises a transcend slot by using up other pieces.</summary>
    public sealed record EquipmentBeyondInc(
        int character_type,
        string equip_idx,
        int slot,
        IReadOnlyList<string> sub_list
    ) : AccountRequest;

    /// <summary>Turns a fully transcended piece into a new item.</summary>
    public sealed record EquipmentBeyondChange(int character_type, string equip_idx) : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class EquipmentLevelup : Response;

    public sealed class EquipmentLimit : Response;

    public sealed class EquipmentEvolutionRandom : Response
    {
        public Result result;

        public sealed class Result
        {
            public string equip_idx;
            public int equip_id;
            public int awaken_type;
            public int awaken_level;
            public List<Option> option;
            public List<Socket> socket;
        }
    }

    public sealed class EquipmentEvolution : Response
    {
        public Result result;

        public sealed class Result
        {
            public int new_equip_id;
            public List<AddOption> add_option;
            public List<AddSocket> add_socket;
            public string new_equip_idx;
        }

        public sealed class AddOption : Option;

        public sealed class AddSocket : Socket;
    }

    public sealed class EquipmentAwaken : Response
    {
        /// <summary>1 when the attempt succeeded; it is paid for either way.</summary>
        public int result;
    }

    public class EquipmentOptionChange : Response
    {
        public List<Result> result;

        public sealed class Result : Option;
    }

    public sealed class EquipmentOptionChangeMaterial : EquipmentOptionChange;

    public sealed class EquipmentOptionChangeOne : EquipmentOptionChange;

    public sealed class EquipmentSocketEquip : Response;

    public sealed class EquipmentSocketRelease : Response;

    public sealed class EquipmentSocketChangeOne : EquipmentSocketChangeAll;

    public class EquipmentSocketChangeAll : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int socket_idx;
            public int socket_type;
        }
    }

    public sealed class EquipmentSocketChangeMaterial : EquipmentSocketChangeAll;

    public sealed class EquipmentBeyondList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public string equip_idx;
            public List<Beyond> beyond;
        }
    }

    public sealed class EquipmentBeyondReady : Response;

    public sealed class EquipmentBeyondSlot : Response;

    public sealed class EquipmentBeyondInc : Response;

    public sealed class EquipmentBeyondChange : Response
    {
        public Result result;

        public sealed class Result
        {
            public int item_id;
        }
    }
}
