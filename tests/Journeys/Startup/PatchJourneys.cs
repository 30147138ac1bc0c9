/*
 * Plays the start of the game from its launch to the title or to its end, with the content server
 * made to answer in different ways. A journey first sets up the server, by editing a copy of the
 * content, planning faults or naming a version, and only then starts the game, because the version
 * check and the download begin at once. What was fetched is judged from the requests noted by
 * RecordRequests, and what the player was told from the texts on screen. Journeys that end in a
 * popup finish through QuitsBy.
 */
using System.Xml.Linq;
using Dronefall.Desktop;
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>From the splash to the title: the version check and the download, and all that can go wrong with them.</summary>
public sealed class PatchJourneys(Journey journey, Player player)
{
    const string Yes = "FrmPopupYesNo/Okay_Btn";
    const string No = "FrmPopupYesNo/Close_Btn";
    /// <summary>
    /// This bundle holds the language table, which RewordTheTitle changes. Several journeys also
    /// delay or fail it to disturb the download at a known point.
    /// </summary>
    const string TextBundle = "resmanager_1.1.1";

    /// <summary>
    /// Paths in the order they were asked for. It stays empty unless RecordRequests was called
    /// before the requests came.
    /// </summary>
    readonly List<string> requested = [];

    static string ContentCopy => Path.Combine(App.DataFolder, "content");

    /// <summary>
    /// The three starts share what has been downloaded: the first fetches each listed bundle, the
    /// second none, and the third only the one whose version was raised.
    /// </summary>
    [Journey(Starts = 3)]
    public void OnlyWhatIsNewIsDownloaded()
    {
        var content = UseACopyOfTheContent();
        var list = XElement.Load(content.PatchListFile);
        if (journey.Start == 3)
            RewordTheTitle(content, list);
        // Each bundle is held until the next frame begins, so that the bar shows it under way in the frame that asked
        // for it, however quickly the line and the machine would have brought it within that frame.
        var nextFrame = new TaskCompletionSource();
        // The new source is put in place before the old one is completed, so a bundle asked for
        // during this frame waits for the next frame and not for one already begun. Exchange
        // returns the old source, and each is completed once.
        journey.FrameStarting += () => Interlocked.Exchange(ref nextFrame, new()).SetResult();
        RecordRequests(path => path.EndsWith(".zip") ? new Fault.Delay(Volatile.Read(ref nextFrame).Task) : null);
        // A set, because the same value and text stay on the bar for many frames.
        HashSet<(float, string)> bar = [];
        journey.FrameStarting += () =>
        {
            // Until the window is bound there are no nodes to read, so those frames are passed
            // over.
            if (World.Find<zorGUILogic_Patch>() is { IsBound: true } patch)
                bar.Add(
                    (
                        patch.m_Window.Node.Find("Patch_ProgressBar")!.Get<Slider>()!.Value,
                        patch.m_Window.Node.Find("Info_Label")!.Get<Label>()!.Text
                    )
                );
        };
        journey.StartGame();

        // The prompt must name the full size of the listed bundles, summed from the files
        // themselves. Later starts have less or nothing to fetch, so this holds for the first
        // only.
        if (journey.Start == 1)
            player.Sees(
                zorPatchMain.SizeText(
                    list.Elements()
                        .Sum(entry => new FileInfo(content.BundleFile(entry.Attribute("name")!.Value)).Length)
                )
            );
        player.PatchToTitle();

        var bundles = requested.FindAll(path => path.EndsWith(".zip"));
        Assert.Equal(
            journey.Start switch
            {
                1 => list.Elements().Count(),
                2 => 0,
                _ => 1,
            },
            bundles.Count
        );
        if (journey.Start == 1)
        {
            // The bar shows the bundle under way; each arrives within a frame.
            Assert.Contains(bar, shown => shown.Item1 == 1 && shown.Item2.Contains(" 100% ( "));
            // Each bundle must have been seen under its own number: with three of them, texts
            // ending in "% ( 1 / 3 )", "% ( 2 / 3 )" and "% ( 3 / 3 )".
            foreach (var bundle in Enumerable.Range(1, bundles.Count))
                Assert.Contains(bar, shown => shown.Item2.EndsWith($"% ( {bundle} / {bundles.Count} )"));
        }
        player.Sees(journey.Start == 3 ? "CLICK TO BEGIN" : "CLICK TO START");
    }

