namespace Dronefall.Widgets;

/// <summary>
/// Where a line of Japanese or Chinese may end. These write no spaces, so a line may end between most of their
/// letters, but never before closing punctuation, small kana, the long-vowel mark or an iteration mark, and never after
/// an opening bracket. A reader finds a line easiest to follow when it ends at a word's edge: after a stop, a comma or
/// the dot between the words of a name, before an opening bracket, where kana give way to a kanji or katakana word, as after a particle, and after a particle
/// that only ends a phrase, before more kana. Kanji and katakana side by side make one word, as "所属チーム", and the
/// kana after a katakana word belong to it, a particle as "ドロップの" or a verb as "チェックした": a line ends there
/// only where it would else end inside a word, and so seldom opens with a particle. A number and its counter, as
/// "2機", are one word, and so are Latin letters and the kanji or katakana written on to them, as "Aユニット" or
/// "Kキー"; a particle that ends a sentence, as the よ of "あるよ、", never opens a line. Japanese
/// ends a line well after its own stops whatever follows, a name in Latin letters too. Hangul, Latin and the rest
/// break only at spaces, and they end a line after a number, or Korean after "첫" or "새", only where nothing better
/// fits, since the counted or named word after it reads with it as one, as "2 pcs", "첫 번째" or "새 스킬", nor after
/// "늘" or before the bound noun "수", as "늘 무료" or "탐사할 수"; nor does any line open with the amount that a stat
/// is raised by, as the "+4%" of "スキルダメージ +4%".
/// </summary>
static class LineBreak
{
    public enum Kind
    {
        /// <summary>The two letters stay on one line.</summary>
        None,

        /// <summary>A line may end here when nothing better fits: inside a word.</summary>
        Letter,

        /// <summary>A line may end here sooner than inside a word: where a word goes on in a word of another script
        /// or in the kana that lean on it, as "所属|チーム" or "ドロップ|の".</summary>
        Join,

        /// <summary>A line ends well here: at a word's edge.</summary>
        Word,
    }

    enum Script
    {
        Other,
        Han,
        Hiragana,
        Katakana,
        Punctuation,
    }

    /// <summary>
    /// Whether a line may end between these two letters, neither of them a space, and how well. The letter before
    /// them tells a counter from a particle: the か of "1か月" belongs to the kanji after it; the letter after them
    /// tells a particle that ends a sentence, as "よ。", from a word, as "よく".
    /// </summary>
    public static Kind Between(int earlier, int before, int after, int later)
    {
        var (first, second) = (ScriptOf(before), ScriptOf(after));
        if (IsJapaneseStop(before) && !NeverStartsALine(after))
            return Kind.Word;
        if (!IsWritten(first) && !IsWritten(second) && !(first == Script.Punctuation && second == Script.Punctuation))
            return Kind.None;
        if (
            first == Script.Other && second == Script.Punctuation
            || first == Script.Punctuation && second == Script.Other
        )
            return Kind.None;
        if (NeverStartsALine(after) || NeverEndsALine(before) || EndsASentence(after, later))
            return Kind.None;
        if (IsDigit(before) && IsWritten(second))
            return Kind.None;
        if (IsStop(before) || IsOpening(after) || before == WordSeparator)
            return Kind.Word;
        if (IsClosing(before))
            return second == Script.Hiragana ? Kind.Letter : Kind.Word;
        return (first, second) switch
        {
            (Script.Hiragana, Script.Han or Script.Katakana) => before == 'か' && IsDigit(earlier) ? Kind.Letter
            : ScriptOf(earlier) == Script.Han && In(VerbsGoingOnInAVerb, before) && ScriptOf(after) == Script.Han
                ? Kind.Join
            : Kind.Word,
            (Script.Han, Script.Katakana) or (Script.Katakana, Script.Han or Script.Hiragana) => Kind.Join,
            (Script.Other, Script.Han or Script.Katakana) => Kind.Join,
            (Script.Other, Script.Hiragana) => Kind.Join,
            (Script.Hiragana, Script.Other) => Kind.Word,
            (Script.Hiragana, Script.Hiragana) when EndsAPhrase(earlier, before, after) => Kind.Word,
            _ => Kind.Letter,
        };
    }

