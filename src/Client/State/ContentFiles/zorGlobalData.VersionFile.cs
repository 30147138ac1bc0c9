/*
 * Downloads an XML file of versions, addresses, maintenance state and notices, keeps it in static
 * fields, and judges the running client against it. DownloadVersionFile carries both public entry
 * points: ContentFile.Download gets LoadGameInfo as its reader, and once the file is read, the
 * release or the tools check turns the fields into the result for the callback. A check may also
 * rewrite the server's address, name and version, so the fields need not match the file
 * afterwards.
 */
using System.Xml.Linq;

namespace Dronefall.Client;

// The content server's version file, info.xml.
public partial class zorGlobalData
{
    public static int ms_Internal;
    public static string ms_ViewVersion = "3.9.0.0";
    public static string ms_server_version = "";
    public static string ms_server_URL = "";
    public static string ms_server_Name = "";
    public static string ms_server_Orvelle_URL = "";
    public static string ms_market_URL = "";
    public static string ms_clientpatch_URL = "";
    public static string ms_cafe_URL = "";
    public static string ms_terms_URL = "";
    public static string ms_agreement_URL = "";
    public static string ms_csmail = "";
    public static bool ms_GameChecking;
    public static string ms_GameCheckingMsg = "";
    public static bool ms_GameNotice;
    public static string ms_GameNoticeTitleMsg = "";
    public static List<GameNotice> ms_GameNoticeList = [];
    public static List<ServerURL> ms_ServerURLList = [];

    public enum DownloadVersionFileResult
    {
        None,
        NotFindNetwork,
        ForceUpdate,
        ChoiceUpdate,
        ChoicePatch,
        Accpet,
        ErrorVersionFile,
        FailDownload,
        GameChecking,
    }

    public delegate void OnDownloadVersionFileCompleteEvent(DownloadVersionFileResult result);

    /// <summary>The game server that serves one client version.</summary>
    public sealed class ServerURL
    {
        public string m_Version = "";
        public string m_SzName = "";
        public string m_Url = "";
    }

    /// <summary>A notice shown before login.</summary>
    public sealed class GameNotice
    {
        public int m_Order;
        public zorMainSystem.Training_Event_ImageData m_Image = new("");
        public int m_Mark;
        public string m_Text = "";
    }

    /// <summary>
    /// Being a long, it makes the cache limit a 64-bit product: 4096 times 1,048,576 is
    /// 4,294,967,296, which an int could not hold.
    /// </summary>
    const long BytesPerMebibyte = 1 << 20;

    static string ContentFolder => Existing?.ContentRoot ?? "";

    /// <summary>
    /// Takes the first entry whose text matches exactly, or null: 3.9.0 does not find an entry
    /// listed as 3.9.0.0.
    /// </summary>
    public static ServerURL? GetServerURLByVersion(string version) =>
        ms_ServerURLList.Find(server => server.m_Version == version);

    /// <summary>Fetches the file and decides between maintenance, a forced or an optional update, and going on.</summary>
    public Routine DownloadVersionFile_USA(string url, OnDownloadVersionFileCompleteEvent? done) =>
        DownloadVersionFile(url, CheckVersionForRelease, done);

    /// <summary>For the developer tools: any well-formed version will do.</summary>
    public Routine DownloadVersionFile_Kor(string url, OnDownloadVersionFileCompleteEvent? done) =>
        DownloadVersionFile(url, CheckVersionForTools, done);

    /// <summary>
    /// The check runs just for the Read outcome, because it judges the fields that LoadGameInfo
    /// fills. The other outcomes map straight to a result, as the fields may then still hold an
    /// earlier load or their initial values.
    /// </summary>
    static async Routine DownloadVersionFile(
        string url,
        Func<DownloadVersionFileResult> check,
        OnDownloadVersionFileCompleteEvent? done
    )
    {
        var lines = new ContentFile.LogLines("Download Info File: ", "DownloadVersionFile file:\n", Failure: null);
        var result = await ContentFile.Download(url, lines, LoadGameInfo) switch
        {
            ContentFile.Outcome.Read => check(),
            ContentFile.Outcome.NoNetwork => DownloadVersionFileResult.NotFindNetwork,
            ContentFile.Outcome.RequestFailed => DownloadVersionFileResult.FailDownload,
            _ => DownloadVersionFileResult.ErrorVersionFile,
        };
        done?.Invoke(result);
    }

    /// <summary>
    /// Maintenance is tested first, so it is reported even when the version is missing or
    /// malformed. Were the client 3.9.2, a server at 3.10.0 or 3.8.0 would give ForceUpdate, 3.9.5
    /// ChoiceUpdate, and 3.9.2 or 3.9.1 Accpet.
    /// </summary>
    static DownloadVersionFileResult CheckVersionForRelease()
    {
        if (ms_GameChecking)
            return DownloadVersionFileResult.GameChecking;
        if (ReadServerVersion(numericParts: 4, out var server) is { } fault)
            return fault;

        var (result, line) = server switch
        {
            { Minor: not Version.Minor } => (DownloadVersionFileResult.ForceUpdate, "01 강제 업데이트"),
            { Patch: > Version.Patch } => (DownloadVersionFileResult.ChoiceUpdate, "02 선택 업데이트"),
            _ => (DownloadVersionFileResult.Accpet, "05 버전 문제 없음."),
        };
        Trace(line);
        FollowClientIfServerIsOlder(server, GetClientVersion());
        return result;
    }

