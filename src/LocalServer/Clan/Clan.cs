namespace Dronefall.LocalServer;

/// <summary>A clan, kept by its index: its record, members, applicants, marks and the record of what happened.</summary>
public sealed class Clan
{
    /// <summary>The member count, the boss's name and the rank are filled in when it is sent.</summary>
    public required HttpResponse.ClanBasic.Result Record;

    public List<ClanMember> Members = [];

    /// <summary>Players waiting for the boss or a manager, the earliest first.</summary>
    public List<ClanApplicant> Applicants = [];

    /// <summary>The mark parts bought or given; skins whose level is reached count as owned too.</summary>
    public List<int> Marks = [];

    /// <summary>Joins, leaves, expulsions and position changes, the latest last.</summary>
    public List<ClanHistoryEntry> History = [];

    /// <summary>The latest donations, the latest last.</summary>
    public List<ClanDonation> Donations = [];

    /// <summary>The clan raid's stages, divisions, standings and clears.</summary>
    public ClanRaidBooks Raid = new();

    /// <summary>The day that <c>Record.point_daily</c> counts.</summary>
    public DateTime PointDay;

    /// <summary>The season's clan battles: the record, the clans matched against it and its battle log.</summary>
    public ClanBattleBook Battle = new();

    public ClanMember? Member(ulong userIdx) => Members.Find(member => member.UserIdx == userIdx);

    public ClanMember? Boss => Members.Find(member => member.Position == ClanPositionType.Boss);
}

/// <summary>An account's standing in its clan.</summary>
public sealed class ClanMember
{
    public ulong UserIdx;
    public ClanPositionType Position = ClanPositionType.Normal;
    public int ContributionTotal;
    public int ContributionWeek;
    public DateTime JoinedAt;

    /// <summary>The booty (flags) and points this member won in the season's clan battles.</summary>
    public int BattleFlag;
    public int BattleScore;

    /// <summary>The seasons whose clan battle rewards wait for this member; 0 is none.</summary>
    public int DailyRewardSeason;
    public int MonthlyRewardSeason;

    /// <summary>The awards that those seasons earned, fixed when they ended.</summary>
    public int DailyRewardAward;
    public int MonthlyRewardAward;

    /// <summary>The last seasons whose rewards this member took.</summary>
    public int DailyRewardClaimed;
    public int MonthlyRewardClaimed;

    /// <summary>The last battle day and season in which this member fought.</summary>
    public int FoughtDay;
    public int FoughtSeason;
}

public sealed class ClanApplicant
{
    public ulong UserIdx;
    public DateTime At;
}

public sealed class ClanHistoryEntry
{
    public ulong UserIdx;
    public ClanRecordType Action;
    public DateTime At;
}

public sealed class ClanDonation
{
    public ulong UserIdx;
    public int DonateId;
    public DateTime At;
}

public sealed partial class Account
{
    /// <summary>When the player last left a clan; expulsion does not count.</summary>
    public DateTime? ClanLeftAt;

    /// <summary>The clans applied to, the earliest first.</summary>
    public List<int> ClanApplications = [];

    /// <summary>The donations of the day and the reward steps claimed.</summary>
    public Daily<ClanDay> ClanDays = new();
}

public sealed class ClanDay
{
    public int Donations;
    public List<int> Rewards = [];
}

/// <summary>Looking clans up, ranking them and keeping their books.</summary>
public static class Clans
{
    const int MostRecords = 100;
    const int MostDonations = 50;

    extension(Call call)
    {
        public Clan? FindClan(int index)
        {
            call.TurnClanWeek();
            var clan = index == 0 ? null : call.Documents.Find<Clan>(index);
            if (clan is not null && clan.PointDay != call.Now.Date)
                (clan.PointDay, clan.Record.point_daily) = (call.Now.Date, 0);
            return clan;
        }

