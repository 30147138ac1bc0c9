namespace Dronefall.Client;

public static partial class zorGameDefines
{
    /// <summary>The battle mode of a stage row.</summary>
    public enum StageType
    {
        None = 0,
        Dungeon_Episode = 1,
        Dungeon_Training = 2,
        Dungeon_Supply = 3,
        Dungeon_Outpost = 4,
        PVP_Drone = 5,
        PVP_Single_1VS = 6,
        Raid_Real = 7,
        AUnit_Real = 8,
        ClanRaid_Desert = 9,
        ClanRaid_Lava = 10,
        ClanRaid_City = 11,
        Scenario = 21,
        Navy = 22,
        MOTOP = 23,
        Super_Nova = 24,
        ClanDronePvp = 25,
        Dungeon_Drone = 26,
        Laboratory = 103,
    }

    /// <summary>Stage difficulty.</summary>
    public enum StageLevelType
    {
        None = 0,
        Easy = 1,
        Normal = 2,
        Hard = 3,
    }

    /// <summary>The difficulty band of the current stage by gear score.</summary>
    public enum GearScoreLevel
    {
        None = 0,
        Easy = 1,
        Normal = 2,
        Hard = 3,
    }

    /// <summary>The content named in the game server's dungeon requests.</summary>
    public enum ServerDungeon
    {
        None = 0,
        DronePvp = 1,
        Supply = 2,
        Outpost = 3,
        Training = 4,
        SinglePvp = 5,
        Raid = 6,
        Clanpvp = 7,
        Scenario = 8,
        Lotto = 9,
        Vs1Betting = 10,
        BlackShop = 11,
    }

    /// <summary>The kind of a scenario battle.</summary>
    public enum ScenarioMode
    {
        None = 0,
        Scenario_InGame = 1,
        Scenario_AUnit = 2,
    }

    /// <summary>Whether the current episode stage is ordinary, nova or super-nova.</summary>
    public enum NovaStageType
    {
        None = 0,
        Episode = 1,
        Nova = 2,
        SuperNova = 3,
    }

    /// <summary>The episode season of the current stage.</summary>
    public enum EpisodeSeason
    {
        None = 0,
        S1 = 1,
        S2 = 2,
        S3 = 3,
    }

    /// <summary>How the current episode battle was started.</summary>
    public enum EpisodeStartType
    {
        None = 0,
        Start = 1,
        AutoStart = 2,
        Retry = 3,
        NextStart = 4,
    }

    /// <summary>The kind of episode drop a reward came from.</summary>
    public enum EpisodeDropType
    {
        None = 0,
        Episode = 1,
        Betting_NotNova = 2,
        Nova = 3,
        SuperNova = 4,
    }

    /// <summary>The automatic replay mode of episode stages.</summary>
    public enum EpisodePlayRepeatType
    {
        None = 0,
        Repeat = 1,
        Sequential = 2,
    }

    /// <summary>The conditions that end automatic replay.</summary>
    public enum EpisodePlayRepeatOptionType
    {
        None = 0,
        Finish_EpisodeDefeat = 1,
        Finish_FindSuperNovaKey = 2,
        Finish_LackOfEquip = 3,
        Finish_PopupMsg = 4,
    }

    /// <summary>How a super-nova or A-unit run ended.</summary>
    public enum SuperNovaResultType
    {
        None = 0,
        EmptyBullet = 1,
        TimeOver = 2,
        SSRankClear = 3,
    }

    /// <summary>The A-unit difficulty levels.</summary>
    public enum AunitLevelType
    {
        None = 0,
        Normal = 90001,
        Difficult = 90002,
        Hard = 90003,
    }

    /// <summary>The kinds of drop an A-unit run shows.</summary>
    public enum AunitRewardType
    {
        Gold = 0,
        Ettel = 1,
        Cube = 2,
        Skill = 3,
    }

    /// <summary>The outcome of a battle.</summary>
    public enum InGameWinType
    {
        None = 0,
        Win = 1,
        Lose = 2,
        TimeOver = 3,
    }

    /// <summary>The rank grade of a training or super-nova run.</summary>
    public enum IngameRankGradeType
    {
        None = 0,
        B = 1,
        A = 2,
        S = 3,
        SS = 4,
    }

    /// <summary>The kinds of drop object a battle spawns.</summary>
    public enum Drop_Res_Type
    {
        Coin = 0,
        ItemN = 1,
        ItemR = 2,
        MatN = 3,
        MatR = 4,
    }

    /// <summary>The automatic play mode of battles.</summary>
    public enum AutoPlayMode
    {
        Off = 0,
        NormalOnly = 1,
        NormalAndSkill = 2,
        Guard = 3,
    }

    /// <summary>The camera type of single-player battles.</summary>
    public enum SingleInGameCameraType
    {
        Normal = 0,
        Action = 1,
        None = 2,
    }

    /// <summary>Effects of remains.</summary>
    public enum RemainsBuff_Type
    {
        None = 0,
        Passive = 1,
        Invincibility = 2,
        Resurrection = 3,
        PotionMake = 4,
    }

    /// <summary>Where a raid is entered from.</summary>
    public enum Raid_WhereInType
    {
        None = 0,
        RaidPopup = 1,
        RaidUserRoom = 2,
    }
}
