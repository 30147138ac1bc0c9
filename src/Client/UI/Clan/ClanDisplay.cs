using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>What several clan windows show alike: the two layers of a mark, ranks and their change, points.</summary>
public static class ClanDisplay
{
    /// <summary>A layer whose id has no row keeps the picture it had.</summary>
    public static void SetMark(Sprite skin, Sprite symbol, int skinId, int symbolId)
    {
        var marks = zorTableClanMark.Instance;
        if (marks.GetClanMarkInfoByMarkID(skinId) is { } skinRow)
            skin.SpriteName = skinRow.m_Icon;
        if (marks.GetClanMarkInfoByMarkID(symbolId) is { } symbolRow)
            symbol.SpriteName = symbolRow.m_Icon;
    }

    public static string RankText(int rank) => rank < 1 ? Str(Texts.ClanUnranked) : Str(Texts.ArenaRanking, rank);

    /// <summary>The change from the previous rank inside <paramref name="frame"/>, as arrows; both ranks are counted from 1.</summary>
    public static void SetRankMove(Label label, int rank, int preRank, string frame, string same)
    {
        (label.Text, label.Color) =
            rank < preRank ? (string.Format(frame, $"▲{preRank - rank}"), GetLabelColorByColorType(ColorType.Green))
            : rank > preRank ? (string.Format(frame, $"▼{rank - preRank}"), GetLabelColorByColorType(ColorType.Red))
            : (same, GetLabelColorByColorType(ColorType.Gray));
    }

    public static string Points(int points) => $"{points:n0}{Str(Texts.RaidPoints)}";

    public static string LevelLimit(int joinLevel) =>
        joinLevel < 2 ? Str(Texts.ClanNoLevelLimit) : LevelText.Of(joinLevel);

    /// <summary>
    /// The largest unit of the time since a server moment; empty for one still to come, as the member and record rows
    /// ask. By the span's parts alone, a moment a whole hour ahead would read "0" seconds and one an hour and a second
    /// ahead would read nothing.
    /// </summary>
    public static string Since(string serverTime)
    {
        var span = GetServerNowTime() - ServerDate.Read(serverTime);
        return span < TimeSpan.Zero ? "" : GetStringTime_One(span);
    }
}
