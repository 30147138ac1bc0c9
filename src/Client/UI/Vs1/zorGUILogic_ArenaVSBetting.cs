/*
 * Runs the betting popup from the server's check to the start of the run. DoShow asks for the
 * decided and buffed rounds, TakeCheck stores them, and DoInit draws the slots and stakes from the
 * tables. Clicks update the choices and the expected payout. The ready button then checks stake,
 * predictions, tickets and gear in that order before asking for confirmation, and only a yes sends
 * the bet. The stake, the predictions and the two special rounds are also written to shared
 * globals.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// Sets up a betting run of ten duels: a prediction for every round but the one the server decided as won, and one
/// stake. Once the server takes the bet, the run starts with the search of its first round.
/// </summary>
public sealed partial class zorGUILogic_ArenaVSBetting : WindowLogic
{
    public const int m_MaxBettingCount = PvpRules.BettingRounds;
    /// <summary>
    /// The two values that stand for a win and a loss in the bet request.
    /// </summary>
    const int PredictedWin = 1;
    const int PredictedLoss = 2;
    const int TicketsForARun = m_MaxBettingCount;

    public readonly List<BettingSlot> m_ListBettingSlot = [];
    public readonly List<ConfirmeWinSlot> m_ListConfirmeWinSlot = [];
    public readonly List<BettingMoneyButton> m_ListBettingMoneyButton = [];
    Sprite m_SprExpectationIcon = null!;
    Label m_LblExpectationNum = null!;
    Button m_BtnBattleReady = null!;
    Button m_BtnClose = null!;
    /// <summary>
    /// The decided round, counted from one; zero is treated as no decided round when the payout is
    /// summed.
    /// </summary>
    public int m_ConfirmIdx;
    public float m_ConfirmNumber;
    public int m_BuffIdx;
    /// <summary>
    /// Kept in a field because the offer's callback receives only the popup's answer and needs the
    /// same proposal again.
    /// </summary>
    public string[] m_AutoEquipIdxList = [.. Enumerable.Repeat("", 10)];

    protected override string ViewName => "FrmArenaVSBettingPopup";

    /// <summary>The popup shows itself once the server has fixed the decided round and the buff round.</summary>
    public void DoShow()
    {
        Request<HttpResponse.Vs1GambleCheck>(
            reply => HttpNetwork.Instance.Send_Vs1GambleCheck(ms_LastSelect_CharacterID, reply),
            TakeCheck,
            // Only the bet's own refusals go to the error log; a player without a record is just told.
            [new(ResultCodeType.EMPTY_PVPVSINFO, Texts.Vs1NoRecord, Logged: false)]
        );
    }

    /// <summary>
    /// The rounds are stored before DoInit, which compares every slot and mark with them to choose
    /// what to hide, show and highlight.
    /// </summary>
    void TakeCheck(Vs1GambleCheck answer)
    {
        (m_ConfirmIdx, ms_Vs1BettingConfirmWinIdx) = (answer.result.slot_win, answer.result.slot_win);
        (m_BuffIdx, ms_Vs1BettingBuffIdx) = (answer.result.slot_buff, answer.result.slot_buff);
        DoInit();
        ShowView();
    }

    public void DoInit()
    {
        // Payout text and icon start blank and stay so until the first click on a slot or a stake
        // recomputes them.
        m_LblExpectationNum.Text = "";
        m_SprExpectationIcon.SpriteName = "";
        var odds = zorTableVS1Betting.Instance;
        foreach (var mark in m_ListConfirmeWinSlot)
        {
            // Only the decided round's mark is shown, and the rest of the loop body fills in that
            // one alone.
            mark.ConfirmeSlot(mark.m_Index == m_ConfirmIdx);
            if (mark.m_Index != m_ConfirmIdx)
                continue;
            if (odds.GetPvpBettingByID(m_ConfirmIdx) is { } row)
            {
                m_ConfirmNumber = row.m_Win / Bonus.RateUnit;
                mark.m_LblNumber.Text = Str(Texts.Vs1SureWin) + "\n" + m_ConfirmNumber;
            }
            else
                Log.Info($"PvpBetting is Null!!  Id : {m_ConfirmIdx}");
        }
        foreach (var slot in m_ListBettingSlot)
        {
            // The highlight is the choice itself, so this drops predictions left from an earlier
            // opening.
            slot.SelectSlot(false);
            slot.ConfirmeSlot(slot.m_Index == m_ConfirmIdx);
            slot.BuffSlot(slot.m_Index == m_BuffIdx);
            if (odds.GetPvpBettingByID(slot.m_Index) is { } row)
                slot.SettingLabelNum((slot.m_IsWinSlot ? row.m_Win : row.m_Lose) / Bonus.RateUnit);
            else
                Log.Info($"PvpBetting is Null!!  Id : {slot.m_Index}");
        }
        SetStakes(zorTableCommon.Instance.m_SinglePvpBetting);
    }

    void SetStakes(List<zorTableCommon.SinglePvpBetting> stakes)
    {
        // Every button needs a table entry, as the loop below indexes the stakes by button
        // position. With too few, nothing is touched; surplus entries are ignored.
        if (stakes.Count < m_ListBettingMoneyButton.Count)
        {
            Log.Info("CommonTable SinglePvpBetting is Null");
            return;
        }
        foreach (var (index, button) in m_ListBettingMoneyButton.Index())
        {
            button.SelectButton(false);
            button.SettingLabelAmount(stakes[index].m_Value);
            button.SettingIcon(stakes[index].m_ItemType);
        }
    }

    /// <summary>A round has at most one prediction: choosing one side clears the other.</summary>
    public void OnClick_BettingSlot(BettingSlot clicked)
    {
        // Clicking a chosen slot again keeps it chosen; a prediction can be switched to the other
        // side but not withdrawn.
        clicked.SelectSlot(true);
        m_ListBettingSlot
            .Find(slot => slot.m_IsWinSlot != clicked.m_IsWinSlot && slot.m_Index == clicked.m_Index)
            ?.SelectSlot(false);
        SetExpectationMoney();
    }

    public void OnClick_BettingMoney(BettingMoneyButton clicked)
    {
        // Exactly the clicked button ends up highlighted, which is what lets ChosenStake stop at
        // the first match.
        m_ListBettingMoneyButton.ForEach(button => button.SelectButton(button == clicked));
        SetExpectationMoney();
    }

    BettingMoneyButton? ChosenStake => m_ListBettingMoneyButton.Find(button => button.IsSelect);

    /// <summary>
    /// Adds up stake times rate over the chosen slots and the decided round, as if every prediction
    /// came true. A stake of 100 with chosen rates 1.5 and 2 and a decided rate of 1.25 gives 150 +
    /// 200 + 125 = 475. With no stake chosen the amount is zero, so the label shows 0 and the icon
    /// is left alone.
    /// </summary>
    public void SetExpectationMoney()
    {
        var amount = 0;
        if (ChosenStake is { } stake)
        {
            amount = stake.m_Amount;
            m_SprExpectationIcon.SpriteName = stake.m_SprIcon.SpriteName;
        }
        var sum = 0f;
        foreach (var slot in m_ListBettingSlot.Where(slot => slot.IsSelect))
            sum += amount * slot.m_Number;
        if (m_ConfirmIdx != 0)
            sum += amount * m_ConfirmNumber;
        // The cast drops the fraction rather than rounding, so 125.9 shows as 125.
        m_LblExpectationNum.Text = $"{(int)sum:n0}";
    }

    public void OnClick_ArenaReady()
    {
        // The stake goes into the globals before the later checks, so it stays there even if one
        // of them stops the start. A missing stake is refused only when the view has stake buttons
        // at all.
        if (ChosenStake is { } stake)
            (ms_Vs1BettingMoney, ms_BettingMoneyType) = (stake.m_Amount, stake.m_Type);
        else if (m_ListBettingMoneyButton.Count > 0)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.Vs1BetIncomplete));
            return;
        }
        if (!TakePredictions())
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.Vs1BetIncomplete));
            return;
        }
        // The whole run's tickets must be there at the outset, one for each round.
        if (DuelReadiness.Tickets < TicketsForARun)
        {
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.NotEnoughTickets));
            return;
        }
        if (DuelReadiness.HasFillableSlot())
        {
            // The proposal is stored before the popup opens, since accepting it makes the callback
            // read this field.
            m_AutoEquipIdxList = DuelReadiness.Proposal();
            DuelReadiness.OfferAutoEquip(m_AutoEquipIdxList, CallBack_OnPopupClickEvent_BattleCheck_BattleReady);
        }
        else
            AskToStart();
    }

    /// <summary>
    /// Reduces the slots to plain values for Predict and lets it fill the shared dictionary, so a
    /// failed check leaves a partial set there until the next attempt clears it.
    /// </summary>
    bool TakePredictions() =>
        Predict(
            m_ListBettingSlot.Select(slot => (slot.m_Index, slot.m_IsWinSlot, slot.IsSelect)),
            m_ConfirmIdx,
            ms_DicSelectSlot
        );

    /// <summary>
    /// Fills the predictions from the slots in their order; the decided round counts as a win. False when a round other
    /// than the decided one has neither side chosen, with the predictions met so far left in.
    /// </summary>
    public static bool Predict(
        IEnumerable<(int Round, bool IsWin, bool IsChosen)> slots,
        int decided,
        Dictionary<int, bool> predictions
    )
    {
        // The caller's dictionary is reused between attempts, so old rounds must go first.
        predictions.Clear();
        // Rounds already met once without a choice. Meeting one a second time means that neither
        // side was chosen, which relies on each round occurring once as a win and once as a loss.
        HashSet<int> unchosen = [];
        foreach (var (round, isWin, isChosen) in slots)
        {
            // If round 3's win is unchosen and its loss chosen, 3 enters the set once and the
            // prediction becomes false. If both are unchosen, the second Add fails and the method
            // returns false. For the decided round, TryAdd keeps a choice already recorded.
            if (isChosen)
                predictions[round] = isWin;
            else if (round == decided)
                predictions.TryAdd(decided, true);
            else if (!unchosen.Add(round))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Accepting opens the auto-equip window and ends this attempt; declining goes on to the
    /// confirmation with the gear as it is.
    /// </summary>
    public void CallBack_OnPopupClickEvent_BattleCheck_BattleReady(
        zorGUILogic_PopupOKCancel aSender,
        ref bool aVisble,
        bool aOK
    )
    {
        if (aOK)
            zorMainSystem.ShowAutoEquip(m_AutoEquipIdxList, EquipmentPlayType.Battle);
        else
            AskToStart();
    }

    void AskToStart() =>
        zorMainSystem.ShowYesNoPopup(
            CallBack_OnPopupClickEvent_EnergyCheck,
            Str(Texts.Notice),
            Str(Texts.Vs1BetConfirm)
        );

    public void CallBack_OnPopupClickEvent_EnergyCheck(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            return;
        List<HttpRequest.Vs1GambleBetting.Vs1BettingValue> values = [];
        foreach (var slot in m_ListBettingSlot)
        {
            if (slot.m_IsWinSlot && slot.m_Index == m_ConfirmIdx)
                values.Add(new() { slot = slot.m_Index, win = PredictedLoss });
            else if (slot.IsSelect)
                values.Add(new() { slot = slot.m_Index, win = slot.m_IsWinSlot ? PredictedWin : PredictedLoss });
        }
        // The stake travels as its button position, or 0 when none is chosen, and the reply lambda
        // hands the answer to TakeBetting or to the refusal list.
        Request<HttpResponse.Vs1GambleBetting>(
            reply =>
                HttpNetwork.Instance.Send_Vs1GambleBetting(
                    ms_LastSelect_CharacterID,
                    ChosenStake?.m_Index ?? 0,
                    values,
                    reply
                ),
            TakeBetting,
            BettingRefusals
        );
    }

    /// <summary>
    /// Gives each result code of the bet its own message; a new code needs an entry here to get
    /// one.
    /// </summary>
    static readonly Refusal[] BettingRefusals =
    [
        new(ResultCodeType.EMPTY_PVPVSINFO, Texts.Vs1NoRecord),
        new(ResultCodeType.ERROR_BETTINGMONEYTYPE, Texts.Vs1BetBadStake),
        new(ResultCodeType.ERROR_BETTINGVALUE, Texts.Vs1BetBadPredictions),
        new(ResultCodeType.IMPOSSIBLE_BETTING, Texts.Vs1BetImpossible),
        Refusal.Notice(ResultCodeType.LACK_CASH, Texts.NotEnoughMinerals),
        Refusal.Notice(ResultCodeType.LACK_GOLD, Texts.LackOfGold),
        Refusal.Notice(ResultCodeType.LACK_PVPVS1TICKET, Texts.LackOfArenaPoints),
    ];

    /// <summary>
    /// Runs only after the server has accepted the bet. The betting flag and the round count, which
    /// starts at 1, are set before the search opens.
    /// </summary>
    void TakeBetting(Vs1GambleBetting answer)
    {
        DoHide();
        if (zorGUISystem.Get<zorGUILogic_ArenaVSMain>() is not null)
        {
            (ms_IsArenaVsBetting, ms_Vs1BettingCount) = (true, 1);
            zorMainSystem.ShowArenaVSSearch();
        }
        // The server took the stake with the bet. Paid only where the duel's window could be had to start the run, a
        // bet taken without it would leave the balance showing a stake that the player no longer has.
        if (ChosenStake is { } stake)
            SpendUserAsset(stake.m_Type, 0, stake.m_Amount, isGroupIndex: true);
    }

    public void OnClick_Close() => DoHide();
}
