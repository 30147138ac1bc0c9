/*
 * Writes small XML trees into a temporary folder, compiles them with MarkupBuild, and checks the
 * entries and the problems it collects. The catalog and the problem list are shared with the
 * build, so a compiled entry can be loaded back and its errors read afterwards.
 */
using Dronefall.Builder;

namespace Dronefall.Content.Tests;

public sealed class MarkupBuildTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly ContentCatalog catalog = new();
    readonly Problems problems = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TreesGoWhereTheirRootsSay()
    {
        var entries = Compile(
            ("Shed", "<Node bundle='Yard_1' builtIn='Arts/Props'><Node from='Door' /></Node>"),
            ("Door", "<Node />"),
            ("_Hinge", "<Fragment />"),
            ("Yard", "<Scene />")
        );

        Assert.Empty(problems.Lines);
        // Shed lands on three shelves: its built-in path, the library and its bundle, whose name
        // is lowered to yard_1. Door names no place and goes to the library alone, a scene goes
        // under Scenes, and the fragment makes no entry.
        Assert.Equal(
            ["(built-in) Arts/Props/Shed", "(built-in) Scenes/Yard", "(library) Door", "(library) Shed", "yard_1 Shed"],
            entries.Select(entry => $"{entry.Shelf} {entry.Name}")
        );
        Assert.Equal("Door", catalog.Load<Node>(entries[0]).Children[0].Name);
    }

    [Fact]
    public void EveryBrokenFileIsReported()
    {
        Compile(("Typo", "<Node>\n<Camra />\n</Node>"), ("Hen", "<Node from='Egg' />"), ("Egg", "<Node from='Hen' />"));
        // Hen and Egg each build from the other, and both are reported, which with the typo makes
        // three.
        Assert.Equal(3, problems.Lines.Count);
        Assert.EndsWith("Typo.xml(2): error: Typo: there is no component or tag \"Camra\"", problems.Lines.Last());
    }

    List<ContentEntry> Compile(params (string Name, string Xml)[] files)
    {
        foreach (var (name, xml) in files)
            File.WriteAllText(Path.Combine(folder, name + ".xml"), xml);
        return [.. new MarkupBuild(catalog, problems).Compile(Repository.FilesIn(folder))];
    }
}
