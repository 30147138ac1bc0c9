using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The developer's charge of a real-money offer: the product's name with fixed test values, in place of a store payment.</summary>
public static class TestCharge
{
    const int OrderIdLength = 5;
    const string OrderIdSymbols = "abcdefghijklmnopqrstuvwyxzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    /// <summary>The usual draw reaches the first sixty symbols only, so "8" and "9" never appear in its order ids.</summary>
    const int DrawnSymbols = 60;

    /// <param name="everySymbol">Draws the order id from all the letters and digits, as the costume screen does.</param>
    public static void Send(
        zorTableShopPaid.ShopPaid offer,
        HttpNetwork.OnResponseEvent<HttpResponse.InternalItemCharge> answer,
        bool everySymbol = false
    ) =>
        HttpNetwork.Instance.Send_InternalItemCharge(
            ms_AuthID,
            count: 1,
            serverid: 1,
            GetRandomString(everySymbol ? OrderIdSymbols.Length : DrawnSymbols),
            platform: 1,
            offer.m_Inapp_name,
            store: 1,
            time: 1234,
            sign: zorGlobalData.Instance.m_TestChargeSign,
            answer
        );

    /// <summary>An order id, so that the server can tell a resend from a second charge.</summary>
    public static string GetRandomString(int drawnSymbols = DrawnSymbols) =>
        new([.. Enumerable.Range(0, OrderIdLength).Select(_ => OrderIdSymbols[Dice.Game.Range(0, drawnSymbols)])]);

    /// <summary>An offer without a product name cannot have been charged.</summary>
    public static bool HasProduct(zorTableShopPaid.ShopPaid offer) => offer.m_Inapp_name is not ("" or "0");
}
