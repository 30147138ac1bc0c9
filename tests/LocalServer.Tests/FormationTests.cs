/*
 * Saves drones into arena defence, arena attack and clan battle slots, and checks which placements
 * are refused and what is left stored. Veteran prepares a logged-in client with the arena's drones
 * opened and returns the ids of the drones it owns; Positions reads an arena formation back. Drone
 * id 0 empties a slot throughout. The steps of a test build on each other, so their order matters.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>The arena's and the clan battle's drone formations, saved a position at a time.</summary>
public class FormationTests : ServerTest
{
    [Fact]
    public void A_defence_takes_each_duplicate_group_once_and_may_be_empty_between_steps()
    {
        var (client, character, drones) = Veteran();
        var (first, second) = (drones[0], drones[1]);
        (HttpRequest.Request Request, Code Code)[] steps =
        [
            (new HttpRequest.PvpPositionSet(character, 4, first), Code.SUCCESS),
            (new HttpRequest.PvpPositionSet(character, 5, first), Code.OVERLAP_DRONE),
            (new HttpRequest.PvpPositionSet(character, 5, second), Code.SUCCESS),
            (new HttpRequest.PvpPositionSet(character, 4, 0), Code.SUCCESS),
            (new HttpRequest.PvpPositionSet(0, 5, 0), Code.SUCCESS),
            (new HttpRequest.PvpPositionSet(character, 6, first), Code.SUCCESS),
            (new HttpRequest.PvpPositionSet(character, 7, first), Code.ERROR_PVP_POSITION),
            (new HttpRequest.PvpPositionSet(character, 1, 999_999), Code.NONE_DRONEINFO),
            (new HttpRequest.PvpPositionSet(character, 2, second), Code.SUCCESS),
        ];
        // Each code depends on what earlier steps saved. The first drone sits in 4, so 5 refuses
        // it; once 4 is emptied, 6 accepts it. The second drone leaves 5 before it goes to 2.
        Assert.Equal(steps.Select(step => step.Code), steps.Select(step => client.Send(step.Request).Code).ToList());

        // Asking with character 0 gives positions 4 to 6, and asking with the character's type
        // gives 1 to 3. The refused saves to 5 and 1 left nothing behind.
        Assert.Equal([(4, 0), (5, 0), (6, first)], Positions(client, 0));
        Assert.Equal([(1, 0), (2, second), (3, 0)], Positions(client, character));
    }

    [Fact]
    public void Clan_formations_refuse_a_drone_twice()
    {
        var (client, character, drones) = Veteran();
        // This formation has no repeated drone, so the clock alone is the reason for the refusal.
        // Going back an hour brings the time at which a defence may be set.
        Assert.Equal(Code.NOT_SETTING_TIME, client.Send(new HttpRequest.ClanBattleDefSet(drones[0], 0, 0)).Code);
        Time.Skip(TimeSpan.FromHours(-1));
        Assert.Equal(
            Code.OVERLAP_DEF_DRONE,
            client.Send(new HttpRequest.ClanBattleDefSet(drones[0], 0, drones[0])).Code
        );
        client.Do(new HttpRequest.ClanBattleDefSet(drones[0], 0, drones[1]));
        // The var pattern always matches and only names the answer, so its three ids can be
        // compared as one tuple.
        Assert.Equal(
            (drones[0], 0, drones[1]),
            client.Ask<HttpResponse.ClanBattleDefInfo>(new HttpRequest.ClanBattleDefInfo()).result is var defence
                ? (defence.drone_id_1, defence.drone_id_2, defence.drone_id_3)
                : default
        );

        client.Do(new HttpRequest.ClanBattleAtkSet(character, 1, drones[0]));
        Assert.Equal(
            Code.OVERLAP_ATK_DRONE,
            client.Send(new HttpRequest.ClanBattleAtkSet(character, 2, drones[0])).Code
        );
        Assert.Equal(Code.ERROR_DRONE_SLOT, client.Send(new HttpRequest.ClanBattleAtkSet(character, 4, 0)).Code);
        // Slot 2 is still 0 because the repeated drone was refused, and the refused slot 4 doesn't
        // appear.
        Assert.Equal(
            [(1, drones[0]), (2, 0), (3, 0)],
            client
                .Ask<HttpResponse.ClanBattleAtkInfo>(new HttpRequest.ClanBattleAtkInfo(character))
                .result.Select(slot => (slot.slot, slot.drone_id))
        );
    }

    (TestClient Client, int Character, List<int> Drones) Veteran()
    {
        // A star on the stage that opens PVP_Drone is set directly in the account, which spares
        // the test from playing up to it.
        var account = Backend.Edit(
            Backend.SeedVeteran(),
            call =>
                call.Current.Stars[
                    call.Table<zorTableStage>().GetStageByOpenStage(OpenContentsType.PVP_Drone)!.m_Index
                ] = 1
        );
        var (character, drones) = Backend.Read(
            account,
            call => (call.Current.Type, call.Current.Drones.Select(drone => drone.drone_id).ToList())
        );
        return (LogIn(account), character, drones);
    }

    static List<(int, int)> Positions(TestClient client, int character) =>
        [
            .. client
                .Ask<HttpResponse.PvpPositionInfo>(new HttpRequest.PvpPositionInfo(character))
                .result.Select(position => (position.position, position.drone_id)),
        ];
}
