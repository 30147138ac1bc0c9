/*
 * Plays the single journey named after JourneyProcess.Option, or else gives the words without
 * leading dashes to a runner as filters. The exit code is the runner's 0 or 1, and 2 for an
 * unknown option.
 */
using Dronefall.Journeys;

if (args is [JourneyProcess.Option, var name, var dataFolder, var start, .. var rest])
    return JourneyProcess.Play(
        JourneyCase.All.Single(each => each.Name == name),
        dataFolder,
        int.Parse(start),
        rest is ["--shots"]
    );

var filters = args.Where(word => !word.StartsWith("--")).ToList();
if (args.Except(filters).Except(["--shots", "--log"]).Any())
{
    Console.Error.WriteLine("Usage: Dronefall.Journeys [--shots] [--log] [part of a name]...");
    return 2;
}

var runner = new JourneyRunner(takesShots: args.Contains("--shots"), printsLogs: args.Contains("--log"));
return await runner.Run(filters) ? 0 : 1;
