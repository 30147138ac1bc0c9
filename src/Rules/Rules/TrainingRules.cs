namespace Dronefall.Client;

/// <summary>How a training division's levels open one after another.</summary>
public static class TrainingRules
{
    /// <summary>The rating on a level that opens the next one.</summary>
    public const IngameRankGradeType RatingThatOpensTheNext = IngameRankGradeType.SS;

    public static bool OpensTheNext(int rating) => rating >= (int)RatingThatOpensTheNext;
}
