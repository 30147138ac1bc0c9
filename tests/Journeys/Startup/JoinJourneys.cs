/*
 * Starts the server in a second process, points the game at the address it prints, and takes a new
 * player from the title to character select. The content address and the game's request address
 * must then both match that server, and chat must be connected.
 */
using System.Diagnostics;
using Dronefall.Desktop;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>Playing on servers that another process runs, as <c>./play --server</c> does.</summary>
public sealed class JoinJourneys(Journey journey, Player player)
{
    [Journey]
    public void ANewPlayerJoinsAnotherMachinesServer()
    {
        using var server = StartServer(Path.Combine(App.DataFolder, "elsewhere"));
        try
        {
            // The address is the last word of the server's first output line. Port 0 lets the
            // system choose the port, so it cannot be known earlier.
            var url = server.StandardOutput.ReadLine()!.Split(' ')[^1];
            journey.StartGame(server: url);
            player.PatchToTitle();
            player.Click("BoxCollider");
            player.Type("Input_Label", "Visitor");
            player.Click("FrmNicknameCreatePopup/Okay_Btn");
            player.WaitForScreen(GameState.CharacterSelect);

            Assert.Equal(new Uri(url).Authority, new Uri(Deployment.ContentUrl).Authority);
            Assert.Equal(new Uri(url).Authority, new Uri(HttpNetwork.Instance.m_URL).Authority);
            Assert.Equal("Visitor", zorGlobalData.ms_Nickname);
            journey.Until(TCPObject.IsAliveChatting);
        }
        finally
        {
            // Disposing a Process does not end it, so it is killed here even when an assertion
            // fails.
            server.Kill();
            server.WaitForExit();
        }
    }

    /// <summary>Runs <c>./play server</c> on a free port, with a data folder of its own.</summary>
    static Process StartServer(string dataFolder)
    {
        string[] arguments = [typeof(GameHost).Assembly.Location, "server", "--port", "0", "--data", dataFolder];
        return Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
    }
}
