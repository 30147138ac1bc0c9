using Dronefall.Art;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Builder;

/// <summary>The battle map of the dialogue tool: the character's spawn point, the camera's view and the tool itself.</summary>
public sealed class EpisodeTalkMap : IRecipe
{
    public const string Name = "EpisodeTalkMap";
    const string Site = "Arena_1";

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

        var tool = map.Scene.AddChild("ToolEpisodeTalk");
        var spawn = tool.AddAt("PCSpawnPoint", middle);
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
        tool.Add<zorToolEditGame>();
        tool.Add(
            new zorToolEpisodeTalk
            {
                m_PCSpwanPoint = spawn,
                m_InGameView_Eye = eye,
                m_InGameView_LookAt = lookAt,
                m_MapStageEvent = stage,
                m_PlayerList =
                [
                    new()
                    {
                        m_NickName = "Sefra",
                        m_PCType = PCType.Ghost,
                        m_PlayerLevel = 1,
                    },
                ],
                m_PlayerIndex = 0,
            }
        );
        tool.Add<zorToolEpisodeTalkGUI>();
        output.Library.Add(Name, map.Scene);
    }
}
