using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>What every start of a story run has in common, from whichever window it is made.</summary>
public static class StoryStart
{
    public static readonly Refusal[] Refusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_ACT_OR_EPISODEID, Texts.StageUnknown),
        new(ResultCodeType.DISABLE_EPISODE, Texts.StageNotOpen),
        new(ResultCodeType.ERROR_BOOSTER, Texts.BoosterInvalid),
        Refusal.Notice(ResultCodeType.NONE_CLEAR_THREE_EPISODE, Texts.ThreeStarsNeeded),
        Refusal.Notice(ResultCodeType.LACK_GOLD, Texts.LackOfGold),
        Refusal.Notice(ResultCodeType.LACK_BATTERY, Texts.LackOfBattery),
        Refusal.Notice(ResultCodeType.MAXIMUM_CASH, Texts.TooManyMinerals),
        Refusal.Notice(ResultCodeType.MAXIMUM_GOLD, Texts.TooMuchGold),
    ];

    /// <summary>The tutorial's first stage asks for no stars, so that refusal has no words of its own there.</summary>
    public static readonly Refusal[] TutorialRefusals =
    [
        .. Refusals.Where(refusal => refusal.Code != ResultCodeType.NONE_CLEAR_THREE_EPISODE),
    ];

    /// <summary>
    /// Those of a start from the stage's ready screen or of the next run of a series: a repeat start has no words for a
    /// closed stage, a single start none for missing stars.
    /// </summary>
    public static Refusal[] RefusalsOf(bool repeats) =>
        [
            .. Refusals.Where(refusal =>
                refusal.Code != (repeats ? ResultCodeType.DISABLE_EPISODE : ResultCodeType.NONE_CLEAR_THREE_EPISODE)
            ),
        ];

    /// <summary>
    /// Those of the next run that a death in a series starts: as a start's from the ready screen, but a full purse is
    /// told as any refusal is.
    /// </summary>
    public static Refusal[] RestartRefusalsOf(bool repeats) =>
        [
            .. RefusalsOf(repeats)
                .Where(refusal => refusal.Code is not (ResultCodeType.MAXIMUM_CASH or ResultCodeType.MAXIMUM_GOLD)),
        ];

    /// <summary>
    /// Those of the next stage of a sequential run: as a single start's, but a full purse is told as any refusal is, and
    /// a full storage too (the caller does not offer to make room).
    /// </summary>
    public static readonly Refusal[] SequentialRefusals = RestartRefusalsOf(repeats: false);

    /// <summary>Tells the player why a start was refused, and lifts the lock. False if it was not.</summary>
    public static bool Refused(Response answer) => Refused(answer, Refusals);

    public static bool Refused(Response answer, Refusal[] known)
    {
        if (answer.Code != ResultCodeType.MAXIMUM_EQUIPMENT)
            return zorMainSystem.Refused(answer, known);
        OfferRoomAfter(answer);
        return true;
    }

    /// <summary>The refusal of a full equipment store offers the way to it in place of a notice, and lifts the lock.</summary>
    public static void OfferRoomAfter(Response refusal)
    {
        Log.Error($"{refusal.Command} recv Error: {refusal.result_code}");
        OfferToMakeRoom();
        zorMainSystem.HideLock();
    }

    /// <summary>Says that the equipment is full, and offers the way to it.</summary>
    public static void OfferToMakeRoom(string need = "") =>
        zorMainSystem.ShowYesNoPopup(
            CallBack_OnPopupClickEvent_GoEquipMain,
            Str(Texts.Notice),
            Str(Texts.EquipmentStorageFull) + need + Str(Texts.GoToEquipmentQuestion)
        );

    /// <summary>Offers to make room if fewer equipment slots than these are free.</summary>
    public static bool LacksRoom(int slots)
    {
        if (RepeatPlay.FreeEquipmentSlots >= slots)
            return false;
        OfferToMakeRoom(Str(Texts.FreeSlotsNeeded, slots));
        return true;
    }

    /// <summary>Notes an accepted start and the drops that it announces.</summary>
    /// <param name="keepsEndMark">
    /// A repeat start, a supernova start, a training start and an outpost floor's start leave the mark of a single story run's reported end
    /// alone: none of them reads it.
    /// </param>
    public static void Book(int stageIndex, IEnumerable<Response.RewardRow>? drops, bool keepsEndMark = false)
    {
        zorTracking.StartStage(stageIndex);
        Spoils.CountEntry(stageIndex);
        if (!keepsEndMark)
            ms_IsSendEpisodeEnd = false;
        ms_IngameStartDrop = [.. drops?.Select(Spoils.LineOf) ?? []];
    }

    /// <summary>Takes one of each booster of the run.</summary>
    public static void SpendBoosters(bool keepsEmptyRows)
    {
        foreach (var booster in ms_PlayStageBoosterList)
        {
            if (GetInventoryInfo(UserAssetType.Material, (int)booster) is not { } row)
                continue;
            row.amount = Math.Max(0, row.amount - 1);
            if (row.amount == 0 && !keepsEmptyRows)
                ms_InventoryList.Remove(row);
        }
    }

    /// <summary>Notes whether the run became a nova, and what it or a lost bet will drop.</summary>
    /// <param name="emptiesGauge">
    /// Whether a nova also empties the stage's gauge here, as a start from the ready screen or the result does; the run
    /// that a death restarts leaves the gauge to the run's end.
    /// </param>
    public static void BookNova(int stageIndex, PlayEpisodeStart answer, bool emptiesGauge)
    {
        var isNova = answer.nova is not null;
        ms_NovaStageType = isNova ? NovaStageType.Nova : NovaStageType.Episode;
        ms_IngameStartNovaDrop = [.. answer.nova?.Select(Spoils.LineOf) ?? []];
        ms_IngameStartBettingDrop = isNova ? [] : [.. answer.nova_fail?.Select(Spoils.LineOf) ?? []];
        if (!isNova || !emptiesGauge)
            return;
        if (GetNovaByStageIdx(stageIndex) is { } gauge)
            gauge.rate = 0;
        else
            ms_PlayEpisodeNovaList.Add(new() { episode_idx = stageIndex });
    }

    /// <summary>Plays a stage with no continues. The stars and the stage map's place are left to those who want them.</summary>
    public static void Enter(int stageIndex)
    {
        (ms_ContinueGameCount, ms_PlayStageIndex) = (0, stageIndex);
        zorMainSystem.Launch(zorMainSystem.Instance.GameStart_EpisodeInGame());
    }

    public static void TurnMapTo(int stageIndex)
    {
        if (zorTableStage.Instance.GetStageByIndex(stageIndex) is { } stage)
            (ms_ShowEpisodeAct, ms_ShowEpisodeGrade) = (stage.m_Division, stage.m_Stage_grade);
        zorTableStageChapter.Instance.GetStageStartEndIDByStageIndex(
            stageIndex,
            out ms_EpisodeStartID,
            out ms_EpisodeEndID
        );
    }

    static void CallBack_OnPopupClickEvent_GoEquipMain(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            zorMainSystem.GoToEquipment();
    }
}
