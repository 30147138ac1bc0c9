/*
 * Keeps the server's outpost answers in shared static state, which ClearOutpost resets to an empty
 * result and list.
 */
namespace Dronefall.Client;

// The outpost run and its sweeps.
public partial class zorGlobalData
{
    public static HttpResponse.PlayOutpostList.Result ms_OutpostInfo = new();
    public static List<HttpResponse.PlayOutpostSweep.Result> ms_PlayOutpostSweep = [];

    static void ClearOutpost()
    {
        ms_OutpostInfo = new();
        ms_PlayOutpostSweep.Clear();
    }
}