    /// <summary>
    /// A first start of the Korean edition speaks English, the download question included, as every edition does with
    /// no language saved; Korean chosen on the title is kept at the next start.
    /// </summary>
    [Journey(Starts = 2)]
    public void TheKoreanEditionSpeaksEnglishUntilKoreanIsChosen()
    {
        journey.StartGame(Edition.Korean);
        journey.Seconds(3);
        player.Hit(Key.Space);
        // The second start only has to show that the choice was kept; the first goes on to make
        // it.
        if (journey.Start == 2)
        {
            player.PatchToTitle();
            player.Sees("클릭하여 시작");
            Assert.Equal(LanguageType.Korea, ms_Languagetype);
            return;
        }
        player.Sees("of new data");
        Assert.Equal(LanguageType.English, ms_Languagetype);
        player.Shot("patch-prompt-first-start");
        player.Click(Yes);
        player.WaitForScreen(GameState.Title);
        player.Sees("CLICK TO START");
        player.Click("Kor_Btn");
        player.Sees("클릭하여 시작");
    }

    [Journey]
    public void TheStoryPlaysOverTheDownload()
    {
        // Holds the text bundle back until SetResult below, so that the download cannot finish
        // while the story is being paged through. The title is reached only after that release.
        var line = new TaskCompletionSource();
        journey.Servers.Faults.Plan(TextBundle + ".zip", new Fault.Delay(line.Task));
        journey.StartGame();
        player.WaitFor("FrmOrvelleCI");
        journey.Shot("startup-splash");
        player.Sees(Texts.DownloadQuestion);
        player.Shot("startup-download-prompt");
        player.Click(Yes);

        var version = XElement
            .Load(ContentFolder.Default.PatchListFile)
            .Elements()
            .Single(entry => entry.Attribute("name")!.Value == TextBundle)
            .Attribute("version")!
            .Value;
        player.Sees($"{TextBundle}  v {version}");
        // The story is on its first picture, so there is nothing to go back to.
        Assert.False(player.IsShown("LeftArrowBtn"));
        player.Shot("startup-story-1");
        player.Click("RightArrowBtn");
        player.Sees(Texts.StorySkyTwo);
        player.Click("RightArrowBtn");
        player.Sees(Texts.StoryFallOne);
        player.Shot("startup-story-2");
        player.Click("LeftArrowBtn");
        player.Sees(Texts.StorySkyTwo);
        line.SetResult();
        player.WaitForScreen(GameState.Title);

        // The settings' story button plays it again, with nothing to download.
        player.Click("Option");
        player.Click("Tab_Btn06");
        player.Click("Weltanschauung_USA_Btn");
        journey.Seconds(23);
        player.Sees(Texts.StoryStandTwo);
        // The arrows are set as each picture comes up, so a picture entered at its first text keeps its right arrow
        // through its texts; there is no progress bar to show.
        Assert.False(player.IsShown("ProGressBG"));
        player.Shot("startup-story-3");
        player.Click("CloseBtn");
        // Closing the window must also stop the routine that turns the pictures; left running, it
        // would go on beside the one started when the story is opened again.
        Assert.False(zorGUISystem.Get<zorGUILogic_Patch>()!.HasRoutine("ShowPatchTexture"));

        // Opened again, the story starts afresh, and the picture it was closed on shows its first text again.
        player.Click("Weltanschauung_USA_Btn");
        journey.Seconds(1);
        Assert.Equal(Str(Texts.StorySkyOne), player.TextOf("Story_Label"));
        // This is 19 seconds into the second showing, where the picture still has its first text;
        // the first showing had reached the second text after 23 seconds. A story resumed from
        // where it was closed would not match.
        journey.Seconds(18);
        Assert.Equal(Str(Texts.StoryStandOne), player.TextOf("Story_Label"));
    }

