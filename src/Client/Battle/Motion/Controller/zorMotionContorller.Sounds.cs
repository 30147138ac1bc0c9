/*
 * Sounds of the model go to the sound system together with the kind of actor that makes them,
 * after a raid filter. The sound of a motion is also remembered: StartMotionSound passes a
 * callback, the sound system hands back the player through it, and the next motion can then stop a
 * loop. When that player is freed, its own event clears the memory.
 */
namespace Dronefall.Client;

public sealed partial class zorMotionContorller
{
    /// <summary>The playing sound of the last motion that had one.</summary>
    [NotCopied]
    public zorSoundControl? m_MotionSoundControl;

    (ActorPlayerType PlayerType, PCType PCType) Identity =>
        m_SelfActorLobby.IsAlive() ? (m_SelfActorLobby.m_ActorPlayerType, m_SelfActorLobby.m_PCType)
        : m_SelfActor.IsAlive() ? (m_SelfActor.m_ActorPlayerType, m_SelfActor.m_PCType)
        : default;

    /// <summary>A raid would be a din, so the other players and their drones are silent.</summary>
    bool IsHeardInRaid =>
        Actor is { } actor
        && actor.m_ActorPlayerType switch
        {
            ActorPlayerType.Monster => true,
            ActorPlayerType.PC => actor == CenterPlayer,
            ActorPlayerType.PVPDrone => CenterPlayer?.m_DroneClientIDList.Contains(actor.m_ClientID) ?? false,
            _ => false,
        };

    public void PlayEffectSound(
        Node? parent,
        zorMotionDB.SoundData? sound,
        zorSoundControl.SoundPlayType playType,
        zorSoundSystem.OnSoundControlEvent? onPlaying = null
    )
    {
        if (IsRaid && !IsHeardInRaid)
            return;
        // The actor cannot be null in a raid, because IsHeardInRaid has just required one. Outside
        // raids Identity decides, and there a lobby actor comes first.
        var (actor, character) = IsRaid ? (Actor!.m_ActorPlayerType, Actor.m_PCType) : Identity;
        zorSoundSystem.Existing?.Play(parent, sound, playType, actor, character, onPlaying);
    }

    public void PlayHitSound() => PlayOwnSound(m_MotionDB.OrNull()?.m_HitSound);

    public void OnSoundControlEvent(zorSoundControl? player)
    {
        // A null player leaves the remembered one in place.
        m_MotionSoundControl = player.OrNull() ?? m_MotionSoundControl;
        m_MotionSoundControl.OrNull()?.OnSoundFree = m_OnSoundFree ??= OnSoundFreeEvent;
    }

    // Made once: every motion hands them on.
    [NotCopied]
    zorSoundSystem.OnSoundControlEvent? m_OnSoundControl;

    [NotCopied]
    zorSoundControl.OnSoundFreeEvent? m_OnSoundFree;

    public void OnSoundFreeEvent(zorSoundControl sender)
    {
        // Only the remembered player may clear the field: if A was replaced by B and A is freed
        // later, B stays.
        if (m_MotionSoundControl == sender)
            m_MotionSoundControl = null;
    }

    void PlayOwnSound(zorMotionDB.SoundData? sound, zorSoundSystem.OnSoundControlEvent? onPlaying = null) =>
        PlayEffectSound(Node, sound, zorSoundControl.SoundPlayType.EffectSound, onPlaying);

    void StartMotionSound(zorMotionDB.SoundData sound)
    {
        // Only a loop is cut off, as it would not end by itself; a sound that plays once may run
        // on into the next motion.
        if (m_MotionSoundControl.OrNull() is { m_Loop: true } looping)
        {
            looping.DoStop();
            // Emptied here because the new sound may be filtered out in a raid and then never
            // report a player.
            m_MotionSoundControl = null;
        }
        // Hit sounds and clip event sounds pass no callback, so they never displace the remembered
        // motion sound.
        PlayOwnSound(sound, m_OnSoundControl ??= OnSoundControlEvent);
    }
}
