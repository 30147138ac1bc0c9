namespace Dronefall.Client;

/// <summary>
/// Korean particles written in both forms, as "을(를)", chosen by how the word before them ends.
/// </summary>
/// <remarks>
/// A particle takes its first form after a final consonant and its second after a vowel; "(으)로" drops
/// its "으" after a vowel and after ㄹ. Colour and link markup before the particle is passed over; digits
/// end as their Korean numerals and Latin letters as they are read. Where the word before is not known
/// (nothing, a sign, a letter of another script) both forms stay.
/// </remarks>
public static class Particles
{
    enum Ending
    {
        Unknown,
        Vowel,
        Consonant,
        Rieul,
    }

    /// <summary>Both-form particles and their forms after a consonant, a vowel and ㄹ.</summary>
    static readonly (string Both, string Consonant, string Vowel, string Rieul)[] Pairs =
    [
        ("을(를)", "을", "를", "을"),
        ("이(가)", "이", "가", "이"),
        ("은(는)", "은", "는", "은"),
        ("과(와)", "과", "와", "과"),
        ("(으)로", "으로", "로", "로"),
    ];

    /// <summary>The text with each both-form particle that follows a known word written in its one form.</summary>
    public static string Choose(string text)
    {
        if (!text.Contains('(') || !HasBothForms(text))
            return text;
        var chosen = new System.Text.StringBuilder(text.Length);
        var at = 0;
        while (at < text.Length)
        {
            var pair = Array.FindIndex(
                Pairs,
                pair => string.CompareOrdinal(text, at, pair.Both, 0, pair.Both.Length) == 0
            );
            if (pair < 0)
            {
                chosen.Append(text[at++]);
                continue;
            }
            var (both, consonant, vowel, rieul) = Pairs[pair];
            chosen.Append(
                EndingBefore(chosen) switch
                {
                    Ending.Vowel => vowel,
                    Ending.Consonant => consonant,
                    Ending.Rieul => rieul,
                    _ => both,
                }
            );
            at += both.Length;
        }
        return chosen.ToString();
    }

    static bool HasBothForms(string text) => Pairs.Any(pair => text.Contains(pair.Both, StringComparison.Ordinal));

    static Ending EndingBefore(System.Text.StringBuilder written)
    {
        var end = written.Length;
        if (end > 1 && written[end - 1] == ' ' && written[end - 2] != ' ')
            end--; // a line joined from a name, a blank and its text: the particle still belongs to the name
        while (end > 0 && written[end - 1] == ']' && MarkupStart(written, end) is { } start)
            end = start;
        if (end == 0)
            return Ending.Unknown;
        var last = written[end - 1];
        if (last is >= '가' and <= '힣')
            return ((last - '가') % 28) switch
            {
                0 => Ending.Vowel,
                8 => Ending.Rieul,
                _ => Ending.Consonant,
            };
        if (char.IsAsciiDigit(last))
            return NumeralEnding(written, end);
        if (char.IsAsciiLetter(last))
            return LatinEnding(written, end);
        return Ending.Unknown;
    }

    /// <summary>Where the markup that closes at <paramref name="end"/> opens: a colour, "[-]", or a tag such as "[url=…]" and "[/url]".</summary>
    static int? MarkupStart(System.Text.StringBuilder written, int end)
    {
        var open = end - 2;
        while (open >= 0 && written[open] is not ('[' or ']'))
            open--;
        if (open < 0 || written[open] != '[')
            return null;
        var inside = written.ToString(open + 1, end - open - 2);
        var markup =
            inside == "-"
            || (inside.Length is 6 or 8 && inside.All(char.IsAsciiHexDigit))
            || System.Text.RegularExpressions.Regex.IsMatch(inside, "^/?[a-z]+(=[^\\s]*)?$");
        return markup ? open : null;
    }

    /// <summary>How a number reads at its end: its last digit's numeral, or 십, 백, 천, 만, 억, 조 after zeros.</summary>
    static Ending NumeralEnding(System.Text.StringBuilder written, int end)
    {
        var zeros = 0;
        var at = end - 1;
        while (at >= 0 && (written[at] == '0' || (written[at] == ',' && zeros > 0)))
        {
            if (written[at] == '0')
                zeros++;
            at--;
        }
        var wholeZero = at < 0 || !char.IsAsciiDigit(written[at]);
        if (zeros == 0)
            return written[end - 1] switch
            {
                '2' or '4' or '5' or '9' => Ending.Vowel, // 이, 사, 오, 구
                '1' or '7' or '8' => Ending.Rieul, // 일, 칠, 팔
                _ => Ending.Consonant, // 삼, 육
            };
        if (wholeZero)
            return Ending.Consonant; // 영
        return zeros == 12 ? Ending.Vowel : Ending.Consonant; // 조; 십, 백, 천, 만, 억
    }

    /// <summary>
    /// How Latin letters read: a word in capitals letter by letter ("ACT" ends in 티), any other word as
    /// it is spoken, ending in ㄴ, ㅁ or ㅇ after n, m, ng and a silent e behind them, in ㄹ after l, and
    /// else in a vowel, as loan words do ("Ghost" 고스트).
    /// </summary>
    static Ending LatinEnding(System.Text.StringBuilder written, int end)
    {
        var start = end;
        while (start > 0 && char.IsAsciiLetter(written[start - 1]))
            start--;
        var word = written.ToString(start, end - start);
        if (word.All(char.IsAsciiLetterUpper) || word.Length == 1)
            return char.ToUpperInvariant(word[^1]) switch
            {
                'L' => Ending.Rieul, // 엘
                'M' or 'N' => Ending.Consonant, // 엠, 엔
                _ => Ending.Vowel,
            };
        var lower = word.ToLowerInvariant();
        if (lower.Length > 2 && lower[^1] == 'e' && lower[^2] is 'm' or 'n')
            return Ending.Consonant;
        return lower[^1] switch
        {
            'l' => Ending.Rieul,
            'm' or 'n' => Ending.Consonant,
            'g' when lower.EndsWith("ng", StringComparison.Ordinal) => Ending.Consonant,
            _ => Ending.Vowel,
        };
    }
}
