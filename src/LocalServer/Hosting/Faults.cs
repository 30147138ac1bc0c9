using Dronefall.Engine;
using Microsoft.AspNetCore.Http;

namespace Dronefall.LocalServer;

/// <summary>Something that goes wrong with one request.</summary>
public abstract record Fault
{
    /// <summary>The request is not served: the answer is this HTTP status. 404 makes a file go missing.</summary>
    public sealed record Fail(int Status = StatusCodes.Status500InternalServerError) : Fault;

    /// <summary>The command is not run, but refused with this code.</summary>
    public sealed record Refuse(Code Code) : Fault;

    /// <summary>The command is run and committed; then the connection breaks in place of the answer.</summary>
    public sealed record Drop : Fault;

    /// <summary>
    /// The command is run and committed; its answer leaves out a member, as a server may leave out a list. A member
    /// named "list[].member" is left out of every row of that list.
    /// </summary>
    public sealed record Without(string Member) : Fault;

    /// <summary>The request is served, but its answer waits for the task. The game's clock runs meanwhile.</summary>
    public sealed record Delay(Task Until) : Fault;

    /// <summary>A file trickles: a chunk, then a pause on the server's clock. An endless pause is a stall.</summary>
    public sealed record SlowLine(int ChunkBytes, TimeSpan Pause) : Fault;
}

/// <summary>The faults that a test has planned, each for the next requests whose path ends in a given way.</summary>
public sealed class Faults
{
    readonly List<(string PathEnd, Fault Fault, int Times)> planned = [];

    /// <summary>Decides for the requests that no plan covers; a test may roll dice here.</summary>
    public Func<string, Fault?>? Otherwise { get; set; }

    public void Plan(string pathEnd, Fault fault, int times = 1)
    {
        lock (planned)
            planned.Add((pathEnd, fault, times));
    }

    public void Clear()
    {
        lock (planned)
            planned.Clear();
    }

    internal Fault? Take(string path)
    {
        lock (planned)
        {
            int index = planned.FindIndex(plan =>
                plan.Times > 0 && path.EndsWith(plan.PathEnd, StringComparison.Ordinal)
            );
            if (index < 0)
                return Otherwise?.Invoke(path);
            planned[index] = planned[index] with { Times = planned[index].Times - 1 };
            return planned[index].Fault;
        }
    }

    /// <summary>
    /// Keeps an answer back without stopping the clock of a game in this process, for as long as that game still waits
    /// for it: a request it gives up may be noticed here much later.
    /// </summary>
    internal static async Task Hold(Task until, HttpContext http)
    {
        using var excuse = InFlight.Excuse(
            until,
            HttpExchange.GivenUpBy(http.Request.Headers[HttpExchange.MarkHeader])
        );
        await until.WaitAsync(http.RequestAborted);
    }
}
