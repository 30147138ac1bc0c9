using System.Xml.Linq;

namespace Dronefall.LocalServer;

/// <summary>What the version file announces beyond the built one.</summary>
public sealed class ContentSwitches
{
    /// <summary>Closes the service with this message.</summary>
    public string? Maintenance { get; set; }

    /// <summary>Shown before the login. The picture is a file in <c>NoticeBanner/</c>.</summary>
    public (string Title, string Text, string Picture)? Notice { get; set; }

    /// <summary>Announced in place of the built version.</summary>
    public string? Version { get; set; }

    // The game applies the elements in order, so one that is added overrides the built one.
    internal void ApplyTo(XElement versionFile)
    {
        if (Version != null)
            versionFile.Add(new XElement("version", Version));
        if (Maintenance != null)
            versionFile.Add(
                new XElement("checkdata", new XAttribute("check", true), new XAttribute("msg", Maintenance))
            );
        if (Notice is var (title, text, picture))
            versionFile.Add(
                new XElement(
                    "notice",
                    new XAttribute("is_notice", true),
                    new XAttribute("title_msg", title),
                    new XElement(
                        "noticedate",
                        new XAttribute("order", 1),
                        new XAttribute("text", text),
                        new XAttribute("image", picture)
                    )
                )
            );
    }
}
