/*
 * Runs the one-fold and five-fold sweeps, which clear a stage without a battle. A tap passes
 * through OfferSweep, which either explains a refusal or asks for confirmation; a yes goes by
 * AnswerSweep to SendSweep and RunSweep. RunSweep sends the request, books the outcome, reports
 * kills, refreshes the battery and opens the result, in that order.
 */
using static Dronefall.Client.zorGlobalData;
using EpisodePassType = Dronefall.Client.zorGUILogic_EpisodePass.EpisodePassType;

namespace Dronefall.Client;

// The two sweep buttons, and the requests from a sweep to its result.
public partial class zorGUILogic_EpisodePopup
{
    public void OnClick_Paas_1() => OfferSweep(new(EpisodePassType.Reward_1), m_Pass1_State, CallBack_Pass1NovaTicket);

    public void OnClick_Paas_5() => OfferSweep(new(EpisodePassType.Reward_5), m_Pass5_State, CallBack_Pass5NovaTicket);

    /// <summary>The answer to the one-sweep confirmation.</summary>
    public void CallBack_Pass1NovaTicket(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK) =>
        AnswerSweep(new(EpisodePassType.Reward_1), ref aVisble, aOK);

    /// <summary>The answer to the five-sweep confirmation.</summary>
    public void CallBack_Pass5NovaTicket(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK) =>
        AnswerSweep(new(EpisodePassType.Reward_5), ref aVisble, aOK);

    /// <summary>The lock stays up until the result opens or the sweep is refused.</summary>
    public void SendSweep(Sweep sweep)
    {
        zorMainSystem.RunLocked(RunSweep(sweep));
    }

    /// <summary>
    /// The state is worked out afresh at the tap. A standing bet blocks the sweep even when stars
    /// and tickets suffice, and the confirmation comes last, once nothing is lacking.
    /// </summary>
    void OfferSweep(Sweep sweep, PassState state, zorGUILogic_PopupYesNo.OnPopupClickEvent answer)
    {
        if (state == PassState.Limit_PassCount)
            zorMainSystem.ShowAlarmPopup(Str(Texts.SweepTicketsShort));
        else if (state == PassState.Limit_StarCount)
            zorMainSystem.ShowAlarmPopup(Str(Texts.BettingNeedsThreeStars));
        else if (ms_NovaBetting != 0)
            zorMainSystem.ShowAlarmPopup(Str(Texts.SweepWhileBetting));
        else if (!sweep.LacksSomething(countsBoosters: sweep.Runs > 1))
            zorMainSystem.ShowYesNoPopup(answer, Str(Texts.Notice), Str(Texts.SweepQuestion));
    }

    // Either answer closes the confirmation; a yes sends the sweep.
    void AnswerSweep(Sweep sweep, ref bool aVisble, bool aOK)
    {
        aVisble = false;
        if (aOK)
            SendSweep(sweep);
    }

    async Routine RunSweep(Sweep sweep)
    {
        // No value from Ask ends the sweep here, before anything is booked.
        if (await sweep.Ask() is not { } runs)
            return;
        var stage = zorTableStage.Instance.GetStageByIndex(ms_SelectStageIndex)!;
        sweep.Book(stage, runs);
        // The popup may have lost its view during the wait; the booking stands either way, and
        // only the redraw is skipped.
        if (IsBound)
        {
            SetReplayCount();
            SetBooster();
        }
        // Kills are per run: 20 normal monsters over 5 runs are reported as 100. A failed kill
        // report also skips the battery refresh, and either failure keeps the result from opening.
        if (
            !await RunReports.ReportKills(stage.m_Nor_mon_count * sweep.Runs, stage.m_Boss_mon_count * sweep.Runs)
            || !await RunReports.RefreshBattery()
        )
            return;
        zorGUISystem.Bound<zorGUILogic_TopMenu>()?.SetTicket();
        zorMainSystem.ShowEpisodePass(sweep.Type);
    }
}
