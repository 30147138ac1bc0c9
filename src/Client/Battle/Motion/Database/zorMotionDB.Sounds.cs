namespace Dronefall.Client;

public sealed partial class zorMotionDB
{
    /// <summary>A sound that takes its clips in turn, in shuffled order.</summary>
    public sealed class SoundData
    {
        public float m_Volume = 1;
        public bool m_Loop;

        /// <summary>The clip loaded for the latest play.</summary>
        public Sound? m_ResSound;
        public bool m_RandomPitch;
        public float m_RandomPitchStart = 1;
        public float m_RandomPitchEnd = 1;

        /// <summary>Any value but 0 wins over the random pitch.</summary>
        public float m_ForcePitch;
        public zorSoundSystem.PlaySoundType m_PlaySoundType = zorSoundSystem.PlaySoundType.Sound_3D;

        /// <summary>The clips not yet used in this pass.</summary>
        public List<int> m_SoundRandomIndexList = [];

        /// <summary>The clips to choose from, in every edition.</summary>
        public List<SoundCountry> m_KorSoundList = [];
        public List<SoundCountry> m_JpnSoundList = [];

        public static SoundData Of(params IEnumerable<string> soundNames) =>
            new() { m_KorSoundList = [.. soundNames.Select(name => new SoundCountry { m_SoundName = name })] };

        /// <summary>The random pitch is drawn even when a forced one wins, so that forcing leaves the draws after it alone.</summary>
        public float GetPitch()
        {
            var pitch = m_RandomPitch ? Dice.Looks.Range(m_RandomPitchStart, m_RandomPitchEnd) : 1;
            return m_ForcePitch != 0 ? m_ForcePitch : pitch;
        }

        public string SelectSound(List<SoundCountry> sounds)
        {
            if (sounds.Count == 0)
                return "";
            if (m_SoundRandomIndexList.Count == 0)
                for (var i = 0; i < sounds.Count; i++)
                    m_SoundRandomIndexList.Add(i);
            int index = Dice.Looks.Pick(m_SoundRandomIndexList);
            m_SoundRandomIndexList.Remove(index);
            return sounds[index].m_SoundName;
        }

        /// <summary>Chooses the clip for one play and loads it into <see cref="m_ResSound"/>.</summary>
        public async Routine LoadSound(ActorPlayerType playerType, PCType pcType)
        {
            if (!TryLoadSoundAtOnce(playerType, pcType, out var chosen))
                await LoadChosenSound(chosen, playerType, pcType);
        }

        /// <summary>
        /// Chooses the clip for one play. True once it is in <see cref="m_ResSound"/>, as a clip that is there at
        /// once is, or no clip at all; otherwise <see cref="LoadChosenSound"/> loads the chosen one.
        /// </summary>
        public bool TryLoadSoundAtOnce(ActorPlayerType playerType, PCType pcType, out string chosen)
        {
            chosen = SelectSound(m_KorSoundList);
            if (chosen == "")
                m_ResSound = null;
            else if (zorMotionDBSoundLoader.Instance.LoadSoundAtOnce(chosen, playerType, pcType) is { } sound)
                m_ResSound = sound;
            else
                return false;
            return true;
        }

        public async Routine LoadChosenSound(string chosen, ActorPlayerType playerType, PCType pcType)
        {
            var loaded = new zorMotionDBSoundLoader.OutData();
            await zorMotionDBSoundLoader.Instance.LoadSound(chosen, playerType, pcType, loaded);
            m_ResSound = loaded.m_Sound;
        }
    }

    /// <summary>The name of one clip.</summary>
    public sealed class SoundCountry
    {
        public string m_SoundName = "";
    }
}
