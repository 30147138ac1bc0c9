using Dronefall.LocalServer;
using Dronefall.LocalServer.Tests;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The drone arena, from the PVP hub to a fight and back.</summary>
public sealed class ArenaJourneys(Journey journey, Player player)
{
    [Journey]
    public void TheHubOpensTheArenaAndLocksWhatIsNotEarned()
    {
        player.LogInAs(ArenaVeteran(player.Backend));
        zorMainSystem.GoTo(GameState.PvpZone);
        player.WaitForScreen(GameState.PvpZone);
        player.WaitFor("FrmPvpZone/PvpZone_02");
        Assert.False(player.IsShown("FrmPvpZone/PvpZone_02_Disable"));
        Assert.True(player.IsShown("FrmPvpZone/PvpZone_01_Disable"));
        Assert.EndsWith(Str(Texts.ToUnlock), player.TextOf("FrmPvpZone/PvpZone_01_LevelLimit"));
        Assert.True(player.IsShown("FrmPvpZone/PvpZone_03_Disable"));
        Assert.Equal(Str(Texts.PvpClanNeeded), player.TextOf("FrmPvpZone/PvpZone_03_comimgsoon"));
        player.Shot("pvp-hub");

        // The lock covers the zone, so a tap there asks nothing.
        player.Click("FrmPvpZone/PvpZone_03_Disable");
        journey.Seconds(1);
        Assert.Equal(GameState.PvpZone, zorMainSystem.CurrentState);
    }

    /// <summary>A veteran who has cleared the stage that opens the arena.</summary>
    public static SeededAccount ArenaVeteran(Backend backend, string name = "Veteran") =>
        backend.Edit(
            backend.SeedVeteran(name),
            call =>
            {
                call.Table<zorTableStage>().GetStageLimitByDungeon(OpenContentsType.PVP_Drone, out var opener);
                call.Current.Stars[opener] = 1;
            }
        );
}
