using System.Xml;
using System.Xml.Linq;

namespace Dronefall.Client;

/// <summary>Fetches and reads one of the content server's XML files.</summary>
static class ContentFile
{
    const float StartDelay = 0.2f;

    public enum Outcome
    {
        Read,
        NoNetwork,
        RequestFailed,

        /// <summary>The reading stopped at the fault; what it had set by then stays set.</summary>
        Malformed,
    }

    /// <summary>The lines that one file's download writes to the log; a file without a failure line fails quietly.</summary>
    public sealed record LogLines(string Start, string Content, string? Failure);

    public static async Routine<Outcome> Download(string url, LogLines lines, Action<XElement> read)
    {
        if (zorGlobalData.ms_WriteLog)
            Log.Info(lines.Start + url);
        await Wait.Seconds(StartDelay);
        if (!Http.IsReachable(url))
            return Outcome.NoNetwork;

        using var request = Http.Get(url);
        await Wait.Until(() => request.IsDone);
        if (request.Error is { } error)
        {
            if (lines.Failure is not null)
                Log.Error(lines.Failure + error);
            return Outcome.RequestFailed;
        }
        try
        {
            var document = XElement.Parse(request.Text);
            if (zorGlobalData.ms_WriteLog)
                Log.Info(lines.Content + request.Text);
            read(document);
            return Outcome.Read;
        }
        catch (Exception fault) when (fault is XmlException or FormatException or OverflowException)
        {
            if (lines.Failure is not null)
                Log.Error(lines.Failure + fault.Message);
            return Outcome.Malformed;
        }
    }

    /// <summary>Every child node: a comment counts as an element without attributes.</summary>
    public static IEnumerable<XElement> Children(this XElement element) =>
        element
            .Nodes()
            .Where(node => node is not XText text || text.Value.Trim().Length > 0)
            .Select(node => node as XElement ?? new XElement("comment"));

    public static string Text(this XElement element, string attribute) => zorXMLUtils.ReadString(element, attribute);

    public static int Int(this XElement element, string attribute) => zorXMLUtils.ReadInt(element, attribute);

    public static bool Bool(this XElement element, string attribute) => zorXMLUtils.ReadBool(element, attribute);
}
