namespace Dronefall.Client;

/// <summary>The words that are masked in chat and refused in names. Letter case counts.</summary>
[TableAsset("Table_Filtering_Word")]
public sealed class zorTableFilteringWord : Table<zorTableFilteringWord>
{
    public List<FilteringWord> m_FilteringWord = [];

    public bool ChattingFilter(string message, out string forbiddenWord)
    {
        forbiddenWord = m_FilteringWord.Find(row => Holds(message, row.m_ChattingFilter))?.m_ChattingFilter ?? "";
        return forbiddenWord != "";
    }

    public bool ChattingFilter(string message) => ChattingFilter(message, out _);

    /// <summary>
    /// Stars every forbidden word of a chat line, the earlier rows first. This mends an endless loop: a word made only
    /// of stars is still found once masked, so such words are passed over.
    /// </summary>
    public string MaskChat(string message)
    {
        while (
            m_FilteringWord.Find(row => Holds(message, row.m_ChattingFilter) && row.m_ChattingFilter.Trim('*') != "")
                is { } row
        )
            message = message.Replace(
                row.m_ChattingFilter,
                new string('*', row.m_ChattingFilter.Length),
                StringComparison.Ordinal
            );
        return message;
    }

    /// <summary>Whether a name holds a forbidden word or is a part of one.</summary>
    public bool NicknameFilter(string name) =>
        m_FilteringWord.Exists(row => row.m_Nickname.Contains(name) || Holds(name, row.m_Nickname));

    static bool Holds(string text, string word) => word != "" && text.Contains(word);

    /// <summary>A word of each of two independent lists; either may be empty.</summary>
    public sealed class FilteringWord
    {
        public string m_ChattingFilter = "";
        public string m_Nickname = "";
    }
}
