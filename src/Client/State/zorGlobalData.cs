namespace Dronefall.Client;

/// <summary>The in-memory mirror of the account and of this device's settings; a partial file holds each concern.</summary>
/// <remarks>Only the build settings need the component. Everything else is static and works without it.</remarks>
public partial class zorGlobalData : Service<zorGlobalData>
{
    /// <summary>The text with that number in the current language.</summary>
    public static string Str(int number) => Words.Str(number, []);

    /// <summary>The text with that number, its placeholders filled.</summary>
    public static string Str(int number, params object?[] values) => Words.Str(number, values);

    protected override void OnCreated()
    {
        Log.Enabled = TCPProtobuf.ms_WriteLog = ms_WriteLog;
        // The patch scene takes the content server's address from this build setting, since nothing at start-up asks
        // the game server for it, and so do the tools that never pass through that scene. The stand-in content server
        // takes its port only at launch, so no scene can hold the address: left empty, the patch scene would fetch its
        // version file from no server at all and the game would stop there.
        if (m_PatchUrl == "")
            m_PatchUrl = Deployment.ContentUrl;
        DeleteLocalPush();
        Node.KeepAcrossScenes();
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (!paused)
            DeleteLocalPush();
        else if (IsPastTitle)
            SaveLocalPush();
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
            RefreshTicketsAfterAbsence();
    }

    protected override void OnQuit()
    {
        ForgetInstance();
        if (IsPastTitle)
            SaveLocalPush();
    }

    // Hooks for store platforms. No edition of this game uses them.
    public void SetServerInfo(string info) { }

    public void DoPatchStart() { }

    public void DoHealthCheckServer(string serverId) { }

    public void GetServerCDNURL() { }

    public void DoAchievement(string key) { }

    public void DoLeaderBoard(string key, int score) { }

    public void SetIosIsGameCenterLogin(string result) { }
}
