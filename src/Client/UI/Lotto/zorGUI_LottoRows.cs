/*
 * Provides three rows for the lotto's result and honour popups. A result row marks an entry's
 * hits, works out its rank and prize, and adds the prize to the shared ms_LottoRewardMoney. An
 * honour row gets its prize from the winner's rank, and a season row has the matching popup load
 * its season on a click. Each setter calls DoInit before it touches its labels.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>One of the player's entries of a drawn season: its numbers with the hits marked, its kind and its money.</summary>
public sealed class zorGUI_LottoResultList_ListItem : ViewPart
{
    public const string Template = "PF_LottoResultList_ListItem";

    /// <summary>One number of the entry and its hit mark.</summary>
    public sealed record NumberSlot(Label m_Num, Node m_Select);

    List<NumberSlot> m_NumberSlot = [];
    Node m_Number = null!;
    Label m_Typelb = null!,
        m_Prizeslb = null!;

    /// <summary>
    /// The entry's rank as LottoRules.RankOf gives it; 0 means no prize.
    /// </summary>
    public int m_Order;

    /// <summary>
    /// Each call adds the prize to the running total and nothing here resets it, so filling a row
    /// twice counts its prize twice, and a new list needs the total cleared beforehand.
    /// </summary>
    public void SetHistoryLotto(
        HttpResponse.Response.LottoTicket entry,
        List<int> drawn,
        List<HttpResponse.LottoHistoryPrev.Money> money
    )
    {
        DoInit();
        // All slots are blanked first, so a shorter entry leaves no number or hit mark of an
        // earlier one behind.
        foreach (var slot in m_NumberSlot)
        {
            slot.m_Num.Text = "";
            slot.m_Select.SetActive(false);
        }
        m_Number.SetActive(true);
        m_Typelb.Node.SetActive(true);
        m_Typelb.Text = zorGUI_LottoPresentList_ListItem.KindOf(entry);
        // Values without a slot are not drawn, but RankOf below still receives the whole entry.
        foreach (var (index, number) in entry.values.Index().Where(pair => pair.Index < m_NumberSlot.Count))
        {
            m_NumberSlot[index].m_Num.Text = $"{number}";
            m_NumberSlot[index].m_Select.SetActive(drawn.Contains(number));
        }
        m_Order = LottoRules.RankOf(entry.values, drawn);
        // Rank 0 has no line in the money table, so it is not looked up and adds 0 to the total.
        int prize = m_Order == 0 ? 0 : LottoRules.MoneyOf(money, m_Order);
        m_Prizeslb.Text = $"{prize:n0}";
        ms_LottoRewardMoney += prize;
    }

    protected override void Bind()
    {
        m_Number = Find("NumberInfo");
        // The index counts from 0 and the view's names from 1, so the label at index 2 is paired
        // with Number03_SelectLine.
        m_NumberSlot =
        [
            .. FindNumbered("Number0{0}_Label")
                .Select((label, index) => new NumberSlot(label.Get<Label>()!, Find($"Number0{index + 1}_SelectLine"))),
        ];
        m_Typelb = Find<Label>("Main_Label");
        m_Prizeslb = Find<Label>("MoneyNumber_Label");
    }
}

/// <summary>One winner of a season: rank, nickname and honour prize.</summary>
public sealed class zorGUI_LottoHonorList_ListItem : ViewPart
{
    public const string Template = "PF_LottoHonorList_ListItem";

    Label m_Ranklb = null!,
        m_NickName = null!,
        m_Prizeslb = null!;

    /// <summary>
    /// The prize as a number, kept beside its formatted label.
    /// </summary>
    public int m_PrizeMoney;

    public void SetLottoHonorList(HttpResponse.LottoHistoryHonor.Result entry)
    {
        DoInit();
        m_Ranklb.Text = Str(Texts.LottoRank, entry.order);
        m_NickName.Text = entry.nickname;
        m_PrizeMoney = GetLottoHonorMoneyByOrder(entry.order);
        m_Prizeslb.Text = $"{m_PrizeMoney:n0}";
    }

    protected override void Bind()
    {
        m_Ranklb = Find<Label>("RankNumber_Label");
        m_NickName = Find<Label>("UesrName_Label");
        m_Prizeslb = Find<Label>("MoneyNumber_Label");
    }
}

/// <summary>One season in the season list of the result or the honour popup; a click shows that season there.</summary>
public sealed class zorGUI_LottoHonorNumber_ListItem : ViewPart
{
    public const string Template = "PF_LottoHonorNumber_ListItem";

    public enum LottoNumber
    {
        None,
        LottoResult,
        LottoHonor,
    }

    Label m_Turnlb = null!;

    public int m_LottoSeasonID;
    public LottoNumber m_LottoNumber;

    public void SetTurnNumber(int season, LottoNumber kind)
    {
        DoInit();
        (m_LottoSeasonID, m_LottoNumber) = (season, kind);
        m_Turnlb.Text = Str(Texts.LottoSeasonNumber, season);
    }

    protected override void Bind()
    {
        m_Turnlb = Find<Label>("NumberListBtn_Label");
        // The handler reads the season and the kind at the time of the click, so a row that is
        // given another season needs no new handler.
        Node.OnClick(OnClick_Obj);
    }

    void OnClick_Obj()
    {
        // When the popup is not there, its guard fails and the click does nothing; only a row of
        // kind None logs an error.
        switch (m_LottoNumber)
        {
            case LottoNumber.LottoHonor when zorGUISystem.Get<zorGUILogic_LottoHonorPopup>() is { } honour:
                honour.SetTurnInfo(false);
                honour.SendLottoHistoryHonor(m_LottoSeasonID);
                break;
            case LottoNumber.LottoResult when zorGUISystem.Get<zorGUILogic_LottoResultPopup>() is { } result:
                result.SetTurnInfo(false);
                result.SendLottoHistoryPrev(m_LottoSeasonID);
                break;
            case LottoNumber.None:
                Log.Error($"Not Setting! : {m_LottoNumber}");
                break;
        }
    }
}
