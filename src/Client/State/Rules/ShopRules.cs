namespace Dronefall.Client;

/// <summary>What a shop row costs.</summary>
public static class ShopRules
{
    /// <summary>The price less a discount in per cent, in single precision and truncated toward zero.</summary>
    public static int SalePrice(int price, int discountPercent)
    {
        float share = discountPercent / -100f;
        float off = price * share;
        return (int)(price + off);
    }
}
