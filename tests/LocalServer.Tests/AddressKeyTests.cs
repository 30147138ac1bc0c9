using System.Net;

namespace Dronefall.LocalServer.Tests;

/// <summary>Limits count a caller by its address, and an IPv6 caller, who holds a whole network, by it.</summary>
public sealed class AddressKeyTests
{
    [Theory]
    [InlineData("127.0.0.2", "127.0.0.2")]
    [InlineData("::ffff:192.168.1.7", "192.168.1.7")]
    [InlineData("::1", "::1")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:2::9", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:3::9", "2001:db8:1:3::/64")]
    public void A_caller_counts_by_its_address_or_its_network(string address, string key) =>
        Assert.Equal(key, Refusals.KeyOf(IPAddress.Parse(address)));
}
