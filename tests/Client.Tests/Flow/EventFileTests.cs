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

        var load = zorMainSystem.CollectMissionLoadXML();
        zorMainSystem.Launch(load);
        // The answer comes on another thread.
        for (var until = DateTime.UtcNow.AddSeconds(10); !load.IsDone && DateTime.UtcNow < until; )
            Frames();

        Assert.True(load.IsDone);
        Assert.Equal([1, 2], zorMainSystem.ms_MissionCollectionDataList.Select(mission => mission.m_MissionID));
    }

    sealed class Answering(string body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body) });
    }
}
