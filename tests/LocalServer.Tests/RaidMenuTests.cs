namespace Dronefall.LocalServer.Tests;

/// <summary>What the raid menus read from the game server: the raid team, the standing and the season rewards.</summary>
public class RaidMenuTests : ServerTest
{
    [Fact]
    public void The_team_comes_in_slot_order_with_only_its_filled_slots()
    {
        var account = Backend.SeedVeteran();
        var (character, drones) = Backend.Read(
            account,
            call => (call.Current.Type, call.Current.Drones.Select(drone => drone.drone_id).ToList())
        );
        Backend.Edit(account, call => call.Current.RaidDrones = new() { [3] = drones[1], [1] = drones[0] });

        var team = LogIn(account).Ask<HttpResponse.RaidDroneInfo>(new HttpRequest.RaidDroneInfo(character)).result;

        Assert.Equal([(1, drones[0]), (3, drones[1])], team.Select(place => (place.slot, place.drone_id)));
    }

    [Fact]
    public void A_standing_ranks_the_characters_of_one_type_by_points_and_none_without_points()
    {
        var (first, second, idle) = (
            Backend.SeedVeteran("First"),
            Backend.SeedVeteran("Second"),
            Backend.SeedVeteran("Idle")
        );
        var character = Backend.Read(first, call => call.Current.Type);
        Backend.Edit(first, call => call.Current.RaidPoints = 900);
        Backend.Edit(second, call => call.Current.RaidPoints = 300);

        var standings = new[] { first, second, idle }.Select(account =>
            LogIn(account).Ask<HttpResponse.RaidInfo>(new HttpRequest.RaidInfo(character)).result
        );

        Assert.Equal(
            [(1, 900, 50), (2, 300, 100), (0, 0, -1)],
            standings.Select(standing => (standing.rank, standing.score, standing.percent))
        );
    }

    [Fact]
    public void No_season_reward_waits_and_a_character_that_is_not_owned_is_refused()
    {
        var account = Backend.SeedVeteran();
        var character = Backend.Read(account, call => call.Current.Type);
        var client = LogIn(account);

        Assert.Empty(client.Ask<HttpResponse.RaidRewardList>(new HttpRequest.RaidRewardList(character)).result);
        Assert.Equal(Code.ERROR_CHARACTERTYPE, client.Send(new HttpRequest.RaidRewardList(99)).Code);
    }
}
