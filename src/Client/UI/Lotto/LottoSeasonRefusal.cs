using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

/// <summary>The lotto's refusals of a season that does not exist or is not drawn yet, which name the season.</summary>
static class LottoSeasonRefusal
{
    /// <summary>Shows the refusal of an answer about a season, lifts the lock and gives true.</summary>
    public static bool Refused(HttpResponse.Response answer, int season)
    {
        int? message = answer.Code switch
        {
            ERROR_SEND_LOTTOSEASONIDX => Texts.LottoSeasonNotDrawn,
            ERROR_LOTTOSEASONIDX => Texts.LottoSeasonUnknown,
            _ => null,
        };
        if (message is not { } own)
            return zorMainSystem.Refused(answer);
        Log.Error($"{answer.Command} recv Error: {answer.result_code}");
        zorMainSystem.ShowOKOnlyPopup(null, zorGlobalData.Str(Texts.Notice), $"{zorGlobalData.Str(own)}{season})");
        zorMainSystem.HideLock();
        return true;
    }
}
