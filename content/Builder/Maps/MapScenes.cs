using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>Makes the scene of every map.</summary>
public sealed class MapScenes : IRecipe
{
    public const string BundlePrefix = "resmap";

    /// <summary>The template with the director, its cameras and its loaders.</summary>
    const string Battle = "Battle";

    public RecipeStage Stage => RecipeStage.Registries;

    public void Build(ContentOutput output)
    {
        var built = output.Built;
        BattleMap[] maps =
        [
            .. MapSite.All.Select(site => new FieldMap(built, site).Furnish()),
            NavalMap.Make(built),
            TrenchMap.Make(output),
        ];
        foreach (var map in maps)
        {
            if (built.Has<Node>(Battle))
                map.Include(Battle, map.Scene);
            else
                output.MarkPending(Battle);
            output
                .Bundle($"{BundlePrefix}_{AssetSource.DefaultVersion}")
                .Add(Scenes.Folder + map.Scene.Name, map.Scene);
        }
    }
}

/// <summary>Makes the stage models, which place the play camera and hold a scenario's machinery.</summary>
public sealed class StageModels : IRecipe
{
    /// <summary>From the player to the camera, which comes three units closer while no enemy is far away.</summary>
    public static readonly Vector3 Eye = new(0, 10.4f, -13.6f);
    public const float FieldOfView = 44;

    /// <summary>How much further the camera stands where a boss is fought, so that a tall one stays clear of the top HUD.</summary>
    const float BossReach = 1.5f;

    /// <summary>How much further the camera stands in the arena, whose fighters stand apart.</summary>
    const float ArenaReach = 1.15f;

    public RecipeStage Stage => RecipeStage.Derived;

    public void Build(ContentOutput output)
    {
        foreach (var plan in StagePlan.All.DistinctBy(plan => plan.Model))
        {
            var model = Node.NewTemplate(plan.Model);
            var site = MapSite.All.FirstOrDefault(site => site.Name == plan.Site);
            var lookAt = model.AddAt("LookAt", (site?.Floor.Middle(FloorPlan.Start) ?? FloorPlan.Origin) + Vector3.Up);
            var eye = lookAt.AddAt("Eye", lookAt.Position + Eye * ReachOf(plan));
            model.Add(
                new zorMapEvent
                {
                    m_BGColor = site?.Theme.Mood.Fog ?? Color.Black,
                    m_DropCoinRate = 6,
                    m_CameraList =
                    [
                        new()
                        {
                            m_CameraLookAt = lookAt,
                            m_CameraEye = eye,
                            m_FOV = FieldOfView,
                        },
                    ],
                    m_SuperNovaPlayerMaxBulletCount = 99,
                    m_SuperNovaPlayerItemDrop = [new() { m_SkillType = AUnitSkillType.Skill_1, m_RandomValue = 15 }],
                }
            );
            if (plan.Type == StageType.Scenario)
                new ScenarioWorks(output.Built, model, plan, site!.Floor).Furnish();
            output.Bundle($"resstage_{AssetSource.DefaultVersion}").Add(plan.Model, model);
        }
    }

    /// <summary>The stages of a map share its model, and with it the camera: one boss among them is enough.</summary>
    static float ReachOf(StagePlan plan) =>
        plan.Theme == MapTheme.Arena ? ArenaReach
        : StagePlan.All.Any(other => other.Model == plan.Model && other.Leader.IsBoss) ? BossReach
        : 1;
}

/// <summary>A row for each map that a stage is played on.</summary>
public sealed class Backgrounds : TableRecipe<zorTableStageBackGround>
{
    protected override zorTableStageBackGround Make() =>
        new()
        {
            m_AssetbundleResourceName = MapScenes.BundlePrefix,
            m_BGList =
            [
                .. StagePlan
                    .All.DistinctBy(plan => plan.Background)
                    .Select(plan => new zorTableStageBackGround.BG
                    {
                        m_Index = plan.Background,
                        m_map_prefab_name = plan.Map,
                    }),
            ],
        };
}
