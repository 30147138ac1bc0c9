/*
 * Drives the client's XML downloads with canned answers and checks both the reported result and
 * the static state left behind. PlanAnswers supplies the file bodies in the order the downloads
 * will ask for them, so it comes before the first Report. Report runs one download routine to its
 * end and returns the value it passed to its callback. The ms_ fields and the lookup methods are
 * read after that, since the downloads fill them.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorGlobalData.DownloadVersionFileResult;

namespace Dronefall.Client.Tests;

/// <summary>The content server's three XML files, good and bad.</summary>
public sealed class ContentFileTests : MirrorTest
{
    const string Url = "http://127.0.0.1/file.xml";

    readonly zorGlobalData mirror;

    /// <summary>
    /// The patch address and server path set here become the front of the notice image address
    /// checked below.
    /// </summary>
    public ContentFileTests() =>
        mirror = new Node("Mirror").Add(
            new zorGlobalData { m_PatchUrl = "http://cdn", m_ServerPathType = ServerPath.usa_pc_1 }
        );

    [Theory]
    [InlineData("3.9.0.44", Accpet, Accpet, "live")]
    [InlineData("3.9.2.0", ChoiceUpdate, Accpet, "live")]
    [InlineData("3.10.0.0", ForceUpdate, Accpet, "live")]
    [InlineData("3.8.5.0", ForceUpdate, Accpet, "review")]
    [InlineData("2.9.0.0", Accpet, Accpet, "review")]
    [InlineData("3.9", ForceUpdate, ForceUpdate, "live")]
    [InlineData("4.12.3.x", ErrorVersionFile, Accpet, "live")]
    [InlineData("", ErrorVersionFile, ErrorVersionFile, "live")]
    public void The_servers_version_decides_the_result_and_the_game_server(
        string version,
        DownloadVersionFileResult release,
        DownloadVersionFileResult tools,
        string server
    )
    {
        var file = $"""
            <info><version>{version}</version><server-url>live</server-url><internal number=" 12 "/>
            <serverurl><serverurldata version="3.9.0.12">review</serverurldata></serverurl></info>
            """;
        PlanAnswers(file, file);

        Assert.Equal(
            release,
            Report<DownloadVersionFileResult>(done => mirror.DownloadVersionFile_USA(Url, done.Invoke))
        );
        Assert.Equal((server, server == "live" ? version : "3.9.0.12"), (ms_server_URL, ms_server_version));
        Assert.Equal(
            tools,
            Report<DownloadVersionFileResult>(done => mirror.DownloadVersionFile_Kor(Url, done.Invoke))
        );
    }

    [Fact]
    public void Maintenance_comes_first_and_notices_are_sorted()
    {
        // There is no version element here, yet the maintenance result is expected rather than
        // ErrorVersionFile, and the notices must still be read.
        PlanAnswers(
            """
            <info><checkdata check="TRUE" msg="Back soon"/>
            <notice><noticedate order="3"/><noticedate order="1" image="a.png"/></notice></info>
            """
        );

        Assert.Equal(
            GameChecking,
            Report<DownloadVersionFileResult>(done => mirror.DownloadVersionFile_USA(Url, done.Invoke))
        );
        Assert.Equal([1, 3], ms_GameNoticeList.Select(notice => notice.m_Order));
        Assert.Equal("http://cdn/usa_pc_1/NoticeBanner/a.png", ms_GameNoticeList[0].m_Image.m_DownLoadURL);
    }

    /// <summary>
    /// A null body stands for a failed download, while an empty one arrives but cannot be parsed.
    /// The number 99999999999 exceeds the int maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData(true, null, FailDownload)]
    [InlineData(true, "", ErrorVersionFile)]
    [InlineData(true, "<info><version>", ErrorVersionFile)]
    [InlineData(true, """<a><internal number="99999999999"/><ShowRoom show="maybe"/></a>""", ErrorVersionFile)]
    [InlineData(false, "<a/>", NotFindNetwork)]
    public void A_missing_or_malformed_file_is_reported_exactly_once(
        bool reachable,
        string? file,
        DownloadVersionFileResult result
    )
    {
        Http.Reachability = reachable;
        PlanAnswers(file, file, file);

        Assert.Equal(
            result,
            Report<DownloadVersionFileResult>(done => mirror.DownloadVersionFile_USA(Url, done.Invoke))
        );
        // These two downloads report only whether the network was reachable, so they give true
        // even for a null or broken body.
        Assert.Equal(reachable, Report<bool>(done => mirror.DownloadConfig(Url, done.Invoke)));
        Assert.Equal(reachable, Report<bool>(done => mirror.DownloadGadget_Morvane(Url, done.Invoke)));
    }

    [Fact]
    public void The_configuration_fills_its_lists_and_a_comment_counts_as_an_entry()
    {
        PlanAnswers(
            """
            <config>
              <Package> <!-- spring --> <x id="4" show="false"/> <x id="4" show="true"/> </Package>
              <ShopPackage><g orderid="2"><ShopPackageData id="8"/><Other id="9"/></g></ShopPackage>
              <LobbyBanner><Event orderid="6" movetype="3"><EventData id="1"/><AllianceData id="2"/></Event><Stray/></LobbyBanner>
              <ShopGirl_IOS apply="true"><ShopGirlShow_IOS show="false"/><ShopGirlShow_IOS show="true"/></ShopGirl_IOS>
            </config>
            """,
            """<Module><ModulePrefs><Link href="first"/></ModulePrefs><ModulePrefs><Link href="last"/></ModulePrefs><Link href="stray"/></Module>"""
        );

        Report<bool>(done => mirror.DownloadConfig(Url, done.Invoke));
        Report<bool>(done => mirror.DownloadGadget_Morvane(Url, done.Invoke));

        // The XML comment yields an entry with id 0. With id 4 listed twice, the first entry's
        // false wins; the unlisted id 5 defaults to true for packages and false for events.
        Assert.Equal([0, 4, 4], ms_PackageDateList.Select(date => date.m_PackageID));
        Assert.Equal(
            (false, true, false),
            (GetPackageDateShowByID(4), GetPackageDateShowByID(5), GetEventDateDataShowByID(5))
        );
        // Children with other element names are skipped, so ids 9 and 2 and the Stray banner never
        // appear.
        Assert.Equal([8], GetShopPackageLinkByOrder(2)!.m_PackageIDList);
        Assert.Equal(1, Assert.Single(Assert.Single(ms_LobbyBannerList).m_BannerDataList).m_ID);
        // For repeated ShopGirlShow_IOS and ModulePrefs elements the last one wins, and a Link
        // outside ModulePrefs is ignored.
        Assert.Equal((6, true, "last"), (GetLobbyBannerOrderIdByMoveType(3), ms_ShopGrilShow_IOS, ms_PaymentServer));
    }

    /// <summary>
    /// Assert.Single makes a callback that fires twice, or not at all, fail the test.
    /// </summary>
    static T Report<T>(Func<Action<T>, Routine> download)
    {
        List<T> reports = [];
        Finish(download(reports.Add));
        return Assert.Single(reports);
    }
}
