namespace Dronefall.Client;

/// <summary>The question that offers the shop when the player is short of a currency.</summary>
public static class Shortage
{
    /// <summary>The pause before a growth window or the drone shop gives way to the shop, so that its question has closed first.</summary>
    public const float GrowthWindowPause = 0.1f;

    public static void OfGold() => OfGold(ok => GoldAnswered(ok));

    /// <summary>The gold question, answered by a handler of the window's own.</summary>
    public static void OfGold(OnPopupClickEvent answered) =>
        zorMainSystem.ShowYesNoPopup(answered, Str(Texts.GoldShortTitle), Str(Texts.GoldShortQuestion));

    /// <summary>Yes opens the gold tab of the shop, no offers the package for short gold.</summary>
    /// <param name="pause">Seconds before the shop opens; none opens it at once.</param>
    public static void GoldAnswered(bool ok, float pause = 0) =>
        Answered(ok, ShopTabType.Gold, PackageViewType.Lack_Gold, pause);

    /// <param name="pause">Seconds before the shop opens; none opens it at once.</param>
    public static void OfMinerals(float pause = 0) =>
        Ask(
            Texts.LackMineralsTitle,
            Texts.LackMineralsQuestion,
            ShopTabType.Mineral,
            PackageViewType.Lack_Mineral,
            pause
        );

    /// <param name="offer">A package to offer instead if the player declines, where there is one.</param>
    public static void Ask(int title, int question, ShopTabType tab, PackageViewType? offer = null, float pause = 0) =>
        zorMainSystem.ShowYesNoPopup(ok => Answered(ok, tab, offer, pause), Str(title), Str(question));

    static void Answered(bool ok, ShopTabType tab, PackageViewType? offer, float pause = 0)
    {
        if (ok && pause > 0)
            zorMainSystem.Launch(OpenShopAfter(pause, tab));
        else if (ok)
            zorMainSystem.GoToShop(tab);
        else if (offer is { } moment)
            zorGlobalData.ShowPackageViewByViewType(moment);
    }

    static async Routine OpenShopAfter(float pause, ShopTabType tab)
    {
        zorGlobalData.ms_ShopUI_TabType = tab;
        await Wait.Seconds(pause);
        zorMainSystem.GoToShop(tab);
    }
}
