using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>The arena that the actor viewer shows its actors in, with the viewer and its debug GUI.</summary>
public sealed class ActorViewMap : IRecipe
{
    public const string Name = "ActorViewMap";
    const float PointDistance = 6;
    const int PointCount = 6;

    public RecipeStage Stage => RecipeStage.Registries;

    public void Build(ContentOutput output)
    {
        if (ToolArena.Open(output, "ToolActorView") is not { } arena)
            return;
        var (map, site, middle, viewer) = arena;
        var center = viewer.AddAt("CenterPos", middle);
        var follow = viewer.AddAt("Tool_LookAt", middle + Vector3.Up);
        var (_, _, stage) = ToolArena.AddCamera(viewer, site, middle);
        var points = viewer.AddChild("Points");
        for (int index = 0; index < PointCount; index++)
            points.AddAt(
                $"{index}",
                middle + Rotations.Yaw(360f * index / PointCount) * Vector3.Forward * PointDistance
            );
        var rig = viewer.AddAt("ActionCamera", middle);
        rig.AddAt("ActionLookAt", middle + Vector3.Up * 1.2f);
        rig.AddAt("ActionEye", middle + new Vector3(0, 2.5f, -6));
        rig.SetActive(false);

        viewer.Add(
            new zorToolActorViewMain
            {
                m_MapStageEvent = stage,
                m_CenterPos = center,
                m_Tool_LookAt = follow,
                m_ActionLookAt = rig,
            }
        );
        // The popup's buttons stand 30 in from its left and 100 in from its right: at the window's own width of 170
        // the second covers the first, so this scene makes the popup wide enough for both.
        viewer.Add(new zorToolActorViewMainGUI { Rect_Popup = new(200, 100, 300, 422) });
        viewer.Add<zorRecordController>();
        output.Library.Add(Name, map.Scene);
    }
}
