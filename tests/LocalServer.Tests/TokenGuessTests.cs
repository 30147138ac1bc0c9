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
    /// owner, from its own address, is never held all the while, and a guess that waits its turn is checked.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public async Task Guesses_that_hang_up_early_are_not_checked(int addresses)
    {
        var patience = TimeSpan.FromMilliseconds(30);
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
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(1))
            foreach (var thief in thieves.Take(addresses))
            {
                if (await Guess(thief, ++sent) != null)
                    answered++;
            }
        // A wrong guess that waits its turn is checked, and the right one right after it waits for the next turn.
        Assert.Equal(Code.INVALID_TOKEN, (await Guess(thieves[0], 0, wait: TimeSpan.FromSeconds(5)))!.Code);
        var rightGuess = await Guess(thieves[addresses == 1 ? 0 : addresses], ownersGame.Token);

        var ownersWait = Stopwatch.StartNew();
        ownersGame.Do(new HttpRequest.ServerTime());
        ownersWait.Stop();
        output.WriteLine(
            $"From {addresses} address(es), {answered} of {sent} guesses were answered within {patience.TotalMilliseconds} ms, "
                + $"the right one {(rightGuess == null ? "not" : $"too, {rightGuess.Code}")}; the owner waited {ownersWait.Elapsed.TotalMilliseconds:F1} ms."
        );
        Assert.Null(rightGuess);
        Assert.True(answered <= (LoginThrottle.FreeFailures + 5) * addresses, $"{answered} guesses answered");
        Assert.Empty(log.Of(Limit.WrongTokens, $"{OwnersAddress}"));
        Assert.NotEmpty(log.Of(Limit.WrongTokens, $"127.0.{(addresses == 1 ? 0 : 1)}.1"));

        // Once the turns taken meanwhile have passed, a guess that waits for its turn is checked, and the right one
        // taken.
        Thread.Sleep(TimeSpan.FromSeconds(3));
        Assert.Equal(Code.SUCCESS, (await Guess(thieves[0], ownersGame.Token, wait: TimeSpan.FromSeconds(5)))!.Code);
        thieves.ForEach(thief => thief.Dispose());

        async Task<HttpResponse.Response?> Guess(HttpClient thief, int token, TimeSpan? wait = null)
        {
            var body = HttpJson.Write(new HttpRequest.ServerTime { user_idx = owner.UserIdx, token = token });
            using var hangUp = new CancellationTokenSource(wait ?? patience);
            try
            {
                using var reply = await thief.PostAsync(
                    Servers.GameUrl + new HttpRequest.ServerTime().command,
                    new StringContent(body),
                    hangUp.Token
                );
                return HttpJson.Read<HttpResponse.Response>(await reply.Content.ReadAsStringAsync(hangUp.Token));
            }
            catch (OperationCanceledException)
            {
                return null;
            }
        }
    }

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
