using System.Net;

namespace Dronefall.Client.Tests;

public sealed class EventFileTests : WorldTest
{
    [Fact]
    public void ACollectionMissionWhoseMovieNamesAPathIsSkipped()
    {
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
            if (line.StartsWith("szURL    >>      "))
                logged.Add(line);
        }
        zorGlobalData.ms_WriteLog = writesLog;
        Log.Written += Watch;
        try
        {
            var root = zorMainSystem.GetCollectMission_URL_Root();
            Assert.Equal(lines, logged.Count);
            Assert.All(logged, line => Assert.Equal($"szURL    >>      {root}", line));
        }
        finally
        {
            Log.Written -= Watch;
            zorGlobalData.ms_WriteLog = false;
        }
    }

    void Load(Routine load)
    {
        zorMainSystem.Launch(load);
        // The answer comes on another thread.
        for (var until = DateTime.UtcNow.AddSeconds(10); !load.IsDone && DateTime.UtcNow < until; )
            Frames();
        Assert.True(load.IsDone);
    }

    sealed class Answering(string body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body) });
    }
}
