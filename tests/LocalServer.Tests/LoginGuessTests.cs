using System.Net.Sockets;
using System.Text;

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

    /// <summary>A burst of guesses that hang up while they wait give their turns back, so they keep nobody waiting.</summary>
    [Fact]
    public async Task Guesses_that_hang_up_before_their_turn_do_not_hold_the_owner_back()
    {
        const int Burst = 40;
        var owner = Backend.SeedVeteran("Owner");
        var thief = NewClient();
        for (int guess = 0; guess < LoginThrottle.FreeFailures + 3; guess++)
            thief.LogIn(owner.AuthId, "guess");

        var dropped = Enumerable.Range(0, Burst).Select(_ => SendAndLeaveOpen(owner.AuthId)).ToList();
        await Task.Delay(TimeSpan.FromMilliseconds(500));
        dropped.ForEach(socket => socket.Dispose());

        var ownersLogin = Task.Run(() => NewClient().LogIn(owner.AuthId, owner.Key));
        Assert.Equal(Code.SUCCESS, (await ownersLogin.WaitAsync(TimeSpan.FromSeconds(5))).Code);
    }

    /// <summary>A wrong login sent by hand over a socket of its own, whose answer is never read.</summary>
    TcpClient SendAndLeaveOpen(string identity)
    {
        var game = new Uri(Servers.GameUrl);
        var body = HttpJson.Write(new HttpRequest.AuthLogin(identity, "guess", platform: 2));
        var socket = new TcpClient(game.Host, game.Port);
        socket
            .GetStream()
            .Write(
                Encoding.UTF8.GetBytes(
                    $"POST {game.AbsolutePath.TrimEnd('/')}/auth/login HTTP/1.1\r\nHost: {game.Authority}\r\n"
                        + $"Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}"
                )
            );
        return socket;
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
