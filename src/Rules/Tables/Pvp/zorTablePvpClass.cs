/*
 * Maps a drone PVP score to a class, across all leagues or within one, by scanning rows that each
 * cover a score range. The list order settles overlaps and decides which class is a league's last.
 * Rows also load their class and league icons on first request and keep them.
 */
namespace Dronefall.Client;

/// <summary>Divides the drone PVP score into classes and leagues.</summary>
[TableAsset("Table_Pvp_Class")]
public sealed class zorTablePvpClass : Table<zorTablePvpClass>
{
    /// <summary>One class.</summary>
    public sealed class PvpClass : AssetSource
    {
        public int m_Class_id;
        public string m_Class_name = "";
        public int m_Class_name_string;
        public string m_Class_icon = "";

        public PvpLeagueType m_League_type;
        public string m_League_name = "";
        public int m_League_name_string;
        public string m_League_icon = "";
        public int m_Min;
        public int m_Max;

        [NotCopied]
        public Texture? m_CacheClassIcon;

        [NotCopied]
        public Texture? m_CacheLeagueIcon;

        public string GetClass_name() => Str(m_Class_name_string);

        public string GetLeague_name() => Str(m_League_name_string);

        /// <summary>
        /// Both ends are inclusive, so adjoining classes must not share a bound: with 0 to 99 and
        /// 100 to 199, a score of 100 fits the second alone.
        /// </summary>
        public bool Holds(int score) => m_Min <= score && score <= m_Max;

        /// <summary>
        /// Reuses the cached texture while OrNull yields it; otherwise loads and stores it again.
        /// </summary>
        public Texture? GetClassIconImage() =>
            m_CacheClassIcon = m_CacheClassIcon.OrNull() ?? Icon(m_Class_icon).Load<Texture>();

        public Texture? GetLeagueIconImage() =>
            m_CacheLeagueIcon = m_CacheLeagueIcon.OrNull() ?? Icon(m_League_icon).Load<Texture>();

        AssetAddress Icon(string name) =>
            Address($"Arts/UI/{m_Version}/PVPClass", AssetAddress.InterfaceBundle(), name);
    }

    /// <summary>
    /// Stands in as the minimum of a league without classes, and keeps Min from throwing on an
    /// empty sequence.
    /// </summary>
    const int UnreachableScore = 1_000_000;

    public List<PvpClass> m_PvpClass = [];

    public PvpClass? GetPvpClassByClassID(int classId) => m_PvpClass.Find(row => row.m_Class_id == classId);

    /// <summary>
    /// Null when the score falls in a gap between classes or outside them all.
    /// </summary>
    public PvpClass? GetPvpClassByScore(int score) => m_PvpClass.Find(row => row.Holds(score));

    public PvpClass? GetPvpClassByLeagueType(PvpLeagueType leagueType) =>
        m_PvpClass.Find(row => row.m_League_type == leagueType);

    /// <summary>The league's class that holds the score, or else its last class.</summary>
    public PvpClass? GetPvpClassByLeagueTypeAndScore(PvpLeagueType league, int score) =>
        InLeague(league).FirstOrDefault(row => row.Holds(score)) ?? InLeague(league).LastOrDefault();

    /// <summary>
    /// The lowest entry score of the league: classes starting at 1200 and 1500 give 1200, and a
    /// league with no rows gives 1000000.
    /// </summary>
    public int GetPvpClassMinPointByLeagueType(PvpLeagueType league) =>
        InLeague(league).Select(row => row.m_Min).Append(UnreachableScore).Min();

    /// <summary>
    /// Evaluated lazily, so each use scans the table again and sees its current rows.
    /// </summary>
    IEnumerable<PvpClass> InLeague(PvpLeagueType league) => m_PvpClass.Where(row => row.m_League_type == league);
}
