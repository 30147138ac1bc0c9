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
