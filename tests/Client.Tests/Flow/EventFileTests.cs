/*
 * Gives zorMainSystem prepared HTTP answers and checks what it keeps of event files and pictures.
 * A test first replaces Http.Handler and makes the nodes that the calls rely on, and only then
 * starts the download. Answers arrive on other threads while routines advance with the frames, so
 * the helpers run frames until the work is done or ten seconds have passed. One handler answers at
 * once with a fixed text; the other holds its requests back, so that a test can look at the state
 * in between and choose the order of the answers.
 */
using System.Net;

namespace Dronefall.Client.Tests;

public sealed class EventFileTests : WorldTest
{
    [Fact]
    public void ACollectionMissionWhoseMovieNamesAPathIsSkipped()
    {
        // Only plain file names pass. Mission 3 climbs out of the folder, 4 has a folder in its
        // subtitle, 5 and 6 are absolute paths and 7 is the parent folder itself. Mission 2 shows
        // that an empty movie name is no reason to skip an entry whose reward is a picture.
        const string File = """
            <Mission_Collection_Info>
              <Mission mission_id="1" reward_type="2" reward_url="loader.mp4" subtitle_url="loader.srt" />
              <Mission mission_id="2" reward_type="1" reward_img="find.png" reward_url="" subtitle_url="" />
              <Mission mission_id="3" reward_type="2" reward_url="../../settings.json" subtitle_url="a.srt" />
              <Mission mission_id="4" reward_type="2" reward_url="movie.mp4" subtitle_url="sub/a.srt" />
              <Mission mission_id="5" reward_type="2" reward_url="C:\\Windows\\a.mp4" subtitle_url="" />
              <Mission mission_id="6" reward_type="2" reward_url="/etc/passwd" subtitle_url="" />
              <Mission mission_id="7" reward_type="2" reward_url=".." subtitle_url="" />
            </Mission_Collection_Info>
            """;
        Http.Handler = new Answering(File);
        new Node("Data").Add(new zorGlobalData { m_PatchUrl = "http://content.test" });
        new Node("Main").Add<zorMainSystem>();

        Load(zorMainSystem.CollectMissionLoadXML());

        Assert.Equal([1, 2], zorMainSystem.ms_MissionCollectionDataList.Select(mission => mission.m_MissionID));
    }

