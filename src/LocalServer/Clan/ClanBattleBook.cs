namespace Dronefall.LocalServer;

/// <summary>A clan's season of clan battles.</summary>
public sealed class ClanBattleBook
{
    public int Flag;
    public int Score;
    public int Win;
    public int Draw;
    public int Lose;

    /// <summary>The clans matched against this one today, with the booty and points taken from each.</summary>
    public List<ClanBattleMatch> Matches = [];

    /// <summary>One entry per opponent of each battle day, the latest last.</summary>
    public List<HttpResponse.ClanBattleHistory.HistoryList> Log = [];

    /// <summary>The members of this clan whom someone is fighting right now.</summary>
    public List<ClanBattleSiege> UnderAttack = [];

    public ClanBattleMatch? Against(int clanIdx) => Matches.Find(match => match.ClanIdx == clanIdx);
}

/// <summary>One matched clan of the day, as this clan stands against it.</summary>
public sealed class ClanBattleMatch
{
    public int ClanIdx;

    /// <summary>The flags and points this clan has taken from that one today.</summary>
    public int Flag;
    public int Score;

    /// <summary>This clan's members as they stand against that clan; a member not listed holds all its flags.</summary>
    public List<ClanBattleStand> Members = [];

    public ClanBattleStand Of(ulong userIdx)
    {
        if (Members.Find(stand => stand.UserIdx == userIdx) is { } known)
            return known;
        var stand = new ClanBattleStand { UserIdx = userIdx, Held = ClanRules.FlagsPerMember };
        Members.Add(stand);
        return stand;
    }

    public ClanBattleStand? Find(ulong userIdx) => Members.Find(stand => stand.UserIdx == userIdx);
}

public sealed class ClanBattleStand
{
    public ulong UserIdx;
    public int Held;
    public bool Beaten;
}

public sealed class ClanBattleSiege
{
    public ulong Target;
    public ulong Attacker;
    public DateTime Since;
}

/// <summary>The clan battle that a player has chosen or is fighting.</summary>
public sealed class ClanBattleFight
{
    public ulong Target;
    public int TargetClan;

    /// <summary>The battle day it belongs to, as <see cref="ClanBattles.ClanBattleDayIndex"/> counts.</summary>
    public int Day;
    public bool Started;
}

/// <summary>The attacks a player has made today.</summary>
public sealed class ClanBattleToday
{
    public int Attacks;
}

public sealed partial class Account
{
    public ClanBattleFight? ClanFight;
    public Daily<ClanBattleToday> ClanBattleDays = new();
}

/// <summary>Which battle day the server's books stand at; kept under <see cref="ClanBattles.CalendarKey"/>.</summary>
public sealed class ClanBattleCalendar
{
    public int Day;
    public int Season;
}
