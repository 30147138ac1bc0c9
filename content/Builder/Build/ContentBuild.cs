/*
 * Runs one content build from inputs to written files. Run compares a fingerprint of the inputs
 * with the stamp of the last good run, then Make fills the catalog stage by stage: art first, then
 * the builder's recipes with the XML compiled between them. The checks read the finished catalog,
 * and the Publisher writes it out. Faults gather in the shared Problems while the work goes on, so
 * one run can report many of them. A stage's entries enter the catalog only when all its recipes
 * have ended, which is why the order of the stages matters.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Dronefall.Builder;

/// <summary>One run of the content program: art, the game's recipes and XML, the checks, and the files.</summary>
public sealed class ContentBuild(BuildOptions options, TextWriter report)
{
    readonly ContentCatalog catalog = new();
    readonly Problems problems = new();

    string StampFile => Path.Combine(options.Output.Root, "inputs.txt");

    /// <summary>Gives the faults, one line each.</summary>
    public IReadOnlyCollection<string> Run()
    {
        var watch = Stopwatch.StartNew();
        // Taken before anything is built, so an input edited during the run no longer matches the
        // stamp and the next run builds again.
        var inputs = Fingerprint.OfEverything(options.Sources);
        if (options is { Force: false, Verbose: false, Models: null } && IsUpToDate(inputs))
            return [];

        Directory.CreateDirectory(options.Output.Root);
        // The stamp goes before the work starts. A run that breaks off or ends with faults
        // therefore leaves none, and the next run cannot take its output for current.
        File.Delete(StampFile);
        Make();
        // After a failed recipe, the checks would only bury its fault under all that it did not make.
        if (problems.Lines.Count > 0)
            return problems.Lines;

        // The checks come before publishing, but their faults do not stop it: the files are still
        // written, and only the stamp is withheld.
        InParallel(Discovery.OneOfEach<IContentCheck>(Repository.Builder), Check);
        new Publisher(catalog, options).Publish();
        // A run limited by Only never earns a stamp, since a later full run would then be skipped.
        if (problems.Lines.Count == 0 && options.Only is null)
            File.WriteAllText(StampFile, inputs);
        if (options.Models is { } folder)
            report.WriteLine($"Models: {ModelExport.Write(catalog, folder)} written to {folder}");
        Summarise(watch.Elapsed);
        return problems.Lines;
    }

    bool IsUpToDate(string inputs) =>
        options.Output.IsBuilt && File.Exists(StampFile) && File.ReadAllText(StampFile) == inputs;

    void Make()
    {
        // The game names its layers when its code is first used, and art is laid on them.
        RuntimeHelpers.RunModuleConstructor(Repository.Client.ManifestModule.ModuleHandle);
        // This replaces the whole text catalog, so it must come before any recipe calls
        // SourceTexts.Inline, or the texts added there would be lost.
        SourceTexts.Load(options.Sources, problems);

        // Art runs through all its stages before the first builder recipe, and only art goes
        // through the cache.
        var cache = new ArtCache(options, catalog);
        var art = Discovery.OneOfEach<IRecipe>(Repository.Art).ToLookup(recipe => recipe.Stage);
        foreach (var stage in Enum.GetValues<RecipeStage>())
            RunRecipes(art[stage], cache);

        var recipes = Discovery.OneOfEach<IRecipe>(Repository.Builder).ToLookup(recipe => recipe.Stage);
        var markup = new MarkupBuild(catalog, problems);
        RunRecipes(recipes[RecipeStage.Sources]);
        // Templates and views are compiled in one call because a tree finds uncompiled files only
        // among those of its own call. Scenes wait until the registries are in the catalog.
        Keep(markup.Compile(MarkupIn("templates").Concat(MarkupIn("views"))));
        RunRecipes(recipes[RecipeStage.Derived]);
        RunRecipes(recipes[RecipeStage.Registries]);
        Keep(markup.Compile(MarkupIn("scenes")));
    }

    IEnumerable<string> MarkupIn(string folder) => Repository.FilesIn(Path.Combine(options.Sources, folder), "*.xml");

    void RunRecipes(IEnumerable<IRecipe> stage, ArtCache? cache = null)
    {
        var recipes = stage.ToList();
        var made = new ConcurrentDictionary<IRecipe, List<ContentEntry>>();
        // A cached result spares the recipe its run; with no cache, or nothing read from it, the
        // recipe runs. Results are held by recipe and kept in list order afterwards, so the
        // catalog's order does not depend on which thread ends first.
        InParallel(recipes, recipe => made[recipe] = cache?.Read(NameOf(recipe)) ?? RunRecipe(recipe, cache));
        Keep(recipes.SelectMany(recipe => made[recipe]));
    }

    List<ContentEntry> RunRecipe(IRecipe recipe, ArtCache? cache)
    {
        var watch = Stopwatch.StartNew();
        var output = new ContentOutput(catalog);
        var succeeded = problems.Guard(NameOf(recipe), () => recipe.Build(output));
        // What is made of incomplete or outdated art must not pass for current later.
        var hadSoundInputs = recipe.Stage == RecipeStage.Sources || (options.Only is null && problems.Lines.Count == 0);
        if (succeeded && hadSoundInputs)
            problems.Guard(NameOf(recipe), () => cache?.Write(NameOf(recipe), output.Entries));
        if (options.Verbose)
            report.WriteLine($"{watch.Elapsed.TotalSeconds, 6:0.00} s  {NameOf(recipe)}");
        // A recipe that threw still hands over what it had added before the fault; Run stops on
        // the fault later.
        return [.. output.Entries];
    }

    void Check(IContentCheck check) => problems.Guard(NameOf(check), () => check.Check(catalog, problems));

    void Keep(IEnumerable<ContentEntry> entries)
    {
        // Each entry has a guard of its own, so one that the catalog refuses does not hold back
        // the rest.
        foreach (var entry in entries)
            problems.Guard(entry.BareName, () => catalog.Add(entry));
    }

    void Summarise(TimeSpan time)
    {
        var pending = catalog.On(Shelf.Pending).ToList();
        if (options.Verbose)
            pending.ForEach(entry =>
                report.WriteLine($"{Repository.Relative(entry.Place.File)}({entry.Place.Line}): pending: {entry.Name}")
            );
        var assets = catalog.Entries.Count - pending.Count;
        report.WriteLine($"Content: {assets} assets, {pending.Count} pending, in {time.TotalSeconds:0.0} s");
    }

    static string NameOf(object step) => step.GetType().Name;

    /// <summary>Hands the items out one at a time, since some take far longer than others.</summary>
    static void InParallel<T>(List<T> items, Action<T> work) =>
        Parallel.ForEach(Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering), work);
}
