/*
 * Runs the content build and exits with 0 when there are no problems, 1 when there are some, and 2
 * on arguments that do not parse, unless they are just --help.
 */
using Dronefall.Builder;

if (BuildOptions.Parse(args) is not { } options)
{
    Console.Error.WriteLine(BuildOptions.Usage);
    return args is ["--help"] ? 0 : 2;
}

var build = new ContentBuild(options, Console.Out);
var problems = build.Run();
foreach (var problem in problems)
    Console.Error.WriteLine(problem);
return problems.Count == 0 ? 0 : 1;
