namespace Dronefall.Journeys;

/// <summary>
/// Where the mark over a weakened leader's head is drawn, frame by frame, against the leader's bar at the top of the
/// screen: the mark points at the leader and leaves its name and health in sight.
/// </summary>
public sealed class FinisherMarkSight
{
    static readonly string[] Bars = ["FrmIngame/BossHP", "FrmIngame/EliteBossHP"];

    public int Frames;
    public string OverTheBar = "";

    /// <summary>How near the mark came to the foot of the bar, in the window's pixels, which count upwards.</summary>
    float m_Nearest = float.MaxValue;

    /// <summary>Whether a leader's mark is up at present.</summary>
    public static bool IsShown => Marks().Any();

    static IEnumerable<(zorActor Monster, Node Top)> Marks() =>
        (zorGameSystem.Existing?.m_MonsterList ?? [])
            .Select(monster => (monster, top: monster.m_ActionKeyMark.OrNull()?.m_ActionKeyTop.OrNull()))
            .Where(mark => mark.top is { ActiveInTree: true })
            .Select(mark => (mark.monster, mark.top!));

    public void Look()
    {
        foreach (var (monster, top) in Marks())
        {
            if (Player.ModelOnScreen(top) is not { } mark)
                continue;
            Frames++;
            foreach (var name in Bars)
            {
                if (Sight.NodesAt(name).FirstOrDefault(node => node.ActiveInTree) is not { } bar)
                    continue;
                var area = Player.OnTheInterface(bar, bar.Get<Widget>()!.Box);
                m_Nearest = MathF.Min(m_Nearest, area.Min.Y - mark.Max.Y);
                if (!area.Intersect(mark).IsEmpty && OverTheBar == "")
                    OverTheBar = $"the mark over {monster.Node.Name} at {mark} lies over {name} at {area}";
            }
        }
    }

    public override string ToString() =>
        $"the mark shown in {Frames} frames, {m_Nearest:F0} pixels below the bar at the nearest"
        + (OverTheBar == "" ? "" : $"; {OverTheBar}");
}
