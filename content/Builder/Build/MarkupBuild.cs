/*
 * Turns XML files into nodes and puts them on the shelves that their root elements ask for.
 * Compile gives each file its own Sources, through which the TreeCompiler looks up the assets and
 * texts that the tree names. When a name belongs to another file of the same call, Sources
 * compiles that file on the spot, in a nested Build with a longer Chain; other names are looked up
 * among what is already built. Results go to one ContentOutput shared by the parallel loop, and a
 * file that fails is noted without stopping the others.
 */
using System.Xml.Linq;

namespace Dronefall.Builder;

/// <summary>Compiles XML files in parallel. A tree that refers to another has it compiled first.</summary>
public sealed class MarkupBuild(ContentCatalog catalog, Problems problems)
{
    static readonly MarkupVocabulary Vocabulary = new(Repository.Assemblies);

    /// <summary>A file whose name begins with an underscore is only for including.</summary>
    public IEnumerable<ContentEntry> Compile(IEnumerable<string> allFiles)
    {
        var files = allFiles.Where(file => !Path.GetFileName(file).StartsWith('_')).ToList();
        var output = new ContentOutput(catalog);
        // Holds only the files of this call, without the underscored ones. One name can have
        // several files, such as a template and a view of the same name.
        var byName = files.ToLookup(Path.GetFileNameWithoutExtension);
        Parallel.ForEach(
            files,
            file =>
                problems.Guard(
                    Path.GetFileNameWithoutExtension(file),
                    () => Publish(file, new Sources(output, byName!, [file]), output)
                )
        );
        return output.Entries;
    }

    static void Publish(string file, Sources sources, ContentOutput output)
    {
        var (tree, destination) = Build(file, sources);
        var name = Path.GetFileNameWithoutExtension(file);
        // A scene goes to a single place, its bundle or the built-in shelf, and not to the
        // library.
        if (destination.IsScene)
        {
            var shelf = destination.Bundle is null ? output.BuiltIn : output.Bundle(destination.Bundle);
            shelf.Add(Scenes.Folder + name, tree, file, 1);
            return;
        }

        // Any other tree is always in the library; a bundle and a built-in folder are further
        // places for the same entry. A folder given as "Cameras/" or "Cameras" puts Play.xml at
        // "Cameras/Play".
        var entry = output.Library.Add(name, tree, file, 1);
        if (destination.Bundle is { } bundle)
            output.Bundle(bundle).Add(name, entry);
        if (destination.Folder is { } folder)
            output.BuiltIn.Add($"{folder.TrimEnd('/')}/{name}", entry);
    }

    static (Node, Destination) Build(string file, Sources sources)
    {
        var root = MarkupFile.Load(file);
        var destination = Destination.TakeFrom(root);
        if (root.Attribute("name") is null)
            root.SetAttributeValue("name", Path.GetFileNameWithoutExtension(file));
        return (new TreeCompiler(Vocabulary, sources).Compile(root), destination);
    }

    sealed record Destination(bool IsScene, string? Bundle, string? Folder)
    {
        public static Destination TakeFrom(XElement root) =>
            new(root.Name == "Scene", MarkupFile.Take(root, "bundle"), MarkupFile.Take(root, "builtIn"));
    }

    /// <param name="Chain">The files being compiled, each for the one before it.</param>
    sealed record Sources(ContentOutput Output, ILookup<string, string> Files, string[] Chain) : IMarkupSources
    {
        /// <summary>
        /// Serves one compilation only: a tree that names another twice gets the same node both
        /// times, while two files that name it each compile their own.
        /// </summary>
        readonly Dictionary<string, Node> compiled = [];

        public object? FindAsset(string name, Type kind)
        {
            // The last of Chain is the file now being compiled. Leaving it out lets a tree that
            // uses its own name reach a namesake in another folder, or failing that an asset
            // already built.
            if (kind == typeof(Node) && Files[name].FirstOrDefault(file => file != Chain[^1]) is { } source)
                return compiled.GetValueOrDefault(name) ?? (compiled[name] = CompileOther(source));
            return Output.Built.Find(name, kind) is { } entry ? Output.Built.Load<object>(entry) : null;
        }

        public int? FindText(string name) => SourceTexts.Catalog.Find(name)?.Number;

        public void MarkPending(string name, SourcePlace place) => Output.MarkPending(name, place.File, place.Line);

        /// <summary>
        /// Stops endless nesting. If a refers to b and b to a, Chain is [a, b] when a is asked for
        /// again, and that throws. The destination of the other file is dropped here, since Compile
        /// publishes that file in its own turn.
        /// </summary>
        Node CompileOther(string file) =>
            Chain.Contains(file)
                ? throw new InvalidOperationException($"{Path.GetFileName(file)} refers to itself through this file")
                : Build(file, new Sources(Output, Files, [.. Chain, file])).Item1;
    }
}
