namespace Dronefall.Client;

// Packages on sale and the choice of the one to push.
public partial class zorGlobalData
{
    public static List<PackageTexture> ms_PackageTextureList = [];
    public static List<HttpResponse.ShopPackageList.Result> ms_PackageList = [];
    public static List<HttpResponse.ShopPackagePurchased.Result> ms_PackagePurchasedList = [];
    public static List<HttpResponse.ShopPackageMonthly.Result> ms_ShopPackageMonthly = [];
    public static int ms_PrevLevel;
    public static bool ms_LackEnergy;
    public static bool ms_EpisodeIngameDie;
    public static bool ms_LackGold_InRandomBox;
    public static bool ms_LackMineral_InRandomBox;
    public static List<HttpResponse.ShopPackageView.Result> ms_PackageViewList = [];

    static void ClearPackages()
    {
        ms_PackageList.Clear();
        ms_PackagePurchasedList.Clear();
        ms_PrevLevel = 0;
        ms_LackEnergy = false;
        ms_PackageViewList.Clear();
    }

/// <summary>A downloaded package image.</summary>
public sealed class PackageTexture
{
public int m_ID;
public Texture? m_Tex;
}
}
