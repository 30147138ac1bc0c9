namespace Dronefall.LocalServer;

/// <summary>A clan's raid: at most one running stage a dungeon, the divisions opened, the members' standing, the clears.</summary>
public sealed class ClanRaidBooks
{
    public List<ClanRaidStage> Stages = [];

    /// <summary>The highest division that the clan may open in a dungeon; a dungeon not listed opens the first.</summary>
    public List<ClanRaidDivision> Divisions = [];

    /// <summary>A member's standing in a dungeon, one entry a member and dungeon.</summary>
    public List<ClanRaidStanding> Standings = [];

    /// <summary>The stages beaten, with the members who have taken the clear reward.</summary>
    public List<ClanRaidClear> Clears = [];

    public ClanRaidStage? Running(int stageType) => Stages.Find(stage => stage.StageType == stageType);

    public int Division(int stageType) => Divisions.Find(row => row.StageType == stageType)?.Division ?? 1;

    public ClanRaidStanding Standing(int stageType, ulong userIdx)
    {
        var standing = Standings.Find(row => row.StageType == stageType && row.UserIdx == userIdx);
        if (standing is null)
            Standings.Add(standing = new() { StageType = stageType, UserIdx = userIdx });
        return standing;
    }

    /// <summary>The members of a dungeon with a score, best first; the earlier entry wins a tie.</summary>
    public List<ClanRaidStanding> Ranking(int stageType) =>
        [.. Standings.Where(row => row.StageType == stageType && row.Score > 0).OrderByDescending(row => row.Score)];

    /// <summary>Counted from 1; 0 for a member without a score there.</summary>
    public int RankOf(int stageType, ulong userIdx) => Ranking(stageType).FindIndex(row => row.UserIdx == userIdx) + 1;
}

public sealed class ClanRaidStage
{
    public int StageType;

    /// <summary>The stage table's index.</summary>
    public int StageIdx;
    public int RemainHp;

    /// <summary>The member in the fight right now, or 0.</summary>
    public ulong Fighter;

    /// <summary>The character that the fighter plays, and when the fight began.</summary>
    public int FighterCharacter;
    public DateTime Started;

    /// <summary>An attempt that has outlasted the stage's time limit and the time to report it frees the stage.</summary>
    public bool HasLapsed(zorTableStage.Stage stage, DateTime now) =>
        now > Started.AddSeconds(stage.m_Limit_Time + ClanRaidRules.SecondsToReport);

    /// <summary>The member in the fight, unless that attempt has lapsed.</summary>
    public ulong FighterNow(zorTableStage.Stage? stage, DateTime now) =>
        Fighter != 0 && stage is not null && HasLapsed(stage, now) ? 0 : Fighter;
}

public sealed class ClanRaidDivision
{
    public int StageType;
    public int Division;
}

public sealed class ClanRaidStanding
{
    public int StageType;
    public ulong UserIdx;
    public int Score;

    /// <summary>Every attempt ever made in the dungeon.</summary>
    public int Joins;
    public Daily<ClanRaidDay> Days = new();
}

public sealed class ClanRaidDay
{
    public int Attempts;
}

public sealed class ClanRaidClear
{
    public int StageType;
    public int StageIdx;
    public List<ulong> Received = [];
}
