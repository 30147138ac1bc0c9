namespace Dronefall.Client;

/// <summary>What a shop row costs.</summary>
public static class ShopRules
{
    /// <summary>The price less a discount in per cent, in single precision and truncated toward zero.</summary>
    public static int SalePrice(int price, int discountPercent) => SalePrice((float)price, discountPercent);

    /// <summary>The same for a price in single precision, as an edition that sells in dollars has.</summary>
    public static int SalePrice(float price, int discountPercent)
    {
        float share = discountPercent / -100f;
        float off = price * share;
        return (int)(price + off);
    }

    /// <summary>Whether a sale runs at this moment: from its start, until its end.</summary>
    public static bool IsRunning(HttpResponse.ShopNormalDiscount.Result sale, DateTime now) =>
        ServerDate.Read(sale.start) <= now && now < ServerDate.Read(sale.end);
}
