/*
 * Reads the content server's config.xml into static switches, links, date flags and banner groups.
 * DownloadConfig gives LoadConfigInfo to ContentFile.Download as its reader; that empties the
 * lists, sends each top-level element through ReadConfigElement and then starts the follow-up
 * downloads. Only the lists are emptied: a switch or URL whose element is absent from a newly read
 * file keeps its former value. The getters search the lists and give a default or null when
 * nothing matches.
 */
using System.Xml.Linq;

namespace Dronefall.Client;

// The content server's switches, links and banners, config.xml.
public partial class zorGlobalData
{
    public static bool ms_MannerMode_IOS;
    public static bool ms_ShopGrilApply_Google;
    public static bool ms_ShopGrilShow_Google;
    public static bool ms_ShopGrilApply_OneStore;
    public static bool ms_ShopGrilShow_OneStore;
    public static bool ms_ShopGrilApply_IOS;
    public static bool ms_ShopGrilShow_IOS;
    public static bool ms_Showlanguage_Btn;
    public static List<PackageDateData> ms_PackageDateList = [];
    public static List<EventDateData> ms_EventDateList = [];
    public static List<ShopPackageLink> ms_ShopPackageLinkList = [];
    /// <summary>
    /// LoadConfigInfo neither sets nor resets this value.
    /// </summary>
    public static int ms_ShopPackageLinkOrder;
    public static List<LobbyBanner> ms_LobbyBannerList = [];
    public static List<int> ms_CostumeDisableIDList = [];
    public static bool ms_ShowRoomOpen;
    public static string ms_GameGuideURL = "";
    public static string ms_CommunityURL_USA = "";
    public static string ms_EventURL_USA = "";

    public delegate void OnDownloadConfigFileCompleteEvent(bool reachable);

    /// <summary>Whether a package shows its dates.</summary>
    public sealed class PackageDateData
    {
        public int m_PackageID;
        public bool m_Show;
    }

    /// <summary>Whether an event shows its dates.</summary>
    public sealed class EventDateData
    {
        public int m_EventID;
        public bool m_Show;
    }

    /// <summary>A titled group of packages in the shop.</summary>
    public sealed class ShopPackageLink
    {
        public int m_Order;
        public bool m_Show;
        public int m_StringId;
        public List<int> m_PackageIDList = [];
    }

    /// <summary>A group of lobby banner images.</summary>
    public sealed class LobbyBanner
    {
        public int m_OrderID;
        public bool m_Show;
        public int m_StringId;
        /// <summary>
        /// GetLobbyBannerOrderIdByMoveType searches by this value of the group; each image has a
        /// move type of its own besides.
        /// </summary>
        public int m_MoveType;
        public List<BannerData> m_BannerDataList = [];
    }

    /// <summary>One banner image and where a tap on it leads.</summary>
    public sealed class BannerData
    {
        public int m_ID;
        public int m_MoveType;
        /// <summary>
        /// ReadBanner leaves this null, and StartConfigDownloads requests an image only while it is
        /// null.
        /// </summary>
        public Texture? m_Tex;
        public string m_ImgPath = "";
        public string m_URL = "";
    }

    /// <summary>
    /// A package that the file does not name shows its dates, while an event that it does not name
    /// hides them. The same holds before a file has been read, when both lists are empty.
    /// </summary>
    public static bool GetPackageDateShowByID(int id) =>
        ms_PackageDateList.Find(date => date.m_PackageID == id)?.m_Show ?? true;

    public static bool GetEventDateDataShowByID(int id) =>
        ms_EventDateList.Find(date => date.m_EventID == id)?.m_Show ?? false;

    public static ShopPackageLink? GetShopPackageLinkByOrder(int order) =>
        ms_ShopPackageLinkList.Find(link => link.m_Order == order);

    public static LobbyBanner? GetLobbyBannerByID(int id) => ms_LobbyBannerList.Find(banner => banner.m_OrderID == id);

    /// <summary>
    /// If several groups share a move type, the first one in the file's order is taken; 0 is given
    /// when there is none.
    /// </summary>
    public static int GetLobbyBannerOrderIdByMoveType(int moveType) =>
        ms_LobbyBannerList.Find(banner => banner.m_MoveType == moveType)?.m_OrderID ?? 0;

    /// <summary>Reports false only without a network: the game goes on without this file.</summary>
    public async Routine DownloadConfig(string url, OnDownloadConfigFileCompleteEvent? done)
    {
        var lines = new ContentFile.LogLines("Download Config File: ", "Download Config file:\n", "error config file ");
        // The reader runs inside Download, so when done is called after a good reading the lists
        // are filled, but the image downloads have only been started. Without a network or after a
        // failed request the reader has not run, and the earlier values stand.
        var outcome = await ContentFile.Download(url, lines, LoadConfigInfo);
        done?.Invoke(outcome != ContentFile.Outcome.NoNetwork);
    }

    public static void LoadConfigInfo(XElement root)
    {
        // The element readers append to these lists, so without the clearing a second reading
        // would double the entries. As it comes before the reading, a fault halfway leaves the
        // lists with only what was read up to then.
        ms_PackageDateList.Clear();
        ms_EventDateList.Clear();
        ms_ShopPackageLinkList.Clear();
        ms_LobbyBannerList.Clear();
        ms_CostumeDisableIDList.Clear();
        foreach (var element in root.Elements())
            ReadConfigElement(element);
        // Must follow the loop, because it walks the banner list that the loop fills. An exception
        // in the loop skips it, so a malformed file starts no downloads.
        StartConfigDownloads();
    }

