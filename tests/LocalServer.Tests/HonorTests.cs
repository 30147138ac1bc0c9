/*
 * Checks the hall of fame through requests from a logged-in veteran: the rankings, the player's
 * own standing and the daily like. The constructor restarts the server with the sample pilots
 * switched on before each test, so the ranks and counts expected here rest on those pilots plus
 * the one veteran that each test seeds. Scores and likes go in as requests, while account counts
 * and gold are read straight from the backend. The like test also moves the clock forward, and
 * each of its steps builds on the gold left by the one before.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>The hall of fame: its rankings, the sample pilots who fill them, and the like a day.</summary>
public class HonorTests : ServerTest
{
    public HonorTests() => Restart(Options with { SamplePlayers = true });

    [Fact]
    public void The_sample_pilots_are_made_once_and_fill_every_ranking_best_first()
    {
        var client = LogIn(Backend.SeedVeteran());
        var characters = client
            .Ask<HttpResponse.HonorRankCharacter>(new HttpRequest.HonorRankCharacter(0, 1, 10))
            .result;
        // The answer is dropped because only the side effect matters: if each request made the
        // pilots anew, the account and clan counts below would come out higher.
        client.Ask<HttpResponse.HonorRankCharacter>(new HttpRequest.HonorRankCharacter(0, 1, 10));
        var drones = client.Ask<HttpResponse.HonorRankDrone>(new HttpRequest.HonorRankDrone(0, 1, 100)).result;

        Assert.Equal(10, characters.Count);
        Assert.Equal(Enumerable.Range(1, 10), characters.Select(row => row.rank));
        Assert.Equal(characters.Select(row => row.score).OrderDescending(), characters.Select(row => row.score));
        Assert.Equal("Kestrel", characters[0].nickname);
        Assert.Equal("Iron Kites", characters[0].clan_name);
        // A hundred rows were asked for, so 36 is the whole ranking and not a page cut short.
        Assert.Equal(36, drones.Count);
        Assert.Equal(drones.Select(row => row.score).OrderDescending(), drones.Select(row => row.score));
        // The veteran is one of the 13, which leaves twelve sample pilots.
        Assert.Equal(13, Backend.Transact(call => call.Documents.All<Account>().Count));
        Assert.Equal(3, Backend.Transact(call => call.Documents.All<Clan>().Count));

        var leader = characters[0];
        var look = client
            .Ask<HttpResponse.HonorFirstCharacter>(
                new HttpRequest.HonorFirstCharacter(leader.user_idx, leader.character_type, (int)EquipmentPlayType.Raid)
            )
            .result;
        Assert.Contains(look.equip_list, piece => piece.slot_id == (int)EquipKindType.Weapon && piece.item_id != 0);
        var clan = client.Ask<HttpResponse.HonorFirstClan>(new HttpRequest.HonorFirstClan(0, 1)).result;
        Assert.Equal(leader.character_type, clan.character_type);
        Assert.Equal(Code.NONE_CLAN_INFO, client.Send(new HttpRequest.HonorFirstClan(0, 99)).Code);
    }

    [Fact]
    public void The_standing_names_the_own_place_and_the_best_drone()
    {
        var veteran = Backend.SeedVeteran();
        var drone = Backend.Read(veteran, call => call.Current.Drones[0].drone_id);
        var client = LogIn(veteran);
        client.Send(new HttpRequest.HonorRefreshCharacter((int)PCType.Ghost, 8_000));
        client.Send(new HttpRequest.HonorRefreshDrone((int)PCType.Ghost, drone, 2_200));

        var standing = client.Ask<HttpResponse.HonorLikeMe>(new HttpRequest.HonorLikeMe()).result;

        // The rank depends on the sample pilots' scores: 8,000 comes fourth only while three of
        // them stand above it, so changing those scores moves this number, and likewise the
        // drone's third place.
        Assert.Equal((4, 8_000), (standing.character.rank, standing.character.score));
        Assert.Equal(drone, Assert.Single(standing.drone).drone_id);
        Assert.Equal(3, standing.drone[0].rank);
        Assert.Equal(0, standing.like);
        Assert.Equal(
            Code.ERROR_PARAMETER,
            client.Send(new HttpRequest.HonorRefreshCharacter((int)PCType.Ghost, -1)).Code
        );
    }

    [Fact]
    public void A_like_pays_once_a_day_and_only_for_a_ranking_that_exists()
    {
        var veteran = Backend.SeedVeteran();
        var client = LogIn(veteran);
        var leader = client.Ask<HttpResponse.HonorRankCharacter>(new HttpRequest.HonorRankCharacter(0, 1, 1)).result[0];
        var ghost = (int)PCType.Ghost;
        int Gold() => Backend.Read(veteran, call => call.Character(ghost).Gold);
        var before = Gold();

        // These three refusals run before the day's first accepted like, so the gold check after
        // it also shows that a refused like neither pays nor uses up the day.
        Assert.Equal(Code.ERROR_HONORTYPE, client.Send(new HttpRequest.HonorLikeOther(ghost, 3, leader.user_idx)).Code);
        Assert.Equal(Code.ERROR_HONORTYPE, client.Send(new HttpRequest.HonorLikeOther(ghost, 0, 0)).Code);
        // Ranking 1 is accepted further down, so here it is the unknown player that is refused.
        Assert.Equal(Code.ERROR_USER_IDX, client.Send(new HttpRequest.HonorLikeOther(ghost, 1, 9999)).Code);
        client.Ask<HttpResponse.HonorLikeOther>(new HttpRequest.HonorLikeOther(ghost, 13, leader.user_idx));
        var reward = Backend.Tables.Get<zorTableCommon>().m_WorshipReward;
        Assert.Equal(before + reward, Gold());
        Assert.Equal(1, client.Ask<HttpResponse.HonorLikeMe>(new HttpRequest.HonorLikeMe()).result.like);
        // The accepted like went to ranking 13 and this one names ranking 1, so the limit is one
        // like a day across rankings, not one for each.
        Assert.Equal(Code.ALREADY_HONOR, client.Send(new HttpRequest.HonorLikeOther(ghost, 1, leader.user_idx)).Code);
        Assert.Equal(before + reward, Gold());

        Time.Skip(TimeSpan.FromDays(1));
        client.Ask<HttpResponse.HonorLikeOther>(new HttpRequest.HonorLikeOther(ghost, 1, leader.user_idx));
        Assert.Equal(before + 2 * reward, Gold());

        // The clan rankings' first rows are clans, so their likes name no player.
        Time.Skip(TimeSpan.FromDays(1));
        client.Ask<HttpResponse.HonorLikeOther>(new HttpRequest.HonorLikeOther(ghost, 21, 0));
        Assert.Equal(before + 3 * reward, Gold());
    }
}
