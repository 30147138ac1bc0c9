/*
 * Runs the game server as a separate process three times over one data folder and kills it while
 * score reports are being sent. The last score answered in one run is the least the next run must
 * find. Only the first run creates the account, so later logins rely on what was kept.
 */
using System.Diagnostics;
using Dronefall.Desktop;
using Dronefall.LocalServer.Tests;

namespace Dronefall.Journeys;

/// <summary>The server as a program of its own.</summary>
public sealed class ServerJourneys
{
    [Journey]
    public void KillingTheServerLosesNothingThatWasAnswered()
    {
        using var client = new TestClient("");
        var answered = 0;
        for (var run = 0; run < 3; run++)
        {
            using var server = StartServer(client);
            try
            {
                if (run == 0)
                    CreateAccount(client);
                // The report that was under way may have been kept too.
                client.LogIn("me", "key");
                var kept = client.Ask<HttpResponse.HonorLikeMe>(new HttpRequest.HonorLikeMe()).result.character.score;
                Assert.InRange(kept, answered, answered + 1);

                Task.Delay(200).ContinueWith(_ => server.Kill(), TaskScheduler.Default);
                answered = ReportUntilGone(client, kept);
            }
            finally
            {
                // Covers a failed assertion before the delayed kill; waiting for the exit keeps
                // two servers from sharing the folder.
                server.Kill();
                server.WaitForExit();
            }
        }
        Assert.True(answered > 0);
    }

    static Process StartServer(TestClient client)
    {
        string[] arguments =
        [
            typeof(GameHost).Assembly.Location,
            "server",
            "--port",
            "0",
            "--data",
            Path.Combine(App.DataFolder, "alone"),
        ];
        // Port 0 lets the system pick a free port, so the address comes from the last word of the
        // server's first line.
        var server = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        client.GameUrl = server.StandardOutput.ReadLine()!.Split(' ')[^1] + "/game";
        return server;
    }

    static void CreateAccount(TestClient client)
    {
        client.LogIn("me", "key");
        client.Do(new HttpRequest.UserNickname("Survivor"));
        client.Do(new HttpRequest.CharacterInit(1, 0, 0));
    }

    /// <summary>
    /// The score rises only after an answer: from 5, with 6 and 7 answered and 8 cut off, it
    /// returns 7.
    /// </summary>
    static int ReportUntilGone(TestClient client, int score)
    {
        try
        {
            for (; ; score++)
                client.Do(new HttpRequest.HonorRefreshCharacter(1, score + 1));
        }
        catch (HttpRequestException)
        {
            return score;
        }
    }
}