    /// <summary>What stands for the letter after the text's last.</summary>
    public const int NoLetter = -1;

    /// <summary>The particles that end a sentence, as "あるよ。", "いいね。" or "するわ。", or stand before one that does, as
    /// "よね。".</summary>
    const string SentenceEnds = "よねわ";

    /// <summary>Whether a particle ends the sentence here: before a stop, a closing, a space, the text's end or another
    /// such particle.</summary>
    public static bool EndsASentence(int particle, int later) =>
        In(SentenceEnds, particle)
        && (
            later is NoLetter or ' ' or '\n' or '\u3000' || IsStop(later) || IsClosing(later) || In(SentenceEnds, later)
        );

    /// <summary>The kana that end a verb's kanji where the verb goes on in another, as "引き直す" or "受け取る".</summary>
    const string VerbsGoingOnInAVerb = "きしちひびみりぎじけせてねべめれげえ";

    /// <summary>Korean words that count the word after them, as "첫 번째" or "한 발", which a line keeps together.</summary>
    static readonly string[] CountingWords =
    [
        "첫",
        "한",
        "두",
        "세",
        "네",
        "다섯",
        "여섯",
        "일곱",
        "여덟",
        "아홉",
        "열",
        "스무",
        "몇",
    ];

    /// <summary>Korean words that only stand before the word they name, as "새 스킬" or "모든 장비", which a line keeps
    /// together.</summary>
    static readonly string[] NamingWords = ["새", "이", "그", "저", "각", "매", "모든", "온갖", "옛", "헌"];

    /// <summary>Korean adverbs that read as one with the word after them, as "늘 무료", which a line keeps together.</summary>
    static readonly string[] AdverbsKeptWithTheNext = ["늘"];

    /// <summary>The Korean bound noun "수", as in "탐사할 수 있습니다", which never stands alone and so stays with the
    /// word before it: it is one when a space, the text's end or one of its particles follows it, and not the first
    /// letter of a word, as in "수집".</summary>
    static bool IsBoundNounSu(int after, int later) =>
        after == '수' && (later is NoLetter or ' ' or '\n' || "가도는를만".Contains((char)later));

    /// <summary>How well a line ends at a space after this word and before these letters: a number, a counting word,
    /// a naming word or an adverb as "늘" keeps the word after it, the bound noun "수" keeps the word before it, and a
    /// stat keeps the amount it is raised or lowered by.</summary>
    public static Kind AtASpace(string word, int after, int later) =>
        CountingWords.Contains(word)
        || NamingWords.Contains(word)
        || AdverbsKeptWithTheNext.Contains(word)
        || word.Length > 0 && word.All(char.IsAsciiDigit)
        || IsBoundNounSu(after, later)
        || after is '+' or '-' or '−' && IsDigit(later)
            ? Kind.Letter
            : Kind.Word;

    /// <summary>Whether a line that ends between these letters splits a word of kanji, or a kanji from its kana.</summary>
    public static bool SplitsKanji(int before, int after) =>
        ScriptOf(before) == Script.Han && ScriptOf(after) is Script.Han or Script.Hiragana;

    /// <summary>
    /// Whether a particle ends the phrase before the kana that follow it, as in "不明と|された", "必要は|ない",
    /// "期限が|ない" or "鍵で|その": を always, since it is nothing but a particle; は, と, へ, も, が, の, に and で
    /// after a kanji or katakana word, where hardly a verb or adjective goes on in them: not where a verb's kana begin
    /// with the particle's letter, as in "落とした", "上がる" or "奏でる", nor where で begins what goes on, as in
    /// "参加できる" or "簡単です".
    /// </summary>
    static bool EndsAPhrase(int earlier, int particle, int after) =>
        particle == 'を'
        || In(PhraseEnds, particle)
            && ScriptOf(earlier) is Script.Han or Script.Katakana
            && !GoesOnIn(earlier, particle)
            && !(particle == 'で' && In(GoingOnAfterDe, after));

