/*
 * Checks the wording of download sizes and entries, the nickname rules, and how the bundle loader
 * treats a download that stalls. The loader tests replace the HTTP handler with Line, whose
 * response body is a pipe that the test fills byte by byte. They run the loader's routines over
 * simulated time, and InitData has to build the download list before DownLoad is started.
 */
using System.Net;
using System.Xml.Linq;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

public sealed class StartupRuleTests : TableTest
{
    /// <summary>
    /// A unit is 1024 of the one below it: 1500 / 1024 = 1.4648 is shown as 1.46, and 1,572,864 /
    /// 1,048,576 as 1.5. Zeros at the end are left out, so 1024 reads "1 KB".
    /// </summary>
    [Theory]
    [InlineData(0, "0 B")]
    [InlineData(1023, "1023 B")]
    [InlineData(1024, "1 KB")]
    [InlineData(1500, "1.46 KB")]
    [InlineData(1_572_864, "1.5 MB")]
    public void SizesAreWordedInTheLargestUnit(double bytes, string text) =>
        Assert.Equal(text, zorPatchMain.SizeText(bytes));

    [Theory]
    [InlineData("resui_1.1.1", 751605163, "resui_1.1.1  v 751605163")]
    [InlineData("plain", 0, "plain  v 0")]
    public void TheDownloadBarReadsTheNameAndTheVersion(string name, int version, string shown) =>
        Assert.Equal(
            shown,
            new zorAssetbundleLoader.AssetbundleData { m_AssetbundleName = name, m_Version = version }.FileInfo
        );

    /// <summary>
    /// Sixteen characters pass and seventeen fail, and an empty name also fails by its length.
    /// "min" is refused because it is contained in the forbidden "admin", so a name need not equal
    /// the word. In Japanese the full-width capital passes and the full-width small letter does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.English, "", Texts.NicknameLength)]
    [InlineData(LanguageType.English, "ab", null)]
    [InlineData(LanguageType.English, "SixteenLetters16", null)]
    [InlineData(LanguageType.English, "SeventeenLetters7", Texts.NicknameLength)]
    [InlineData(LanguageType.English, "하늘", Texts.NicknameCharacters)]
    [InlineData(LanguageType.English, "min", Texts.NicknameForbidden)]
    [InlineData(LanguageType.Korea, "하늘7", null)]
    [InlineData(LanguageType.Korea, "하ㄴ", Texts.NicknameCharacters)]
    [InlineData(LanguageType.Japanese, "そら空Ａ", null)]
    [InlineData(LanguageType.Japanese, "そらａ", Texts.NicknameCharacters)]
    [InlineData(LanguageType.Vietnam, "Bầu trời", Texts.NicknameBlank)]
    public void NicknamesAreCheckedByLanguage(LanguageType language, string name, int? problem)
    {
        Install(new zorTableFilteringWord { m_FilteringWord = [new() { m_Nickname = "admin" }] });
        var before = zorGlobalData.ms_Languagetype;
        zorGlobalData.ms_Languagetype = language;
        var found = zorGUILogic_Nickname.FindProblem(name);
        // Put back before the assertion, which may throw and would then leave the static language
        // changed.
        zorGlobalData.ms_Languagetype = before;
        Assert.Equal(problem, found);
    }
}

public sealed class BundleLoaderTests : WorldTest
{
    [Fact]
    public void EveryByteCountsAsHeadwayAndAStallDropsTheRun()
    {
        var line = new System.IO.Pipelines.Pipe();
        // The pipe stays open and empty, so the download hangs until the test writes a byte.
        Http.Handler = new Line(line.Reader.AsStream());
        var loader = new Node("Loader").Add(new zorAssetbundleLoader { m_RootPath = "http://content.test" });
        loader.LoadFromXMLDocument(
            XDocument.Parse(
                """<l><b name="Big" url="b" size="9000" /><!-- none --><b name="Small" url="s" size="1000" /></l>"""
            )
        );
        List<string> events = [];
        // Each report names the loader it comes from.
        string From(zorAssetbundleLoader sender, string report) =>
            ReferenceEquals(sender, loader) ? report : $"{report} from another loader";
        loader.OnDownloadComplete = sender => events.Add(From(sender, "complete"));
        loader.OnDownloadError = (sender, error) => events.Add(From(sender, error));
        loader.OnDownloadDelayError = sender => events.Add(From(sender, "stall"));
        loader.Start(loader.InitData(0));
        Frames(3);
        // The smaller bundle comes first although the document names the larger one first, and the
        // XML comment between them makes no entry.
        Assert.Equal(["Small", "Big"], loader.m_DownList.Select(entry => entry.m_AssetbundleName));

        loader.Start(loader.DownLoad());
        Seconds(0.2f);
        var before = loader.Headway;
        line.Writer.AsStream().Write([1]);
        // The byte is read in real time and not in simulated frames, so the test waits on the
        // clock. One byte of 10,000 must already change Headway.
        Assert.True(SpinWait.SpinUntil(() => loader.Headway != before, TimeSpan.FromSeconds(30)));

        // Called directly here, without waiting for a watch. It must report the stall once, with
        // neither an error nor a completion, and end the DownLoad routine.
        loader.LoadDelayError();
        Frames(3);
        Assert.Equal(["stall"], events);
        Assert.False(loader.HasRoutine(nameof(loader.DownLoad)));
    }

    [Fact]
    public void TheWatchSeesAStallOnlyWhenNoByteArrivesForTwentySeconds()
    {
        var line = new System.IO.Pipelines.Pipe();
        Http.Handler = new Line(line.Reader.AsStream());
        var loader = new Node("Loader").Add(new zorAssetbundleLoader { m_RootPath = "http://content.test" });
        loader.LoadFromXMLDocument(XDocument.Parse("""<l><b name="Big" url="b" size="90000000" /></l>"""));
        var stalls = 0;
        loader.OnDownloadDelayError = _ => stalls++;
        // The patch screen watches the loader for stalls, so this test never calls LoadDelayError
        // itself.
        new Node("Patch").Add(new zorPatchMain { m_ViewMode = zorPatchMain.ViewMode.patch });
        loader.Start(loader.InitData(0));
        Frames(3);
        loader.Start(loader.DownLoad());
        Seconds(0.2f);

        // A byte every 15 seconds leaves the percent at 0 for minutes, but the line is alive.
        for (var second = 0; second < 90; second += 15)
        {
            // Noted before the write, so that the wait below can tell when this byte has been
            // counted.
            var before = loader.Headway;
            line.Writer.AsStream().Write([1]);
            Assert.True(SpinWait.SpinUntil(() => loader.Headway != before, TimeSpan.FromSeconds(30)));
            Seconds(15);
        }
        // Six bytes of 90,000,000 are still 0 percent, so the watch cannot have gone by the
        // percentage.
        Assert.Equal((0, 0), (stalls, (int)(loader.m_CurProgress * 100)));

        // The last byte came 15 seconds before, so the silence now grows to 36 seconds and passes
        // the limit of twenty. It is reported a single time.
        Seconds(21);
        Assert.Equal(1, stalls);
    }

    /// <summary>
    /// Answers a request at once with status 200 and the given stream as its body, so the headers
    /// arrive immediately and the content only as the test writes it.
    /// </summary>
    sealed class Line(Stream bytes) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellation
        ) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(bytes) });
    }
}
