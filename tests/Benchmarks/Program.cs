using System.Diagnostics;
using System.Reflection;
using Dronefall.Benchmarks;
using Dronefall.Journeys;

// Each benchmark runs in a process of its own, as the game does, so that its figures do not depend on the ones before
// it: what they compiled, drew and left in memory.
const string Alone = "--alone";

var benchmarks = (
    from type in typeof(Bench).Assembly.GetTypes()
    from method in type.GetMethods()
    where method.IsDefined(typeof(BenchmarkAttribute))
    let name = $"{type.Name}.{method.Name}"
    orderby name
    select (name, method, method.GetCustomAttribute<BenchmarkAttribute>()!.IsSample)
).ToList();

if (args is [Alone, var only])
{
    if (benchmarks.Find(each => each.name == only) is not { method: { } method })
    {
        // A part of a name is what a run of many takes; alone, a benchmark is named whole.
        var like = benchmarks.Where(each => each.name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        Console.Error.WriteLine(
            $"No benchmark is called {only}; {Alone} takes a whole name: "
                + string.Join(", ", (like.Count > 0 ? like : benchmarks).Select(each => each.name))
                + "."
        );
        return 2;
    }
    return Bench.Run(only, method.CreateDelegate<Action<Bench>>()) ? 0 : 1;
}

var chosen = benchmarks
    .Where(each => !each.IsSample)
    .Where(each => args.Length == 0 || args.Any(part => each.name.Contains(part, StringComparison.OrdinalIgnoreCase)))
    .ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine("No benchmark has such a name.");
    return 2;
}
var failures = chosen
    .Select(each => (each.name, Failure: RunAlone(each.name)))
    .Where(run => run.Failure is not null)
    .ToList();
Console.WriteLine(
    $"Benchmarks: {chosen.Count - failures.Count} passed, {failures.Count} failed"
        + (failures.Count > 0 ? $" ({string.Join("; ", failures.Select(run => $"{run.name}: {run.Failure}"))})" : "")
);
return failures.Count == 0 ? 0 : 1;

// Null where it passed; a child that a signal ended is told apart from one that failed its aims, and leaves what it
// printed in the artifacts.
static string? RunAlone(string name)
{
    var start = new ProcessStartInfo(Environment.ProcessPath!, [Assembly.GetEntryAssembly()!.Location, Alone, name]);
    using var child = new KeptProcess(start, Bench.ArtifactsFolder).Read(Console.WriteLine, Console.Error.WriteLine);
    if (child.Died("its process") is { } died)
    {
        Console.WriteLine($"  FAILED: {died}");
        return died;
    }
    return child.Process.ExitCode == 0 ? null : "failed";
}