    /// <summary>
    /// Once the version has parsed, the result is Accpet whatever the numbers: the comparison with
    /// Version only decides whether a line is traced. A missing or malformed version still returns
    /// its fault.
    /// </summary>
    static DownloadVersionFileResult CheckVersionForTools()
    {
        // Three numeric parts are enough here, so 3.9.0.dev passes, while the release check, which
        // asks for four, reports ErrorVersionFile for it.
        if (ReadServerVersion(numericParts: 3, out var server) is { } fault)
            return fault;
        if (server is (Version.Major, <= Version.Minor, <= Version.Patch))
            Trace("05 버전 문제 없음.");
        FollowClientIfServerIsOlder(server, ClientVersionText(Version.Internal));
        return DownloadVersionFileResult.Accpet;
    }

    /// <summary>Null if the version can be compared, else the result to report.</summary>
    static DownloadVersionFileResult? ReadServerVersion(int numericParts, out (int Major, int Minor, int Patch) version)
    {
        Trace($"서버 패치 버전: {ms_server_version} 현재 패치 버전: {GetVersion()}");
        version = default;
        if (ms_server_version.Length == 0)
            return DownloadVersionFileResult.ErrorVersionFile;
        var parts = ms_server_version.Split('.');
        // The number of parts is judged before the digits: 3.9.0 gives ForceUpdate, whereas
        // 3.9.x.0 has four parts and gives ErrorVersionFile.
        if (parts.Length != 4)
            return DownloadVersionFileResult.ForceUpdate;
        if (!parts.Take(numericParts).All(part => int.TryParse(part, out _)))
            return DownloadVersionFileResult.ErrorVersionFile;
        // Cannot throw as long as callers ask for at least three numeric parts, which both do:
        // TryParse has just accepted these texts. The fourth part is not returned, even when it
        // was checked.
        version = (int.Parse(parts[0]), int.Parse(parts[1]), int.Parse(parts[2]));
        return null;
    }

    /// <summary>A client ahead of the live server, one in store review for instance, has a server of its own.</summary>
    static void FollowClientIfServerIsOlder((int Major, int Minor, int Patch) server, string listedVersion)
    {
        if (server is (>= Version.Major, >= Version.Minor, >= Version.Patch))
            return;
        // Address and name change as a pair, and only for a listed version; without an entry,
        // those read from the file stay.
        if (GetServerURLByVersion(listedVersion) is { } listed)
            (ms_server_URL, ms_server_Name) = (listed.m_Url, listed.m_SzName);
        // Runs with or without a listed server, so later readers of the field see the client's
        // version.
        ms_server_version = GetClientVersion();
    }

    /// <summary>
    /// These fields are emptied before reading, so an element missing from the new file leaves an
    /// empty text and not the address of an earlier load.
    /// </summary>
    public static void LoadGameInfo(XElement root)
    {
        ms_ServerURLList.Clear();
        ms_Internal = 0;
        ms_server_version = ms_server_URL = ms_server_Orvelle_URL = ms_market_URL = ms_clientpatch_URL = "";
        ms_cafe_URL = ms_terms_URL = ms_agreement_URL = ms_csmail = "";
        foreach (var element in root.Elements())
            ReadVersionElement(element);
    }

    static void ReadVersionElement(XElement element)
    {
        // Elements in an XML namespace are skipped, so one whose local name happens to be version
        // cannot replace the plain element.
        if (element.Name.Namespace != XNamespace.None)
            return;
        // Children arrive in document order: a repeated text element overwrites the earlier value,
        // while repeated serverurl blocks add up. Unknown names have no effect.
        switch (element.Name.LocalName)
        {
            case "version":
                ms_server_version = element.Value;
                break;
            case "server-url":
                ms_server_URL = element.Value;
                break;
            case "market-url":
                ms_market_URL = element.Value;
                break;
            case "csmail":
                ms_csmail = element.Value;
                break;
            case "terms-url":
                ms_terms_URL = element.Value;
                break;
            case "clientpatch-url":
                ms_clientpatch_URL = element.Value;
                break;
            case "agreement-url":
                ms_agreement_URL = element.Value;
                break;
            case "cafe-url":
                ms_cafe_URL = element.Value;
                break;
            case "internal":
                ms_Internal = element.Int("number");
                break;
            case "serverurl":
                ms_ServerURLList.AddRange(element.Elements("serverurldata").Select(ReadServerUrl));
                break;
            case "caching":
                BundleCache.SizeLimit = element.Int("sizeM") * BytesPerMebibyte;
                break;
            case "checkdata":
                (ms_GameChecking, ms_GameCheckingMsg) = (element.Bool("check"), element.Text("msg"));
                break;
            case "notice":
                // Replaces the list, so with two notice blocks the last one counts. The sort below
                // is stable: orders 3, 1, 1 become 1, 1, 3 with the equal ones still in file
                // order.
                ms_GameNoticeList.Clear();
                (ms_GameNotice, ms_GameNoticeTitleMsg) = (element.Bool("is_notice"), element.Text("title_msg"));
                ms_GameNoticeList.AddRange(
                    element.Elements("noticedate").Select(ReadNotice).OrderBy(notice => notice.m_Order)
                );
                break;
        }
    }

    static ServerURL ReadServerUrl(XElement element) =>
        new()
        {
            m_Version = element.Text("version"),
            m_SzName = element.Text("name"),
            m_Url = element.Value,
        };

    static GameNotice ReadNotice(XElement element) =>
        new()
        {
            m_Order = element.Int("order"),
            m_Mark = element.Int("mark"),
            m_Text = element.Text("text"),
            m_Image = new($"{ContentFolder}/NoticeBanner/{element.Text("image")}"),
        };
}
