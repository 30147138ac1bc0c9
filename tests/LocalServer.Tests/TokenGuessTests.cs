using System.Diagnostics;
using System.Net;
using Dronefall.Tests;
using Xunit.Abstractions;

namespace Dronefall.LocalServer.Tests;

/// <summary>
/// Guessing at a game token: wrong ones are answered slowly for their account and their address, while the owner is
/// answered at once, and a token left unused ends its session. The guessers call from 127.0.0.1 and the owner from
/// 127.0.0.2, or the guessers from many addresses.
/// </summary>
public sealed class TokenGuessTests(ITestOutputHelper output) : ServerTest()
{
    const int Guessers = 32;
    static readonly IPAddress OwnersAddress = IPAddress.Parse("127.0.0.2");

    /// <summary>
    /// Over two seconds, against a rate of thousands a second without the throttle; the throttle's spacing bounds the
    /// rate however busy the machine is. The owner's requests are never held for the guesses; how fast they are
    /// answered is a benchmark's.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(Guessers)]
    public async Task Wrong_tokens_come_back_slowly_while_the_owner_is_answered_at_once(int addresses)
    {
        var owner = Backend.SeedVeteran("Owner");
        using var ownersGame = new TestClient(Servers.GameUrl, OwnersAddress).LogIn(owner);
        using var log = new HostLog();
        using var stop = new CancellationTokenSource();
        var thieves = Enumerable
            .Range(0, Guessers)
            .Select(guesser => new TestClient(Servers.GameUrl, From(guesser)))
            .ToList();
        int answered = 0;
        // Each guesser waits for its answers on a thread of its own, so that the server's threads are not taken.
        var guessing = thieves
            .Select(
                (thief, guesser) =>
                    Task.Factory.StartNew(
                        () =>
                        {
                            thief.UserIdx = owner.UserIdx;
                            for (int token = guesser + 1; !stop.IsCancellationRequested; token += Guessers)
                            {
                                thief.Token = token;
                                try
                                {
                                    Assert.Equal(Code.INVALID_TOKEN, thief.Send(new HttpRequest.ServerTime()).Code);
                                }
                                catch (Exception) when (stop.IsCancellationRequested)
                                {
                                    return;
                                }
                                Interlocked.Increment(ref answered);
                            }
                        },
                        CancellationToken.None,
                        TaskCreationOptions.LongRunning,
                        TaskScheduler.Default
                    )
            )
            .ToArray();

        var watch = Stopwatch.StartNew();
        var waits = ownersGame.TimeAsking(TimeSpan.FromSeconds(2));
        double rate = Volatile.Read(ref answered) / watch.Elapsed.TotalSeconds;
        stop.Cancel();
        thieves.ForEach(thief => thief.Dispose());
        await Task.WhenAll(guessing);

        var median = TestClient.MedianOf(waits);
        output.WriteLine(
            $"From {addresses} address(es), {rate:F1} wrong tokens were answered a second; "
                + $"the owner's median of {waits.Count} requests took {median.TotalMilliseconds:F1} ms."
        );
        Assert.True(rate <= 50, $"{rate:F1} wrong tokens answered a second");
        Assert.NotEmpty(waits);
        Assert.Single(log.Of(Limit.WrongTokens, $"{From(0)}"));
        Assert.Empty(log.Of(Limit.WrongTokens, $"{OwnersAddress}"));

        IPAddress From(int guesser) =>
            addresses == 1 ? IPAddress.Loopback : IPAddress.Parse($"127.0.1.{1 + guesser % addresses}");
    }

