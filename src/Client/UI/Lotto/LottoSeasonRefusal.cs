using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

/// <summary>
/// The lotto's refusals of a season that does not exist or is not drawn yet. Their words end in the season's number, so
/// the requests about a season read their codes here rather than through a table of fixed texts.
/// </summary>
static class LottoSeasonRefusal
{
    /// <summary>Shows the refusal of an answer about a season, lifts the lock and gives true.</summary>
    /// <param name="known">The request's other codes that have words of their own.</param>
    public static bool Refused(HttpResponse.Response answer, int season, params Refusal[] known)
    {
        int? message = answer.Code switch
        {
            ERROR_SEND_LOTTOSEASONIDX => Texts.LottoSeasonNotDrawn,
            ERROR_LOTTOSEASONIDX => Texts.LottoSeasonUnknown,
            _ => null,
        };
        if (message is not { } own)
            return zorMainSystem.Refused(answer, known);
        Log.Error($"{answer.Command} recv Error: {answer.result_code}");
        zorMainSystem.ShowOKOnlyPopup(null, zorGlobalData.Str(Texts.Notice), $"{zorGlobalData.Str(own)}{season})");
        zorMainSystem.HideLock();
        return true;
    }
}
