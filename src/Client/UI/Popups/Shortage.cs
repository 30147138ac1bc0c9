namespace Dronefall.Client;

/// <summary>The question that offers the shop when the player is short of a currency.</summary>
public static class Shortage
{
    public static void OfGold() => OfGold((aSender, ref aVisble, aOK) => GoldAnswered(aOK));

    /// <summary>The gold question, answered by a handler of the window's own.</summary>
    public static void OfGold(zorGUILogic_PopupYesNo.OnPopupClickEvent answered) =>
        Ask(Texts.GoldShortTitle, Texts.GoldShortQuestion, answered);

    /// <summary>Yes opens the gold tab of the shop, no offers the package for short gold.</summary>
    public static void GoldAnswered(bool ok) => Answered(ok, ShopTabType.Gold, PackageViewType.Lack_Gold);

    public static void OfMinerals() => OfMinerals((aSender, ref aVisble, aOK) => MineralsAnswered(aOK));

    /// <summary>The minerals question, answered by a handler of the window's own.</summary>
    public static void OfMinerals(zorGUILogic_PopupYesNo.OnPopupClickEvent answered) =>
        Ask(Texts.LackMineralsTitle, Texts.LackMineralsQuestion, answered);

    /// <summary>Yes opens the minerals tab of the shop, no offers the package for short minerals.</summary>
    public static void MineralsAnswered(bool ok) => Answered(ok, ShopTabType.Mineral, PackageViewType.Lack_Mineral);

    /// <param name="offer">A package to offer instead if the player declines, where there is one.</param>
    public static void Ask(int title, int question, ShopTabType tab, PackageViewType? offer = null) =>
        Ask(title, question, (aSender, ref aVisble, aOK) => Answered(aOK, tab, offer));

    /// <summary>Every shortage question goes up through here, whoever answers it.</summary>
    static void Ask(int title, int question, zorGUILogic_PopupYesNo.OnPopupClickEvent answered) =>
        zorMainSystem.ShowYesNoPopup(answered, Str(title), Str(question));

    static void Answered(bool ok, ShopTabType tab, PackageViewType? offer)
    {
        if (ok)
            zorMainSystem.GoToShop(tab);
        else if (offer is { } moment)
            zorGlobalData.ShowPackageViewByViewType(moment);
    }
}
