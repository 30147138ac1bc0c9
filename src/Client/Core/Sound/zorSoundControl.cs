/*
 * Times or fades a sound that zorSoundSystem.Play has already started. DoPlay and DoStop each set
 * the state and then start SoundUpdate, which reads it to wait or fade before destroying the node.
 * Looping sounds get no DoPlay there, so no timer ends them.
 */
namespace Dronefall.Client;

/// <summary>One playing sound. It destroys its object when the sound is over, has faded, or is switched off.</summary>
public sealed class zorSoundControl : Component
{
    /// <summary>
    /// Volume lost per second, so a source at volume 1 fades out in half a second.
    /// </summary>
    const float FadePerSecond = 2;

    public enum SoundPlayType
    {
        BGSound,
        EffectSound,
        None,
    }

    public enum SoundStateType
    {
        Start,
        Fade,
        Stop,
        Destroy,
        None,
    }

    public delegate void OnSoundFreeEvent(zorSoundControl player);

    public OnSoundFreeEvent? OnSoundFree;
    public bool m_Loop;
    public float m_LifeTime;
    public SoundSource m_AudioSource = null!;
    public SoundPlayType m_SoundPlayType = SoundPlayType.None;
    public SoundStateType m_SoundStateType = SoundStateType.None;

    public void DoPlay(float lifeTime)
    {
        m_SoundStateType = SoundStateType.Start;
        m_LifeTime = lifeTime;
        Start(SoundUpdate());
    }

    public void DoStop()
    {
        m_SoundStateType = SoundStateType.Fade;
        Start(SoundUpdate());
    }

    protected override void OnDisabled() => Node.Destroy();

    protected override void OnDestroyed() => OnSoundFree?.Invoke(this);

    async Routine SoundUpdate()
    {
        if (m_SoundStateType == SoundStateType.Start)
        {
            // Set before the wait, so that the node is destroyed afterwards unless DoStop has
            // meanwhile changed the state to Fade.
            m_SoundStateType = SoundStateType.Destroy;
            await Wait.Seconds(m_LifeTime);
        }
        while (m_SoundStateType == SoundStateType.Fade)
        {
            m_AudioSource.Volume = Math.Max(0, m_AudioSource.Volume - FadePerSecond * Clock.Delta);
            // The exact comparison works because Math.Max stops the volume at 0.
            if (m_AudioSource.Volume == 0)
                m_SoundStateType = SoundStateType.Destroy;
            await Wait.Frame;
        }
        if (m_SoundStateType is SoundStateType.Stop or SoundStateType.Destroy)
            Node.Destroy();
    }
}
