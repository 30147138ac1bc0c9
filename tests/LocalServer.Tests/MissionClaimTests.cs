/*
 * Claims mission rewards and an event's chest for a beginner, and checks the code that each claim
 * gets. JoinedClient sets the stage: it hands out salvage tags before login and then joins the
 * event, so the number of tags decides what can be claimed. Nine are too few for the first
 * exchange, while a hundred cover both.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>Claims, on the sample game's missions.</summary>
public class MissionClaimTests : ServerTest
{
    const int FirstWin = 101;
    const int TenMinutes = 601;
    /// <summary>
    /// Serves both as the event's id, when joining and when opening the chest, and as the id of its
    /// first exchange; the second exchange is one higher.
    /// </summary>
    const int SalvageDrive = 11_101;
    const int SalvageTag = 63_001;

    /// <summary>
    /// The first exchange is under way but short of tags. The second is not yet in progress, and
    /// gets the same code as -1, an id that names no mission.
    /// </summary>
    [Theory]
    [InlineData(FirstWin, Code.LACK_CONDITION_MISSION)]
    [InlineData(TenMinutes, Code.LACK_CONDITION_MISSION)]
    [InlineData(SalvageDrive, Code.LACK_CONDITION_MISSION)]
    [InlineData(SalvageDrive + 1, Code.NOT_PROGRESS_MISSION)]
    [InlineData(-1, Code.NOT_PROGRESS_MISSION)]
    public void What_is_not_earned_is_refused(int mission, Code code) =>
        Assert.Equal(code, JoinedClient(tags: 9).Send(new HttpRequest.MissionComplete(0, mission)).Code);

    [Fact]
    public void Exchanges_and_their_chest_pay_once()
    {
        var client = JoinedClient(tags: 100);
        (HttpRequest.Request Request, Code Code)[] steps =
        [
            (new HttpRequest.MissionComplete(0, SalvageDrive), Code.SUCCESS),
            (new HttpRequest.MissionComplete(0, SalvageDrive), Code.ALREADY_COMPLETE_MISSION),
            (new HttpRequest.EventMissionPointReward(SalvageDrive, 30), Code.LACK_EVENTPOINT),
            (new HttpRequest.MissionComplete(0, SalvageDrive + 1), Code.SUCCESS),
            (new HttpRequest.EventMissionPointReward(SalvageDrive, 30), Code.SUCCESS),
            (new HttpRequest.EventMissionPointReward(SalvageDrive, 30), Code.OVERLAP_EVENTREWARD),
            (new HttpRequest.EventMissionPointReward(SalvageDrive, 31), Code.NONE_EVENTREWARD_INFO),
        ];
        // The order matters, as the requests go out one by one down the list: the chest lacks
        // points after one exchange, pays after the second, and is then refused as already taken.
        Assert.Equal(steps.Select(step => step.Code), steps.Select(step => client.Send(step.Request).Code).ToList());
        // The chest pays by mail, and a single gold mail shows that the repeated claim sent
        // nothing more.
        var mail = client.Ask<HttpResponse.MailList>(new HttpRequest.MailList((int)PCType.Ghost)).result;
        Assert.Equal((int)UserAssetType.Gold, Assert.Single(mail).item_type);
    }

    [Fact]
    public void A_chest_of_an_ended_event_is_refused()
    {
        // Both exchanges are made first, so that the chest is fully earned and the ended event is
        // the only ground left for refusing it.
        var client = JoinedClient(tags: 100);
        client.Do(new HttpRequest.MissionComplete(0, SalvageDrive));
        client.Do(new HttpRequest.MissionComplete(0, SalvageDrive + 1));
        Backend.Schedule.EndedEvents.Add(SalvageDrive);
        var answer = client.Send(new HttpRequest.EventMissionPointReward(SalvageDrive, 30));
        Assert.Equal(Code.NOT_OPEN_MISSION, answer.Code);
    }

    TestClient JoinedClient(int tags)
    {
        var client = LogIn(
            Backend.Edit(
                Backend.SeedBeginner(),
                call => call.Give(call.Current, UserAssetType.Material, SalvageTag, tags)
            )
        );
        client.Do(new HttpRequest.MissionEventInit(SalvageDrive, SalvageDrive));
        return client;
    }
}
