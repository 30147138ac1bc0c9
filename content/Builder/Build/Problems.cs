/*
 * Collects faults as lines of text from work on many threads. Guard runs a piece of work and turns
 * an exception into a line through PlaceOf and Describe, so callers go on with their other work
 * and judge the run by Lines.
 */
using System.Diagnostics;

namespace Dronefall.Builder;

/// <summary>The faults found so far. Any thread may add one.</summary>
public sealed class Problems
{
    /// <summary>
    /// Sorted and without duplicates, so the report reads the same whichever thread found a fault
    /// first, and a fault met twice shows once.
    /// </summary>
    readonly SortedSet<string> lines = new(StringComparer.Ordinal);

    /// <summary>
    /// The live set and not a copy: faults added later appear in it.
    /// </summary>
    public IReadOnlyCollection<string> Lines => lines;

    public void Add(SourcePlace place, string message)
    {
        lock (lines)
            lines.Add($"{Repository.Relative(place.File)}({place.Line}): error: {message}");
    }

    public void Add(ContentEntry entry, string message) => Add(entry.Place, $"{entry.BareName}: {message}");

    /// <summary>Notes an exception as a fault at the content's own line that led to it. False if there was one.</summary>
    public bool Guard(string name, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception thrown)
        {
            // Of several exceptions gathered in an aggregate, only the first is reported.
            var error = thrown is AggregateException { InnerException: { } first } ? first : thrown;
            Add(PlaceOf(error), $"{name}: {(error is ContentException ? error.Message : Describe(error))}");
            return false;
        }
    }

    static string Describe(Exception error) =>
        $"{error.GetBaseException().Message}\n{string.Join('\n', $"{error.StackTrace}".Split('\n').Take(6))}";

    static SourcePlace PlaceOf(Exception error) =>
        (error as ContentException)?.Place
        ?? new StackTrace(error, fNeedFileInfo: true)
            .GetFrames()
            .Select(frame => new SourcePlace(frame.GetFileName() ?? "", frame.GetFileLineNumber()))
            .FirstOrDefault(place => place.File.StartsWith(Repository.Content), new SourcePlace("content", 0));
}
