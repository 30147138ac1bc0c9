using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>A package window's buy button: which ways of paying leave it pressed, and which give it back.</summary>
public sealed class PackageCheckoutTests : MirrorTest
{
    readonly Button buy = new Node("Buy_Btn").Add<Button>();
    bool isForgotten;

    PackageCheckout Checkout(zorTableShopPaid.ShopPaid row) =>
        new(
            buy,
            () => row,
            _ => Assert.Fail("nothing is asked of the server"),
            () => Assert.Fail("nothing is paid"),
            () => isForgotten = true
        );

    [Fact]
    public void Real_money_outside_the_developer_login_starts_nothing_and_keeps_the_button_pressed()
    {
        LogIn(zorGlobalData.LoginType.Common);
        buy.Enabled = false;
        Checkout(Row(UserAssetType.Cash)).Start(Row(UserAssetType.Cash));
        Assert.False(buy.Enabled);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Store_coins_under_the_developer_login_give_the_button_back(bool ok, bool forgets)
    {
        LogIn(zorGlobalData.LoginType.Develop);
        buy.Enabled = false;
        var stays = false;
        Checkout(Row(UserAssetType.Morvane_Coin)).OnConfirmed(null!, ref stays, ok);
        Assert.False(stays);
        Assert.True(buy.Enabled);
        Assert.Equal(forgets, isForgotten);
    }

    [Theory]
    [InlineData(99.5f, 100)]
    [InlineData(98.5f, 98)]
    [InlineData(2.5f, 2)]
    [InlineData(4.99f, 5)]
    public void A_purchase_in_the_game_shop_spends_the_dollar_price_rounded_a_half_to_even(float price, int spent) =>
        Assert.Equal(spent, PackageBuying.PriceSpent(new() { m_Price_us = price }));

    [Fact]
    public void A_developer_charge_with_no_row_on_show_or_no_product_books_nothing()
    {
        LogIn(zorGlobalData.LoginType.Develop);
        var noProduct = Row(UserAssetType.Cash);
        noProduct.m_Inapp_name = "0";
        foreach (var shown in new[] { null, noProduct })
        {
            var checkout = new PackageCheckout(
                buy,
                () => shown,
                _ => { },
                () => Assert.Fail("nothing is paid"),
                () => { }
            );
            Assert.Null(checkout.TakeAnswer(new HttpResponse.InternalItemCharge(), _ => 0));
        }
    }

    static void LogIn(zorGlobalData.LoginType login) => new Node("Data").Add(new zorGlobalData { m_LoginType = login });

    static zorTableShopPaid.ShopPaid Row(UserAssetType price) =>
        new()
        {
            m_Shop_id = 1002,
            m_Item_type = UserAssetType.Package_Limit,
            m_Price_type = price,
        };
}
