namespace Dronefall.Client;

/// <summary>Writes answers to the debug log.</summary>
public static class ResponseLog
{
    /// <summary>Dumps the answer's members while the debug log is on. The session token is never written.</summary>
    public static void Print(this HttpResponse.Response response)
    {
        if (response is HttpResponse.MissionComplete { result: null })
            Log.Error("MissionComplete Result is Null!");
        if (!zorGlobalData.ms_WriteLog)
            return;

        if (response is HttpResponse.PvpRevengeReady { result: null })
            Log.Error("Result is Null!");
        else if (response is HttpResponse.SkillList { result: null })
            Log.Info("\t\t result : null ");
        else
            // The defence history's dates are the server's own text, which the client keeps and never reads.
            foreach (
                string line in response is HttpResponse.PvpHistory
                    ? RecordDump.Lines(response, nameof(HttpResponse.PvpHistory.Result.reg_date))
                    : RecordDump.Lines(response)
            )
                Log.Info(line);
    }
}
