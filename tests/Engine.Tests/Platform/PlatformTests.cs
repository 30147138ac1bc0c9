/*
 * Checks the stores on disk, the opening of web addresses, and the HTTP exchanges together with
 * the count of work in flight that decides whether game time may go on. Store tests work in a
 * temporary folder and call UseDataFolder again to stand for a new start. Exchange tests put a
 * FakeWeb in place first and then run frames. The InFlight tests steer tasks by hand, so that the
 * short moments between two events can be looked at.
 */
namespace Dronefall.Engine.Tests;

public sealed class PlatformTests : WorldTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets an empty folder of its
    /// own, which Dispose removes.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public override void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void SettingsKeepTheirKindsAcrossStarts()
    {
        App.UseDataFolder(folder);
        App.Settings.SetInt("level", 0);
        App.Settings.SetFloat("volume", 0.7f);
        App.Settings.SetText("name", "유령");
        App.Settings.SetInt("gone", 1);
        App.Settings.Delete("gone");
        App.SaveStores();

        // Opening the folder anew reads the values back from the file, so what follows doesn't
        // rest on what was in memory.
        App.UseDataFolder(folder);
        Assert.Equal(
            (0, 0.7f, "유령"),
            (App.Settings.GetInt("level", 9), App.Settings.GetFloat("volume"), App.Settings.GetText("name"))
        );
        // The value was stored as a float, so asking for an int gives the fallback. The stored
        // level of 0 above, in contrast, wins over its fallback of 9.
        Assert.Equal(9, App.Settings.GetInt("volume", 9));
        Assert.False(App.Settings.Has("gone"));
        // Secrets that were never set leave no file, and saving leaves no temporary one behind.
        Assert.Equal(["settings.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void AStoredFileIsReadAndWrittenAgainInItsOwnFormat()
    {
        const string Stored = """
            {
              "level": {
                "Int": 3
              },
              "name": {
                "Text": "\uC720\uB839 \u0022one\u0022"
              },
              "volume": {
                "Float": 0.7
              },
              "zoom": {
                "Float": "NaN"
              }
            }
            """;
        var file = Path.Combine(folder, "settings.json");
        File.WriteAllText(file, Stored);
        App.UseDataFolder(folder);
        // The tuples are compared by Equals, under which NaN equals NaN; the == operator would
        // call them different.
        Assert.Equal(
            (3, "유령 \"one\"", 0.7f, float.NaN),
            (
                App.Settings.GetInt("level"),
                App.Settings.GetText("name"),
                App.Settings.GetFloat("volume"),
                App.Settings.GetFloat("zoom")
            )
        );
        App.Settings.SetInt("level", 4);
        App.SaveStores();
        // Apart from the changed number the text must come back character for character, with the
        // escapes, the indentation, the order of keys and NaN as a string. Only line endings are
        // evened out.
        Assert.Equal(Stored.Replace("\"Int\": 3", "\"Int\": 4"), File.ReadAllText(file).ReplaceLineEndings());
    }

    [Fact]
    public void DamagedSettingsAreSetAside()
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), "{ \"level\": { \"In");
        App.UseDataFolder(folder);
        Assert.False(App.Settings.Has("level"));
        Assert.True(File.Exists(Path.Combine(folder, "settings.json.damaged")));
    }

    [Fact]
    public void OnlyTheOwnerCanReadSecrets()
    {
        App.UseDataFolder(folder);
        App.Secrets.SetText("key", "secret");
        App.SaveStores();
        // Windows has no Unix file modes, and asking for one there throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(folder, "secrets.json"))
            );
    }

    [Theory]
    [InlineData("https://example.com/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/id", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData(null, false)]
    public void TheBrowserOpensOnlyWebAddresses(string? url, bool opens)
    {
        var launched = false;
        // Takes the place of the real launcher, so no browser starts and the test can see whether
        // one would have.
        Browser.Launcher = _ => launched = true;
        Assert.Equal((opens, opens), (Browser.Open(url), launched));
    }

    [Fact]
    public void ASlowExchangeTakesOneFrame()
    {
        var web = new FakeWeb { BeforeAnswer = (_, cancellation) => Task.Delay(50, cancellation) };
        web.Files["http://host/a"] = "answer"u8.ToArray();
        var exchange = Http.Post("http://host/a", "{}", [new("Content-Type", "application/json")]);
        // The answer takes 50 ms of real time, yet one frame is enough: the frame waits for work
        // in flight before it ends.
        Frames();
        Assert.Equal((true, "answer", null, 1f), (exchange.IsDone, exchange.Text, exchange.Error, exchange.Progress));
        Assert.Equal(["POST http://host/a application/json {}"], web.Requests);
    }

    [Theory]
    [InlineData("http://host/none", "(404) Not Found")]
    [InlineData("file:///etc/passwd", "Not a web address: file:///etc/passwd")]
    public void AFailedExchangeSaysWhy(string url, string error)
    {
        _ = new FakeWeb();
        var exchange = Http.Get(url);
        Frames();
        Assert.Equal(error, exchange.Error);
    }

    [Fact]
    public void APictureComesDecodedAndReadyForTheDeviceWithItsExchange()
    {
        var web = new FakeWeb();
        var sent = Texture.Paint(3, 2, uv => new(uv.X, uv.Y, 0.5f));
        web.Files["http://host/picture.png"] = sent.ToPng();
        web.Files["http://host/words.png"] = "no picture"u8.ToArray();
        var device = new ReadyingDevice();
        HttpExchange Fetched(string url)
        {
            // The device is shared by the whole process, so it is set only while the picture is
            // fetched and taken away again even if that throws.
            Gpu.Device = device;
            try
            {
                var exchange = Http.GetPicture(url);
                Frames();
                return exchange;
            }
            finally
            {
                Gpu.Device = null;
            }
        }
        var picture = Fetched("http://host/picture.png").Picture;
        Assert.Equal(sent.Pixels, picture?.Pixels);
        // Made ready on the exchange's thread: the frame that first shows it only hands it over.
        Assert.Equal([picture!], device.Readied);
        Assert.NotEqual(Environment.CurrentManagedThreadId, device.ThreadOf(picture!));
        var words = Fetched("http://host/words.png");
        // Bytes that are no picture don't make the exchange fail: it ends without an error and
        // Picture stays null.
        Assert.Equal((true, null, null), (words.IsDone, words.Error, words.Picture));
        var missing = Fetched("http://host/none.png");
        Assert.Equal(("(404) Not Found", null), (missing.Error, missing.Picture));
    }

    [Fact]
    public async Task TheClockStopsTheMomentAHeldAnswerIsLetGoHoweverLateItsHolderComesBack()
    {
        var answer = new TaskCompletionSource();
        using (InFlight.Begin())
        {
            var excuse = InFlight.Excuse(answer.Task);
            // The work has begun but is excused while the answer is pending, so the game counts as
            // idle and its clock may run.
            Assert.True(InFlight.IsIdle);

            // Let go on another thread, while the holder is elsewhere and has not yet heard of it.
            await Task.Run(answer.SetResult);
            // The end of the task lifts the excuse by itself, before its holder disposes it;
            // disposing it afterwards changes nothing.
            Assert.False(InFlight.IsIdle);
            excuse.Dispose();
            Assert.False(InFlight.IsIdle);
        }
        Assert.True(InFlight.IsIdle);
    }

    [Fact]
    public async Task TheClockStopsTheMomentTheGameGivesUpAHeldAnswerHoweverLateItsHolderNotices()
    {
        var holding = new TaskCompletionSource();
        var held = new TaskCompletionSource<string>();
        var ended = new TaskCompletionSource();
        _ = new FakeWeb
        {
            // The line breaks at once on the game's side; the holder hears of it only when the test ends, and the
            // exchange itself winds up only when the test lets it, so the moment between the two can be looked at.
            BeforeAnswer = async (request, cancellation) =>
            {
                string mark = request.Headers.GetValues(HttpExchange.MarkHeader).Single();
                _ = Task.Run(
                    async () =>
                    {
                        using var excuse = InFlight.Excuse(holding.Task, HttpExchange.GivenUpBy(mark));
                        // Set only once the excuse stands, so the test that waits for the mark can
                        // rely on finding the game idle.
                        held.SetResult(mark);
                        await holding.Task;
                    },
                    CancellationToken.None
                );
                try
                {
                    // Ends only by cancellation, when the request is disposed. The finally then
                    // keeps the exchange from winding up until the test sets ended.
                    await Task.Delay(Timeout.Infinite, cancellation);
                }
                finally
                {
                    await ended.Task;
                }
            },
        };
        var request = BundleCache.Fetch("http://host/stalls", 1);
        string mark = await held.Task.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(InFlight.IsIdle);

        request.Dispose();
        // Giving up has cancelled the token behind GivenUpBy, so the excuse is void although its
        // task still runs. The exchange isn't over yet, and so counts as work again.
        Assert.False(InFlight.IsIdle);
        ended.SetResult();
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(30)));
        using (InFlight.Begin())
        {
            // The first holder has still not let go, but its void excuse must not cover this new
            // work.
            Assert.False(InFlight.IsIdle);
            // An answer held back for an exchange already over excuses nothing.
            using (InFlight.Excuse(holding.Task, HttpExchange.GivenUpBy(mark)))
                Assert.False(InFlight.IsIdle);
        }
        holding.SetResult();
        Assert.True(InFlight.IsIdle);
    }

    [Fact]
    public void TheClockRunsWhileAnAnswerIsHeldBack()
    {
        _ = new FakeWeb
        {
            BeforeAnswer = async (_, cancellation) =>
            {
                var holding = Task.Delay(Timeout.Infinite, cancellation);
                using var held = InFlight.Excuse(holding, cancellation);
                await holding;
            },
        };
        var request = BundleCache.Fetch("http://host/stalls", 1);
        // Thirty seconds of game time pass while the answer is held. Without the excuse, each
        // frame would wait for the exchange instead.
        Seconds(30);
        Assert.False(request.IsDone);

        request.Dispose();
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(30)));
        Assert.NotNull(request.Error);
    }
}
