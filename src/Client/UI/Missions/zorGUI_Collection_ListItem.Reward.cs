using static Dronefall.Client.zorMainSystem;

namespace Dronefall.Client;

// Showing the reward. A movie and its subtitles are fetched once and kept in the data folder.
public sealed partial class zorGUI_Collection_ListItem
{
    static string m_MovieURL => Deployment.MovieUrl != "" ? Deployment.MovieUrl : GetMovie_URL_Root();

    /// <summary>
    /// Whether the reward's movie and subtitles are in the data folder, read afresh each time. A picture names no movie,
    /// so its row too offers the download, and its button then shows the picture.
    /// </summary>
    bool m_IsDownload =>
        m_CollectionData is { } entry
        && Disk.Exists(PathOf(entry.m_RewardURL))
        && (entry.m_SubTitleURL == "" || Disk.Exists(PathOf(entry.m_SubTitleURL)));

    /// <summary>The table names a file, never a place: its name alone keeps it inside the data folder.</summary>
    static string PathOf(string fileName) =>
        fileName == "" ? "" : Path.Combine(App.DataFolder, Path.GetFileName(fileName));

    /// <summary>A file's presence marks it as downloaded, so it gets its name only when it is whole.</summary>
    static bool Store(string path, byte[] bytes)
    {
        try
        {
            SafeFile.Write(path, bytes, durable: false);
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Failed Save {path}: {fault.Message}");
            return false;
        }
    }

    void RewradPlay()
    {
        switch (m_CollectionData)
        {
            case { m_RewardType: CollectMissionRewardType.URL } entry when m_IsDownload:
                ShowMediaPlayerPopup(
                    zorGUILogic_MediaPlayerPopup.FileLocation.RelativeToDataFolder,
                    PathOf(entry.m_RewardURL),
                    PathOf(entry.m_SubTitleURL)
                );
                break;
            case { m_RewardType: CollectMissionRewardType.URL } entry:
                Start(DownloadMovie(entry));
                break;
            case { m_RewardType: CollectMissionRewardType.Image } entry:
                Window?.ShowReward(entry);
                break;
            default:
                Log.Info($"Mission_Collection_Data RewardType NotSetting : {m_MissionData.m_Id}");
                break;
        }
    }

    /// <summary>Runs on the row, so it ends when the row is destroyed; a file that came whole stays for the next try.</summary>
    async Routine DownloadMovie(Mission_Collection_Data entry)
    {
        m_PlayBtn.Enabled = false;
        m_DownloadSlider.Value = 0;
        m_DownloadSlider.SetShown(true);
        Log.Info($"자막파일 이름 : {entry.m_SubTitleURL}");
        var isWhole =
            await Fetch("SubTitle", entry.m_SubTitleURL, "자막", isMovie: false)
            && await Fetch("Android", entry.m_RewardURL, "영상", isMovie: true);
        m_DownloadSlider.SetShown(false);
        if (isWhole)
            m_PlayLabel.Text = Str(Texts.CollectionPlay);
        m_PlayBtn.Enabled = true;
        if (!isWhole)
            ShowAlarmPopup(Str(Texts.CollectionDownloadFailed));
    }

    /// <param name="kind">What the file is, for the log.</param>
    /// <param name="isMovie">Only the movie moves the bar; its second log line names the address, the subtitles' the file.</param>
    async Routine<bool> Fetch(string folder, string fileName, string kind, bool isMovie)
    {
        Log.Info($"{kind}1 Download Path : {App.DataFolder}/{Path.GetFileName(fileName)}");
        if (fileName == "")
            return true;
        if (Disk.Exists(PathOf(fileName)))
            return true;
        var address = $"{m_MovieURL}/{folder}/{fileName}";
        if (isMovie)
            Log.Info($"{kind}2 Download Path : {address}");
        using var exchange = Http.Get(address);
        while (!exchange.IsDone)
        {
            if (isMovie)
                m_DownloadSlider.Value = exchange.Progress;
            await Wait.Frame;
        }
        if (!isMovie)
            Log.Info($"{kind}2 Download Path : {PathOf(fileName)}");
        if (exchange.Error is null)
            return Store(PathOf(fileName), exchange.Bytes);
        Log.Error($"Failed Load {exchange.Url}");
        return false;
    }
}
