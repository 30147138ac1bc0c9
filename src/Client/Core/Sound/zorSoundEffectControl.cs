namespace Dronefall.Client;

/// <summary>Silences an object's own sound source if effects are off when the object is made.</summary>
public sealed class zorSoundEffectControl : Component
{
    public float m_EffectSoundVolume = 1;

    /// <summary>Fetched only when the source is muted.</summary>
    public SoundSource? m_AudioSource;

    protected override void OnCreated()
    {
        m_EffectSoundVolume = App.Settings.GetFloat(
            zorSoundSystem.EffectVolumeKey,
            zorSoundSystem.Existing?.m_EffectSoundVolume ?? 1
        );
        if (m_EffectSoundVolume == 0)
        {
            m_AudioSource = Node.Get<SoundSource>();
            m_AudioSource.OrNull()?.Volume = 0;
        }
    }
}
