/*
 * Fills the arena's class, match point and betting tables. Each recipe overrides Make to return a
 * new table, and the three share no state. The class rows are built from Rank, which derives
 * league, step and score range from the id alone, so a rank needs no lookup.
 */
using static Dronefall.Builder.Balance;

namespace Dronefall.Builder;

/// <summary>Three classes in each league of the drone arena.</summary>
public sealed class PvpClasses : TableRecipe<zorTablePvpClass>
{
    const int PerLeague = 3;
    const int Width = 200;
    /// <summary>
    /// The number of Dia serves as the count of leagues, so leagues must be numbered from 1 without
    /// gaps and Dia must stay the last.
    /// </summary>
    const int Count = PerLeague * (int)PvpLeagueType.Dia;

    /// <summary>A class, counted from the lowest.</summary>
    public sealed record Rank(int Id)
    {
        /// <summary>
        /// Integer division groups the ids by three: id 4 gives (4 - 1) / 3 + 1, the second league,
        /// at step 1.
        /// </summary>
        public PvpLeagueType League => (PvpLeagueType)((Id - 1) / PerLeague + 1);
        public int Step => (Id - 1) % PerLeague + 1;
        public string LeagueName => League == PvpLeagueType.Dia ? "Diamond" : $"{League}";
        public string Name => $"{LeagueName} {Roman(Step)}";
        public int Min => (Id - 1) * Width;
        /// <summary>
        /// Both ends are inclusive, so id 4 spans 600 to 799 and id 5 starts at 800. The top class
        /// runs on to 999,999 so that high scores still find a class.
        /// </summary>
        public int Max => Id == Count ? 999_999 : Id * Width - 1;
    }

    public static IEnumerable<Rank> All => UpTo(Count).Select(id => new Rank(id));

    protected override zorTablePvpClass Make() =>
        new()
        {
            m_PvpClass =
            [
                .. All.Select(rank => new zorTablePvpClass.PvpClass
                {
                    m_Class_id = rank.Id,
                    m_Class_name_string = Text(rank.Name),
                    m_Class_icon = $"Class_{rank.League}_{rank.Step}",
                    m_League_type = rank.League,
                    m_League_name_string = Text($"{rank.LeagueName} League"),
                    m_League_icon = $"League_{rank.League}",
                    m_Min = rank.Min,
                    m_Max = rank.Max,
                }),
            ],
        };
}

/// <summary>Beating a higher score is worth more.</summary>
public sealed class PvpPoints : TableRecipe<zorTablePvpPoint>
{
    protected override zorTablePvpPoint Make() =>
        new()
        {
            m_PvpPoint =
            [
                Gap(-999_999, -101, win: 12, lose: 14),
                Gap(-100, 100, win: 20, lose: 10),
                Gap(101, 999_999, win: 30, lose: 5),
            ],
        };

    /// <summary>
    /// Both ends of a gap are inclusive, and the gaps must adjoin without overlap, as -101 and -100
    /// do. Honor equals the win points.
    /// </summary>
    static zorTablePvpPoint.PvpPoint Gap(int least, int most, int win, int lose) =>
        new()
        {
            m_Gappoint_min = least,
            m_Gappoint_max = most,
            m_Winpoint = win,
            m_Losepoint = lose,
            m_Honorpoint = win,
        };
}

/// <summary>The longer a betting run lasts, the more each bet pays.</summary>
public sealed class DuelBets : TableRecipe<zorTableVS1Betting>
{
    /// <summary>
    /// Bet 1 has 4000 for a win and 3000 for a loss, bet 2 has 5500 and 4000.
    /// </summary>
    protected override zorTableVS1Betting Make() =>
        new()
        {
            m_VS1Betting =
            [
                .. UpTo(PvpRules.BettingRounds)
                    .Select(bet => new zorTableVS1Betting.VS1Betting
                    {
                        m_Index = bet,
                        m_Win = 2500 + 1500 * bet,
                        m_Lose = 2000 + 1000 * bet,
                    }),
            ],
        };
}
