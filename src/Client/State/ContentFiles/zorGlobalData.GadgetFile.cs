using System.Xml.Linq;

namespace Dronefall.Client;

// The store's application descriptor, gadget.xml.
public partial class zorGlobalData
{
    public static string ms_PaymentServer = "";

    public delegate void OnDownloadGadget_MorvaneCompleteEvent(bool reachable);

    /// <summary>Reports false only without a network: the game goes on without this file.</summary>
    public async Routine DownloadGadget_Morvane(string url, OnDownloadGadget_MorvaneCompleteEvent? done)
    {
        var lines = new ContentFile.LogLines("Download Gadget File: ", "Download Gadget file:\n", "error Gadget file ");
        var outcome = await ContentFile.Download(url, lines, LoadGadget_Morvane);
        done?.Invoke(outcome != ContentFile.Outcome.NoNetwork);
    }

    public static void LoadGadget_Morvane(XElement root) =>
        ms_PaymentServer =
            root.Elements("ModulePrefs").SelectMany(prefs => prefs.Elements("Link")).LastOrDefault()?.Text("href")
            ?? "";
}
