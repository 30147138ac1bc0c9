using System.Reflection;
using System.Text.RegularExpressions;

namespace Dronefall.Builder;

/// <summary>The working copy that this program was built in, and the code that content can name.</summary>
public static class Repository
{
    static readonly Lazy<Dictionary<string, SourcePlace>> Declarations = new(FindDeclarations);

    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    public static Assembly Engine { get; } = typeof(Node).Assembly;

    public static Assembly Client { get; } = typeof(zorMainSystem).Assembly;

    /// <summary>The tables, the defines and the rules that the game and its servers share.</summary>
    public static Assembly Rules { get; } = typeof(zorGameDefines).Assembly;

    public static Assembly Art { get; } = Assembly.Load("Dronefall.Art");

    public static Assembly Builder { get; } = typeof(Repository).Assembly;

    public static Assembly[] Assemblies { get; } =
    [Client, Rules, Assembly.Load("Dronefall.Widgets"), Engine, Art, Builder];

    public static string Relative(string file) => Path.IsPathRooted(file) ? Path.GetRelativePath(Root, file) : file;

    /// <summary>The files at and below a folder, in a fixed order.</summary>
    public static IEnumerable<string> FilesIn(string folder, string pattern = "*") =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];

    /// <summary>Where a class of this program is declared, for faults in what it made.</summary>
    public static SourcePlace DeclarationOf(Type type) =>
        Declarations.Value.GetValueOrDefault(type.Name, new("content", 0));

    static Dictionary<string, SourcePlace> FindDeclarations()
    {
        var places = new Dictionary<string, SourcePlace>();
        foreach (var file in FilesIn(Path.Combine(Content, "Builder"), "*.cs"))
        foreach (var (index, line) in File.ReadLines(file).Index())
        {
            if (Regex.Match(line, @"class (\w+) :") is { Success: true } match)
                places.TryAdd(match.Groups[1].Value, new(file, index + 1));
        }
        return places;
    }

    static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Dronefall.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("This program runs only in its repository.");
        return folder.FullName;
    }
}
