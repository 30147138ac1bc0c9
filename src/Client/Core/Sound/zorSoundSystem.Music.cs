using SoundPlayType = Dronefall.Client.zorSoundControl.SoundPlayType;

namespace Dronefall.Client;

public sealed partial class zorSoundSystem
{
    public List<SoundData> m_SoundData = [];
    public zorSoundControl? m_BGMSoundControl;

    int _musicChanges;

    /// <summary>Fades the music and starts that of a state, from its beginning even if it is the one playing.</summary>
    public async Routine PlayBGSound(SoundGameState state)
    {
        StopBGSound();
        int change = _musicChanges;
        await LoadEntries(
            state,
            (entry, sound) =>
            {
                if (change == _musicChanges)
                    m_BGMSoundControl = PlayEntry(entry, sound, SoundPlayType.BGSound);
            }
        );
    }

    /// <summary>Reads a state's music ahead, so that playing it later starts at once.</summary>
    public Routine LoadMusic(SoundGameState state) => LoadEntries(state, static (_, _) => { });

    /// <summary>
    /// Fades the music out, and drops a request whose track is still loading: that track would start after the one
    /// asked for later, or after the silence asked for, and as nobody would hold it, it would loop on under the next
    /// music with nothing left to fade it.
    /// </summary>
    public void StopBGSound()
    {
        _musicChanges++;
        m_BGMSoundControl.OrNull()?.DoStop();
        m_BGMSoundControl = null;
    }

    public async Routine PlayUISoundEffectCT(SoundGameState state) =>
        await LoadEntries(state, (entry, sound) => PlayEntry(entry, sound, SoundPlayType.EffectSound));

    zorSoundControl? PlayEntry(SoundData entry, Sound? sound, SoundPlayType playType) =>
        Play(null, sound, entry.m_Loop, entry.m_Volume, pitch: 1, playType, PlaySoundType.Sound_2D);

    async Routine LoadEntries(SoundGameState state, Action<SoundData, Sound?> onLoaded)
    {
        foreach (var entry in m_SoundData.FindAll(entry => entry.m_SoundGameState == state && entry.m_BGMClip != ""))
        {
            if (zorTableCommonRes.Existing is not { } resources)
                continue;
            if (resources.GetCommonResDataByString(entry.m_BGMClip) is not { } resource)
            {
                Log.Error("CommonRes is Null! : " + entry.m_BGMClip);
                return;
            }
            await resource.Load();
            onLoaded(entry, resource.GetCommonResAudio());
        }
    }

    /// <summary>The common resource that a state plays, as music or as an interface sound.</summary>
    public sealed class SoundData
    {
        public string m_BGMClip = "";
        public SoundGameState m_SoundGameState;
        public float m_Volume = 1;
        public bool m_Loop = true;
        public string m_BGMClip_Jpn = "";
    }
}
