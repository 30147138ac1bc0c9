/*
 * Shows one season's drawn numbers with the player's entries and total winnings. The first season
 * comes from the shared history that the hub loaded, so DoShow copies it and fills the view
 * without a request. SendLottoHistoryPrev fetches another season, and its answer goes through the
 * same Fill. Fill also lifts the lock, whether DoShow or the request took it.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>A drawn season: its numbers, and the player's entries with their hits, rank money and the total.</summary>
public sealed class zorGUILogic_LottoResultPopup : WindowLogic
{
    Label m_NumberLabel = null!,
        m_ListSubLabel = null!,
        m_TotalMoney = null!;
    ScrollView m_Panel = null!;
    Grid m_Grid = null!;
    LottoSeasonList m_Seasons = null!;

    public List<Label> m_ResultNumberList = [];
    public int m_LottoSeasonID;
    List<HttpResponse.LottoHistoryPrev.Result> m_LottoHistoryPrev = [];
    List<int> m_LottoHistoryPrevValueList = [];
    List<HttpResponse.LottoHistoryPrev.Money> m_LottoHistoryPrevMoneyList = [];

    protected override string ViewName => "FrmLottoResultPopup";

    public void DoShow(int lottoSeasonId)
    {
        // Fill lifts this lock at the end of DoBuild, so it covers only the filling.
        zorMainSystem.ShowLock();
        DoBuild(lottoSeasonId);
        ShowView();
    }

    protected override void Bind()
    {
        m_NumberLabel = Find<Label>("Number_Label");
        m_ResultNumberList = [.. Enumerable.Range(1, LottoRules.Picks).Select(n => Find<Label>($"Number0{n}_Label"))];
        m_Panel = Find<ScrollView>("Panel");
        m_Grid = Find<Grid>("Grid");
        m_ListSubLabel = Find<Label>("List_Sub_Label");
        m_TotalMoney = Find<Label>("Total_ResultMoney_Label");
        m_Seasons = new(
            Find("Number_TurnInfo"),
            Find<ScrollView>("NumberList_Panal"),
            Find<Grid>("NumberList_Grid"),
            Find<Label>("NumberListBtn_Label")
        );
        OnClick("NumberList_Btn", m_Seasons.Toggle);
        m_Okay = OnClick("Okay_Btn", DoHide).Node;
    }

    Node m_Okay = null!;

    /// <summary>Return closes the draw as OK does.</summary>
    protected override void OnUpdate() => ContinueOnReturn(m_Okay);

    void DoBuild(int season)
    {
        m_Seasons.SetTurnInfo(false);
        m_Grid.Node.DestroyChildren();
        ms_LottoRewardMoney = 0;
        // The caller passes the current season, while the shared history belongs to the one before
        // it: 12 shows the draw of 11.
        m_LottoSeasonID = season - 1;
        // Copies, so that a later load of the hub replacing the shared lists does not change what
        // this window holds, and a season picked here leaves the hub's lists alone.
        m_LottoHistoryPrev = [.. ms_LottoHistoryPrev];
        m_LottoHistoryPrevValueList = [.. ms_LottoHistoryPrevValueList];
        m_LottoHistoryPrevMoneyList = [.. ms_LottoHistoryPrevMoneyList];
        Fill();
        m_Seasons.Build(m_LottoSeasonID, zorGUI_LottoHonorNumber_ListItem.LottoNumber.LottoResult);
    }

    /// <summary>
    /// Draws the window from the three m_LottoHistoryPrev lists and m_LottoSeasonID, so all four
    /// must belong to the same season before the call.
    /// </summary>
    void Fill()
    {
        m_NumberLabel.Text = $"{m_LottoSeasonID}";
        m_Seasons.ShowSeason(m_LottoSeasonID);
        // Numbers beyond the five labels are logged and dropped. With fewer than five, the
        // remaining labels keep their earlier text.
        foreach (var (index, number) in m_LottoHistoryPrevValueList.Index())
            if (index < m_ResultNumberList.Count)
                m_ResultNumberList[index].Text = $"{number}";
            else
                Log.Error($"LottoValue is Over! :{index}");
        m_Grid.Node.DestroyChildren();
        // The total is gathered in this shared field while the rows are filled, so it must be zero
        // before the first row and is read only after the last; otherwise a second fill would add
        // to the first.
        ms_LottoRewardMoney = 0;
        // Shown only when the player had no entry in the season; entries without a win still get
        // their rows.
        m_ListSubLabel.Node.SetActive(m_LottoHistoryPrev.Count == 0);
        foreach (var entry in m_LottoHistoryPrev)
            m_Grid
                .Node.AddPart<zorGUI_LottoResultList_ListItem>(zorGUI_LottoResultList_ListItem.Template)
                .SetHistoryLotto(entry, m_LottoHistoryPrevValueList, m_LottoHistoryPrevMoneyList);
        m_TotalMoney.Text = ms_LottoRewardMoney < 1 ? "0" : $"{ms_LottoRewardMoney:n0}";
        m_Panel.ResetPosition();
        m_Grid.Arrange();
        zorMainSystem.HideLock();
    }

    public void SetTurnInfo(bool open) => m_Seasons.SetTurnInfo(open);

    /// <summary>
    /// Loads the given season as it stands, without the step back by one that DoBuild makes.
    /// </summary>
    public void SendLottoHistoryPrev(int season)
    {
        ms_LottoRewardMoney = 0;
        // Set before the request, since the handler uses it to word a refusal and Fill to write
        // the heading.
        m_LottoSeasonID = season;
        Request<HttpResponse.LottoHistoryPrev>(
            reply => HttpNetwork.Instance.Send_LottoHistoryPrev(season, reply),
            OnResponseEvent_LottoResult,
            hold: Hold.LockThrough,
            // Its refusals end in the season's number: LottoSeasonRefusal tells them.
            readsCodes: true
        );
    }

    void OnResponseEvent_LottoResult(HttpResponse.LottoHistoryPrev answer)
    {
        if (LottoSeasonRefusal.Refused(answer, m_LottoSeasonID))
            return;
        m_LottoHistoryPrev = [.. answer.result];
        m_LottoHistoryPrevValueList = [.. answer.value_list.Order()];
        m_LottoHistoryPrevMoneyList = [.. answer.money];
        // Fill lifts the lock itself; without a bound view it cannot run, so the lock is lifted
        // directly.
        if (IsBound)
            Fill();
        else
            zorMainSystem.HideLock();
    }
}
