namespace Dronefall.Client;

// The normal shop's offer, by tab.
public partial class zorGlobalData
{
    public static List<HttpResponse.ShopNormalPurchased.Result> ms_ShopNormalPurchased = [];
    public static List<HttpResponse.TolvarShow.Result> ms_TolvarShowList = [];
    public static List<int> ms_ShopNormalIndexList = [];
    public static DateTime ms_ShopNormalIndexTime;
    public static OrderedDictionary<ShopTabType, List<ShopServerData>> ms_ShopNormalIndexMap = [];
    public static List<HttpResponse.ShopNormalDiscount.Result> ms_ShopNormalDiscount = [];

    static void ClearShop()
    {
        ms_ShopNormalIndexList.Clear();
        ms_ShopNormalIndexTime = default;
    }

/// <summary>An offered item; its data is null until the server has sent it.</summary>
public sealed class ShopServerData
{
public int m_Index;
public HttpResponse.ShopNormalList.Result? m_Data;
}
}
