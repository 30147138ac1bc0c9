namespace Dronefall.Client;

/// <summary>The last clan raid attempt as its result shows it: the stage, how long it took, and what it earned.</summary>
public sealed record ClanRaidAttempt(int StageIdx, float Seconds, int Damage, int RankBefore)
{
    public static ClanRaidAttempt? Last { get; set; }

    public int Score { get; set; }
    public int ClanPoint { get; set; }
    public int RankAfter { get; set; }

    /// <summary>Whether the attempt took the boss's last health.</summary>
    public bool BeatTheBoss { get; set; }

    public List<HttpResponse.ClanRaidEnd.Reward> Rewards { get; set; } = [];
}
