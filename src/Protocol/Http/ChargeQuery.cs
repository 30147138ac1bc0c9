namespace Dronefall.Protocol;

/// <summary>The test charge, the one command that travels as the query of a GET.</summary>
public static class ChargeQuery
{
    public static string Path { get; } = CommandInfo.Of(typeof(HttpRequest.InternalItemCharge)).Path;

    public static string Write(HttpRequest.InternalItemCharge charge) =>
        $"{Path}?username={Escape(charge.username)}&count={charge.count}&serverid={charge.serverid}"
        + $"&orderid={Escape(charge.orderid)}&platform={charge.platform}&productid={Escape(charge.productid)}"
        + $"&store={charge.store}&time={charge.time}&sign={Escape(charge.sign)}";

    static string Escape(string? value) => Uri.EscapeDataString(value ?? "");
}
