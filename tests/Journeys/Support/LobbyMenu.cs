using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

// The lobby's own buttons.
public sealed partial class Player
{
    /// <summary>Opens a screen by its button in the lobby, going back to the lobby first from another screen.</summary>
    public void OpenFromTheLobby(string button, GameState screen)
    {
        if (zorMainSystem.CurrentState != GameState.Lobby)
        {
            Click("FrmTopMenu/Back_Btn");
            WaitForScreen(GameState.Lobby);
        }
        Click($"FrmLobby/{button}");
        WaitForScreen(screen);
    }
}
