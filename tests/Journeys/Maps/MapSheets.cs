/*
 * Lays out contact sheets of the game's maps for someone to look over. Both journeys set the sheet
 * outdoors first, then for each picture open a map scene, ask its zorMap for a point and snap that
 * point from a pitched view. Pictures gather in the shared sheet until a save names them, so the
 * order of snaps is the order on the page.
 */
namespace Dronefall.Journeys;

/// <summary>Pictures of the maps, as the battle camera sees them, and of their starts, where the hero lands.</summary>
public sealed class MapSheets(Journey journey, ContactSheet sheet)
{
    static readonly string[] Themes = ["Harbor", "Desert", "Foundry", "Spire"];

    [Journey(NeedsWindow = true, Width = 640, Height = 360)]
    public void EveryMap()
    {
        sheet.GoOutdoors(fieldOfView: 44);
        foreach (string theme in Themes)
        {
            // The point varies with the layout, the first argument from 11 to 13 and the second
            // from 2 to 8: layout 4 gives 11 + 1 = 12 and 2 + 12 % 7 = 7.
            for (int layout = 1; layout <= 10; layout++)
                Snap(Open($"{theme}_{layout}").GetPoint(11 + layout % 3, 2 + layout * 3 % 7));
            sheet.Save($"maps-{theme.ToLowerInvariant()}", columns: 3);
        }
        Snap(Open("Arena_1").GetPoint(1, 3));
        Snap(Open("Harbor_11").GetPoint(10, 1));
        Snap(Open("Harbor_12").GetPoint(12, 2));
        Snap(Open("Orbit_1").GetPoint(2, 1) + new Vector3(-8, 0, -5), pitch: 28, height: 31);
        Snap(Open("Trench_1").GetPoint(10, 1), pitch: 8);
        // With the five pictures above, these four make nine, which fill three rows of three.
        foreach (string theme in Themes)
            Snap(Open($"{theme}_5").GetPoint(13, 10), pitch: 10);
        sheet.Save("maps-other", columns: 3);
    }

    [Journey(NeedsWindow = true, Width = 640, Height = 360)]
    public void EveryMapsStart()
    {
        sheet.GoOutdoors(fieldOfView: 44);
        foreach (string theme in Themes)
        {
            for (int layout = 1; layout <= 10; layout++)
                // The escorts stand on either side of the start.
                Snap(Open($"{theme}_{layout}").GetPoint(1, 701) + Vector3.Left * 2.5f);
            sheet.Save($"starts-{theme.ToLowerInvariant()}", columns: 3);
        }
    }

    /// <summary>
    /// Shows the site's scene without its Battle node, starts its map by hand and switches off the
    /// scene's own cameras, then lets 30 frames pass before the caller asks the map for points.
    /// </summary>
    zorMap Open(string site)
    {
        var scene = sheet.Show("resmap_1.1.1", $"{Scenes.Folder}Map_{site}", copy => copy.Find("Battle")?.Destroy());
        scene.GetBelow<zorMapRender>()!.DoPlayInit(0);
        scene.GetAllBelow<Camera>().ForEach(camera => camera.Enabled = false);
        journey.Frames(30);
        return scene.GetBelow<zorMap>()!;
    }

    /// <summary>
    /// The view is set anew for each picture, so a pitch given for one map does not carry over to
    /// the next; the aim is one unit above the point.
    /// </summary>
    void Snap(Vector3 player, float pitch = 37, float height = 12.5f)
    {
        sheet.View = new(pitch, 0, 0);
        sheet.Snap(player + Vector3.Up, height);
    }
}