    [Journey]
    public void AStallStartsTheCheckAgainButAnOpenPromptDoesNot()
    {
        // The text bundle begins to arrive and then stops for good, so only the client's own time
        // limit can end the wait.
        journey.Servers.Faults.Plan(TextBundle + ".zip", new Fault.SlowLine(100, Timeout.InfiniteTimeSpan));
        RecordRequests();
        journey.StartGame();
        player.Sees(Texts.DownloadQuestion);
        // These 39 seconds and the 18 after the click make 57 in all, yet info.xml has been asked
        // for only once. Time spent at the open question must not count towards the stall.
        journey.Seconds(39);
        player.Click(Yes);
        journey.Seconds(18);
        Assert.Single(requested, path => path.EndsWith("info.xml"));

        player.PatchToTitle();
        // The second request for info.xml is the check that the stall started again.
        Assert.Equal(2, requested.Count(path => path.EndsWith("/info.xml")));
        // No recorded bundle request may repeat, so the bundles that had arrived before the stall
        // are kept when the check starts over.
        Assert.Equal(
            requested.Where(path => path.EndsWith(".zip")).Distinct(),
            requested.Where(path => path.EndsWith(".zip"))
        );
    }

    [Journey]
    public void MaintenanceEndsTheGame()
    {
        journey.Servers.Content.Maintenance = "Back at noon.";
        journey.StartGame();
        player.Sees("Back at noon.");
        player.Shot("startup-maintenance");
        QuitsBy(Yes);
    }

    [Journey]
    public void ANoticeComesBeforeAForcedUpdate()
    {
        var content = UseACopyOfTheContent();
        var versionFile = Path.Combine(content.Server, "info.xml");
        // The notices are written in reverse, the one with order 2 first, so seeing the welcome
        // first shows that their place in the file does not decide.
        File.WriteAllText(
            versionFile,
            """
            <info>
              <version>3.8.0.1</version>
              <market-url>https://store.example.org/dronefall</market-url>
              <notice is_notice="true" title_msg="News from the Lodestar">
                <noticedate order="2" mark="2" image="dronefall.png" text="The ring is falling again this week." />
                <noticedate order="1" mark="1" image="welcome.png" text="Welcome aboard, Warden.&#10;&#10;The docks of Halcyon are waiting for you, and so is your first drone." />
              </notice>
            </info>
            """
        );
        journey.StartGame();
        player.Sees("Welcome aboard");
        player.Shot("startup-notice");
        // The icon sits two levels inside the node that takes the click, so that ancestor is
        // clicked instead.
        player.Click(player.WaitFor("AnyIcon").Parent!.Parent!);
        player.Sees("falling again");
        player.Click("FrmNoticePopup/Close_Btn");

        player.Sees(Texts.UpdateRequired);
        player.Shot("startup-update");
        QuitsBy(Yes);
        // Agreeing to the update opens the market-url of info.xml in the browser, once, as well as
        // ending the game.
        Assert.Equal(["https://store.example.org/dronefall"], Browser.Opened);
    }

    /// <summary>Notices switched on with none listed open no popup: the start goes straight on.</summary>
    [Journey]
    public void NoticesWithoutAnyNoticeOpenNoPopup()
    {
        var content = UseACopyOfTheContent();
        File.WriteAllText(
            Path.Combine(content.Server, "info.xml"),
            """
            <info>
              <version>3.8.0.1</version>
              <market-url>https://store.example.org/dronefall</market-url>
              <notice is_notice="true" title_msg="News from the Lodestar" />
            </info>
            """
        );
        journey.StartGame();
        player.Sees(Texts.UpdateRequired);
        // The update prompt is already up here, so a notice popup would have had to come before
        // it.
        Assert.False(player.IsShown("FrmNoticePopup"));
        Assert.False(zorGlobalData.ms_GameNotice);
        QuitsBy(Yes);
    }

    [Journey]
    public void ADeclinedUpdateKeepsToTheClientsOwnFolder()
    {
        journey.Servers.Content.Version = "3.9.1.7";
        RecordRequests();
        journey.StartGame();
        player.Sees(Texts.UpdateOffered);
        player.Click(No);
        player.PatchToTitle();
        Assert.Contains(requested, path => path.EndsWith("/usa_pc_1/data/3.9.0.1/patch.xml"));
    }

    /// <summary>
    /// Before the first guides Escape does nothing on the start's questions, which wait for their buttons: a declined
    /// update goes on with the download's question.
    /// </summary>
    [Journey]
    public void EscapeLeavesTheStartsQuestionsToTheirButtons()
    {
        journey.Servers.Content.Version = "3.9.1.7";
        journey.StartGame();
        player.Sees(Texts.UpdateOffered);
        player.Hit(Key.Escape);
        // Gives Escape time to take effect. Without the pause, the check could still see a
        // question that was about to close.
        journey.Seconds(0.5f);
        player.Sees(Texts.UpdateOffered);
        player.Click(No);
        player.Sees(Texts.DownloadQuestion);
        player.Hit(Key.Escape);
        journey.Seconds(0.5f);
        Assert.False(App.IsQuitting);
        player.Sees(Texts.DownloadQuestion);
    }

