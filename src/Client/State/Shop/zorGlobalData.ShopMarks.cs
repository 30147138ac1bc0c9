namespace Dronefall.Client;

// Free items and newly unlocked drones, which light the shop's marks.
public partial class zorGlobalData
{
    public static List<HttpResponse.ShopFreeList.Result> ms_ShopFreeList = [];
    public static List<int> ms_CanPurchaseDroneIDList = [];

    static void ClearShopMarks()
    {
        ms_ShopFreeList.Clear();
    }
}
