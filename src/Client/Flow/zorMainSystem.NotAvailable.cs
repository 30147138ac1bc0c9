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
}
