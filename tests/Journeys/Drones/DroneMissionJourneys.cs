/*
 * Drives the running client through one purchase that completes a drone collection, then checks
 * what the purchase changes. The seeded save is edited before log-in so that a team the character
 * owned whole lacks one member. Buying that member back in the shop must raise the attack stat by
 * exactly the mission's bonus and the drone's own parts. The mission window is then read twice,
 * because the completed row's place differs between the first opening and the next.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The drone missions, which complete as the drones grow and strengthen their character.</summary>
public sealed class DroneMissionJourneys(Journey journey, Player player)
{
    [Journey]
    public void BuyingTheLastOfATeamRaisesTheStat()
    {
        // Filled from inside the edit callback, so both values are usable only once the log-in
        // statement has run.
        var (team, missing) = (0, 0);
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                    (team, missing) = TakeTheLastOfAWholeTeam(
                        call,
                        call.Character(call.Account.Info.selected_character)
                    )
            )
        );
        // The premise of the journey: the mission must still be open in the client's list, or the
        // purchase would complete nothing.
        Assert.DoesNotContain(team, ms_DroneMissionList);
        var before = Stats();

        player.OpenFromTheLobby("DroneShop_Btn", GameState.DroneShop);
        player.Click("Nit_Btn");
        player.Click(RowOffering(missing));
        player.Click("Okay_Btn");
        journey.Until(() => GetDroneInfo(missing) is not null);
        player.DismissRewards();

        var bonus = zorTableDroneMission.Instance.GetDroneMissionByID(team)!;
        Assert.Equal(OptionType.Attack, bonus.m_Option_type);
        // Owning the drone adds its parts' attack besides the team's bonus, so both enter the sum:
        // 1000 before, a bonus of 50 and parts of 20 and 5 must give 1075.
        var parts = CollectionBonuses.OfDrones([GetDroneInfo(missing)!]).Where(part => part.Type == OptionType.Attack);
        Assert.Equal(before[0] + bonus.m_Value + parts.Sum(part => part.Value), Stats()[0]);

        player.OpenFromTheLobby("Drone_Btn", GameState.Drone);
        player.Click("DroneAchievement_Btn");
        player.WaitFor("FrmDroneMissionPopup");
        player.SeesNoRowCutOnceTheListsRest();
        player.Shot("drone-missions");
        var window = zorGUISystem.Bound<zorGUILogic_DroneMission>()!;
        // Single also fails when the attack bonuses are not merged into one total.
        var attack = zorGUILogic_DroneMission
            .CompletedBonuses()
            .Single(total => total.m_OptionType == OptionType.Attack);
        Assert.Equal(
            DroneFacts.Bonus(OptionType.Attack, attack.m_Value, attack.m_SignType),
            player.TextOf("Stat1_Label")
        );

        player.Click("Tab04");
        journey.Until(() => window.m_TabViewType == DroneMissionViewType.Collection);
        Assert.Equal((team, true), RowAt(window, 0));
        player.Sees($"{bonus.GetView_des()} (1/1)");
        player.Shot("drone-missions-collection");

        // Once the window has been closed, the new one sorts among the other completed missions, after the open ones.
        player.Click("FrmDroneMissionPopup/Close_Btn");
        player.WaitUntilGone("FrmDroneMissionPopup");
        player.Click("DroneAchievement_Btn");
        player.Click("Tab04");
        // The popup was opened anew, so the bound logic is fetched again instead of reusing the
        // earlier reference.
        window = zorGUISystem.Bound<zorGUILogic_DroneMission>()!;
        journey.Until(() => window.m_TabViewType == DroneMissionViewType.Collection);
        Assert.False(RowAt(window, 0).Complete);
        Assert.Equal((team, true), RowAt(window, ^1));
        player.AssertMirrorIsFresh();
    }

    /// <summary>Finds a team that the character owns whole, and takes away a member that it does not wear.</summary>
    static (int Team, int Member) TakeTheLastOfAWholeTeam(Call call, Character character)
    {
        // A team lists item groups, which resolve to drone ids by the character's type; index 0 is
        // skipped as no member. First throws when the character owns no team whole.
        var members = call.Table<zorTableDroneMission>()
            .GetDroneListByViewType(DroneMissionViewType.Collection)
            .Select(mission =>
                (
                    mission.m_Id,
                    Drones: call.Table<zorTableDroneMission>()
                        .GetDroneTeamListByID(mission.m_Id)
                        .Where(index => index != 0)
                        .Select(index => call.Table<zorTableItemGroup>().GetItemByIndex(character.Type, index))
                        .ToList()
                )
            )
            .First(team => team.Drones.All(id => character.Drones.Exists(drone => drone.drone_id == id)));
        // Loadouts hold ids as text, hence the comparison with the formatted id. Every loadout
        // counts, so removing the drone leaves none pointing at it.
        var worn = character.Loadouts.Values.SelectMany(loadout => loadout.Values).ToHashSet();
        var member = members.Drones.Last(id => !worn.Contains($"{id}"));
        character.Drones.RemoveAll(drone => drone.drone_id == member);
        return (members.m_Id, member);
    }

    static int[] Stats()
    {
        var stats = new int[3];
        GetStat(ref stats);
        return stats;
    }

    /// <summary>
    /// Rows are matched by the displayed name, so the drone's row must already exist in the list,
    /// or First throws.
    /// </summary>
    static Node RowOffering(int droneId)
    {
        var name = zorTableDrone.Instance.GetDroneDataByID(droneId)!.GetName();
        var row = World
            .FindAll<zorGUI_DroneShop_ListItem>()
            .First(row => row.Node.Require<Label>("Drone_Name_Label").Text == name);
        return row.Node.Require("Buy_Btn");
    }

    /// <summary>
    /// Takes an Index so that ^1 reads the last row whatever the list's length.
    /// </summary>
    static (int Id, bool Complete) RowAt(zorGUILogic_DroneMission window, Index index) =>
        (window.m_ShowMissionDataList[index].m_MissionData.m_Id, window.m_ShowMissionDataList[index].m_Complete);
}