    static void ReadConfigElement(XElement element)
    {
        // Names must match exactly, including case; an element with another name is ignored.
        switch (element.Name.LocalName)
        {
            case "Package":
                // Children does not look at names, so whatever child nodes it yields are read as
                // entries here, unlike the readers that ask for a named child.
                foreach (var child in element.Children())
                    ms_PackageDateList.Add(new() { m_PackageID = child.Int("id"), m_Show = child.Bool("show") });
                break;
            case "EventDate":
                foreach (var child in element.Children())
                    ms_EventDateList.Add(new() { m_EventID = child.Int("id"), m_Show = child.Bool("show") });
                break;
            case "ShopGirl_Google":
                ReadShopGirl(element, "Google", out ms_ShopGrilApply_Google, ref ms_ShopGrilShow_Google);
                break;
            case "ShopGirl_OneStore":
                ReadShopGirl(element, "OneStore", out ms_ShopGrilApply_OneStore, ref ms_ShopGrilShow_OneStore);
                break;
            case "ShopGirl_IOS":
                ReadShopGirl(element, "IOS", out ms_ShopGrilApply_IOS, ref ms_ShopGrilShow_IOS);
                break;
            case "Manner_IOS":
                ms_MannerMode_IOS = element.Bool("mannermode");
                break;
            case "ShopPackage":
                ms_ShopPackageLinkList.AddRange(element.Children().Select(ReadPackageLink));
                break;
            case "LobbyBanner":
                // The filter drops groups of other names before they are read, so their attributes
                // cannot cause a fault.
                ms_LobbyBannerList.AddRange(element.Elements().Where(IsBannerGroup).Select(ReadBannerGroup));
                break;
            case "Costume":
                // Adds to the list, so the ids of several Costume elements are gathered together.
                ms_CostumeDisableIDList.AddRange(ReadIds(element, "CostumeData"));
                break;
            case "ShowRoom":
                ms_ShowRoomOpen = element.Bool("show");
                break;
            case "GameGuide":
                ms_GameGuideURL = element.Text("url");
                break;
            case "MorvaneURL":
                (ms_CommunityURL_USA, ms_EventURL_USA) = (element.Text("comurl"), element.Text("eventurl"));
                break;
            case "ShowLanguageButton":
                ms_Showlanguage_Btn = element.Bool("showbtn");
                break;
        }
    }

    static IEnumerable<int> ReadIds(XElement element, string childName) =>
        element.Elements(childName).Select(child => child.Int("id"));

    /// <summary>
    /// apply is set on each call, so it is an out parameter. show is a ref because it keeps its
    /// former value when the element has no matching child; with several, the last one wins. For
    /// the store "Google" the child is named ShopGirlShow_Google.
    /// </summary>
    static void ReadShopGirl(XElement element, string store, out bool apply, ref bool show)
    {
        apply = element.Bool("apply");
        foreach (var child in element.Elements($"ShopGirlShow_{store}"))
            show = child.Bool("show");
    }

    static ShopPackageLink ReadPackageLink(XElement element) =>
        new()
        {
            m_Order = element.Int("orderid"),
            m_Show = element.Bool("show"),
            m_StringId = element.Int("stringid"),
            m_PackageIDList = [.. ReadIds(element, "ShopPackageData")],
        };

    static bool IsBannerGroup(XElement element) =>
        element.Name.LocalName is "Alliance" or "Event" or "ClientNote" or "MissionCollection";

    /// <summary>
    /// The name of the image elements follows from the group's own: an Event group reads its
    /// EventData children and passes over others.
    /// </summary>
    static LobbyBanner ReadBannerGroup(XElement group) =>
        new()
        {
            m_OrderID = group.Int("orderid"),
            m_Show = group.Bool("show"),
            m_StringId = group.Int("stringid"),
            m_MoveType = group.Int("movetype"),
            m_BannerDataList = [.. group.Elements($"{group.Name}Data").Select(ReadBanner)],
        };

    static BannerData ReadBanner(XElement image) =>
        new()
        {
            m_ID = image.Int("id"),
            m_MoveType = image.Int("movetype"),
            m_ImgPath = image.Text("img"),
            m_URL = image.Text("url"),
        };

    /// <summary>
    /// Starts the downloads without waiting for them, so LoadConfigInfo returns before the images
    /// have arrived.
    /// </summary>
    static void StartConfigDownloads()
    {
        // The patch scene that reads the file always has the main system; only a reading on its own has none.
        if (zorMainSystem.Existing is not { } main)
            return;
        foreach (var banner in ms_LobbyBannerList.SelectMany(group => group.m_BannerDataList))
        {
            if (banner.m_Tex is not null)
                continue;
            // The two parts are joined as they stand; no separator is put between the folder and
            // the path.
            var url = ContentFolder + banner.m_ImgPath;
            Trace($"szURL    >>      {url}");
            main.Start(zorMainSystem.Load_LobbyBannerImage(url, banner));
        }
        // Started once per reading, even when the file lists no banners.
        main.Start(zorMainSystem.CollectMissionLoadXML());
    }
}
