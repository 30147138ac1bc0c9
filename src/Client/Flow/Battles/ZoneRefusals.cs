/*
 * Matches the result codes of a refused stage start with the texts that explain them, in one
 * public list each for the supply, outpost and training modes. Every public list begins with the
 * shared entries and adds the codes of its own mode. The lists are plain data; whoever asks the
 * server has to pass the right one along with the answer.
 */
using static Dronefall.Client.Refusal;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

/// <summary>Why the server may refuse to start a stage of the battle zone.</summary>
public static class ZoneRefusals
{
    /// <summary>
    /// Must stay above the lists that spread it: static fields are initialized from top to bottom,
    /// so a list placed higher would spread null and the class would fail to initialize.
    /// </summary>
    static readonly Refusal[] Common =
    [
        WrongCharacter,
        Notice(MAXIMUM_CASH, Texts.TooManyMinerals),
        Notice(MAXIMUM_GOLD, Texts.TooMuchGold),
    ];

    public static readonly Refusal[] Supply =
    [
        .. Common,
        new(NONE_EXIST_SUPPLYSTAGE, Texts.NoSuchStage),
        Notice(ALREADY_COMPLETE_SUPPLYSTAGE, Texts.StageAlreadyCleared),
        Notice(DISABLE_SUPPLYSTAGE, Texts.StageNotReached),
        Notice(LACK_CHARACTERLEVEL_SUPPLYSTAGE, Texts.LevelTooLowForStage),
        Notice(INITMONTH_SUPPLY, Texts.SupplyMonthReset),
        Notice(LACK_BATTERY, Texts.LackOfBattery),
    ];

    public static readonly Refusal[] Outpost =
    [
        .. Common,
        new(OATOOL_PROHIBIT_OUTPOSTPLAY, Texts.ModeUnderMaintenance),
        new(NONE_EXIST_OUTPOST, Texts.NoSuchStage),
        Notice(ALREADY_COMPLETE_OUTPOST, Texts.StageAlreadyCleared),
        Notice(DISABLE_OUTPOST, Texts.StageNotReached),
        Notice(LACK_BATTERY, Texts.LackOfBattery),
    ];

    /// <summary>
    /// Has no battery entry, unlike the other two lists; its own limits are the day, the count of
    /// trainings, the level and the rank.
    /// </summary>
    public static readonly Refusal[] Training =
    [
        .. Common,
        new(OATOOL_PROHIBIT_TRAINING, Texts.ModeUnderMaintenance),
        new(NONE_EXIST_TRAINING, Texts.NoSuchStage),
        Notice(NOT_OPEN_TRAINING, Texts.TrainingNotToday),
        Notice(DISABLE_TRAINING, Texts.StageNotReached),
        Notice(LIMIT_COUNT_TRAINING, Texts.NoTrainingLeft),
        Notice(LACK_CHARACTER_LEVEL_TRAINING, Texts.LevelTooLowForStage),
        Notice(LACK_RANK_TRAINING, Texts.TrainingRankTooLow),
    ];
}
