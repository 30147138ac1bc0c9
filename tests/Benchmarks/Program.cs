using System.Reflection;
using Dronefall.Benchmarks;

var benchmarks = (
    from type in typeof(Bench).Assembly.GetTypes()
    from method in type.GetMethods()
    where method.IsDefined(typeof(BenchmarkAttribute))
    let name = $"{type.Name}.{method.Name}"
    where args.Length == 0 || args.Any(part => name.Contains(part, StringComparison.OrdinalIgnoreCase))
    orderby name
    select (name, method)
).ToList();

var failed = benchmarks.Count(each => !Bench.Run(each.name, each.method.CreateDelegate<Action<Bench>>()));
Console.WriteLine($"Benchmarks: {benchmarks.Count - failed} passed, {failed} failed");
return failed == 0 && benchmarks.Count > 0 ? 0 : 1;
