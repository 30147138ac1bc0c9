/*
 * Tries the slowing of wrong logins at three depths: LoginThrottle alone, LoginChecks, and whole
 * servers reached over HTTP. The throttle tests move a SteppedClock by hand, mostly through Guess,
 * so waits are computed and not slept. The LoginChecks test uses a FrozenClock, on which an answer
 * that has to wait stays an unfinished task. Two server tests run a crowd of clients on real time
 * until a cancellation source stops them, then await the crowd, which is where a failed assertion
 * inside it comes to light.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Xunit.Abstractions;

namespace Dronefall.LocalServer.Tests;

/// <summary>Guessing at a login key: it is slowed per account and per address, and never keeps out the real player.</summary>
public sealed class LoginGuessTests(ITestOutputHelper output) : ServerTest
{
    const string Guesser = "10.0.0.66";

    /// <summary>
    /// An Admit that no Succeeded follows stands as a failure, so the loop uses up the free ones
    /// without any key. The clock stays still meanwhile: free attempts may all come at one instant.
    /// </summary>
    [Fact]
    public void Failures_space_out_the_next_attempts_and_the_right_key_clears_its_account()
    {
        var clock = new SteppedClock();
        var throttle = new LoginThrottle(clock);
        for (int failure = 0; failure < LoginThrottle.FreeFailures; failure++)
            Assert.Equal(TimeSpan.Zero, throttle.Admit("owner", Guesser));

        var waits = Enumerable.Range(0, 12).Select(_ => Guess(throttle, clock)).ToList();
        // Zip pairs each wait with the next, so 0, 1, 2 gives (0, 1) and (1, 2). Equal neighbours
        // pass, as they must once the cap is reached.
        Assert.True(waits.Zip(waits.Skip(1)).All(pair => pair.Second >= pair.First), "the spacing only grows");
        Assert.Equal(LoginThrottle.MostSpacing(LoginThrottle.Kind.Address), waits[^1]);

        clock.Now += TimeSpan.FromSeconds(2);
        Assert.Equal(TimeSpan.Zero, throttle.Admit("owner", "10.0.0.7"));
        throttle.Succeeded("owner");
        clock.Now += TimeSpan.FromSeconds(2);
        Assert.Equal(TimeSpan.Zero, throttle.Admit("owner", "10.0.0.7"));
        // This answer is ignored: the call takes the address's turn, so the next one, at the same
        // instant, has to wait. Both use new account names, which leaves the address as the cause.
        throttle.Admit("someone else", Guesser);
        Assert.True(throttle.Admit("another one", Guesser) > TimeSpan.Zero, "the guessing address stays slowed");
    }

    /// <summary>Wrong keys stay spaced out whether the guesses come at one account from many addresses or at many accounts from one.</summary>
    [Theory]
    [InlineData(LoginThrottle.Kind.Account)]
    [InlineData(LoginThrottle.Kind.Address)]
    public void Wrong_keys_are_spaced_per_account_and_per_address(LoginThrottle.Kind kind)
    {
        var clock = new SteppedClock();
        var throttle = new LoginThrottle(clock);
        var waits = Enumerable
            .Range(0, LoginThrottle.FreeFailures + 12)
            .Select(guess =>
                kind == LoginThrottle.Kind.Account
                    ? Guess(throttle, clock, "owner", $"10.0.{guess}.1")
                    : Guess(throttle, clock, $"account {guess}", Guesser)
            )
            .ToList();
        // One guess more than FreeFailures goes through at once. Index FreeFailures + 1 is the
        // first to wait, which leaves eleven guesses in which to reach the cap.
        Assert.All(waits.Take(LoginThrottle.FreeFailures + 1), wait => Assert.Equal(TimeSpan.Zero, wait));
        Assert.True(waits[LoginThrottle.FreeFailures + 1] > TimeSpan.Zero, "guesses past the free ones wait");
        Assert.Equal(LoginThrottle.MostSpacing(kind), waits[^1]);
    }

    /// <summary>
    /// The guessers' answers are held on a clock that never moves, so every one still waiting shows; the owner's right
    /// key is answered at once all the same, from the guessers' address as from another.
    /// </summary>
    [Theory]
    [InlineData(Guesser)]
    [InlineData("10.0.0.7")]
    public async Task The_right_key_does_not_wait_behind_thirty_two_wrong_ones(string ownersAddress)
    {
        const int Guessers = 32;
        var checks = new LoginChecks(Backend, new FrozenClock());
        var key = HashedSecret.Of("right key");
        using var stop = new CancellationTokenSource();
        // StartNew does not unwrap the task that Prepare returns, so WhenAll waits only until each
        // call has handed one back. Unwrapped, it would never end, as the held answers need a
        // timer that never fires. LongRunning asks for threads outside the pool, so the 32 calls
        // can overlap.
        var guesses = await Task.WhenAll(
            Enumerable
                .Range(0, Guessers)
                .Select(guesser =>
                    Task.Factory.StartNew(
                        () =>
                            checks.Prepare(
                                "owner",
                                "guess",
                                guesser % 2 == 0 ? Guesser : ownersAddress,
                                _ => key,
                                stop.Token
                            ),
                        CancellationToken.None,
                        TaskCreationOptions.LongRunning,
                        TaskScheduler.Default
                    )
                )
        );
        var held = guesses.Where(guess => !guess.IsCompleted).ToList();
        // Up to FreeFailures + 1 guesses may pass without a wait, as the spacing test shows, hence
        // the extra one.
        Assert.True(
            held.Count >= Guessers - LoginThrottle.FreeFailures - 1,
            "the wrong keys past the free ones are held"
        );

        var ownersLogin = checks.Prepare("owner", "right key", ownersAddress, _ => key);
        Assert.True(ownersLogin.IsCompletedSuccessfully, "the right key is answered without waiting");
        held.Add(checks.Prepare("owner", "guess", Guesser, _ => key, stop.Token));
        Assert.False(held[^1].IsCompleted, "the guessing address stays slowed");

        // On a frozen clock only the token can end these tasks. ThrowsAny also accepts
        // TaskCanceledException, a derived type that an exact match would refuse.
        stop.Cancel();
        foreach (var guess in held)
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => guess);
    }

    /// <summary>
    /// The clock stands still, so no record can age out and the throttle has to drop some to stay
    /// within its cap. The count is checked at each step because a late trim would not show at the
    /// end.
    /// </summary>
    [Fact]
    public void A_flood_of_addresses_never_grows_the_records_past_their_cap()
    {
        var throttle = new LoginThrottle(new SteppedClock());
        for (int address = 0; address < 2 * LoginThrottle.MostRecords; address++)
        {
            // Spreads the counter over three octets, shifting before masking: 70000 gives 1, 273 &
            // 255 = 17, and 112, so 127.1.17.112.
            throttle.Admit("owner", $"127.{address >> 16}.{address >> 8 & 255}.{address & 255}");
            Assert.True(throttle.Count <= LoginThrottle.MostRecords, $"{throttle.Count} records");
        }
        Assert.Equal(LoginThrottle.MostRecords, throttle.Count);
    }

    [Fact]
    public async Task Thirty_two_guessers_neither_stop_another_player_nor_keep_the_owner_out()
    {
        var (owner, bystander) = (Backend.SeedVeteran("Owner"), Backend.SeedVeteran("Bystander"));
        var bystandersGame = LogIn(bystander);
        using var log = new HostLog();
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
                        // LogIn blocks until it is answered, so each guesser has one guess under
                        // way at a time.
                        Assert.Equal(Code.FAIL_PUBLISHER_ACCOUNT_CHECK, thief.LogIn(owner.AuthId, "guess").Code);
                        Interlocked.Increment(ref guesses);
                    }
                })
            )
            .ToArray();

        while (!stop.IsCancellationRequested)
            bystandersGame.Do(new HttpRequest.ServerTime());
        // Sent before the guessers are awaited, so guesses still under way can compete with it.
        var ownersLogin = NewClient().LogIn(owner.AuthId, owner.Key);
        await Task.WhenAll(guessers);

        Assert.Equal(Code.SUCCESS, ownersLogin.Code);
        Assert.True(guesses > LoginThrottle.FreeFailures, "the guesses were answered");
        Assert.Single(log.Of(Limit.WrongKeys, "127.0.0.1"));
    }

    /// <summary>
    /// Logins of one account with its right key, 32 at once again and again, are checked outside the store's lock
    /// each: none works its hash out again when its transaction asks, so another player's requests, from another
    /// address, go on meanwhile. How fast they go is a benchmark's.
    /// </summary>
    [Fact]
    public async Task Many_right_logins_of_one_account_at_once_keep_no_one_else_waiting()
    {
        var (crowd, player) = (Backend.SeedVeteran("Crowd"), Backend.SeedVeteran("Player"));
        using var playersGame = new TestClient(Servers.GameUrl, IPAddress.Parse("127.0.0.2")).LogIn(player);
        using var stop = new CancellationTokenSource();
        int logins = 0;
        // LateChecks is a static running total, so the test takes it before the crowd starts and
        // subtracts it after the last login has ended.
        long lateChecks = HashedSecret.LateChecks;
        var crowding = Enumerable
            .Range(0, 32)
            .Select(_ =>
                Task.Factory.StartNew(
                    () =>
                    {
                        using var game = new TestClient(Servers.GameUrl, IPAddress.Loopback);
                        while (!stop.IsCancellationRequested)
                        {
                            Assert.Equal(Code.SUCCESS, game.LogIn(crowd.AuthId, crowd.Key).Code);
                            Interlocked.Increment(ref logins);
                        }
                    },
                    CancellationToken.None,
                    TaskCreationOptions.LongRunning,
                    TaskScheduler.Default
                )
            )
            .ToArray();

        var waits = playersGame.TimeAsking(TimeSpan.FromSeconds(2));
        stop.Cancel();
        await Task.WhenAll(crowding);
        lateChecks = HashedSecret.LateChecks - lateChecks;

        output.WriteLine(
            $"{logins} logins of one account, {lateChecks} of them checked inside the store's lock; "
                + $"the other player's median of {waits.Count} requests took {TestClient.MedianOf(waits).TotalMilliseconds:F1} ms."
        );
        // More than 32 logins from 32 clients means that at least one came round again.
        Assert.True(logins > 32, $"{logins} logins");
        Assert.Equal(0L, lateChecks);
    }

    /// <summary>A burst of guesses that hang up while they wait give their turns back, so they keep nobody waiting.</summary>
    [Fact]
    public async Task Guesses_that_hang_up_before_their_turn_do_not_hold_the_owner_back()
    {
        const int Burst = 40;
        var owner = Backend.SeedVeteran("Owner");
        var thief = NewClient();
        // Uses up the free failures and a few more, so that the burst has to wait.
        for (int guess = 0; guess < LoginThrottle.FreeFailures + 3; guess++)
            thief.LogIn(owner.AuthId, "guess");

        var dropped = Enumerable.Range(0, Burst).Select(_ => SendAndLeaveOpen(owner.AuthId)).ToList();
        // Gives the server time to read the guesses and set them waiting before they hang up.
        await Task.Delay(TimeSpan.FromMilliseconds(500));
        dropped.ForEach(socket => socket.Dispose());

        var ownersLogin = Task.Run(() => NewClient().LogIn(owner.AuthId, owner.Key));
        // WaitAsync throws after five seconds, so a login stuck behind abandoned turns fails the
        // test instead of stalling it.
        Assert.Equal(Code.SUCCESS, (await ownersLogin.WaitAsync(TimeSpan.FromSeconds(5))).Code);
    }

    /// <summary>A wrong login sent by hand over a socket of its own, whose answer is never read.</summary>
    TcpClient SendAndLeaveOpen(string identity)
    {
        var game = new Uri(Servers.GameUrl);
        var body = HttpJson.Write(new HttpRequest.AuthLogin(identity, "guess", platform: 2));
        var socket = new TcpClient(game.Host, game.Port);
        // Content-Length counts UTF-8 bytes, not characters: an é is one character but two bytes,
        // and too low a count would cut the body short. TrimEnd keeps a path of /game/ from giving
        // /game//auth/login.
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

    /// <summary>
    /// Makes one failed attempt and moves the clock on by exactly the wait it was given, so the
    /// next guess comes as soon as this one's wait is over.
    /// </summary>
    static TimeSpan Guess(
        LoginThrottle throttle,
        SteppedClock clock,
        string account = "owner",
        string address = Guesser
    )
    {
        var wait = throttle.Admit(account, address);
        clock.Now += wait;
        return wait;
    }

    /// <summary>A clock whose timers never fire, so an answer that waits on it shows as still waiting.</summary>
    /// <summary>A clock that stands still, and whose timers never fire.</summary>
    sealed class FrozenClock : TimeProvider
    {
        readonly DateTimeOffset now = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => now;

        /// <summary>
        /// Drops the callback and the times, so a delay on this clock can end only by cancellation.
        /// </summary>
        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            new Unfired();

        sealed class Unfired : ITimer
        {
            public bool Change(TimeSpan dueTime, TimeSpan period) => true;

            public void Dispose() { }

            public ValueTask DisposeAsync() => ValueTask.CompletedTask;
        }
    }

    /// <summary>
    /// Stands still until a test adds to Now. Timers are not replaced: they would come from the
    /// base class and run on real time.
    /// </summary>
    sealed class SteppedClock : TimeProvider
    {
        public DateTimeOffset Now = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
