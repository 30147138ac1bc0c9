using Dronefall.Engine;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Dronefall.Tests;

/// <summary>
/// The base of every test that touches the engine's static state. It starts from an empty world, and fails on a caught
/// exception or a missing asset unless the test takes it with <see cref="TakeProblems"/>.
/// </summary>
public abstract class WorldTest : IDisposable
{
    readonly List<string> _problems = [];

    protected WorldTest()
    {
        World.Reset();
        App.Reset();
        Dice.Game.Seed = 1;
        Log.Written += NoteFault;
        Missing.Reported += _problems.Add;
    }

    public virtual void Dispose()
    {
        World.Reset();
        Log.Written -= NoteFault;
        Missing.Reported -= _problems.Add;
        GC.SuppressFinalize(this);
        if (_problems.Count > 0)
            Assert.Fail(string.Join('\n', _problems));
    }

    protected static void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            World.Step();
    }

    protected static void Seconds(float seconds) => Frames(Maths.Round(seconds / Clock.FrameSeconds));

    protected List<string> TakeProblems()
    {
        List<string> taken = [.. _problems];
        _problems.Clear();
        return taken;
    }

    void NoteFault(LogLevel level, string message)
    {
        if (level == LogLevel.Fault)
            _problems.Add(message);
    }
}
