namespace Dronefall.Client;

/// <summary>The controller of a scene that plays its own music, before the sound system has any.</summary>
public abstract class StartupMusic : Component
{
    const float FullVolume = 0.7f;

    public SoundSource? m_Sound;
    public SoundSource? m_Sound_Jpn;

    /// <summary>The player's music switch: anything above 0 is on.</summary>
    public float m_BGSoundVolume = FullVolume;

    protected override void OnCreated()
    {
        if (m_Sound.IsGone() || m_Sound_Jpn.IsGone())
            return;
        // Fault mended: a game without a sound system would throw here on reading that system's volume; the switch
        // then defaults to on.
        m_BGSoundVolume = App.Settings.GetFloat(
            zorSoundSystem.MusicVolumeKey,
            zorSoundSystem.Existing?.m_BGSoundVolume ?? FullVolume
        );
        m_Sound.Volume = m_BGSoundVolume > 0 ? FullVolume : 0;
        m_Sound.Enabled = true;
        m_Sound_Jpn.Enabled = false;
    }
}

/// <summary>The title scene's controller.</summary>
public sealed class zorTitleMain : StartupMusic;
