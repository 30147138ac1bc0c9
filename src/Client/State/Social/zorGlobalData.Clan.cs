namespace Dronefall.Client;

// The player's clan and the clans on offer.
public partial class zorGlobalData
{
    public static string ms_ClanLeaveTime = "";
    public static List<HttpResponse.ClanSearchList.Result> ms_ClanJoinList = [];
    public static List<HttpResponse.ClanSearchList.Result> ms_ClanSearchList = [];
    public static List<HttpResponse.ClanBasic.Result> ms_ClanRankList = [];
    public static List<int> ms_ClanRegisterList = [];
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