        /// <summary>An index that no clan has, from the one sequence that every founding draws on.</summary>
        public int NewClanIndex()
        {
            int index;
            do index = (int)call.Documents.NextNumber(nameof(Clan));
            while (call.Documents.Find<Clan>(index) is not null);
            return index;
        }

        /// <summary>Empty for a player without a clan.</summary>
        public string ClanName(Account player) => call.FindClan(player.Info.clan_idx)?.Record.name ?? "";

        /// <summary>The caller's clan and standing there; refused for a player outside any clan.</summary>
        public (Clan Clan, ClanMember Member) OwnClan()
        {
            var clan = call.FindClan(call.Account.Info.clan_idx).OrRefuse(Code.NONE_CLAN_REGISTER);
            return (clan, clan.Member(call.Account.UserIdx).OrRefuse(Code.NONE_CLAN_REGISTER));
        }

        /// <summary>The caller's clan, for the boss or a manager only.</summary>
        public (Clan Clan, ClanMember Member) RunOwnClan()
        {
            var own = call.OwnClan();
            Refuse.If(own.Member.Position is not (ClanPositionType.Boss or ClanPositionType.Manager), Code.NONE_POWER);
            return own;
        }

        /// <summary>The clans with members, best first: by the week's points, then experience, then age.</summary>
        public List<Clan> ClanRanking()
        {
            call.TurnClanWeek();
            return
            [
                .. call
                    .Documents.All<Clan>()
                    .Where(clan => clan.Members.Count > 0)
                    .OrderByDescending(clan => clan.Record.contribution_week)
                    .ThenByDescending(clan => clan.Record.exp)
                    .ThenBy(clan => clan.Record.clan_idx),
            ];
        }

        /// <summary>Counted from 1; 0 for a clan without members.</summary>
        public int RankOf(Clan clan) =>
            call.ClanRanking().FindIndex(other => other.Record.clan_idx == clan.Record.clan_idx) + 1;

        public void Record(Clan clan, ulong userIdx, ClanRecordType action)
        {
            clan.History.Add(
                new()
                {
                    UserIdx = userIdx,
                    Action = action,
                    At = call.Now,
                }
            );
            if (clan.History.Count > MostRecords)
                clan.History.RemoveAt(0);
        }

        public void RecordDonation(Clan clan, int donateId)
        {
            clan.Donations.Add(
                new()
                {
                    UserIdx = call.Account.UserIdx,
                    DonateId = donateId,
                    At = call.Now,
                }
            );
            if (clan.Donations.Count > MostDonations)
                clan.Donations.RemoveAt(0);
        }

        /// <summary>Makes the player a member and withdraws every application of theirs.</summary>
        public void Admit(Clan clan, Account player, ClanPositionType position, ClanRecordType how)
        {
            clan.Members.Add(
                new()
                {
                    UserIdx = player.UserIdx,
                    Position = position,
                    JoinedAt = call.Now,
                }
            );
            player.Info.clan_idx = clan.Record.clan_idx;
            foreach (var index in player.ClanApplications)
                call.FindClan(index)?.Applicants.RemoveAll(applicant => applicant.UserIdx == player.UserIdx);
            player.ClanApplications.Clear();
            call.Record(clan, player.UserIdx, how);
        }

        public int MaxMembers(Clan clan) => call.Table<zorTableClanExp>().GetClanMaxMember(clan.Record.level);

        /// <summary>The marks bought or given, and the skins that the clan's level has opened.</summary>
        public List<int> MarksOf(Clan clan) =>
            [
                .. clan
                    .Marks.Concat(
                        call.Table<zorTableClanMark>()
                            .GetClanMarkSkinByType(ClanMarkType.Skin)
                            .Where(skin => skin.m_Open_clan_raid == 0 && clan.Record.level >= skin.m_Open_clan_level)
                            .Select(skin => skin.m_Id)
                    )
                    .Distinct()
                    .Order(),
            ];
    }
}
