/*
 * Fetches two XML files from the content server and turns them into in-memory lists that say which
 * pictures, movies and subtitles belong to a training division or a collection mission. Both
 * loaders pass their address and a reader method to ReadFile, which downloads, parses and logs
 * failures; the reader then refills the static list. Only addresses are stored at that point, and
 * a picture is downloaded later, when its Load is called. The lookups search the lists, so they
 * find nothing until a loader has succeeded. Lobby banners and single pictures are downloaded here
 * too, apart from the lists.
 */
using System.Xml;
using System.Xml.Linq;
using static Dronefall.Client.zorXMLUtils;

namespace Dronefall.Client;

// The two files on the content server that dress up training events and collection missions.
public sealed partial class zorMainSystem
{
    public static int ms_TrainingEvent_Version_Server;
    /// <summary>
    /// Set from the file before the versions are compared, so it holds the file's number even when
    /// the list was left as it was.
    /// </summary>
    public static int ms_TrainingEvent_Version_Xml;
    public static readonly List<Training_EventData> ms_Training_EventDataList = [];
    public static readonly List<Mission_Collection_Data> ms_MissionCollectionDataList = [];

    public enum Training_EventData_ImageType
    {
        None,
        BG,
        Button,
        InGame,
        Loading,
    }

    /// <summary>
    /// The file gives these as numbers that are cast straight to the enum, so the order of the
    /// members is part of the file format: 1 is Image, 2 is URL. The cast does not check the range.
    /// </summary>
    public enum CollectMissionRewardType
    {
        None,
        Image,
        URL,
    }

    public static string GetTraining_Event_URL_Root() => ContentRoot("Training_Event");

    public static string GetCollectMission_URL_Root() => ContentRoot("Mission_Collection");

    public static string GetMovie_URL_Root() => ContentRoot("Usa_Movie");

    /// <summary>
    /// Null if no entry has the division; of duplicates, the first in file order is returned.
    /// </summary>
    public static Training_EventData? GetTraining_EventDataByStageDivisionID(int division) =>
        ms_Training_EventDataList.Find(entry => entry.m_StageDivisionID == division);

    public static Mission_Collection_Data? GetMission_Collection_DataByMissionID(int missionId) =>
        ms_MissionCollectionDataList.Find(entry => entry.m_MissionID == missionId);

    /// <summary>
    /// Releases the downloaded textures but keeps the entries. Each picture goes back to its None
    /// state, a failed one too, so the next Load downloads it again.
    /// </summary>
    public static void Training_Event_Clear()
    {
        foreach (var pictures in ms_Training_EventDataList.SelectMany(entry => entry.m_ImageDataList))
            pictures.ResClear();
    }

    /// <param name="onDone">Called whether or not the file could be read.</param>
    public static async Routine Training_Event_LoadXML(Action? onDone)
    {
        await ReadFile(
            $"{GetTraining_Event_URL_Root()}/Training_Event_Info.xml",
            "Training_EventLoadXML>>",
            ReadTrainingEvents
        );
        // Runs before the extra frame below, so the callback comes earlier than the return to a
        // caller that awaits this routine.
        onDone?.Invoke();
        await Wait.Frame;
    }

    public static async Routine CollectMissionLoadXML()
    {
        await ReadFile(
            $"{GetCollectMission_URL_Root()}/Mission_Collection_Info.xml",
            "Mission_Collection_Info Xml >>",
            ReadCollections
        );
        await Wait.Frame;
    }

    /// <summary>The banner has a blank picture of its own until the download is in; a failed one leaves it blank.</summary>
    public static async Routine Load_LobbyBannerImage(string url, zorGlobalData.BannerData banner)
    {
        banner.m_Tex = new Texture(BlankBannerSide, BlankBannerSide);
        using var exchange = Http.GetPicture(url);
        await exchange;
        if (exchange.Picture is { } picture)
        {
            // The blank texture must be released before the field is overwritten, since the field
            // may hold the last reference to it.
            banner.m_Tex.Release();
            banner.m_Tex = picture;
        }
        Named(banner.m_Tex, "Lobby_Banner_", smooth: false);
    }

    const int BlankBannerSide = 4;

    /// <summary>Null, with an error line, if the download fails or is no picture.</summary>
    public static async Routine<Texture?> DownloadPicture(string url, string name)
    {
        using var exchange = Http.GetPicture(url);
        await exchange;
        if (exchange.Picture is null)
            Log.Error($"Failed Load {url}");
        // A failed download passes through Named as null, which is what the caller gets.
        return Named(exchange.Picture, name, smooth: true);
    }

    /// <summary>A banner is drawn with square texels, the training pictures blended; neither repeats at its edges.</summary>
    static Texture? Named(Texture? picture, string name, bool smooth)
    {
        if (picture is not null)
            (picture.Name, picture.Smooth, picture.Repeat) = (name, smooth, false);
        return picture;
    }

    /// <summary>
    /// Joins patch address, server path type and folder without a closing slash; callers add the
    /// slash and the file name.
    /// </summary>
    static string ContentRoot(string folder)
    {
        var url = $"{zorGlobalData.Instance.GetPatchURL()}/{zorGlobalData.Instance.m_ServerPathType}/{folder}";
        if (zorGlobalData.ms_WriteLog)
            Log.Info($"szURL    >>      {url}");
        return url;
    }

