namespace Dronefall.Protocol;

// The commands for costumes.
public static partial class HttpRequest
{
    /// <summary>Lists a character's costumes.</summary>
    public sealed record CostumeList(int character_type) : AccountRequest;

    /// <summary>Buys a costume outside the shop.</summary>
    public sealed record CostumeBuy(int character_type, int costume_id) : AccountRequest;

    /// <summary>Wears (1) or takes off (0) a costume.</summary>
    public sealed record CostumeEquip(int character_type, int costume_id, int is_equip) : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class CostumeList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int costume_id;
            public int is_equip;
        }
    }

    public sealed class CostumeBuy : Response;

    public sealed class CostumeEquip : Response;
}
