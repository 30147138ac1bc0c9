namespace Dronefall.Protocol;

// The commands for running a clan.
public static partial class HttpRequest
{
    /// <summary>Lists a clan's members.</summary>
    public sealed record ClanMembers(int clan_idx) : AccountRequest;

    /// <summary>Lists the applicants to the player's clan.</summary>
    public sealed record ClanMemberRegisterList : AccountRequest;

    /// <summary>Accepts (1) or rejects (2) an applicant.</summary>
    public sealed record ClanMemberRaegisterApply(ulong req_user_idx, int apply) : AccountRequest;

    /// <summary>Leaves the clan.</summary>
    public sealed record ClanMemberLeave : AccountRequest;

    /// <summary>Expels a member.</summary>
    public sealed record ClanMemberKick(ulong member_idx) : AccountRequest;

    /// <summary>Changes a member's position.</summary>
    public sealed record ClanMemberPosition(ulong member_idx, int new_position) : AccountRequest;

    /// <summary>Changes the clan's mark.</summary>
    public sealed record ClanManageMark(int skin, int symbol) : AccountRequest;

    /// <summary>Changes the clan's notice.</summary>
    public sealed record ClanManageNotice(string notice) : AccountRequest;

    /// <summary>Makes joining open (1) or subject to approval (2).</summary>
    public sealed record ClanManageType(int join_type) : AccountRequest;

    /// <summary>Sets the lowest level that may join.</summary>
    public sealed record ClanManageLevel(int join_level) : AccountRequest;

    /// <summary>Buys a part of a mark with clan points.</summary>
    public sealed record ClanMarkBuy(int mark_id) : AccountRequest;

    /// <summary>Lists the mark parts that a clan owns.</summary>
    public sealed record ClanMarkList(int clan_idx) : AccountRequest;

    /// <summary>Lists the donation reward steps already claimed.</summary>
    public sealed record ClanMemberRewardList : AccountRequest;

    /// <summary>Counts the player's donations of this period.</summary>
    public sealed record ClanMemberDonateCount : AccountRequest;

    /// <summary>Donates.</summary>
    public sealed record ClanMemberDonate(int character_type, int donate_id) : AccountRequest;

    /// <summary>Claims donation reward step 1, 2 or 3.</summary>
    public sealed record ClanMemberReward(int character_type, int division) : AccountRequest;

    /// <summary>Lists who joined, left or changed position.</summary>
    public sealed record ClanHistoryManage(int clan_idx) : AccountRequest;

    /// <summary>Lists the donations.</summary>
    public sealed record ClanHistoryDonate(int clan_idx) : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class ClanMembers : Response
    {
        public List<Result> result;

        [MemberOrder("user_idx nickname character_type level")]
        public sealed class Result : PlayerRow
        {
            public int position;
            public int contribution_total;
            public int contribution_week;
            public int pvp_score;
            public string reg_time = "";
        }
    }

    public sealed class ClanMemberRegisterList : Response
    {
        public List<Result> result;

        [MemberOrder("user_idx nickname character_type level")]
        public sealed class Result : PlayerRow
        {
            public int pvp_score;
            public string reg_time = "";
        }
    }

    public sealed class ClanMemberRaegisterApply : Response;

    public sealed class ClanMemberLeave : Response;

    public sealed class ClanMemberKick : Response;

    public sealed class ClanMemberPosition : Response;

    public sealed class ClanManageMark : Response;

    public sealed class ClanManageNotice : Response;

    public sealed class ClanManageType : Response;

    public sealed class ClanManageLevel : Response;

    public sealed class ClanMarkBuy : Response;

    public sealed class ClanMarkList : Response
    {
        public List<int> result;
    }

    public sealed class ClanMemberRewardList : Response
    {
        public List<int> result;
    }

    public sealed class ClanMemberDonateCount : Response
    {
        public int result;
    }

    public sealed class ClanMemberDonate : Response;

    public sealed class ClanMemberReward : Response
    {
        public List<Result> result;

        [MemberOrder(RewardRow.Members)]
        public sealed class Result : Drop;
    }

    public sealed class ClanHistoryManage : Response
    {
        public List<Result> result;

        [MemberOrder("user_idx character_type level nickname")]
        public sealed class Result : PlayerRow
        {
            public int action;
            public string reg_time = "";
        }
    }

    public sealed class ClanHistoryDonate : Response
    {
        public List<Result> result;

        [MemberOrder("user_idx character_type level nickname")]
        public sealed class Result : PlayerRow
        {
            public int donate_id;
            public string reg_time = "";
        }
    }
}
