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

    const int LottoContentType = 9;

    /// <summary>Whether the season on record still sells tickets, by the server's clock.</summary>
    public static bool IsLottoOnSale() =>
        ms_LottoInfo is { } season && ServerDate.Read(season.end_date) > GetServerNowTime();

    public static bool GetLottoPrevValue(int number) => ms_LottoHistoryPrevValueList.Contains(number);

    public static int GetLottoMoneyByOrder(int order) =>
        ms_LottoHistoryPrevMoneyList.Find(prize => prize.order == order)?.money ?? 0;

    public static int GetLottoHonorMoneyByOrder(int order) =>
        ms_LottoHistoryHonorMoneyList.Find(prize => prize.order == order)?.money ?? 0;

    public static HttpResponse.LottoShopPurchased.Result? GetLottoShopPurchasedByShopID(int shopId) =>
        ms_LottoShopPurchasedList.Find(bought => bought.shop_idx == shopId);

    public static int GetLottoPurchasedCountByShopID(int shopId) => GetLottoShopPurchasedByShopID(shopId)?.count ?? 0;

    /// <summary>
    /// Asks in turn whether the lotto is open, which season runs and whether a prize waits. It asks aside: the lobby starts
    /// it after the player may already have gone on to a screen that asks whether its own content is open, such as the
    /// battle zone. Asked the usual way, that was a fault: the screen lost its answers to this check and its lock stayed up
    /// for good.
    /// </summary>
    public static void CheckNew_Lotto()
    {
        Trace("Send_LottoRewardList : CheckNew_Lotto >>  ");
        AskAside(server => server.Send_ServerDungeon(LottoContentType, OnResponseEvent_CheckNew_Lotto));
    }

    public static void OnResponseEvent_CheckNew_Lotto(HttpResponse.Response answer)
    {
        if (answer is HttpResponse.LottoInfo { Code: HttpResponse.ResultCodeType.NOT_PROCESS_LOTTO } between)
        {
            (ms_LottoSeasonID, ms_LottoInfo) = (between.season_idx, null);
            Trace($"로또 이번({between.season_idx})회차는 진행중이지 않음.   >>  ");
            AskForLottoPrizes();
        }
        else if (!Succeeded(answer))
        {
            OnCheckNew_LottoFinish(false);
            // The check raises no lock, so a lock up now is the wait of the screen the player went on to. Lifting it
            // was a fault: that screen stood as ready while its own answer was still to come, and took clicks on
            // what it had not yet filled.
            if (answer is not HttpResponse.ServerDungeon { Code: HttpResponse.ResultCodeType.OATOOL_PROHIBIT_LOTTO })
                TellRefusal(answer);
        }
        else if (IsInLobby)
        {
            ContinueLottoCheck(answer);
        }
        else
        {
            // As for a refusal, the lock up now is the other screen's.
            Log.Error($"GameState is Not Lobby! : {ScreenState}");
        }
    }

    public static void OnCheckNew_LottoFinish(bool isOpen)
    {
        Trace("OnCheckNew_LottoFinish >>  ");
        OpenLobby?.SetLottoOpen(isOpen);
        if (isOpen && ms_LottoRewardList is [var season, ..])
            OpenLobby?.SetLottoReward(season);
    }

    static void ContinueLottoCheck(HttpResponse.Response answer)
    {
        Trace($"Send_{answer.Command} : OnResponseEvent_CheckNew_Lotto >>  ");
        switch (answer)
        {
            case HttpResponse.ServerDungeon:
                ms_LottoInfo = null;
                AskAside(server => server.Send_LottoInfo(OnResponseEvent_CheckNew_Lotto));
                break;
            case HttpResponse.LottoInfo info:
                (ms_LottoSeasonID, ms_LottoInfo) = (info.season_idx, info.result);
                AskForLottoPrizes();
                break;
            case HttpResponse.LottoRewardList prizes:
                ms_LottoRewardList.Clear();
                ms_LottoRewardList.AddRange(prizes.result);
                OnCheckNew_LottoFinish(true);
                break;
        }
    }

    static void AskForLottoPrizes() => AskAside(server => server.Send_LottoRewardList(OnResponseEvent_CheckNew_Lotto));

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
