using System.Security;
using System.Text;
using System.Xml.Linq;
using Microsoft.AspNetCore.Http;

namespace Dronefall.LocalServer;

/// <summary>The content server: the files of one folder, the same under every server path and version.</summary>
sealed class ContentEndpoint(ServerOptions options, ContentSwitches switches)
{
    const string VersionFile = "info.xml";
    const string DataFolder = "data";

    /// <summary>Stands for the server's own address in the XML files.</summary>
    const string AddressMark = "{server}";

    public async Task Serve(HttpContext http, string path, Fault? fault)
    {
        if (Locate(path) is not { } file)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        byte[] bytes = file.EndsWith(".xml") ? ReadXml(file, http) : await File.ReadAllBytesAsync(file);
        if (fault is Fault.Delay delay)
            await Faults.Hold(delay.Until, http);
        if (fault is Fault.Drop)
        {
            http.Abort();
            return;
        }

        http.Response.ContentLength = bytes.Length;
        if (fault is Fault.SlowLine line)
            await Trickle(http, bytes, line);
        else
            await http.Response.Body.WriteAsync(bytes, http.RequestAborted);
    }

    string? Locate(string path)
    {
        if (path.Split('/') is not ["", _, .. var names] || !names.All(IsPlainName))
            return null;
        if (names is [DataFolder, _, .. var belowVersion])
            names = belowVersion;
        string file = Path.Combine([options.Content.Server, .. names]);
        return File.Exists(file) ? file : null;
    }

    static bool IsPlainName(string name) =>
        name is [not '.', ..] && name.All(letter => char.IsLetterOrDigit(letter) || "._-#@ ".Contains(letter));

    byte[] ReadXml(string file, HttpContext http)
    {
        string address = SecurityElement.Escape($"{http.Request.Scheme}://{http.Request.Host}");
        string text = File.ReadAllText(file).Replace(AddressMark, address);
        if (Path.GetFileName(file) == VersionFile)
        {
            var root = XElement.Parse(text);
            switches.ApplyTo(root);
            text = root.ToString();
        }
        return Encoding.UTF8.GetBytes(text);
    }

    async Task Trickle(HttpContext http, byte[] bytes, Fault.SlowLine line)
    {
        for (int sent = 0; sent < bytes.Length; sent += line.ChunkBytes)
        {
            if (sent > 0)
                await Faults.Hold(Task.Delay(line.Pause, options.Clock, http.RequestAborted), http);
            await http.Response.Body.WriteAsync(bytes.AsMemory(sent, Math.Min(line.ChunkBytes, bytes.Length - sent)));
        }
    }
}
