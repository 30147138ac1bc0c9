namespace Dronefall.Client;

/// <summary>A sound placed in a scene or view, played once after a delay.</summary>
public sealed class zorSoundObject : Component
{
    public zorMotionDB.SoundData m_Sound = new();
    public float m_SoundPlayDelayTime;
    public zorSoundControl.SoundPlayType m_SoundPlayType;
    public ActorPlayerType m_ActorPlayerType;
    public PCType m_PCType;

    public async Routine Play(float delay)
    {
        await Wait.Seconds(delay);
        // The sound runs on the sound system and hangs under the sound root, so that it outlives this object.
        zorSoundSystem.Existing?.Play(null, m_Sound, m_SoundPlayType, m_ActorPlayerType, m_PCType);
    }

    protected override void OnFirstFrame() => Start(Play(m_SoundPlayDelayTime));
}