    /// <summary>
    /// A guesser that hangs up before a wrong answer's turn learns nothing: once its address, or the account, waits out
    /// a penalty, a guess is checked only when its turn comes, so even the right token is not answered sooner. The
    /// owner, from its own address, is never held all the while, and a guess that waits its turn is checked. The turns
    /// stand still until the test moves them on, so that a guess whose turn lies ahead still waits when a busy machine
    /// is slow to bring it to the server; each guesser hangs up once the server holds its guess.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public async Task Guesses_that_hang_up_early_are_not_checked(int addresses)
    {
        var turns = new HeldClock();
        Restart(Options with { GuessClock = turns });
        var owner = Backend.SeedVeteran("Owner");
        using var ownersGame = new TestClient(Servers.GameUrl, OwnersAddress).LogIn(owner);
        // Not the guesses' request, whose body with the right token would be a resend of it.
        ownersGame.Do(new HttpRequest.UserInfo());
        using var log = new HostLog();
        var thieves = Enumerable
            .Range(0, addresses + 1)
            .Select(address => TestClient.From(IPAddress.Parse($"127.0.{(addresses == 1 ? 0 : 1)}.{1 + address}")))
            .ToList();

        int sent = 0,
            answered = 0;
        for (int round = 0; round < 2 * LoginThrottle.FreeFailures; round++)
            foreach (var thief in thieves.Take(addresses))
            {
                if (await Guess(thief, ++sent, hangsUp: true) != null)
                    answered++;
            }
        var rightGuess = await Guess(thieves[addresses == 1 ? 0 : addresses], ownersGame.Token, hangsUp: true);
        var ownersWait = Stopwatch.StartNew();
        ownersGame.Do(new HttpRequest.ServerTime());
        ownersWait.Stop();
        output.WriteLine(
            $"From {addresses} address(es), {answered} of {sent} guesses were answered before their callers hung up, "
                + $"the right one {(rightGuess == null ? "not" : $"too, {rightGuess.Code}")}; the owner waited {ownersWait.Elapsed.TotalMilliseconds:F1} ms."
        );
        Assert.Null(rightGuess);
        // The free failures are answered, and the first turn after them, which comes at once; past them the account's
        // penalty holds every address but the owner's.
        Assert.Equal(LoginThrottle.FreeFailures + 1, answered);

        // A wrong guess that waits its turn is checked, and once the turns taken meanwhile have passed, the right one is
        // taken.
        Assert.Equal(Code.INVALID_TOKEN, (await Guess(thieves[0], 0, hangsUp: false))!.Code);
        Assert.Empty(log.Of(Limit.WrongTokens, $"{OwnersAddress}"));
        Assert.NotEmpty(log.Of(Limit.WrongTokens, $"127.0.{(addresses == 1 ? 0 : 1)}.1"));
        Assert.Equal(Code.SUCCESS, (await Guess(thieves[0], ownersGame.Token, hangsUp: false))!.Code);
        thieves.ForEach(thief => thief.Dispose());

        // One guess at a time: it is sent once the server has let go of those hung up before it. A guess held for its
        // turn is hung up on, or, for one that waits, its turn is brought by moving the clock past every turn taken.
        async Task<HttpResponse.Response?> Guess(HttpClient thief, int token, bool hangsUp)
        {
            Until(() => turns.Waiting == 0, "the server lets go of the guesses hung up");
            var body = HttpJson.Write(new HttpRequest.ServerTime { user_idx = owner.UserIdx, token = token });
            using var hangUp = new CancellationTokenSource();
            var reply = Post(thief, body, hangUp.Token);
            Until(() => reply.IsCompleted || turns.Waiting > 0, "an answer, or a guess held for its turn");
            if (!reply.IsCompleted && hangsUp)
                hangUp.Cancel();
            else if (!reply.IsCompleted)
                turns.Skip(TimeSpan.FromMinutes(1));
            try
            {
                return await reply;
            }
            catch (OperationCanceledException)
            {
                return null;
            }
        }
    }

    async Task<HttpResponse.Response> Post(HttpClient client, string body, CancellationToken hangUp)
    {
        using var reply = await client.PostAsync(
            Servers.GameUrl + new HttpRequest.ServerTime().command,
            new StringContent(body),
            hangUp
        );
        return HttpJson.Read<HttpResponse.Response>(await reply.Content.ReadAsStringAsync(hangUp))!;
    }

    static void Until(Func<bool> holds, string what) =>
        Assert.True(SpinWait.SpinUntil(holds, TimeSpan.FromSeconds(30)), $"Never: {what}.");

    [Fact]
    public void A_token_left_unused_ends_its_session_as_a_wrong_one_does_and_a_login_starts_another()
    {
        var lifetime = TimeSpan.FromSeconds(1);
        Restart(Options with { Limits = new() { SessionLifetime = lifetime } });
        var owner = Backend.SeedVeteran("Owner");
        var game = LogIn(owner);
        var used = Stopwatch.StartNew();
        while (used.Elapsed < 2 * lifetime)
        {
            game.Do(new HttpRequest.ServerTime());
            Thread.Sleep(lifetime / 5);
        }
        var proof = game.ConnectionLogin();
        var lastBody = game.Sign(new HttpRequest.UserInfo());
        game.Post("/user/info", lastBody);

        Thread.Sleep(lifetime * 1.5);
        Assert.Equal(Code.INVALID_TOKEN, game.Post("/user/info", lastBody).Code);
        Assert.Equal(Code.INVALID_TOKEN, game.Send(new HttpRequest.ServerTime()).Code);
        using (var chat = WireSocket.Connect(Backend.ChatPort))
            chat.Ask<zo.AuthResFailed>(proof);

        game.LogIn(owner);
        game.Do(new HttpRequest.ServerTime());
        using var again = WireSocket.Connect(Backend.ChatPort);
        again.Ask<zo.AuthRes>(game.ConnectionLogin());
    }
}
