namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    /// <summary>A screen or scene change is under way, which lifts the lock itself when it is done.</summary>
    public static bool IsChangingScreen =>
        Existing is { } main && (main.m_GameStateLock || main.HasRoutine(nameof(LoadSceneCT)));

    void TellNotAvailable(string feature) => Start(TellNotAvailableWhenSettled());

    async Routine TellNotAvailableWhenSettled()
    {
        // A screen change would hide the notice again.
        await Wait.While(() => IsChangingScreen);
        HideLock();
        if (m_GameState >= GameState.Lobby)
            ShowAlarmPopup(Str(Texts.NotAvailableYet));
    }
}
