using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>
/// The floor of the skill-effect viewer, its camera, and the effect templates that it lists, with their flares on the
/// glow layer and their heat on the distortion layer, so that the viewer can switch them off.
/// </summary>
public sealed class SkillEffectMap : IRecipe
{
    public const string Name = "SkillEffectMap";
    const string Site = "Arena_1";

    // The quality that keeps every distortion, which the higher ones leave out.
    const string Quality = "_Medium";

    static readonly string[] Effects =
    [
        "Samurai_CutRound",
        "Samurai_Skyfall",
        "Samurai_Crescent",
        "Samurai_Storm",
        "Ghost_Burst",
        "Ghost_Frag",
        CommonEffects.HitHeavy,
        CommonEffects.LargeBlast,
        CommonEffects.FriendArrival,
        CommonEffects.Heal,
    ];

    public RecipeStage Stage => RecipeStage.Derived;

    public void Build(ContentOutput output)
    {
        var built = output.Built;
        var site = MapSite.Named(Site);
        var map = new FieldMap(built, site).Furnish();
        var middle = site.Floor.Middle(FloorPlan.Start);

        var viewer = map.Scene.AddChild("ToolSkillView");
        var basePoint = viewer.AddAt("Pos", middle);
        var camera = viewer.AddAt("Camera", middle + new Vector3(0, 9, -13));
        camera.Rotation = Rotations.Look(middle + Vector3.Up - camera.Position);
        camera.Add(
            new Camera
            {
                FieldOfView = 50,
                Far = 200,
                Mask = ~CameraTemplates.Interface,
            }
        );

        var templates = viewer.AddChild("Templates");
        templates.SetActive(false);
        List<Node> list = [];
        foreach (var name in Effects.Select(effect => effect + Quality).Where(built.Has<Node>))
        {
            var template = built.Open(name);
            template.SetParent(templates, keepWorldPose: false);
            template.Name = name[..^Quality.Length];
            foreach (var part in template.Walk())
                if (part.Name.StartsWith("Flare"))
                    part.Layer = GameLayers.Glow;
                else if (part.Name.StartsWith("Heat"))
                    part.Layer = GameLayers.Distortion;
            list.Add(template);
        }
        viewer.Add(
            new zorToolSkillViewMain
            {
                m_SkillList = list,
                m_Pos = basePoint,
                m_RandomX = 2,
                m_RandomZ = 2,
            }
        );
        output.Library.Add(Name, map.Scene);
    }
}
