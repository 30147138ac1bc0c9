/*
 * Holds two sets of conditions for automatic play, one for repeating and one for sequential play,
 * each built on first demand and then cached in a static field. A set reads its switches from the
 * settings store in LoadData and answers from memory after that, while a change is written to
 * both. ClearRepeatPlay drops the sets, so a load method must run again before either field is
 * used.
 */
namespace Dronefall.Client;

// The saved options of automatic episode play.
public partial class zorGlobalData
{
    public static EpisodePlayRepeatType ms_AutoReplayCancel;
    public static int ms_AutoReplayCount;
    public static EpisodePlayRepeat? ms_EpisodePlayRepeat;
    public static EpisodePlayRepeat? ms_EpisodePlaySequential;
    public static EpisodePlayRepeatType ms_AutoReplay;

    /// <summary>
    /// Builds the set only while the field is null, so repeated calls keep the same object and do
    /// not read the store again.
    /// </summary>
    public static void LoadEpisodePlayRepeat() =>
        ms_EpisodePlayRepeat ??= LoadRepeatOptions(EpisodePlayRepeatType.Repeat);

    public static void LoadEpisodePlaySequential() =>
        ms_EpisodePlaySequential ??= LoadRepeatOptions(EpisodePlayRepeatType.Sequential);

    static EpisodePlayRepeat LoadRepeatOptions(EpisodePlayRepeatType type)
    {
        var options = new EpisodePlayRepeat();
        options.LoadData(type);
        return options;
    }

    static void ClearRepeatPlay()
    {
        ms_AutoReplayCancel = default;
        ms_AutoReplayCount = 0;
        ms_EpisodePlayRepeat = null;
        ms_EpisodePlaySequential = null;
        ms_AutoReplay = default;
    }

    /// <summary>One condition that ends automatic play.</summary>
    public sealed class EpisodePlayRepeatOption
    {
        public EpisodePlayRepeatOptionType m_EpisodePlayRepeatOptionType;
        public bool m_Value;
    }

    /// <summary>The options of repeated or of sequential play, written through to the settings store.</summary>
    public sealed class EpisodePlayRepeat
    {
        public EpisodePlayRepeatType m_EpisodePlayRepeatType;
        public EpisodePlayRepeatOption?[] m_EpisodePlayRepeatOptionList = new EpisodePlayRepeatOption?[4];
        public bool m_InitLoad;

        public void LoadData(EpisodePlayRepeatType type)
        {
            if (m_InitLoad)
                return;
            // Must be set before the loop, because KeyOf puts this type in front of each key; for
            // Repeat the first key is Repeat_Finish_EpisodeDefeat.
            m_EpisodePlayRepeatType = type;
            for (var i = 0; i < m_EpisodePlayRepeatOptionList.Length; i++)
            {
                // The four slots take consecutive enum values, so slot 0 is Finish_EpisodeDefeat
                // and slot 3 the value three above it. A condition that was never saved reads as
                // 1, switched on.
                var option = EpisodePlayRepeatOptionType.Finish_EpisodeDefeat + i;
                m_EpisodePlayRepeatOptionList[i] = new()
                {
                    m_EpisodePlayRepeatOptionType = option,
                    m_Value = App.Settings.GetInt(KeyOf(option), 1) != 0,
                };
            }
        }

        public EpisodePlayRepeatOption? GetEpisodePlayRepeatOptionByType(EpisodePlayRepeatOptionType type) =>
            m_EpisodePlayRepeatOptionList.FirstOrDefault(option => option?.m_EpisodePlayRepeatOptionType == type);

        public void SetEpisodePlayRepeatOptionByType(EpisodePlayRepeatOptionType type, bool value)
        {
            // A type outside the four slots, or a call before LoadData has filled them, changes
            // nothing and saves nothing.
            if (GetEpisodePlayRepeatOptionByType(type) is not { } option)
                return;
            SaveSetting(KeyOf(type), value);
            option.m_Value = value;
        }

        string KeyOf(EpisodePlayRepeatOptionType option) => $"{m_EpisodePlayRepeatType}_{option}";
    }
}
