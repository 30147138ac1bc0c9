namespace Dronefall.Client;

/// <summary>The in-memory mirror of the account and of this device's settings; a partial file holds each concern.</summary>
public partial class zorGlobalData : Component
{
    public static zorGlobalData? ms_pInstance;

    /// <summary>Only the build settings need the component; everything else is static and works without it.</summary>
    public static zorGlobalData? Instance
    {
        get
        {
            if (ms_pInstance.IsGone())
                ms_pInstance = World.Find<zorGlobalData>();
            if (ms_pInstance.IsGone() && ms_WriteLog)
                Log.Warning("Failed to get zorGlobalData Instance");
            return ms_pInstance;
        }
    }

    public static void Free()
    {
        ms_pInstance.OrNull()?.Node.Destroy();
        ms_pInstance = null;
    }

    /// <summary>The text with that number in the current language.</summary>
    public static string Str(int number) => number == 0 ? "" : zorLanguage.Instance.OrNull()?.GetString(number) ?? "Error";

    /// <summary>The text with that number, its placeholders filled.</summary>
    public static string Str(int number, params object?[] values) => string.Format(Str(number), values);

    protected override void OnCreated()
    {
        TCPProtobuf.ms_WriteLog = ms_WriteLog;
        Log.Enabled = ms_WriteLog;
        DeleteLocalPush();
        Node.KeepAcrossScenes();
    }

    protected override void OnAppPaused(bool paused)
    {
        if (!paused)
            DeleteLocalPush();
        else if (IsPastTitle)
            SaveLocalPush();
    }

    protected override void OnAppFocused(bool focused)
    {
        if (focused)
            RefreshTicketsAfterAbsence();
    }

    protected override void OnAppQuit()
    {
        ms_pInstance = null;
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
