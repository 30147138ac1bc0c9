namespace Dronefall.Client;

/// <summary>The question that offers the shop when the player is short of a currency.</summary>
public static class Shortage
{
    public static void OfGold() =>
        Ask(Texts.GoldShortTitle, Texts.GoldShortQuestion, ShopTabType.Gold, PackageViewType.Lack_Gold);

    public static void OfMinerals() =>
        Ask(Texts.LackMineralsTitle, Texts.LackMineralsQuestion, ShopTabType.Mineral, PackageViewType.Lack_Mineral);

    /// <param name="offer">A package to offer instead if the player declines, where there is one.</param>
    public static void Ask(int title, int question, ShopTabType tab, PackageViewType? offer = null) =>
        zorMainSystem.ShowYesNoPopup(
            ok =>
            {
                if (ok)
                    zorMainSystem.GoToShop(tab);
                else if (offer is { } moment)
                    zorGlobalData.ShowPackageViewByViewType(moment);
            },
            Str(title),
            Str(question)
        );
}
