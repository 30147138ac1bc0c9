using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

/// <summary>The player's prizes of a drawn season, one at a time, best first; the last close claims the season.</summary>
public sealed class zorGUILogic_LottoPrizePopup : WindowLogic
{
    public enum LottoOpen
    {
        None,
        Lobby,
        LottoPopup,
    }

    /// <summary>One prize: its rank and money.</summary>
    public sealed record LottoReward(int m_Order, int m_Moeny);

    static readonly Refusal AlreadyClaimed = Refusal.Notice(ALREADY_LOTTOREWARDED, Texts.LottoAlreadyClaimed);

    Label m_PrizeLabel = null!,
        m_PrizeMoneyLabel = null!;

    public LottoOpen m_LottoOpen;
    public int m_SeasonID;
    public List<LottoReward> m_LottoReward = [];
    List<LottoHistoryPrev.Result> m_LottoHistoryPrev = [];
    List<int> m_LottoHistoryPrevValueList = [];
    List<LottoHistoryPrev.Money> m_LottoHistoryPrevMoneyList = [];

    protected override string ViewName => "FrmLottoPrizePopup";

    public void DoShow(int lottoSeasonId, LottoOpen lottoOpen)
    {
        m_LottoOpen = lottoOpen;
        DoBuild(lottoSeasonId);
    }

    protected override void Bind()
    {
        m_PrizeLabel = Find<Label>("Prize_Label");
        m_PrizeMoneyLabel = Find<Label>("PrizeMoney_Label");
        OnClick("Close_Btn", OnClick_Close);
    }

    void DoBuild(int seasonId)
    {
        m_SeasonID = seasonId;
        Request<HttpResponse.LottoHistoryPrev>(
            reply => HttpNetwork.Instance.Send_LottoHistoryPrev(m_SeasonID, reply),
            OnResponseEvent_Season,
            hold: Hold.LockThrough,
            // Its refusals end in the season's number: LottoSeasonRefusal tells them.
            readsCodes: true
        );
    }

    void OnResponseEvent_Season(LottoHistoryPrev answer)
    {
        if (LottoSeasonRefusal.Refused(answer, m_SeasonID))
            return;
        m_LottoHistoryPrev = [.. answer.result];
        m_LottoHistoryPrevValueList = [.. answer.value_list.Order()];
        m_LottoHistoryPrevMoneyList = [.. answer.money];
        m_LottoReward =
        [
            .. from entry in m_LottoHistoryPrev
            let rank = LottoRules.RankOf(entry.values, m_LottoHistoryPrevValueList)
            where rank > 0
            orderby rank
            select new LottoReward(rank, LottoRules.MoneyOf(m_LottoHistoryPrevMoneyList, rank)),
        ];
        // A season without a winning entry has nothing to show: it is claimed at once, so the lock never stays.
        if (m_LottoReward.Count == 0)
            Claim();
        else
            ShowLottoReward();
    }

    void ShowLottoReward()
    {
        var prize = m_LottoReward[0];
        m_PrizeLabel.Text = $"{prize.m_Order}";
        m_PrizeMoneyLabel.Text = $"{prize.m_Moeny:n0}";
        ShowView();
        zorMainSystem.HideLock();
    }

    /// <summary>After a refused claim no line is left, and a close sends the claim again.</summary>
    void OnClick_Close()
    {
        if (m_LottoReward.Count > 0)
            m_LottoReward.RemoveAt(0);
        if (m_LottoReward.Count > 0)
            ShowLottoReward();
        else
            Claim();
    }

    void Claim()
    {
        Request<HttpResponse.LottoRewardRecv>(
            reply => HttpNetwork.Instance.Send_LottoRewardRecv(m_SeasonID, reply),
            OnResponseEvent_Claim,
            hold: Hold.LockThrough,
            // Its refusals end in the season's number: LottoSeasonRefusal tells them.
            readsCodes: true
        );
    }

    void OnResponseEvent_Claim(LottoRewardRecv answer)
    {
        if (LottoSeasonRefusal.Refused(answer, m_SeasonID, AlreadyClaimed))
            return;
        if (ms_LottoRewardList.Count > 0)
            ms_LottoRewardList.RemoveAt(0);
        if (ms_LottoRewardList.Count > 0)
        {
            zorMainSystem.HideLock();
            DoBuild(ms_LottoRewardList[0]);
            return;
        }
        DoHide();
        zorMainSystem.HideLock();
        if (m_LottoOpen == LottoOpen.LottoPopup)
            zorGUISystem.Get<zorGUILogic_Lotto>()?.DoShowLottoInfo();
    }
}
