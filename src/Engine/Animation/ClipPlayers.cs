namespace Dronefall.Engine;

/// <summary>Steps the running clip players in the frame's animation phase.</summary>
static class ClipPlayers
{
    static readonly List<ClipPlayer> Stepping = [];

    static ClipPlayers() => World.On(FramePhase.Animation, Step);

    public static List<ClipPlayer> Running { get; } = [];

    static void Step()
    {
        Stepping.Clear();
        Stepping.AddRange(Running);
        foreach (var player in Stepping)
            if (player.IsRunning)
                player.Step();
    }
}
