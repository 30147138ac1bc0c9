using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>
/// The arena that the developer tools' scenes stand in: the furnished battle map, the node of the tool at its middle,
/// and the one camera that looks at it.
/// </summary>
static class ToolArena
{
    const string Site = "Arena_1";

    /// <summary>The map with the battle scene in it and an empty node for the tool.</summary>
    /// <returns>Null while the battle scene is not built, which is then marked pending.</returns>
    public static (BattleMap Map, MapSite Site, Vector3 Middle, Node Tool)? Open(ContentOutput output, string toolName)
    {
        var built = output.Built;
        var site = MapSite.Named(Site);
        var map = new FieldMap(built, site).Furnish();
        if (!built.Has<Node>("Battle"))
        {
            output.MarkPending("Battle");
            return null;
        }
        map.Include("Battle", map.Scene);
        return (map, site, site.Floor.Middle(FloorPlan.Start), map.Scene.AddChild(toolName));
    }

    /// <summary>A camera a little above the middle, in the site's fog, as the stage event that the tool plays in.</summary>
    public static (Node LookAt, Node Eye, zorMapEvent Stage) AddCamera(Node tool, MapSite site, Vector3 middle)
    {
        var lookAt = tool.AddAt("LookAt", middle + Vector3.Up);
        var eye = lookAt.AddAt("Eye", lookAt.Position + StageModels.Eye * 0.6f);
        var stage = tool.Add(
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
        return (lookAt, eye, stage);
    }
}
