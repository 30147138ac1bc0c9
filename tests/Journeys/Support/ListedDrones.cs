namespace Dronefall.Journeys;

// The drones that a screen's list shows one at a time on its stand.
public sealed partial class Player
{
    /// <summary>What the top bar shows to press and to read, which a model standing behind it would hide.</summary>
    public static readonly string[] TopBar =
    [
        .. new[] { "Back", "MenuTopBG", "Medal", "Gold", "Mineral", "Energy", "PVPDroneTicket" }.Select(name =>
            $"FrmTopMenu/{name}"
        ),
        .. new[] { "Help", "Alarm", "Mail", "Chat", "Option" }.Select(name => $"FrmTopMenu/SideBtns/{name}"),
    ];

    /// <summary>
    /// Clicks every row of the list, dragging it on to the rows below, and holds each drone that the stand then shows to
    /// <see cref="SeesTheModelWhole"/> over a few moments of its greeting and its hovering; fails unless that many
    /// drones were shown. With <paramref name="shots"/>, takes a picture of each drone, named after it; <paramref name="andEachMoment"/> holds
    /// each drone to more at each of those moments.
    /// </summary>
    public void SeesEveryListedDroneWhole(
        Journey journey,
        string list,
        int drones,
        Func<zorActorLobby?> stand,
        string[] clearOf,
        string? shots = null,
        Action<Node>? andEachMoment = null
    )
    {
        var clip = WaitFor(list).GetBelow<Panel>()!;
        HashSet<string> seen = [];
        for (var pass = 0; pass < 2 * drones && seen.Count < drones; pass++)
        {
            foreach (var row in clip.Node.Children.Where(row => row.ActiveInTree && IsWhole(clip, row)).ToList())
            {
                var before = stand()?.Node.Name;
                Click(row);
                // The row's drone takes a few frames to load; the one already shown stays.
                for (var wait = 0; wait < 20 && stand()?.Node.Name == before; wait++)
                    journey.Seconds(0.1f);
                if (stand() is not { } model || !seen.Add(model.Node.Name))
                    continue;
                for (var moment = 0; moment < 8; moment++)
                {
                    SeesTheModelWhole(model.Node, clearOf);
                    andEachMoment?.Invoke(model.Node);
                    journey.Seconds(0.25f);
                }
                if (shots is not null)
                    Shot($"{shots}-{model.Node.Name.Trim('-').Replace("Drone-Drone_", "").ToLowerInvariant()}");
            }
            // A row's height or so at a time, and the whole way at the last.
            Drag(list, new(0, seen.Count < drones - 1 ? 200 : 1500), seconds: 1);
            journey.Seconds(1.5f);
        }
        Assert.True(
            seen.Count == drones,
            $"{list} showed {seen.Count} of its {drones} drones: {string.Join(", ", seen)}"
        );
    }
}
