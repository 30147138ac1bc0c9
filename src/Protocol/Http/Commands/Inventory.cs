namespace Dronefall.Protocol;

// The commands for materials and boxes.
public static partial class HttpRequest
{
    /// <summary>Lists the held items of one asset type.</summary>
    public sealed record InventoryList(int character_type, int item_tab) : AccountRequest;

    /// <summary>Combines a material into the next one, <c>amount</c> times.</summary>
    public sealed record InventoryMaterialUpgrade(int character_type, int material_id, int amount) : AccountRequest;

    /// <summary>Sells a material.</summary>
    public sealed record InventoryMaterialSell(int character_type, int material_id, int amount) : AccountRequest;

    /// <summary>Opens one box.</summary>
    public sealed record InventoryGacha(int character_type, int material_id) : AccountRequest;

    /// <summary>Takes the chosen item from a select box.</summary>
    public sealed record InventorySelect(int character_type, int material_id, int item_id) : AccountRequest;

    /// <summary>Feeds experience materials to a drone.</summary>
    public sealed record InventoryDrone_exp(int character_type, int drone_id, IReadOnlyList<MaterialUse>? material_list)
        : AccountRequest;

    /// <summary>How many of a material to use up.</summary>
    public sealed record MaterialUse(int id, int amount);
}

public static partial class HttpResponse
{
    public sealed class InventoryList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            /// <summary>The asset type that was asked for.</summary>
            public int m_AssetTypeValue;

            /// <summary>A material, a box's shop row or a drone group, by asset type.</summary>
            public int id;
            public int amount;
        }
    }

    public sealed class InventoryMaterialUpgrade : Response
    {
        public Result result;

        public sealed class Result
        {
            public int material_id;
        }
    }

    public sealed class InventoryMaterialSell : Response;

    public sealed class InventoryGacha : Response
    {
        public List<Result> result;
        public Result? bonus;

        public sealed class Result : Draw;
    }

    public sealed class InventorySelect : Response
    {
        public List<Result> result;

        /// <summary>A received item, its lists before its awakening.</summary>
        [MemberOrder(RewardRow.Members + " item_idx option socket awaken_type awaken_level")]
        public sealed class Result : Drop;
    }

    public sealed class InventoryDrone_exp : Response;
}
