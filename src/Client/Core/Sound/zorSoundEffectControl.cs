namespace Dronefall.Client;

/// <summary>Silences an object's own sound source if effects are off when the object is made.</summary>
public sealed class zorSoundEffectControl : Component
{
    public float m_EffectSoundVolume = 1;

    protected override void OnCreated()
    {
        m_EffectSoundVolume = App.Settings.GetFloat(
            zorSoundSystem.EffectVolumeKey,
            zorSoundSystem.Existing?.m_EffectSoundVolume ?? 1
        );
        if (m_EffectSoundVolume == 0)
            Node.Get<SoundSource>()?.Volume = 0;
    }
}