    const string PhraseEnds = "はとへもがのにで";

    /// <summary>Kanji of verbs whose kana begin with a letter that is also a particle, each with that letter.</summary>
    const string VerbsGoingOn = "落と上が下が継が塞が広が曲が転が死に奏で撫で茹で秀で詣で愛で";

    /// <summary>What goes on after で where it is no particle of its own but begins "できる", "です", "でしょう",
    /// "では", "でも", "での" or "である".</summary>
    const string GoingOnAfterDe = "きすしはものあ";

    static bool GoesOnIn(int kanji, int kana)
    {
        for (var at = 0; at < VerbsGoingOn.Length; at += 2)
            if (VerbsGoingOn[at] == kanji && VerbsGoingOn[at + 1] == kana)
                return true;
        return false;
    }

    /// <summary>Whether a letter is hiragana, in which a word's endings and particles are written.</summary>
    public static bool IsKana(int code) => ScriptOf(code) == Script.Hiragana;

    static bool IsDigit(int code) => code is >= '0' and <= '9' or >= '０' and <= '９';

    static bool IsWritten(Script script) => script is Script.Han or Script.Hiragana or Script.Katakana;

    static Script ScriptOf(int code) =>
        code switch
        {
            0x30FC => Script.Katakana,
            >= 0x3041 and <= 0x309F => Script.Hiragana,
            >= 0x30A0 and <= 0x30FF or >= 0x31F0 and <= 0x31FF or >= 0xFF66 and <= 0xFF9F => Script.Katakana,
            0x3005 or 0x3006 or 0x3007 or 0x303B => Script.Han,
            >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF => Script.Han,
            >= 0x3000 and <= 0x303F or >= 0xFF00 and <= 0xFF65 => Script.Punctuation,
            _ when IsClosing(code) || IsOpening(code) => Script.Punctuation,
            _ => Script.Other,
        };

    /// <summary>The middle dot between the words of a name, as "ルーキー・ライフル", after which a line ends well.</summary>
    const char WordSeparator = '・';

    /// <summary>A sentence's or a clause's end, after which a line ends well, the full-width colon's too, as in
    /// "ドローンがいる間：".</summary>
    const string Stops = "、。，．！？：；｡､!?";

    const string Closings = "）］｝」』】〕〉》〗〙〟｣\u2019\u201D)]}";
    const string Openings = "（［｛「『【〔〈《〖〘〝｢\u2018\u201C([{";

    /// <summary>Besides stops and closings: marks that lean on what comes before them, the long-vowel, iteration and
    /// sound marks that belong to the kana before them, and the small kana.</summary>
    const string Leaning =
        "・：；…‥〜～％,.:;%ーｰ々〻ゝゞヽヾ゛゜ﾞﾟぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶｧｨｩｪｫｯｬｭｮ";

    static bool IsStop(int code) => In(Stops, code);

    /// <summary>The stops that only Japanese and Chinese write, after which a line ends well before any letter.</summary>
    static bool IsJapaneseStop(int code) => code is >= 0x3000 and <= 0x303F or >= 0xFF00 and <= 0xFF65 && IsStop(code);

    static bool IsClosing(int code) => In(Closings, code);

    static bool IsOpening(int code) => In(Openings, code);

    static bool NeverEndsALine(int code) => IsOpening(code);

    static bool NeverStartsALine(int code) =>
        IsStop(code) || IsClosing(code) || In(Leaning, code) || code is >= 0x31F0 and <= 0x31FF;

    static bool In(string letters, int code) => code <= char.MaxValue && letters.Contains((char)code);
}
