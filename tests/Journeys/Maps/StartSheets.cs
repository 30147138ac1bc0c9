namespace Dronefall.Journeys;

/// <summary>Pictures of the maps' starts, where the hero lands and the camera first looks.</summary>
public sealed class StartSheets(Journey journey, ContactSheet sheet)
{
    static readonly string[] Themes = ["Harbor", "Desert", "Foundry", "Spire"];

    [Journey(NeedsWindow = true, Width = 640, Height = 360)]
    public void EveryMapsStart()
    {
        sheet.GoOutdoors(fieldOfView: 44);
        foreach (string theme in Themes)
        {
            for (int layout = 1; layout <= 10; layout++)
            {
                var map = Open($"{theme}_{layout}");
                // The escorts stand on either side of the start.
                sheet.View = new(37, 0, 0);
                sheet.Snap(map.GetPoint(1, 701) + Vector3.Left * 2.5f + Vector3.Up, 12.5f);
            }
            sheet.Save($"starts-{theme.ToLowerInvariant()}", columns: 3);
        }
    }

    zorMap Open(string site)
    {
        var scene = sheet.Show("resmap_1.1.1", $"{Scenes.Folder}Map_{site}", copy => copy.Find("Battle")?.Destroy());
        scene.GetBelow<zorMapRender>()!.DoPlayInit(0);
        scene.GetAllBelow<Camera>().ForEach(camera => camera.Enabled = false);
        journey.Frames(30);
        return scene.GetBelow<zorMap>()!;
    }
}
