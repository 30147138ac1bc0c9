/*
 * Runs the lotto hub by loading everything into the shared static ms_ fields first and drawing
 * from them afterwards. DoShow blanks the view and DoBuild starts LoadSeason, which asks the
 * server for the season, waiting prizes, tickets, entries and history one after another. With no
 * prize waiting it goes on to DoShowLottoInfo; otherwise the prize popup opens and calls that
 * method after the last claim. The other lotto popups read and change the same fields, so the
 * number popup can add an entry and have just the ticket count and the entry list redrawn.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

/// <summary>The lotto's hub: this season's pot, dates, tickets and entries, and last season's draw and the player's wins.</summary>
public sealed partial class zorGUILogic_Lotto : WindowLogic
{
    Node m_LeftInfo = null!,
        m_BottomInfo = null!,
        m_NotEvent = null!,
        m_Event = null!,
        m_PrizeMoney = null!;
    Label m_BeforePrizeLabel = null!,
        m_BeforePrizeMoneyLabel = null!,
        m_PresentNumber = null!,
        m_PresentLabel = null!,
        m_PeriodLabel = null!,
        m_PrizeMoneyNumber = null!,
        m_TicketNumber = null!;
    ScrollView m_Panel = null!;
    Grid m_Grid = null!;
    Button m_TicketBuyBtn = null!,
        m_NumberSelectBtn = null!;

    public List<Label> m_MyPrizeList = [],
        m_BeforePrizeNumList = [],
        m_BeforeMyPrizeList = [];
    public int m_LottoSeasonID;
    /// <summary>
    /// The player's wins per rank in last season's draw, rank r at index r - 1; SetLottoResult
    /// counts them anew each time it fills the view.
    /// </summary>
    readonly int[] m_RankCounts = new int[LottoRules.LowestRank];

    protected override string ViewName => "FrmLottoPopup";

    public void DoShow(int lottoSeasonId)
    {
        // InitUI uses nodes that Bind finds, so the view must be bound by now. A reload calls
        // DoBuild alone and keeps the old contents on screen until the answers are in.
        InitUI();
        DoBuild(lottoSeasonId);
    }

    protected override void Bind()
    {
        m_LeftInfo = Find("LeftInfo");
        m_MyPrizeList = Labels("MyPrize{0}_Number");
        m_BeforePrizeNumList = Labels("Number0{0}_Label");
        m_BeforeMyPrizeList = Labels("Before{0}_Number");
        m_BeforePrizeLabel = Find<Label>("BeforePrize_Label");
        m_BeforePrizeMoneyLabel = Find<Label>("BeforePrizeMoney_Label");
        // The season is read at the click, so the popup gets the one from the latest load, not the
        // one known at binding.
        OnClick("Before_Btn", () => zorMainSystem.ShowLottoResultPopup(ms_LottoSeasonID));
        OnClick("Reward_Btn", zorMainSystem.ShowLottoRewardPopup);
        OnClick("Honor_Btn", () => zorMainSystem.ShowLottoHonorPopup(ms_LottoSeasonID));
        m_NotEvent = Find("NotEvent_Label");
        m_Event = Find("Event");
        m_PresentNumber = Find<Label>("Present_Number");
        m_PresentLabel = Find<Label>("Present_Label");
        m_PeriodLabel = Find<Label>("Period_Label");
        m_PrizeMoney = Find("Prize_Money");
        m_PrizeMoneyNumber = Find<Label>("Prize_MoneyNumber");
        m_Panel = Find<ScrollView>("Panel");
        m_Grid = Find<Grid>("Grid");
        m_BottomInfo = Find("BottomInfo");
        m_TicketNumber = Find<Label>("Ticket_Number_Label");
        m_TicketBuyBtn = OnClick("TicketBuy_Btn", OnClick_TicketBuy);
        m_NumberSelectBtn = OnClick("NumberSelect_Btn", OnClick_NumberSelect);
        OnClick("Close_Btn", DoHide);
    }

    /// <summary>The five labels of a format, ranks or drawn numbers 1 to 5, found in the view below the first match.</summary>
    List<Label> Labels(string format) =>
        [.. Enumerable.Range(1, LottoRules.Picks).Select(number => Find<Label>(string.Format(format, number)))];

    void InitUI()
    {
        m_LeftInfo.SetActive(false);
        m_BottomInfo.SetActive(false);
        m_PrizeMoneyNumber.Text = m_PresentLabel.Text = m_PeriodLabel.Text = m_TicketNumber.Text = "";
        foreach (var label in m_MyPrizeList.Concat(m_BeforePrizeNumList).Concat(m_BeforeMyPrizeList))
            label.Text = "0";
        m_Grid.Node.DestroyChildren();
        Array.Clear(m_RankCounts);
    }

    /// <summary>Loads the season afresh under the lock; a prize that waits is claimed before the window shows.</summary>
    public void DoBuild(int lottoSeasonId)
    {
        m_LottoSeasonID = lottoSeasonId;
        // Cleared first, so that a load refused at its first answer leaves no season behind rather
        // than the figures of an earlier one.
        ms_LottoInfo = null;
        zorMainSystem.RunLocked(LoadSeason(), Hold.LockThrough);
    }

    /// <summary>
    /// The answers are awaited in turn. A refused one ends the load without reaching
    /// DoShowLottoInfo, and the shared fields written up to then keep their new values.
    /// </summary>
    async Routine LoadSeason()
    {
        var network = HttpNetwork.Instance;
        var info = await zorMainSystem.Ask<LottoInfo>(network.Send_LottoInfo);
        // Between seasons is a normal state, not a refusal: the season number is still taken from
        // the answer, ms_LottoInfo becomes null and SetLottoInfo then shows the side without an
        // event.
        if (info.Code == NOT_PROCESS_LOTTO)
            LogBetweenSeasons(info.season_idx);
        else if (zorMainSystem.Refused(info))
            return;
        (ms_LottoSeasonID, ms_LottoInfo) = (info.season_idx, info.Code == SUCCESS ? info.result : null);
        // Prizes are asked for only when the server names a lower season than this load was given:
        // 12 given and 11 answered asks, 12 and 12 does not, and ms_LottoRewardList then keeps
        // what it held.
        if (ms_LottoSeasonID < m_LottoSeasonID)
        {
            var prizes = await zorMainSystem.Ask<LottoRewardList>(network.Send_LottoRewardList);
            if (zorMainSystem.Refused(prizes))
                return;
            ms_LottoRewardList = [.. prizes.result];
        }
        // Entries are appended below, so without this a reload would list them twice.
        ms_LottoValueCurrentList.Clear();
        var tickets = await zorMainSystem.Ask<LottoTicketList>(network.Send_LottoTicketList);
        if (zorMainSystem.Refused(tickets))
            return;
        ms_LottoTicket = tickets.current_ticket;
        // The button exists only once Bind has run, while the ticket count is stored either way.
        if (IsBound)
            m_NumberSelectBtn.Enabled = ms_LottoTicket > 0;
        var entries = await zorMainSystem.Ask<LottoValueCurrent>(network.Send_LottoValueCurrent);
        if (zorMainSystem.Refused(entries))
            return;
        foreach (var entry in entries.result)
        {
            entry.values.Sort();
            ms_LottoValueCurrentList.Add(entry);
        }
        // The history wanted is that of the season before the current one: season 12 loads the
        // draw of 11.
        int previous = ms_LottoSeasonID - 1;
        var history = await zorMainSystem.Ask<LottoHistoryPrev>(reply =>
            network.Send_LottoHistoryPrev(previous, reply)
        );
        if (LottoSeasonRefusal.Refused(history, previous))
            return;
        ms_LottoHistoryPrev = [.. history.result];
        ms_LottoHistoryPrevValueList = [.. history.value_list.Order()];
        ms_LottoHistoryPrevMoneyList = [.. history.money];
        var past = await zorMainSystem.Ask<LottoHistoryPast>(network.Send_LottoHistoryPast);
        if (zorMainSystem.Refused(past))
            return;
        ms_LottoHistoryPast = [.. past.result];
        // A waiting prize comes first. The lock is lifted because the prize popup takes its own
        // for its request, and LottoOpen.LottoPopup makes it call DoShowLottoInfo here after its
        // last claim.
        if (ms_LottoRewardList.Count == 0)
            DoShowLottoInfo();
        else
        {
            zorMainSystem.HideLock();
            zorMainSystem.ShowLottoPrizePopup(ms_LottoRewardList[0], zorGUILogic_LottoPrizePopup.LottoOpen.LottoPopup);
        }
    }

    static void LogBetweenSeasons(int season)
    {
        if (ms_WriteLog)
            Log.Info($"로또 이번({season})회차는 진행중이지 않음.   >>  ");
    }

    /// <summary>
    /// Reached from LoadSeason or from the prize popup; it asks the server for nothing and draws
    /// what the shared fields hold.
    /// </summary>
    public void DoShowLottoInfo()
    {
        zorMainSystem.HideLock();
        ShowView();
        if (IsBound)
            SetLottoInfo();
    }

    void SetLottoInfo()
    {
        m_LeftInfo.SetActive(true);
        m_BottomInfo.SetActive(true);
        m_NotEvent.SetActive(false);
        m_Event.SetActive(false);
        SetLottoTicket();
        // Three conditions act separately: ms_LottoInfo picks the event or no-event side, the sale
        // decides whether the two buttons appear, and the ticket count whether numbers can be
        // chosen.
        bool onSale = IsLottoOnSale();
        if (ms_LottoInfo is { } season)
        {
            m_Event.SetActive(true);
            m_PrizeMoneyNumber.Text = $"{season.gather_money:n0}";
            m_PresentNumber.Text = $"{ms_LottoSeasonID}";
            m_BeforePrizeLabel.Text = Str(Texts.LottoSeasonResults, ms_LottoSeasonID - 1);
            m_PresentLabel.Text =
                $"{Str(Texts.LottoSalePeriod)} {DateOf(season.start_date)} ~ {DateOf(season.end_date)}";
            m_PeriodLabel.Text = $"{Str(Texts.LottoDrawTime)} {DateOf(season.raffle_date)}";
        }
        else
        {
            m_NotEvent.SetActive(true);
            m_BeforePrizeLabel.Text = Str(Texts.LottoDrawTime, ms_LottoSeasonID - 1);
            m_PrizeMoney.SetActive(false);
        }
        m_TicketBuyBtn.Node.SetActive(onSale);
        m_NumberSelectBtn.Node.SetActive(onSale);
        m_NumberSelectBtn.Enabled = ms_LottoTicket > 0;
        SetHistoryMyResult();
        SetLottoResult();
        LoadLottoPurcahseList();
    }

    static string DateOf(string text) => GetStringTime_Hour(ServerDate.Read(text));

    public void SetLottoTicket() => m_TicketNumber.Text = $"{ms_LottoTicket}";

    /// <summary>
    /// Rows are matched by their order, not their position: the label at index 0 looks for order 1,
    /// and a rank without a row shows 0.
    /// </summary>
    void SetHistoryMyResult()
    {
        foreach (var (index, label) in m_MyPrizeList.Index())
            label.Text = $"{ms_LottoHistoryPast.Find(row => row.order == index + 1)?.count ?? 0}";
    }

    /// <summary>
    /// Shows the drawn numbers, then ranks the player's entries against them and derives counts and
    /// money from m_RankCounts. Two entries of rank 5 and one of rank 3 put 2 in the fifth label
    /// and 1 in the third, and the total is twice the rank 5 money plus the rank 3 money once.
    /// </summary>
    void SetLottoResult()
    {
        // There are five labels, so a sixth number is logged instead of running past the list.
        foreach (var (index, number) in ms_LottoHistoryPrevValueList.Index())
            if (index < m_BeforePrizeNumList.Count)
                m_BeforePrizeNumList[index].Text = $"{number}";
            else
                Log.Error($"LottoValue is Over! :{index}");
        // The view can be filled again without InitUI, and counts left from the last time would
        // add up.
        Array.Clear(m_RankCounts);
        // Only a rank above 0 is a win; the test also keeps rank - 1 from falling below index 0.
        foreach (var entry in ms_LottoHistoryPrev)
            if (LottoRules.RankOf(entry.values, ms_LottoHistoryPrevValueList) is > 0 and var rank)
                m_RankCounts[rank - 1]++;
        int money = 0;
        foreach (var (index, label) in m_BeforeMyPrizeList.Index())
        {
            label.Text = $"{m_RankCounts[index]}";
            money += m_RankCounts[index] * GetLottoMoneyByOrder(index + 1);
        }
        m_BeforePrizeMoneyLabel.Text = $"{money:n0}";
    }

    /// <summary>
    /// Rebuilds the rows from the shared entry list; the number popup calls it too after a ticket
    /// is used.
    /// </summary>
    public void LoadLottoPurcahseList()
    {
        m_Grid.Node.DestroyChildren();
        foreach (var entry in ms_LottoValueCurrentList)
            m_Grid
                .Node.AddPart<zorGUI_LottoPresentList_ListItem>(zorGUI_LottoPresentList_ListItem.Template)
                .SetPurchasedList(entry);
        // One row without a purchase closes the list, so three entries give four rows and no
        // entries give one.
        m_Grid
            .Node.AddPart<zorGUI_LottoPresentList_ListItem>(zorGUI_LottoPresentList_ListItem.Template)
            .SetNotPurchased();
        m_Panel.ResetPosition();
        m_Grid.Arrange();
        zorMainSystem.HideLock();
    }

    void OnClick_TicketBuy()
    {
        // The button's visibility dates from the last fill, so the sale is checked again at the
        // click.
        if (AsksToReload())
            return;
        zorMainSystem.SetGameState(GameState.LottoShop, showLoading: true);
    }

    void OnClick_NumberSelect()
    {
        if (!AsksToReload())
            zorMainSystem.ShowLottoNumberSelectPopup();
    }

    /// <summary>A sale that ended while the window was open offers to load the season again.</summary>
    bool AsksToReload()
    {
        if (IsLottoOnSale())
            return false;
        zorMainSystem.ShowYesNoPopup(
            CallBack_OnPopupClickEvent_GoBackLotto,
            Str(Texts.Notice),
            Str(Texts.LottoSeasonOver)
        );
        // The click stops here whatever the player answers; a reload comes later, through the
        // callback.
        return true;
    }

    /// <summary>
    /// Only a yes reloads; any other answer leaves the window as it is.
    /// </summary>
    void CallBack_OnPopupClickEvent_GoBackLotto(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            DoBuild(ms_LottoSeasonID);
    }
}
