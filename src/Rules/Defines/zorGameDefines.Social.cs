namespace Dronefall.Client;

public static partial class zorGameDefines
{
    /// <summary>The chat channels.</summary>
    public enum ChattingType
    {
        None = 0,
        All = 1,
        System = 2,
        Normal = 3,
        Clan = 4,
    }

    /// <summary>The kinds of chat line.</summary>
    public enum ChattingTextType
    {
        None = 0,
        Notice = 1,
        Local = 2,
        Normal = 3,
        AcquireNotice = 4,
    }

    /// <summary>The raid room chat channels.</summary>
    public enum RaidChattingType
    {
        None = 0,
        System = 1,
        Normal = 2,
    }

    /// <summary>The kinds of raid room chat line.</summary>
    public enum RaidChaatingTextType
    {
        None = 0,
        NormalText = 1,
        FixedText = 2,
        Emoticon = 3,
    }

    /// <summary>The ranks of clan members.</summary>
    public enum ClanPositionType
    {
        None = 0,
        Boss = 1,
        Manager = 2,
        Elite = 3,
        Normal = 4,
    }

    /// <summary>The two parts of a clan mark.</summary>
    public enum ClanMarkType
    {
        None = 0,
        Skin = 1,
        Symbol = 2,
    }

    /// <summary>Raid reward groups.</summary>
    public enum RaidMissionRewardType
    {
        None = 0,
        RaidDesert = 201,
        RaidLava = 202,
        RaidCity = 203,
        ClanRaidDesert = 121,
        ClanRaidLava = 122,
        ClanRaidCity = 123,
    }

    /// <summary>The PVP leagues of the PVP class table.</summary>
    public enum PvpLeagueType
    {
        None = 0,
        Bronze = 1,
        Silver = 2,
        Gold = 3,
        Platinum = 4,
        Dia = 5,
    }

    /// <summary>How an award row of the PVP, clan and raid award tables is granted.</summary>
    public enum AwardType
    {
        None = 0,
        Ranking = 1,
        Ratio = 2,
        Class = 3,
        Point = 4,
    }

    /// <summary>The outcome of a one-vs-one bet, shown by the betting result popup.</summary>
    public enum Vs1BettingResultState
    {
        None = 0,
        Success = 1,
        Fail = 2,
        SeasonEnd = 3,
        ToolEnd = 4,
    }
}
