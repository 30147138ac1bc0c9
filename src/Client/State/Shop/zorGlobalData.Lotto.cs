namespace Dronefall.Client;

// The lotto's season, history and shop, and the lobby's lotto check.
public partial class zorGlobalData
{
    public static int ms_LottoSeasonID;
    public static HttpResponse.LottoInfo.Result? ms_LottoInfo = new();
    public static int ms_LottoTicket;
    public static List<HttpResponse.LottoValueCurrent.Result> ms_LottoValueCurrentList = [];
    public static List<HttpResponse.LottoHistoryPrev.Result> ms_LottoHistoryPrev = [];
    public static List<int> ms_LottoHistoryPrevValueList = [];
    public static List<HttpResponse.LottoHistoryPrev.Money> ms_LottoHistoryPrevMoneyList = [];
    public static int ms_LottoRewardMoney;
    public static List<HttpResponse.LottoHistoryPast.Result> ms_LottoHistoryPast = [];
    public static List<HttpResponse.LottoHistoryHonor.Result> ms_LottoHistoryHonorList = [];
    public static List<HttpResponse.LottoHistoryHonor.Money> ms_LottoHistoryHonorMoneyList = [];
    public static List<int> ms_LottoRewardList = [];
    public static List<HttpResponse.LottoShopList.Result> ms_LottoShopList = [];
    public static List<HttpResponse.LottoShopPurchased.Result> ms_LottoShopPurchasedList = [];

    static void ClearLotto()
    {
        ms_LottoSeasonID = 0;
        ms_LottoInfo = new();
        ms_LottoTicket = 0;
        ms_LottoValueCurrentList.Clear();
        ms_LottoHistoryPrev.Clear();
        ms_LottoHistoryPrevValueList.Clear();
        ms_LottoHistoryPrevMoneyList.Clear();
        ms_LottoRewardMoney = 0;
        ms_LottoHistoryPast.Clear();
        ms_LottoHistoryHonorList.Clear();
        ms_LottoHistoryHonorMoneyList.Clear();
        ms_LottoShopList.Clear();
        ms_LottoShopPurchasedList.Clear();
    }
}
