using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

// The ways from the lobby's battle zone into its modes.
public sealed partial class Player
{
    /// <summary>From the lobby by the battle zone's tile of a mode to the mode's own screen.</summary>
    public void EnterFromTheBattleZone(string tile, GameState screen)
    {
        Click("FrmLobby/BattleZone_Btn");
        WaitForScreen(GameState.BattleZone);
        WaitUntilGone(ViewNames.Lock);
        Click($"FrmBattleZone/{tile}");
        WaitForScreen(screen);
        WaitUntilGone(ViewNames.Lock);
    }

    /// <summary>From the lobby through the battle zone to the hub of the player-against-player modes.</summary>
    public void EnterPvpHub()
    {
        EnterFromTheBattleZone("BattleZone_03", GameState.PvpZone);
        WaitFor("FrmPvpZone/PvpZone_02");
    }

    /// <summary>
    /// On from the hub into the drone arena, until it has looked at the last battle, or, for a player without a
    /// defence, until it asks for one.
    /// </summary>
    public void EnterDroneArena(bool defended = true)
    {
        EnterPvpHub();
        Click("FrmPvpZone/PvpZone_02");
        WaitForScreen(GameState.PVPDrone_Main);
        if (defended)
            journey.Until(
                () => zorGUISystem.Bound<zorGUILogic_ArenaMain>() is { m_ChecklastCol: true },
                20,
                "the arena"
            );
        else
            WaitFor("FrmArenaMain/NotInfo");
    }

    /// <summary>Opens the arena's defence from its button.</summary>
    public void OpenArenaDefence()
    {
        Click("FrmArenaMain/Formation_Btn");
        WaitFor("FrmFormationDronePopup");
    }
}