    [Fact]
    public void EveryNodeOfATrainingEventFileIsAnEventAndOnlyItsKnownRootsArePictures()
    {
        // The two XML comments test different levels: the one inside BG must not count as a
        // picture, while the one between the events does become an entry. InGame holds a picture
        // but is no known root, so it yields nothing.
        const string File = """
            <Training_Event_Info version="3">
              <Event StageDivisionID="5">
                <BG><img>bg_a.png</img><!-- spare --><img>bg_b.png</img></BG>
                <InGame><img>skipped.png</img></InGame>
                <ButtonRoot><img>button.png</img></ButtonRoot>
              </Event>
              <!-- the next season's event -->
              <Event StageDivisionID="7"><Loading><img>loading.png</img></Loading></Event>
            </Training_Event_Info>
            """;
        Http.Handler = new Answering(File);
        new Node("Data").Add(new zorGlobalData { m_PatchUrl = "http://content.test" });
        new Node("Main").Add<zorMainSystem>();

        Load(zorMainSystem.Training_Event_LoadXML(null));

        var root = zorMainSystem.GetTraining_Event_URL_Root();
        // The middle entry comes from the XML comment: it has no attributes, so its id is 0, and
        // no pictures. Code that walks this list by position has to reckon with such entries.
        Assert.Equal([5, 0, 7], zorMainSystem.ms_Training_EventDataList.Select(entry => entry.m_StageDivisionID));
        var first = zorMainSystem.ms_Training_EventDataList[0].m_ImageDataList;
        Assert.Equal(
            [zorMainSystem.Training_EventData_ImageType.BG, zorMainSystem.Training_EventData_ImageType.Button],
            first.Select(pictures => pictures.m_Type)
        );
        Assert.Equal([$"{root}/bg_a.png", $"{root}/bg_b.png"], first[0].m_TextureList.Select(p => p.m_DownLoadURL));
        Assert.Empty(zorMainSystem.ms_Training_EventDataList[1].m_ImageDataList);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AContentRootIsLoggedOnlyWithTheDebugLogOn(bool writesLog, int lines)
    {
        new Node("Data").Add(new zorGlobalData { m_PatchUrl = "http://content.test" });
        List<string> logged = [];
        void Watch(LogLevel level, string line)
        {
            // Other log lines may be written meanwhile, so only those with this prefix are
            // counted.
            if (line.StartsWith("szURL    >>      "))
                logged.Add(line);
        }
        zorGlobalData.ms_WriteLog = writesLog;
        Log.Written += Watch;
        try
        {
            var root = zorMainSystem.GetCollectMission_URL_Root();
            Assert.Equal(lines, logged.Count);
            // With the log off the list is empty and this check passes on its own; the count above
            // is what tests that case.
            Assert.All(logged, line => Assert.Equal($"szURL    >>      {root}", line));
        }
        finally
        {
            // The event and the flag are static. Without this reset the handler would stay
            // attached and the debug log stay on for later tests.
            Log.Written -= Watch;
            zorGlobalData.ms_WriteLog = false;
        }
    }

    /// <summary>
    /// A picture asked for again while its download is on its way is downloaded again; the later answer is the one
    /// kept, and the earlier texture is let go. A failed picture is not asked for again until it has been cleared.
    /// </summary>
    [Fact]
    public void APictureAskedForWhileLoadingIsDownloadedAgainAndTheLaterAnswerIsKept()
    {
        var web = new Gated();
        Http.Handler = web;
        new Node("Main").Add<zorMainSystem>();
        var target = new Node("BG_Texture").Add<Picture>();
        var picture = new zorMainSystem.Training_Event_ImageData("http://content.test/bg.png");

        picture.Load(target);
        picture.Load(target);
        // Both requests must be out before the first answer, or the second Load would meet a
        // finished picture and ask for nothing.
        Until(() => web.Asked == 2);
        Assert.Equal(zorMainSystem.Training_Event_ImageData.State.Loading, picture.m_State);
        Assert.False(target.Node.Active);

        // The answers differ in size, 2 by 2 and then 3 by 3, so the size of the kept texture
        // tells which one it came from.
        web.Answer(0, Png(2, 2));
        Until(() => picture.m_CacheTexture is not null);
        var first = picture.m_CacheTexture!;
        web.Answer(1, Png(3, 3));
        Until(() => picture.m_CacheTexture != first);
        Assert.True(first.IsReleased);
        Assert.Equal((3, 3), (picture.m_CacheTexture!.Width, picture.m_CacheTexture.Height));
        // The name is a fixed prefix followed by the name of the target's node, here BG_Texture.
        Assert.Equal("Training_Event_BG_Texture", picture.m_CacheTexture.Name);
        Assert.Same(picture.m_CacheTexture, target.Texture);
        Assert.True(target.Node.Active);

        picture.Load(target);
        // A picture already loaded is served from its cache, so the count stays at 2.
        Assert.Equal(2, web.Asked);

        // Clearing is what allows a new download; without it the next Load would use the cache and
        // no third request would come.
        picture.ResClear();
        picture.Load(target);
        Until(() => web.Asked == 3);
        // The null answer becomes a 404 and puts the picture into the Error state, in which Load
        // sends no request and leaves the target hidden. The three frames give a stray request
        // time to show up.
        web.Answer(2, null);
        Until(() => picture.m_State == zorMainSystem.Training_Event_ImageData.State.Error);
        picture.Load(target);
        Frames(3);
        Assert.Equal(3, web.Asked);
        Assert.False(target.Node.Active);
    }

    [Theory]
    [InlineData(true, 5, 3)]
    [InlineData(false, 4, 4)]
    public void ABannerHasABlankPictureUntilItsDownloadIsInAndKeepsItWhenTheDownloadFails(
        bool answers,
        int width,
        int height
    )
    {
        var web = new Gated();
        Http.Handler = web;
        new Node("Main").Add<zorMainSystem>();
        var banner = new zorGlobalData.BannerData();

        var load = zorMainSystem.Load_LobbyBannerImage("http://content.test/banner.png", banner);
        zorMainSystem.Launch(load);
        Until(() => web.Asked == 1);
        // The blank 4 by 4 picture is in place while the request is still waiting, so the banner
        // can be drawn at once. The download is 5 by 3, so it cannot be mistaken for the blank
        // one.
        Assert.Equal((4, 4), (banner.m_Tex!.Width, banner.m_Tex.Height));
        web.Answer(0, answers ? Png(5, 3) : null);
        Until(() => load.IsDone);

        Assert.Equal((width, height), (banner.m_Tex!.Width, banner.m_Tex.Height));
        Assert.Equal("Lobby_Banner_", banner.m_Tex.Name);
        Assert.False(banner.m_Tex.Smooth);
    }

    /// <summary>
    /// The pictures are plain white; only their size tells them apart in the checks.
    /// </summary>
    static byte[] Png(int width, int height) => Texture.Paint(width, height, _ => Color.White).ToPng();

    void Until(Func<bool> done)
    {
        // The answers come on other threads.
        for (var until = DateTime.UtcNow.AddSeconds(10); !done() && DateTime.UtcNow < until; )
            Frames();
        // The loop also ends when the time is up, so this check turns a condition that never comes
        // true into a failure instead of an endless wait.
        Assert.True(done());
    }

    /// <summary>Holds each request until the test answers it: with a picture's bytes, or with a failure for null.</summary>
    sealed class Gated : HttpMessageHandler
    {
        /// <summary>
        /// Requests stand in order of arrival, and their position is the number that Answer takes.
        /// The list is locked at each use because requests may be added on other threads than the
        /// test's.
        /// </summary>
        readonly List<TaskCompletionSource<byte[]?>> _waiting = [];
        public int Asked
        {
            get
            {
                lock (_waiting)
                    return _waiting.Count;
            }
        }

        /// <summary>
        /// The request must have arrived already, so tests wait for Asked first. Answering the same
        /// one twice throws, since a task completion source takes only one result.
        /// </summary>
        public void Answer(int request, byte[]? body)
        {
            lock (_waiting)
                _waiting[request].SetResult(body);
        }

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancel
        )
        {
            // Without this option SetResult could run the rest of SendAsync right there, on the
            // test's thread and while Answer holds the lock.
            var answer = new TaskCompletionSource<byte[]?>(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (_waiting)
                _waiting.Add(answer);
            return await answer.Task is { } body
                ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(body) }
                : new HttpResponseMessage(HttpStatusCode.NotFound);
        }
    }

    /// <summary>
    /// Starts a routine and runs frames until it reports that it is done, failing after ten
    /// seconds.
    /// </summary>
    void Load(Routine load)
    {
        zorMainSystem.Launch(load);
        // The answer comes on another thread.
        for (var until = DateTime.UtcNow.AddSeconds(10); !load.IsDone && DateTime.UtcNow < until; )
            Frames();
        Assert.True(load.IsDone);
    }

    /// <summary>
    /// Gives the same text with status 200 to any address. The response is built anew for each
    /// request, because its content belongs to that one response.
    /// </summary>
    sealed class Answering(string body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body) });
    }
}