    [Journey]
    public void AMissingBundleEndsTheGame()
    {
        journey.Expect("WWW download:(404)");
        // Only this one bundle fails, after the question has been answered, so the error comes in
        // the middle of a download that otherwise works.
        journey.Servers.Faults.Plan(TextBundle + ".zip", new Fault.Fail(404));
        journey.StartGame();
        player.Click(Yes);
        player.Sees(Texts.DownloadFailed);
        QuitsBy("FrmPopup/Okay_Btn");
    }

    [Journey]
    public void ASilentServerIsReported()
    {
        journey.Expect("FailDownload");
        journey.StartGame();
        // The servers are up when the game is started and go away straight after, so this is a
        // server that stops answering, not a network that is missing.
        journey.StopServers();
        player.Sees("[FailDownload]");
        QuitsBy("FrmPopup/Okay_Btn");
    }

    [Journey]
    public void WithoutANetworkTheGameSaysSo()
    {
        // Set before the start, because the game looks for a network before it asks for anything.
        Http.Reachability = false;
        journey.StartGame(Edition.JapaneseStore);
        player.Sees(Texts.NoNetwork);
        QuitsBy("FrmPopup/Okay_Btn");
    }

    /// <summary>Changes one text of the downloaded language table, and raises that bundle's version.</summary>
    static void RewordTheTitle(ContentFolder content, XElement list)
    {
        var catalog = new ContentCatalog();
        // Import gives the bundle's assets by name, and the entries built from them let the whole
        // bundle be packed again with only one asset changed.
        var ids = catalog.Import(content.OpenBundle(TextBundle));
        var entries = ids.Select(asset => new ContentEntry(TextBundle, asset.Key, asset.Value, default)).ToList();
        var texts = catalog.Open(entries.Single(entry => entry.Name == zorLanguage.AssetName));
        texts.Get<zorLanguage>()!.m_Language.Single(row => row.m_Index == Texts.TouchToStart).m_English =
            "CLICK TO BEGIN";
        // The old table's entry goes before the new one is added, or the bundle would hold two
        // assets of the same name.
        entries.RemoveAll(entry => entry.Name == zorLanguage.AssetName);
        entries.Add(new ContentOutput(catalog).Bundle(TextBundle).Add(zorLanguage.AssetName, texts));
        File.WriteAllBytes(content.BundleFile(TextBundle), catalog.Pack(entries));

        // The version decides whether the client fetches a bundle again; with the file alone
        // changed, it would keep the one it has. No other entry is touched, which is why the third
        // start downloads exactly one.
        list.Elements().Single(entry => entry.Attribute("name")!.Value == TextBundle).SetAttributeValue("version", 2);
        list.AddFirst(new XComment("A comment is no bundle."));
        list.Save(content.PatchListFile);
    }

    /// <summary>
    /// Copies the served content into the journey's data folder and makes the server use the copy,
    /// so that a journey can edit it and leave the shared folder alone. Call it before StartGame.
    /// Each start copies again over what is there, so earlier edits to copied files are undone.
    /// </summary>
    ContentFolder UseACopyOfTheContent()
    {
        var (original, copy) = (ContentFolder.Default.Server, new ContentFolder(ContentCopy));
        foreach (var file in Directory.GetFiles(original, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy.Server, Path.GetRelativePath(original, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
        journey.ServerOptions = journey.ServerOptions with { Content = copy };
        return copy;
    }

    /// <param name="fault">What goes wrong with each request, if anything.</param>
    void RecordRequests(Func<string, Fault?>? fault = null) =>
        journey.Servers.Faults.Otherwise = path =>
        {
            // The path is noted before the fault is chosen, so a request that is then held back or
            // refused is listed too.
            requested.Add(path);
            return fault?.Invoke(path);
        };

    /// <summary>
    /// Clicks the button and allows one second for the game to begin quitting; a popup that merely
    /// closes fails the journey.
    /// </summary>
    void QuitsBy(string button)
    {
        player.Click(button);
        journey.Until(() => App.IsQuitting, seconds: 1);
    }
}
