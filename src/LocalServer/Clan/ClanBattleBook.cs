namespace Dronefall.LocalServer;

/// <summary>A clan's season of clan battles.</summary>
public sealed class ClanBattleBook
{
    public int Flag;
    public int Score;
    public int Win;
    public int Draw;
    public int Lose;

    /// <summary>The clans matched against this one, with the booty and points taken from each.</summary>
    public List<ClanBattleMatch> Matches = [];

    /// <summary>One entry per opponent of each battle day, the latest last.</summary>
    public List<HttpResponse.ClanBattleHistory.HistoryList> Log = [];
}

public sealed class ClanBattleMatch
{
    public int ClanIdx;
    public int Flag;
    public int Score;
}
