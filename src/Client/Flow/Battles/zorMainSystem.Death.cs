/*
 * Reports a lost stage to the server, opens the death window and lets the player buy a revive.
 * Each SetIngameDie method serves one mode, and they differ in whether a refusal still lets the
 * window open. The two Continue methods ask for a revive and pass the answer to one shared
 * handler, which charges the price, closes the window and resumes the fight. In a story run
 * ms_IsSendEpisodeEnd links both halves: it stops a second report, and a revive clears it.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    /// <summary>Reports a lost story run and opens the death window.</summary>
    public async Routine SetIngameDie()
    {
        // Outside repeat runs an end that is already marked as sent is not sent again.
        // ContinueIngame clears the mark, so a death after a revive is reported anew.
        if (!IsRepeatRun && ms_IsSendEpisodeEnd)
            return;
        var answer = await SendStoryEnd(IsRepeatRun, stars: 1, isWin: false);
        if (ms_ShutDown || answer.result_code != 0)
        {
            // The lock goes in both cases, but during a shutdown no refusal is shown.
            HideLock();
            if (!ms_ShutDown)
                Refused(answer);
            return;
        }
        RunReports.CountLoss();
        Remove_MissionUpdateData(MissionType.Ingame_Reflection_Invoke);
        Remove_MissionUpdateData(MissionType.Ingame_SpecialSkill_Invoke);
        RunReports.ReportCombo();
        ShowDeath();
    }

    /// <summary>Unlike the other modes, a refusal here leaves the death window shut.</summary>
    public async Routine SetIngameDie_Supply()
    {
        var answer = await AskUnderLock<PlaySupplyEnd>(reply => Server.Send_PlaySupplyEnd(0, reply));
        if (!Refused(answer, new Refusal(ResultCodeType.NOT_START_SUPPLYSTAGE, Texts.SupplyNotStarted)))
            ShowDeath();
    }

    public async Routine SetIngameDie_Outpost()
    {
        // The refusal is told first, then the window opens whatever the answer was.
        Refused(await AskUnderLock<PlayOutpostEnd>(reply => Server.Send_PlayOutpostEnd(0, reply)), OutpostNotStarted);
        ShowDeath();
    }

    public async Routine SetIngameDie_Scenario()
    {
        var answer = await AskUnderLock<PlayScenarioEnd>(Server.Send_PlayScenarioEnd);
        // The death window opens first here, so that a refusal's popup stands above it.
        ShowDeath();
        Refused(answer, ScenarioNotStarted);
    }

    /// <param name="hasDied">False when the player gives up or time runs out.</param>
    public static async Routine DoShow_IngameDie(bool hasDied, StageType stageType)
    {
        // A raid gets neither the death window nor its music.
        if (stageType == StageType.Raid_Real)
            return;
        await WithWindow<zorGUILogic_IngameDie>(window => window.DoShow(hasDied, stageType));
        if (hasDied)
            PlayMusic(SoundGameState.Ingame_Dead);
    }

    /// <summary>Buys a revive in a story run. The death window has cancelled any repeating by then.</summary>
    public async Routine ContinueIngame()
    {
        PlayMusic(SoundGameState.Episode_Ingame);
        Response answer =
            ms_AutoReplayCancel == EpisodePlayRepeatType.Repeat
                ? await AskUnderLock<PlayEpisodeRepeatContinue>(Server.Send_PlayEpisodeRepeatContinue)
                : await AskUnderLock<PlayEpisodeContinue>(Server.Send_PlayEpisodeContinue);
        // Without this the next death of the run would stop at the first check of SetIngameDie. It
        // happens before the answer is judged, so a refused revive clears the mark too.
        ms_IsSendEpisodeEnd = false;
        OnResponseEvent_PlayEpisodeContinue(answer);
    }

    public async Routine ContinueIngame_SuperNova()
    {
        PlayMusic(SoundGameState.Episode_Ingame);
        OnResponseEvent_PlayEpisodeContinue(await AskUnderLock<PlayNovaContinue>(Server.Send_PlayNovaContinue));
    }

    static async Routine<T> AskUnderLock<T>(Action<HttpNetwork.OnResponseEvent<T>> send)
        where T : Response
    {
        await ShowLoading();
        return await Ask(send);
    }

    /// <summary>
    /// The window's routine is launched, not awaited, so the lock is lifted without waiting for it
    /// to end.
    /// </summary>
    static void ShowDeath()
    {
        Launch(DoShow_IngameDie(hasDied: true, zorGameSystem.GetCurrentStageType()));
        HideLock();
    }

    /// <summary>
    /// A refusal returns before anything is charged or counted, so the next try is priced the same.
    /// </summary>
    static void OnResponseEvent_PlayEpisodeContinue(Response answer)
    {
        if (
            Refused(
                answer,
                Refusal.Notice(ResultCodeType.LACK_CASH, Texts.NotEnoughMinerals),
                new(ResultCodeType.NONE_FAIL_EPISODE, Texts.NothingToContinue)
            )
        )
            return;
        // The price follows from the revives counted so far, so it is charged before the count
        // goes up: with two behind the player, the third is priced for 2.
        SpendUserAsset(
            UserAssetType.Mineral,
            0,
            BattleRules.ContinuePrice(zorTableCommon.Instance, ms_ContinueGameCount),
            isGroupIndex: true
        );
        ms_ContinueGameCount++;
        zorGUISystem.GetWithView<zorGUILogic_IngameDie>()?.DoHide();
        zorGameSystem.Instance.ReviveIngame();
        HideLock();
    }
}
