using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>The arena that the actor viewer shows its actors in, with the viewer and its debug GUI.</summary>
public sealed class ActorViewMap : IRecipe
{
    public const string Name = "ActorViewMap";
    const string Site = "Arena_1";
    const float PointDistance = 6;
    const int PointCount = 6;

    public RecipeStage Stage => RecipeStage.Registries;

    public void Build(ContentOutput output)
    {
        var built = output.Built;
        var site = MapSite.Named(Site);
        var map = new FieldMap(built, site).Furnish();
        if (!built.Has<Node>("Battle"))
        {
            output.MarkPending("Battle");
            return;
        }
        map.Include("Battle", map.Scene);
        var middle = site.Floor.Middle(FloorPlan.Start);

        var viewer = map.Scene.AddChild("ToolActorView");
        var center = viewer.AddAt("CenterPos", middle);
        var follow = viewer.AddAt("Tool_LookAt", middle + Vector3.Up);
        var lookAt = viewer.AddAt("LookAt", middle + Vector3.Up);
        var eye = lookAt.AddAt("Eye", lookAt.Position + StageModels.Eye * 0.6f);
        var stage = viewer.Add(
            new zorMapEvent
            {
                m_BGColor = site.Theme.Mood.Fog,
                m_CameraList =
                [
                    new()
                    {
                        m_CameraLookAt = lookAt,
                        m_CameraEye = eye,
                        m_FOV = StageModels.FieldOfView,
                    },
                ],
            }
        );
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
        viewer.Add<zorToolActorViewMainGUI>();
        output.Library.Add(Name, map.Scene);
    }
}
