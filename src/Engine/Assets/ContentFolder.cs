namespace Dronefall.Engine;

/// <summary>Where the content build puts what it makes.</summary>
public sealed record ContentFolder(string Root)
{
    /// <summary>"artifacts/content" for a program built in the repository, else "content" beside the program.</summary>
    public static ContentFolder Default { get; } = Find();

    public string BuiltInFile => Path.Combine(Root, "built-in.zip");

    /// <summary>What is read as a plain file, such as a movie.</summary>
    public string Files => Path.Combine(Root, "files");

    /// <summary>What the content server serves.</summary>
    public string Server => Path.Combine(Root, "server");

    /// <summary>Lists every bundle, with addresses relative to <see cref="Server"/>.</summary>
    public string PatchListFile => Path.Combine(Server, "patch.xml");

    public bool IsBuilt => File.Exists(BuiltInFile);

    public static string BundleAddress(string name) => $"bundles/{name.ToLowerInvariant()}.zip";

    public string BundleFile(string name) => Path.Combine(Server, BundleAddress(name));

    /// <summary>Opens a bundle straight from its file, as a server or a test does.</summary>
    public AssetPack OpenBundle(string name) => AssetPack.Open(BundleFile(name));

    static ContentFolder Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (folder.Name == "artifacts" && folder.GetDirectories("obj").Length > 0)
                return new(Path.Combine(folder.FullName, "content"));
        }
        return new(Path.Combine(AppContext.BaseDirectory, "content"));
    }
}