    /// <summary>
    /// The reader runs inside the try, so malformed XML and numbers that are malformed or too large
    /// end in an error line and the awaiting loader carries on. Other exceptions are not caught
    /// here.
    /// </summary>
    static async Routine ReadFile(string url, string logPrefix, Action<XElement> read)
    {
        using var exchange = Http.Get(url);
        await exchange;
        try
        {
            if (exchange.Error is null)
                read(XElement.Parse(exchange.Text));
            else
                Log.Error($"{logPrefix} download fail url: {url}");
        }
        catch (Exception fault) when (fault is XmlException or FormatException or OverflowException)
        {
            Log.Error($"{logPrefix} {url}: {fault.Message}");
        }
    }

    static void ReadTrainingEvents(XElement file)
    {
        ms_TrainingEvent_Version_Xml = ReadInt(file, "version");
        // The list is replaced only by a file whose version is higher than the server number. With
        // the server number at 3, a file of version 3 leaves the list alone and one of version 4
        // refills it.
        if (ms_TrainingEvent_Version_Server >= ms_TrainingEvent_Version_Xml)
            return;
        ms_Training_EventDataList.Clear();
        foreach (var entry in Entries(file))
            ms_Training_EventDataList.Add(
                new(
                    ReadInt(entry, "StageDivisionID"),
                    [.. (entry?.Elements() ?? []).Select(ReadPictures).OfType<Training_Event_ImageRoot>()]
                )
            );
    }

    /// <summary>Every node below the root makes an entry, a comment too, with everything read as missing.</summary>
    static IEnumerable<XElement?> Entries(XElement file) => file.Nodes().Select(node => node as XElement);

    /// <summary>
    /// Null for an element of any other name, which the caller's OfType then drops. Note that the
    /// Button kind is read from an element called ButtonRoot.
    /// </summary>
    static Training_Event_ImageRoot? ReadPictures(XElement group)
    {
        Training_EventData_ImageType? kind = group.Name.LocalName switch
        {
            "BG" => Training_EventData_ImageType.BG,
            "Loading" => Training_EventData_ImageType.Loading,
            "ButtonRoot" => Training_EventData_ImageType.Button,
            _ => null,
        };
        var root = GetTraining_Event_URL_Root();
        return kind is null
            ? null
            : new(
                kind.Value,
                [.. group.Elements("img").Select(image => new Training_Event_ImageData($"{root}/{image.Value}"))]
            );
    }

    /// <summary>
    /// There is no version test here, so each file that parses replaces the whole list.
    /// </summary>
    static void ReadCollections(XElement file)
    {
        var root = GetCollectMission_URL_Root();
        ms_MissionCollectionDataList.Clear();
        foreach (var entry in Entries(file))
        {
            var mission = new Mission_Collection_Data(
                ReadInt(entry, "mission_id"),
                (CollectMissionRewardType)ReadInt(entry, "reward_type"),
                new($"{root}/{ReadString(entry, "button_img")}"),
                new($"{root}/{ReadString(entry, "reward_img")}"),
                ReadString(entry, "reward_url"),
                ReadString(entry, "subtitle_url")
            );
            // The two names become paths in the data folder.
            if (IsEmptyOrFileName(mission.m_RewardURL) && IsEmptyOrFileName(mission.m_SubTitleURL))
                ms_MissionCollectionDataList.Add(mission);
            else
                Log.Error($"Collection mission {mission.m_MissionID} names a path in place of a file.");
        }
    }

    /// <summary>
    /// Empty passes, as does "clip.mp4"; "../clip.mp4", "a/clip.mp4" and ".clip" fail. Refusing a
    /// leading dot and both slashes keeps a name from leading out of its folder, and the colon
    /// rules out a drive prefix.
    /// </summary>
    static bool IsEmptyOrFileName(string name) =>
        !name.StartsWith('.') && !name.Any(letter => char.IsControl(letter) || "/\\:*?\"<>|".Contains(letter));

    /// <summary>The pictures that dress one training division.</summary>
    public sealed record Training_EventData(int m_StageDivisionID, List<Training_Event_ImageRoot> m_ImageDataList)
    {
        /// <summary>
        /// Null if the event has no group of that kind, so callers need a fallback; a second group
        /// of the same kind is not reached.
        /// </summary>
        public Training_Event_ImageRoot? GetTraining_Event_Texture(Training_EventData_ImageType type) =>
            m_ImageDataList.Find(pictures => pictures.m_Type == type);
    }

    /// <summary>An event's pictures for one purpose.</summary>
    public sealed record Training_Event_ImageRoot(
        Training_EventData_ImageType m_Type,
        List<Training_Event_ImageData> m_TextureList
    )
    {
        public void ResClear() => m_TextureList.ForEach(picture => picture.ResClear());
    }

    /// <summary>The pictures of a collection mission, and the file names of its movie and subtitles.</summary>
    public sealed record Mission_Collection_Data(
        int m_MissionID,
        CollectMissionRewardType m_RewardType,
        Training_Event_ImageData m_ButtonImage,
        Training_Event_ImageData m_RewardImage,
        string m_RewardURL,
        string m_SubTitleURL
    );
}
