namespace Dronefall.Client;

/// <summary>
/// The actors of the director's five lists by team, each with its place in a walk of the lists, so that a search for
/// the actors of other teams does not look at a whole crowd of the searcher's own. It is made afresh when a list has
/// grown or been exchanged, or an actor has been given a team; whatever else a search asks (life, activity, distance)
/// it asks of each actor at the time.
/// </summary>
sealed class TeamRoster
{
    static readonly int TeamCount = Enum.GetValues<GameTeamType>().Max(team => (int)team) + 1;

    readonly List<Member>[] _teams = [.. Enumerable.Range(0, TeamCount).Select(_ => new List<Member>())];

    /// <summary>Those whose team is none of the named ones; no search skips them.</summary>
    readonly List<Member> _unnamed = [];

    readonly List<zorActor>?[] _lists = new List<zorActor>?[5];
    readonly int[] _counts = new int[5];
    int _teamsGiven = -1;

    /// <summary>An actor, and how many entries a walk of the lists meets before it.</summary>
    public readonly record struct Member(zorActor Actor, int Place);

    /// <summary>The lists of members to search: of the given team, or of all the others, each in the order of a walk.</summary>
    public Sides Of(zorGameSystem director, GameTeamType team, bool ownTeam)
    {
        Refresh(director);
        return new Sides(this, team, ownTeam);
    }

    void Refresh(zorGameSystem director)
    {
        if (IsCurrent(director))
            return;
        foreach (var team in _teams)
            team.Clear();
        _unnamed.Clear();
        var place = 0;
        for (var i = 0; i < _lists.Length; i++)
        {
            var list = ListOf(director, i);
            (_lists[i], _counts[i]) = (list, list.Count);
            foreach (var actor in list)
                MembersOf(actor.m_GameTeamType).Add(new Member(actor, place++));
        }
        _teamsGiven = zorActor.TeamsGiven;
    }

    bool IsCurrent(zorGameSystem director)
    {
        if (_teamsGiven != zorActor.TeamsGiven)
            return false;
        for (var i = 0; i < _lists.Length; i++)
            if (ListOf(director, i) is var list && (list != _lists[i] || list.Count != _counts[i]))
                return false;
        return true;
    }

    /// <summary>The lists in the order of <see cref="zorGameSystem.ActorWalk"/>.</summary>
    static List<zorActor> ListOf(zorGameSystem director, int index) =>
        index switch
        {
            0 => director.m_MonsterList,
            1 => director.m_PCList,
            2 => director.m_DroneList,
            3 => director.m_AUnitList,
            _ => director.m_ShipList,
        };

    static bool IsNamed(GameTeamType team) => (uint)team < (uint)TeamCount;

    List<Member> MembersOf(GameTeamType team) => IsNamed(team) ? _teams[(int)team] : _unnamed;

    /// <summary>Walks the chosen teams' lists without allocating.</summary>
    public struct Sides(TeamRoster roster, GameTeamType team, bool ownTeam)
    {
        int _next = -1;

        public List<Member> Current { get; private set; } = null!;

        public readonly Sides GetEnumerator() => this;

        // The last list is that of the unnamed teams: searched for other teams always, for the own only if it is one.

        public bool MoveNext()
        {
            while (++_next <= TeamCount)
                if (_next < TeamCount ? (_next == (int)team) == ownTeam : !ownTeam || !IsNamed(team))
                {
                    Current = _next < TeamCount ? roster._teams[_next] : roster._unnamed;
                    return true;
                }
            return false;
        }
    }
}
