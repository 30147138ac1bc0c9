namespace Dronefall.Client;

/// <summary>What a clan may be called and hold, and how a donation moves its books; both ends apply them alike.</summary>
public static class ClanRules
{
    public const int MaxNameLength = 8;
    public const int MaxNoticeLength = 100;
    public const int DonationsPerDay = 3;
    public const int RewardSteps = 3;

    /// <summary>Both ends show and keep this as fixed; it is no table's.</summary>
    public const int MaxApplicants = 30;

    /// <summary>The clan level from which its members may fight clan battles.</summary>
    public const int BattleLevel = 3;

    /// <summary>The clan battles a member may fight a day.</summary>
    public const int BattlesADay = 5;

    /// <summary>The flags each member holds against each matched clan at the start of a battle day.</summary>
    public const int FlagsPerMember = 3;

    /// <summary>The hour from which the defence is fixed and the day's attacks draw near.</summary>
    public const int DefenceClosesAt = 12;

    /// <summary>The hour at which the day's attacks end.</summary>
    public const int AttacksEndAt = 22;

    /// <summary>Attacks are open from 12:01:00 up to, not including, 22:00:00 of the server's clock.</summary>
    public static bool IsAttackTime(DateTime serverNow) =>
        serverNow.Hour is > DefenceClosesAt and < AttacksEndAt
        || (serverNow.Hour == DefenceClosesAt && serverNow.Minute >= 1);

    /// <summary>The defence may be changed only before noon, server time.</summary>
    public static bool IsDefenceOpen(DateTime serverNow) => serverNow.Hour < DefenceClosesAt;

    /// <summary>The day on whose 00:00, server time, the clans' weekly points start afresh.</summary>
    public const DayOfWeek WeekStarts = DayOfWeek.Monday;

    /// <summary>The week under way, counted from 1; it ends at the next start of a week.</summary>
    public static int WeekOf(DateTime serverNow) => PvpRules.WeeklySeason(serverNow, WeekStarts);

    /// <summary>When the day's attacks end.</summary>
    public static DateTime AttacksEnd(DateTime serverNow) => serverNow.Date.AddHours(AttacksEndAt);

    /// <summary>What a clan battle adds to the clan's and the member's contribution: a win more than a loss.</summary>
    public static int BattleContribution(bool won) => won ? 50 : 10;

    /// <summary>How long a player who left a clan waits before joining another.</summary>
    public static readonly TimeSpan RejoinWait = TimeSpan.FromHours(24);

    /// <summary>Latin letters, digits and the Hangul syllables; no blanks, no marks.</summary>
    public static bool IsNameWellFormed(string name) =>
        name.All(letter =>
            letter is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or (>= '가' and <= '힣')
        );

    /// <summary>A level limit of 1 or less lets anyone join.</summary>
    public static bool MayJoin(int characterLevel, int joinLevel) => characterLevel >= joinLevel;

    /// <summary>Books one donation of the kind into the clan's record: experience, level, day's points and clan points.</summary>
    public static void BookDonation(
        HttpResponse.ClanBasic.Result clan,
        zorTableClanDonate.ClanDonate kind,
        zorTableClanExp levels
    )
    {
        clan.exp += kind.m_Clan_Exp;
        clan.level = levels.GetClanLevelByAccExp(clan.exp);
        clan.point_daily += kind.m_Clan_Donate;
        clan.contribution_week += kind.m_Clan_Point;
        clan.contribution_total += kind.m_Clan_Point;
        clan.point_total += kind.m_Clan_Point;
    }

    /// <summary>Whether the day's points have reached a reward step; a step without a row is never reached.</summary>
    public static bool HasReached(int dailyPoints, int division, zorTableClanDonateReward rewards) =>
        rewards.GetDonateRewardByDivision(division) is { } step && dailyPoints >= step.m_Point;
}
