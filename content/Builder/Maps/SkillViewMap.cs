using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>The arena of the skill preview: a point to make the character at, its camera, and the preview's parts.</summary>
public sealed class SkillViewMap : IRecipe
{
    public const string Name = "SkillViewMap";
    const string Site = "Arena_1";

    /// <summary>What F3 plays on the previewed character: its first skill.</summary>
    const string PreviewedMotion = "Skill_1";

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

        var preview = map.Scene.AddChild("SkillPreview");
        var create = preview.AddAt("CreatePos", middle);
        var lookAt = preview.AddAt("LookAt", middle + Vector3.Up);
        var eye = lookAt.AddAt("Eye", lookAt.Position + StageModels.Eye * 0.6f);
        var stage = preview.Add(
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
        preview.Add<zorToolEditGame>();
        preview.Add<zorSkillViewMain>();
        preview.Add(new zorPreviewSkillMain { m_CreatePos = create, m_MapStageEvent = stage });
        preview.Add(new Tool_MotionKeyPlayer { m_MCList = [new() { m_MotionKey = PreviewedMotion }] });
        output.Library.Add(Name, map.Scene);
    }
}
