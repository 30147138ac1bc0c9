namespace Dronefall.Builder;

/// <summary>The words masked in chat and refused in names.</summary>
public sealed class WordFilter : TableRecipe<zorTableFilteringWord>
{
    static readonly string[] ChatWords = ["idiot", "moron", "stupid", "scumbag"];

    // Any part of one of these is refused as a name too, so they are few and long.
    static readonly string[] NameWords = ["admin", "moderator", "gamemaster", "idiot"];

    protected override zorTableFilteringWord Make() =>
        new()
        {
            m_FilteringWord =
            [
                .. ChatWords
                    .SelectMany(Spellings)
                    .Select(word => new zorTableFilteringWord.FilteringWord { m_ChattingFilter = word }),
                .. NameWords
                    .SelectMany(Spellings)
                    .Select(word => new zorTableFilteringWord.FilteringWord { m_Nickname = word }),
            ],
        };

    static string[] Spellings(string word) =>
        [word, char.ToUpperInvariant(word[0]) + word[1..], word.ToUpperInvariant()];
}
