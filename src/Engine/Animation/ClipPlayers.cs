namespace Dronefall.Engine;

/// <summary>Steps the running clip players in the frame's animation phase.</summary>
static class ClipPlayers
{
    static readonly List<ClipPlayer> Stepping = [];

    /// <summary>
    /// In the order they began. One that stops leaves a hole, closed up before the next step: taken out at once, it would
    /// move every later one up a place, and a crowded fight starts and stops hundreds a second.
    /// </summary>
    static readonly List<ClipPlayer?> Running = [];

    static int _holes;

    static ClipPlayers() => World.On(FramePhase.Animation, Step);

    public static void Add(ClipPlayer player)
    {
        player.RunningAt = Running.Count;
        Running.Add(player);
    }

    public static void Remove(ClipPlayer player)
    {
        if (player.RunningAt is var at && at >= 0 && at < Running.Count && Running[at] == player)
        {
            Running[at] = null;
            _holes++;
        }
        player.RunningAt = -1;
    }

    static void Step()
    {
        CloseHoles();
        Stepping.Clear();
        Stepping.AddRange(Running!);
        foreach (var player in Stepping)
            if (player.IsRunning)
                player.Step();
    }

    static void CloseHoles()
    {
        if (_holes == 0)
            return;
        var kept = 0;
        for (var at = 0; at < Running.Count; at++)
            if (Running[at] is { } player)
            {
                player.RunningAt = kept;
                Running[kept++] = player;
            }
        Running.RemoveRange(kept, Running.Count - kept);
        _holes = 0;
    }
}
