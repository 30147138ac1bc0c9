using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>The arena of the skill preview: a point to make the character at, its camera, and the preview's parts.</summary>
public sealed class SkillViewMap : IRecipe
{
    public const string Name = "SkillViewMap";

    /// <summary>What F3 plays on the previewed character: its first skill.</summary>
    const string PreviewedMotion = "Skill_1";

    public RecipeStage Stage => RecipeStage.Registries;

    public void Build(ContentOutput output)
    {
        if (ToolArena.Open(output, "SkillPreview") is not { } arena)
            return;
        var (map, site, middle, preview) = arena;
        var create = preview.AddAt("CreatePos", middle);
        var (_, _, stage) = ToolArena.AddCamera(preview, site, middle);
        preview.Add<zorToolEditGame>().m_PatchURL = "";
        preview.Add<zorSkillViewMain>();
        preview.Add(new zorPreviewSkillMain { m_CreatePos = create, m_MapStageEvent = stage });
        preview.Add(new Tool_MotionKeyPlayer { m_MCList = [new() { m_MotionKey = PreviewedMotion }] });
        output.Library.Add(Name, map.Scene);
    }
}
