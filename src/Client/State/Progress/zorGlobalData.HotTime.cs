namespace Dronefall.Client;

// Bonus periods announced by the server.
public partial class zorGlobalData
{
    public static List<HttpResponse.EventHottimeList.Result> ms_EventHottimeList = [];

    static void ClearHotTime()
    {
        ms_EventHottimeList.Clear();
    }
}
