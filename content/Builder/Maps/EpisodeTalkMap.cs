/*
 * Assembles the dialogue tool's scene on a shared arena, wiring the spawn point, camera nodes and
 * stage event into the tool component before the finished scene goes into the library.
 */
using Dronefall.Art;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Builder;

/// <summary>The battle map of the dialogue tool: the character's spawn point, the camera's view and the tool itself.</summary>
public sealed class EpisodeTalkMap : IRecipe
{
    public const string Name = "EpisodeTalkMap";

    public RecipeStage Stage => RecipeStage.Registries;

    public void Build(ContentOutput output)
    {
        // When no arena can be opened the recipe ends here, and no map is added under `Name`.
        if (ToolArena.Open(output, "ToolEpisodeTalk") is not { } arena)
            return;
        var (map, site, middle, tool) = arena;
        var spawn = tool.AddAt("PCSpawnPoint", middle);
        var (lookAt, eye, stage) = ToolArena.AddCamera(tool, site, middle);
        tool.Add<zorToolEditGame>().m_PatchURL = "";
        // The spawn point and the camera are both laid out from `middle`, so moving one alone
        // shifts the character in the view. `m_PlayerIndex` counts from zero into `m_PlayerList`,
        // which has a single entry.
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
