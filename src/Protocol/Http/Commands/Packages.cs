namespace Dronefall.Protocol;

// The commands for packages.
public static partial class HttpRequest
{
    /// <summary>Lists the packages of one type.</summary>
    public sealed record ShopPackageList(int package_type) : AccountRequest;

    /// <summary>Lists how often each package was bought.</summary>
    public sealed record ShopPackagePurchased : AccountRequest;

    /// <summary>Lists the offers to show at given moments of play.</summary>
    public sealed record ShopPackageView : AccountRequest;

    /// <summary>Lists the running monthly packages.</summary>
    public sealed record ShopPackageMonthly : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class ShopPackageList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            /// <summary>The package type that was asked for.</summary>
            public int m_PackageTypeValue;
            public int order;
            public string package_name;
            public int package_id;
            public int package_group;
            public string image_path;
            public string image_name;
            public int buy_count;
            public string start_time;
            public string end_time;

            /// <summary>The parts of a step package, or the entries of a condition package.</summary>
            public List<DetailList>? detail_list;
        }

        public sealed class DetailList
        {
            public int package_id;
            public int package_order;
            public string package_name;
            public string image_path;
            public string image_name;
            public int buy_count;
            public int condition_type;
            public int condition_count;
        }
    }

    public sealed class ShopPackagePurchased : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int package_id;
            public int count;
        }
    }

    public sealed class ShopPackageView : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            /// <summary>1 once the player has asked not to see it again.</summary>
            public int m_IsPackageWebView;
            public int package_idx;
            public int view_order;
            public int view_type;
        }
    }

    public sealed class ShopPackageMonthly : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int shop_idx;
            public string start_time;
            public string end_time;
        }
    }
}
