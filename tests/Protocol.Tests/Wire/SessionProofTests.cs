/*
 * Checks that a login token is repeatable for the same user and session, lies between 1,000,000
 * and 1,999,999 inclusive even for extreme arguments, and differs between almost all of fifty
 * sessions of one user.
 */
namespace Dronefall.Protocol.Tests;

public class SessionProofTests
{
    [Theory]
    [InlineData(1UL, 0)]
    [InlineData(1UL, 1)]
    [InlineData(42UL, -7)]
    [InlineData(ulong.MaxValue, int.MaxValue)]
    [InlineData(123456789UL, int.MinValue)]
    public void A_login_token_lies_in_the_range_that_the_servers_take(ulong userIdx, int sessionToken)
    {
        var token = SessionProof.Of(userIdx, sessionToken);
        Assert.InRange(token, 1_000_000, 1_999_999);
        Assert.Equal(token, SessionProof.Of(userIdx, sessionToken));
    }

    [Fact]
    public void Another_session_gives_another_token()
    {
        // At least 46 distinct tokens are required, which leaves room for a few collisions.
        var tokens = Enumerable.Range(0, 50).Select(session => SessionProof.Of(7, session)).ToHashSet();
        Assert.True(tokens.Count > 45, $"only {tokens.Count} tokens for 50 sessions");
    }
}
