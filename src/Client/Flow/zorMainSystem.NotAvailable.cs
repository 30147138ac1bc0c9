namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    void TellNotAvailable(string feature) => Start(TellNotAvailableWhenSettled());

    async Routine TellNotAvailableWhenSettled()
    {
        // A screen change would hide the notice again.
        await Wait.While(() => m_GameStateLock || HasRoutine(nameof(LoadSceneCT)));
        HideLock();
        if (m_GameState >= GameState.Lobby)
            ShowAlarmPopup(Str(Texts.NotAvailableYet));
    }

    /// <summary>Leaves a screen whose window is not built yet for one that works.</summary>
    void Retreat()
    {
        var empty = m_GameState;
        if (empty <= GameState.CharacterSelect)
            return;
        if (empty.IsInMapScene())
            GoLobbyScene();
        else
            SetGameState(PreviousState is { } previous && previous != empty ? previous : GameState.Lobby);
        RemovePrevGameState(empty);
    }
}
