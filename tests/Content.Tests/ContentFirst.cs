using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Dronefall.Content.Tests;

/// <summary>
/// These tests read the content as the build made it, so it is brought up to date before any of them runs, by the
/// content program of the same build: a checkout whose content was never built, or was built from older sources, would
/// otherwise fail them for words and models it no longer holds. Where the content is current that program only
/// compares the inputs' hashes.
/// </summary>
static class ContentFirst
{
    [ModuleInitializer]
    internal static void BuildIt()
    {
        // The test's folder is artifacts/bin/Content.Tests/<configuration>, the program's artifacts/bin/Builder/<same>.
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var builder = Path.Combine(here.Parent!.Parent!.FullName, "Builder", here.Name, "Dronefall.Builder.dll");
        using var build = Process.Start(
            new ProcessStartInfo("dotnet", [builder]) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        var errors = build.StandardError.ReadToEndAsync();
        build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0)
            throw new InvalidOperationException($"The content does not build:\n{errors.Result}");
    }
}
