/*
 * Lets the player mark numbers on a card and spends one ticket on them. Bind makes a slot per
 * numbered button, SetNumberSlot keeps slots and m_LottoNumberList in step, and both the OK and
 * the quick pick button end in Use, which sends the request. The answer is written straight into
 * the shared entry list and ticket count, so the hub is redrawn without asking the server again.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

/// <summary>Turns a lotto ticket into an entry: five marked numbers, or a quick pick that the server completes.</summary>
public sealed class zorGUILogic_LottoNumberSelectPopup : WindowLogic
{
    public enum LottoUseType
    {
        None = 0,
        Auto = 1,
        Manual = 2,
    }

    /// <summary>One number of the card.</summary>
    public sealed class NumberSlot
    {
        public Button m_Btn = null!;
        public Node m_Select = null!;
        public bool m_IsCheck;
    }

    static readonly Refusal[] UseRefusals =
    [
        Refusal.Notice(OATOOL_STOP_LOTTO, Texts.LottoStopped),
        Refusal.Notice(NOT_LOTTO_TICKET, Texts.LottoNoTicket),
        Refusal.Notice(TIME_OVER_LOTTO, Texts.LottoSaleOver),
        Refusal.Notice(NOT_CORRECT_NUMBERCOUNT, Texts.LottoWrongCount),
        Refusal.Notice(NOT_CORRECT_NUMBERRANGE, Texts.LottoWrongRange),
    ];

    public readonly List<NumberSlot> m_NumberSlot = [];
    /// <summary>
    /// The marked numbers in the order they were clicked, at most LottoRules.Picks; a number is
    /// here exactly while its slot's m_IsCheck is true.
    /// </summary>
    public readonly List<int> m_LottoNumberList = [];
    public LottoUseType m_LottoUseType;

    protected override string ViewName => "FrmLottoNumberSelectPopup";

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    protected override void Bind()
    {
        // The list outlives a view, and slots left from an earlier binding would shift the number
        // - 1 lookup onto old buttons.
        m_NumberSlot.Clear();
        foreach (var (index, button) in FindNumbered("Number{0}").Index())
        {
            // Card numbers start at 1 and slots at index 0; the click handler keeps the number.
            int number = index + 1;
            button.OnClick(() => SetNumberSlot(number));
            m_NumberSlot.Add(new() { m_Btn = button.Get<Button>()!, m_Select = Find($"Number{number}_SelectLine") });
        }
        OnClick("Auto_Btn", OnClick_Auto);
        OnClick("Okay_Btn", OnClick_Okay);
        OnClick("Close_Btn", DoHide);
    }

    void DoBuild()
    {
        foreach (var slot in m_NumberSlot)
        {
            slot.m_Select.SetActive(false);
            slot.m_IsCheck = false;
        }
        m_LottoNumberList.Clear();
    }

    public void SetNumberSlot(int number)
    {
        var slot = m_NumberSlot[number - 1];
        // Unmarking is tested before the limit, so a full card can still be changed: with five
        // marked, a click on one of them frees a place, while a sixth number only raises the
        // alarm.
        if (slot.m_IsCheck)
        {
            slot.m_IsCheck = false;
            m_LottoNumberList.Remove(number);
        }
        else if (m_LottoNumberList.Count >= LottoRules.Picks)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.LottoTooManyNumbers));
            // Leaves before the select line is touched, as nothing was marked.
            return;
        }
        else
        {
            slot.m_IsCheck = true;
            m_LottoNumberList.Add(number);
        }
        slot.m_Select.SetActive(slot.m_IsCheck);
    }

    void OnClick_Okay()
    {
        if (LacksTicket())
            return;
        // SetNumberSlot caps the list at five, so passing this check means exactly five numbers.
        if (m_LottoNumberList.Count < LottoRules.Picks)
            zorMainSystem.ShowAlarmPopup(Str(Texts.LottoNeedFiveNumbers));
        else
            Use(LottoUseType.Manual);
    }

    void OnClick_Auto()
    {
        if (!LacksTicket())
            Use(LottoUseType.Auto);
    }

    /// <summary>
    /// Tells the player and gives true when no ticket is left; both buttons ask this before
    /// sending.
    /// </summary>
    static bool LacksTicket()
    {
        if (ms_LottoTicket >= 1)
            return false;
        zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.LottoNoTicket));
        return true;
    }

    void Use(LottoUseType use)
    {
        // Kept because the answer's handler stores it as the new entry's auto value: 1 for a quick
        // pick, 2 for marked numbers. A quick pick also sends whatever numbers are marked, from
        // none to five.
        m_LottoUseType = use;
        Request<HttpResponse.LottoTicketUse>(
            reply => HttpNetwork.Instance.Send_LottoTicketUse((int)use, [.. m_LottoNumberList], reply),
            OnResponseEvent_LottoSelect,
            UseRefusals
        );
    }

    void OnResponseEvent_LottoSelect(HttpResponse.LottoTicketUse answer)
    {
        // The numbers come from the answer, not from the card, since a quick pick is completed by
        // the server; they are sorted as LoadSeason sorts the loaded entries.
        ms_LottoValueCurrentList.Add(new() { auto = (int)m_LottoUseType, values = [.. answer.result.Order()] });
        ms_LottoTicket--;
        // The hub is redrawn only if it has a view; the shared fields are up to date either way.
        if (zorGUISystem.GetWithView<zorGUILogic_Lotto>() is { } lotto)
        {
            lotto.SetLottoTicket();
            lotto.LoadLottoPurcahseList();
        }
        DoHide();
    }
}
