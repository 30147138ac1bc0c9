using System.Xml;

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

    /// <summary>The lines that one file's download writes to the log.</summary>
    public sealed record LogLines(string Start, string Content, string Failure);

    public static async Routine<Outcome> Download(string url, LogLines lines, Action<XmlNode> read)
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
            Log.Error(lines.Failure + error);
            return Outcome.RequestFailed;
        }
        if (zorGlobalData.ms_WriteLog)
            Log.Info(lines.Content + request.Text);
        try
        {
            read(Parse(request.Text));
            return Outcome.Read;
        }
        catch (Exception fault) when (fault is XmlException or FormatException or OverflowException)
        {
            Log.Error(lines.Failure + fault.Message);
            return Outcome.Malformed;
        }
    }

    public static XmlNode Parse(string text)
    {
        var document = new XmlDocument();
        using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        document.Load(reader);
        return document.DocumentElement!;
    }

    /// <summary>Every child node, comments too.</summary>
    public static IEnumerable<XmlNode> Children(this XmlNode node) => node.ChildNodes.Cast<XmlNode>();

    public static IEnumerable<XmlNode> Children(this XmlNode node, string name) => node.Children().Where(child => child.Name == name);

    public static string Text(this XmlNode node, string attribute) => node.Attributes?[attribute]?.Value ?? "";

    public static int Int(this XmlNode node, string attribute) => node.Attributes?[attribute] is { } found ? int.Parse(found.Value) : 0;

    public static bool Bool(this XmlNode node, string attribute) => node.Attributes?[attribute] is { } found && bool.Parse(found.Value);
}
