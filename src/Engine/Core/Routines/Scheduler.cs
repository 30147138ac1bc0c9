/*
 * Add parks a routine with its wait in one shared list; Run resumes those due in the given phase,
 * drops stopped ones and packs the rest in place.
 */
namespace Dronefall.Engine;

/// <summary>Resumes waiting routines in the order in which they began to wait.</summary>
static class Scheduler
{
    static readonly List<(Routine Routine, Wait Wait)> Waiting = [];

    public static void Add(Routine routine, Wait wait) => Waiting.Add((routine, wait));

    public static void Run(FramePhase phase)
    {
        // Resumed routines may append new waits, which lie past this count and are left for a
        // later run.
        int count = Waiting.Count,
            kept = 0;
        for (var i = 0; i < count; i++)
        {
            var (routine, wait) = Waiting[i];
            if (routine.IsStopped)
                continue;
            if (wait.Phase == phase && IsDue(routine, wait))
                routine.Resume();
            else
                Waiting[kept++] = (routine, wait);
        }
        // With five entries and three kept, this removes two, and waits appended meanwhile slide
        // down behind the kept ones.
        Waiting.RemoveRange(kept, count - kept);
    }

    public static void Clear() => Waiting.Clear();

    static bool IsDue(Routine routine, Wait wait)
    {
        try
        {
            return wait.IsDue;
        }
        catch (Exception exception)
        {
            Log.Fault(exception, routine);
            routine.Stop();
            // The stopped routine's entry stays listed until the next run drops it.
            return false;
        }
    }
}
