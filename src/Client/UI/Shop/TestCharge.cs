using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The developer's charge of a real-money offer: the product's name with fixed test values, in place of a store payment.</summary>
public static class TestCharge
{
    const int OrderIdLength = 5;
    const string OrderIdSymbols = "abcdefghijklmnopqrstuvwyxzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    /// <summary>The draw reaches the first sixty symbols only, so "8" and "9" never appear in an order id.</summary>
    const int DrawnSymbols = 60;

    public static void Send(
        zorTableShopPaid.ShopPaid offer,
        HttpNetwork.OnResponseEvent<HttpResponse.InternalItemCharge> answer
    ) =>
        HttpNetwork.Instance.Send_InternalItemCharge(
            ms_AuthID,
            count: 1,
            serverid: 1,
            GetRandomString(),
            platform: 1,
            offer.m_Inapp_name,
            store: 1,
            time: 1234,
            sign: zorGlobalData.Instance.m_TestChargeSign,
            answer
        );

    /// <summary>An order id, so that the server can tell a resend from a second charge.</summary>
    public static string GetRandomString() =>
        new([.. Enumerable.Range(0, OrderIdLength).Select(_ => OrderIdSymbols[Dice.Game.Range(0, DrawnSymbols)])]);

    /// <summary>An offer without a product name cannot have been charged.</summary>
    public static bool HasProduct(zorTableShopPaid.ShopPaid offer) => offer.m_Inapp_name is not ("" or "0");
}
