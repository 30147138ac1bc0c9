/*
 * Keeps counters for enchanting, ranking up, episodes and raids, each paired with an open flag,
 * and stores them in the settings. ForEachConditionSetting ties every saved key to its field, and
 * both loading and resetting run through it, so they cover the same twelve values.
 * InitConditionPackage zeroes the fields and the saved values, whereas ClearConditionPackages
 * empties only what is in memory, along with the package list.
 */
namespace Dronefall.Client;

// The saved counters that bring up condition packages.
public partial class zorGlobalData
{
    public static List<HttpResponse.ShopPackageList.DetailList> ms_ConditionPackageList = [];
    public static int ms_ConditionCount;
    public static int ms_EquipEnchantCount;
    public static int ms_EquipRankUpCount;
    public static int ms_EpisodeSuccessCount;
    public static int ms_EpisodeFailCount;
    public static int ms_RaidSuccessCount;
    public static int ms_RaidFailCount;
    public static int ms_IsEnchantOpen;
    public static int ms_IsRankUpOpen;
    public static int ms_IsEpiSuccessOpen;
    public static int ms_IsEpiFailOpen;
    public static int ms_IsRaidSuccessOpen;
    public static int ms_IsRaidFailOpen;

    public static void LoadConditionPackage()
    {
        Trace("LoadConditionPackage>>   ");
        ForEachConditionSetting(LoadSetting);
    }

    public static void InitConditionPackage()
    {
        // The assignment is also the argument, so one expression zeroes the field through the
        // reference and writes 0 under its key.
        ForEachConditionSetting((string key, ref int value) => App.Settings.SetInt(key, value = 0));
        App.Settings.Save();
    }

    /// <summary>
    /// A delegate of its own is needed because Action cannot pass a parameter by reference, and the
    /// visitor has to write to the field itself.
    /// </summary>
    delegate void SettingVisitor(string key, ref int value);

    /// <summary>
    /// A new counter needs a line here to be loaded and reset, and another in
    /// ClearConditionPackages. Renaming a key would cut the field off from the value already saved.
    /// </summary>
    static void ForEachConditionSetting(SettingVisitor visit)
    {
        visit("_EquipEnchant", ref ms_EquipEnchantCount);
        visit("_IsEnchantOpen", ref ms_IsEnchantOpen);
        visit("_EquipRankUp", ref ms_EquipRankUpCount);
        visit("_IsRankUpOpen", ref ms_IsRankUpOpen);
        visit("_EpisodeSuccess", ref ms_EpisodeSuccessCount);
        visit("_IsEpiSuccessOpen", ref ms_IsEpiSuccessOpen);
        visit("_EpisodeFail", ref ms_EpisodeFailCount);
        visit("_IsEpiFailOpen", ref ms_IsEpiFailOpen);
        visit("_RaidSuccess", ref ms_RaidSuccessCount);
        visit("_IsRaidSuccessOpen", ref ms_IsRaidSuccessOpen);
        visit("_RaidFail", ref ms_RaidFailCount);
        visit("_IsRaidFailOpen", ref ms_IsRaidFailOpen);
    }

    public static HttpResponse.ShopPackageList.DetailList? GetShoppackageDetailListByPackageID(int packageId) =>
        ms_ConditionPackageList.Find(package => package.package_id == packageId);

    /// <summary>
    /// The settings are left alone, so a later LoadConditionPackage can bring the saved counts
    /// back.
    /// </summary>
    static void ClearConditionPackages()
    {
        ms_ConditionPackageList.Clear();
        ms_EquipEnchantCount = 0;
        ms_EquipRankUpCount = 0;
        ms_EpisodeSuccessCount = 0;
        ms_EpisodeFailCount = 0;
        ms_RaidSuccessCount = 0;
        ms_RaidFailCount = 0;
        ms_IsEnchantOpen = 0;
        ms_IsRankUpOpen = 0;
        ms_IsEpiSuccessOpen = 0;
        ms_IsEpiFailOpen = 0;
        ms_IsRaidSuccessOpen = 0;
        ms_IsRaidFailOpen = 0;
    }
}
