/*
 * Holds the player's clan, its members and donations, and the lists of clans to join, search or
 * rank. Lookups scan one list by id and return null when nothing matches. SetClanMembers replaces
 * the member list, which the chat code also reads to name clan speakers and to recognise clan
 * mates.
 */
namespace Dronefall.Client;

// The player's clan and the clans on offer.
public partial class zorGlobalData
{
    public static string ms_ClanLeaveTime = "";
    public static List<HttpResponse.ClanSearchList.Result> ms_ClanJoinList = [];
    public static List<HttpResponse.ClanSearchList.Result> ms_ClanSearchList = [];
    public static List<HttpResponse.ClanBasic.Result> ms_ClanRankList = [];
    public static List<int> ms_ClanRegisterList = [];
    /// <summary>
    /// Can be null as well as an empty object, so readers have to cope with both.
    /// </summary>
    public static HttpResponse.ClanBasic.Result? ms_MyClanInfo = new();
    public static List<HttpResponse.ClanMembers.Result> ms_ClanMemberList = [];
    public static List<int> ms_ClanMarkList = [];
    public static List<HttpResponse.ClanMemberRegisterList.Result> ms_ClanMemberApplyList = [];
    public static ClanPositionType ms_ClanMyPosition;
    public static int ms_ClanLevel;
    public static int ms_ClanHavePoint;
    public static int ms_ClanDonateCount;
    public static List<int> ms_ClanDonateRewardList = [];

    public static HttpResponse.ClanSearchList.Result? GetClanByID(int clanIdx) =>
        ms_ClanJoinList.Find(clan => clan.clan_idx == clanIdx);

    public static HttpResponse.ClanSearchList.Result? GetClanSearchByID(int clanIdx) =>
        ms_ClanSearchList.Find(clan => clan.clan_idx == clanIdx);

    public static HttpResponse.ClanBasic.Result? GetClanBasicByID(int clanIdx) =>
        ms_ClanRankList.Find(clan => clan.clan_idx == clanIdx);

    /// <summary>Whether the player has applied to that clan.</summary>
    public static bool GetClanRegisterByClanIdx(int clanIdx) => ms_ClanRegisterList.Contains(clanIdx);

    public static HttpResponse.ClanMembers.Result? GetClanMemberByUserIdx(ulong userIdx) =>
        ms_ClanMemberList.Find(member => member.user_idx == userIdx);

    /// <summary>Takes a fresh member list of the own clan, and the player's position from it when the player is listed.</summary>
    public static void SetClanMembers(List<HttpResponse.ClanMembers.Result>? members)
    {
        // Keeps the caller's list itself, not a copy, so ClearClan later empties that same list.
        // It has to be assigned before the lookup below, which searches it; a player who is not
        // listed keeps the earlier position.
        ms_ClanMemberList = members ?? [];
        if (GetClanMemberByUserIdx(ms_UserIdx) is { } own)
            ms_ClanMyPosition = (ClanPositionType)own.position;
    }

    /// <summary>Whether a donation is left today, or a reward step is reached and not yet claimed; the steps go in order.</summary>
    public static bool GetClanDonateNew()
    {
        if (ms_ClanDonateCount < ClanRules.DonationsPerDay)
            return true;
        var rewards = zorTableClanDonateReward.Instance;
        // Steps count from 1 and their thresholds are taken to rise, so the first one out of reach
        // ends the search. With thresholds 10, 30 and 60 and 40 points, claims of step 1 alone
        // give true at step 2; once step 2 is claimed too, step 3 gives false.
        for (var step = 1; step <= ClanRules.RewardSteps; step++)
        {
            // No clan info counts as 0 points.
            if (rewards.GetDonateRewardStepByDivision(step) > (ms_MyClanInfo?.point_daily ?? 0))
                return false;
            if (!ms_ClanDonateRewardList.Contains(step))
                return true;
        }
        // Reached when each step has been both earned and claimed.
        return false;
    }

    /// <summary>
    /// Lists are emptied in place, so a window holding one sees it go empty, while the clan info is
    /// replaced and an older reference keeps its values.
    /// </summary>
    static void ClearClan()
    {
        ms_ClanLeaveTime = "";
        ms_ClanJoinList.Clear();
        ms_ClanRankList.Clear();
        ms_ClanRegisterList.Clear();
        ms_MyClanInfo = new();
        ms_ClanMemberList.Clear();
        ms_ClanMarkList.Clear();
        ms_ClanMemberApplyList.Clear();
        ms_ClanMyPosition = default;
        ms_ClanLevel = 0;
        ms_ClanHavePoint = 0;
    }
}
