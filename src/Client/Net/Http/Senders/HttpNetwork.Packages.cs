/*
 * Builds requests for the package shop: packages of a type, purchased packages, package views and
 * monthly packages. Only the list call takes an argument besides the callback.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    /// <summary>
    /// The text starts with a tab and a space, so type 2 ends it with "Package_type : 2".
    /// </summary>
    public void Send_ShopPackageList(int packageType, OnResponseEvent<HttpResponse.ShopPackageList>? onResponse) =>
        Post(new HttpRequest.ShopPackageList(packageType), onResponse, $"\t Package_type : {packageType}");

    public void Send_ShopPackagePurchased(OnResponseEvent<HttpResponse.ShopPackagePurchased>? onResponse) =>
        Post(new HttpRequest.ShopPackagePurchased(), onResponse);

    public void Send_ShopPackageView(OnResponseEvent<HttpResponse.ShopPackageView>? onResponse) =>
        Post(new HttpRequest.ShopPackageView(), onResponse);

    public void Send_ShopPackageMonthly(OnResponseEvent<HttpResponse.ShopPackageMonthly>? onResponse) =>
        Post(new HttpRequest.ShopPackageMonthly(), onResponse);
}
