namespace Dronefall.Journeys;

/// <summary>Plays one start of one journey in this process, since the game keeps its state in static fields.</summary>
static class JourneyProcess
{
    public const string Option = "--play";

    public static int Play(JourneyCase journeyCase, string dataFolder, int start, bool withWindow)
    {
        var journey = new Journey(dataFolder, journeyCase.Settings, start, withWindow);
        try
        {
            journeyCase.Play(journey);
            journey.Finish();
            journey.Dispose();
            journey.Finish();
            return 0;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"In frame {Clock.Frame} of the scene \"{World.SceneName}\": {failure}");
            if (Clock.Frame > 0)
                journey.Shot($"failed-{journeyCase.Name}");
            return 1;
        }
    }
}
