namespace Dronefall.Client;

// The sounds that windows ask for.
public sealed partial class zorSoundSystem
{
    /// <summary>Runs on the main system, so that the sound outlives the window that asked for it.</summary>
    public void PlayUISoundEffect(SoundGameState state)
    {
        if (zorMainSystem.Existing is { m_GameState: not (GameState.CI or GameState.ReCI or GameState.Patch) } main)
            main.Start(PlayUISoundEffectCT(state));
    }
}
