namespace Dronefall.Client;

/// <summary>Plays a sound some time after it is enabled: once, cut short, or again after each end.</summary>
public sealed class zorUIPlaySoundController : Component
{
    public Sound? m_AudioSoundClip;
    public float m_Delay;

    /// <summary>0 plays it to its end. A sound that is cut short never loops.</summary>
    public float m_PlayTime;
    public bool m_Loop;

    SoundSource m_AudioSource => Node.GetOrAdd<SoundSource>();

    protected override void OnEnabled() => Start(PlaySound());

    async Routine PlaySound()
    {
        await Wait.Seconds(m_Delay);
        var source = m_AudioSource;
        (source.Sound, source.PlaysOnEnable) = (m_AudioSoundClip, false);
        // The game may run without its sound service; reading the volume from none would end the routine with a crash.
        source.Volume = zorSoundSystem.Existing?.m_EffectSoundVolume ?? 1;
        source.Play();
        if (m_PlayTime != 0)
        {
            await Wait.Seconds(m_PlayTime);
            source.Stop();
            await Wait.Frame;
            return;
        }
        // A sound that has not started, looping or not, is played again after the delay.
        do
        {
            if (!source.IsPlaying)
            {
                await Wait.Seconds(m_Delay);
                source.Play();
            }
            await Wait.Frame;
        } while (m_Loop);
        await Wait.Frame;
    }
}
