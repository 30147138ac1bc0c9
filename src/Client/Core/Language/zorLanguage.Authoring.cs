/*
 * Supports adding interface texts to the language table: it hands out numbers from m_LastUIIndex
 * and finds a row by its Korean text. Call UpdateLastUIIndex after the rows change, or AddUIKorea
 * may hand out a number already in use.
 */
namespace Dronefall.Client;

public sealed partial class zorLanguage
{
    const int FirstUIText = 20000;
    const int LastUIText = 29999;

    /// <summary>The next free number for a label's text.</summary>
    public int m_LastUIIndex = FirstUIText;

    public void UpdateLastUIIndex()
    {
        foreach (var row in m_Language)
        {
            // Rows 20000 and 20005 give 20006; gaps are not refilled and the counter never goes
            // down.
            if (row.m_Index is >= FirstUIText and <= LastUIText)
                m_LastUIIndex = Math.Max(m_LastUIIndex, row.m_Index + 1);
        }
    }

    /// <summary>Appends a label's text. Lookups find it after the next <see cref="InitLevelMap"/>.</summary>
    public int AddUIKorea(string korean)
    {
        m_Language.Add(
            new()
            {
                m_Index = m_LastUIIndex,
                m_Korea = korean,
                m_Division = UIDivision,
                m_Change = Clock.Now.ToString("yyyy-MM-dd"),
            }
        );
        return m_LastUIIndex++;
    }

    public string GetStringByKorea(string korean, out int number)
    {
        // Once the maps are built, only rows of the UI division are found; before that, the whole
        // list is searched.
        var row = m_Init
            ? m_LanguageMapByString.GetValueOrDefault(korean)
            : m_Language.FindLast(known => known.m_Korea == korean);
        number = row?.m_Index ?? 0;
        var language = zorGlobalData.ms_Languagetype;
        // In another language the result is NoSuchText even for a known row, though number still
        // holds its index.
        bool isAuthored =
            language
            is LanguageType.Korea
                or LanguageType.English
                or LanguageType.Japanese
                or LanguageType.China
                or LanguageType.Taiwan
                or LanguageType.Arabic
                or LanguageType.English_Test;
        return isAuthored && row is not null ? Shown(row.In(language)) : NoSuchText;
    }
}
