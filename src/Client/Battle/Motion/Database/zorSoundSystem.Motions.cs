using SoundPlayType = Dronefall.Client.zorSoundControl.SoundPlayType;

namespace Dronefall.Client;

// The sounds of motions and of sound objects: a record of the motion database, with its clips for each edition.
public sealed partial class zorSoundSystem
{
    public void Play(
        Node? parent,
        zorMotionDB.SoundData? record,
        SoundPlayType playType,
        ActorPlayerType actor,
        PCType character,
        OnSoundControlEvent? onPlaying = null
    ) => Start(PlaySound(parent, record, playType, actor, character, onPlaying));

    public async Routine PlaySound(
        Node? parent,
        zorMotionDB.SoundData? record,
        SoundPlayType playType,
        ActorPlayerType actor,
        PCType character,
        OnSoundControlEvent? onPlaying = null
    )
    {
        if (record is null)
            return;
        // Most clips are there at once, and then no routine is made for loading them.
        if (!record.TryLoadSoundAtOnce(actor, character, out var chosen))
            await record.LoadChosenSound(chosen, actor, character);
        float volume = playType == SoundPlayType.None ? 0 : record.m_Volume;
        if (
            Play(
                parent,
                record.m_ResSound,
                record.m_Loop,
                volume,
                record.GetPitch(),
                playType,
                record.m_PlaySoundType
            ) is
            { } player
        )
            onPlaying?.Invoke(player);
    }
}
