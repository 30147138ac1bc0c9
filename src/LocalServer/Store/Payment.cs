namespace Dronefall.LocalServer;

/// <summary>One purchase with the store's coins, kept by its id.</summary>
public sealed class Payment
{
    const int Ordered = 1;
    const int Paid = 2;

    public required string Id;
    public required string UserId;
    public required string ProductId;
    public int Price;
    public int Status = Ordered;
    public DateTime OrderedAt;

    /// <summary>Orders one product, at the price that the shop table gives it.</summary>
    public static Payment Order(Call call, string userId, string productId, int price, int quantity)
    {
        Refuse.Unless(quantity == 1 && price == (int)call.Product(productId).m_Price_us, Code.ERROR_PARAMETER);
        string id = call.Documents.NextNumber(nameof(Payment)).ToString();
        return call.Documents.Put(
            id,
            new Payment
            {
                Id = id,
                UserId = userId,
                ProductId = productId,
                Price = price,
                OrderedAt = call.Now,
            }
        );
    }

    /// <summary>Takes the coins and hands the goods to the game account, once.</summary>
    public void Confirm(Call call)
    {
        if (Status == Paid)
            return;
        var user = call.Documents.Find<StoreUser>(UserId)!;
        Refuse.If(user.Coins < Price, Code.LACK_CASH);
        user.Coins -= Price;
        Status = Paid;
        call.ActFor(call.FindAccount(call.Documents.Find<Login>(UserId)!.UserIdx)!)
            .DeliverProduct(call.Product(ProductId));
    }
}
