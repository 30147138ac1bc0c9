/*
 * Checks that the ready screen shows each equipped escort with its own level and rank. The drones
 * are given differing growth before the login, and the client's episode slots then tell which
 * drone belongs in which place on the screen.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The escorts on a stage's ready screen.</summary>
public sealed class StageEscortJourneys(Journey journey, Player player)
{
    const int FirstEscortSlot = (int)EquipKindType.Panel_L;

    [Journey]
    public void TheEscortsShowTheirLevelAndRank()
    {
        var account = player.Backend.Edit(
            player.Backend.SeedVeteran(),
            call =>
            {
                // Level and rank differ from drone to drone, so mixed-up escorts would show: the
                // third drone gets level 7 and rank 2.
                foreach (var (place, drone) in call.Current.Drones.Index())
                    (drone.level, drone.rank_level) = (5 + place, place);
            }
        );
        player.LogInAs(account);
        player.OpenStageReady(ms_PlayEpisodeList[0].episode_idx);
        // Empty slots are dropped and the rest sorted by slot id, so the first escort found
        // belongs to Drone1.
        List<int> escorts =
        [
            .. ms_EquipmentListSlots_Episode
                .Where(slot => slot.slot_id >= FirstEscortSlot && zorUtils.StrToInt(slot.equip_idx) != 0)
                .OrderBy(slot => slot.slot_id)
                .Select(slot => zorUtils.StrToInt(slot.equip_idx)),
        ];
        // Without this count an empty list would pass the loop unchecked.
        Assert.Equal(2, escorts.Count);
        foreach (var (place, drone) in escorts.Index())
            player.SeesTheOwnDronesGrowth($"FrmEpisodeInfo/Drone{place + 1}", drone);
        journey.Seconds(0.5f);
        player.Shot("stage-ready-escorts");
    }
}
