namespace Dronefall.LocalServer.Tests;

/// <summary>Guessing at a login key: it is slowed per account and per address, and never keeps out the real player.</summary>
public sealed class LoginGuessTests : ServerTest
{
    const string Guesser = "10.0.0.66";

    [Fact]
    public void Failures_space_out_the_next_attempts_and_the_right_key_clears_its_account()
    {
        var clock = new SteppedClock();
        var throttle = new LoginThrottle(clock);
        for (int failure = 0; failure < LoginThrottle.FreeFailures; failure++)
        {
            Assert.Equal(TimeSpan.Zero, throttle.Admit("owner", Guesser));
            throttle.Failed("owner", Guesser);
        }

        var waits = Enumerable.Range(0, 12).Select(_ => Guess(throttle, clock)).ToList();
        Assert.True(waits.Zip(waits.Skip(1)).All(pair => pair.Second >= pair.First), "the spacing only grows");
        Assert.Equal(LoginThrottle.MostSpacing(LoginThrottle.Kind.Address), waits[^1]);

        clock.Now += TimeSpan.FromSeconds(2);
        Assert.Equal(TimeSpan.Zero, throttle.Admit("owner", "10.0.0.7"));
        throttle.Succeeded("owner");
        clock.Now += TimeSpan.FromSeconds(2);
        Assert.Equal(TimeSpan.Zero, throttle.Admit("owner", "10.0.0.7"));
        throttle.Admit("someone else", Guesser);
        Assert.True(throttle.Admit("another one", Guesser) > TimeSpan.Zero, "the guessing address stays slowed");
    }

    [Fact]
    public async Task Thirty_two_guessers_neither_stop_another_player_nor_keep_the_owner_out()
    {
        var (owner, bystander) = (Backend.SeedVeteran("Owner"), Backend.SeedVeteran("Bystander"));
        var bystandersGame = LogIn(bystander);
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        int guesses = 0;
        var guessers = Enumerable
            .Range(0, 32)
            .Select(_ =>
                Task.Run(() =>
                {
                    using var thief = new TestClient(Servers.GameUrl);
                    while (!stop.IsCancellationRequested)
                    {
                        Assert.Equal(Code.FAIL_PUBLISHER_ACCOUNT_CHECK, thief.LogIn(owner.AuthId, "guess").Code);
                        Interlocked.Increment(ref guesses);
                    }
                })
            )
            .ToArray();

        while (!stop.IsCancellationRequested)
            bystandersGame.Do(new HttpRequest.ServerTime());
        var ownersLogin = NewClient().LogIn(owner.AuthId, owner.Key);
        await Task.WhenAll(guessers);

        Assert.Equal(Code.SUCCESS, ownersLogin.Code);
        Assert.True(guesses > LoginThrottle.FreeFailures, "the guesses were answered");
    }

    static TimeSpan Guess(LoginThrottle throttle, SteppedClock clock)
    {
        var wait = throttle.Admit("owner", Guesser);
        clock.Now += wait;
        throttle.Failed("owner", Guesser);
        return wait;
    }

    sealed class SteppedClock : TimeProvider
    {
        public DateTimeOffset Now = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
