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
        // The content server's address is a build setting of the start scene; where the scene leaves it empty it is
        // that of the content server the launch chose, which is known only at run time.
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
