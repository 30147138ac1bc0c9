/*
 * Builds a cutscene for the first stage of each story act, and the table that lists them by id.
 * Make flies a lander over the map and hands it to Film, which adds the heroes, the camera and the
 * clip that moves them; ScenarioWorks calls Film too, for the arrival on its island. Build and
 * SceneEffects both draw on Stages and NameOf, which keeps each table row pointing at a scene that
 * exists.
 */
using Dronefall.Art;
using Slot = Dronefall.Client.zorSceneEffectController.ActorType;

namespace Dronefall.Builder;

/// <summary>The cutscene that opens each act: the player's own hero rides a lander in over the map.</summary>
public sealed class Openings : IRecipe
{
    public const string BundlePrefix = "resstage";

    const float Seconds = 5;
    /// <summary>
    /// Must match exactly one clip of each hero in Cast, or Single in SlotFor throws.
    /// </summary>
    const string Pose = "LobbyIdle";

    static readonly (Slot Slot, Hero Hero)[] Cast =
    [
        (Slot.Rush, Hero.Ghost),
        (Slot.Nea, Hero.Rory),
        (Slot.Kai, Hero.Samurai),
    ];

    /// <summary>
    /// ScenarioWorks takes the first of these for its flyover, so there must be at least one.
    /// </summary>
    public static IEnumerable<StagePlan> Stages => StagePlan.All.Where(plan => plan is { IsStory: true, Number: 1 });

    public RecipeStage Stage => RecipeStage.Derived;

    public static string NameOf(StagePlan plan) => $"Opening_{plan.Division}";

    public void Build(ContentOutput output)
    {
        var bundle = output.Bundle($"{BundlePrefix}_{AssetSource.DefaultVersion}");
        // The inner Add runs first and hands the scene back, so one and the same node is filed
        // under both names, as Opening_1 and Opening_1_Low for act 1.
        foreach (var plan in Stages)
            bundle.Add(NameOf(plan) + "_Low", bundle.Add(NameOf(plan), Make(output.Built, plan)));
    }

    static Node Make(ContentCatalog built, StagePlan plan)
    {
        var site = MapSite.Named(plan.Site);
        var root = Node.NewTemplate(NameOf(plan));
        // The flight runs from room 2 back to the start, sinking from 9 to 6 above the floor
        // plan's points.
        var (from, to) = (site.Floor.CenterOf(2) + Vector3.Up * 9, site.Floor.Middle(FloorPlan.Start) + Vector3.Up * 6);
        var lander = root.AddAt("Lander", from, yaw: 180);
        Fixtures.Lander(site.Theme.Mood).AddTo(lander, "Hull");
        // With the lander as the stage, heroes and camera are its children and ride along, so the
        // crane's points are offsets from the moving lander.
        Film(
            built,
            root,
            lander,
            Seconds,
            [Track.Position(lander.Name, (0, from), (Seconds, to))],
            (0, new(-9, 6, 13), new(0, -2, -5)),
            (3, new(1.6f, 1.9f, 5.2f), new(0, 0.8f, 0)),
            (Seconds, new(1.3f, 1.7f, 3), new(0, 1.35f, 0))
        );
        return root;
    }

    /// <summary>
    /// Makes the root a cutscene in which the player's own hero stands on the stage node, filmed along a crane path
    /// (eye and target relative to the stage) while the other tracks play.
    /// </summary>
    public static zorSceneEffectController Film(
        ContentCatalog built,
        Node root,
        Node stage,
        float seconds,
        Track[] moves,
        params (float Time, Vector3 Eye, Vector3 Target)[] crane
    )
    {
        stage.AddChild("ShodowRoot");
        var cutscene = root.Add(new zorSceneEffectController { m_PlayTime = seconds });
        foreach (var (slot, hero) in Cast)
            cutscene.m_ActorList.Add(SlotFor(built, slot, hero, stage));
        // Comes after the heroes are added, so that they get the layer the light below is limited
        // to, and before the camera exists, which therefore keeps its own.
        stage.SetLayerBelow(GameLayers.Player);

        var camera = stage.AddChild("Camera");
        camera.Add(
            new Camera
            {
                FieldOfView = 42,
                Far = 200,
                Depth = 30,
                Mask = ~CameraTemplates.Interface,
            }
        );
        camera.Add(new Light { Intensity = 0.5f, Mask = 1 << GameLayers.Player });
        // One clip carries both the caller's moves and the crane, so they stay in step; with no
        // moves, only the camera travels. Clamping holds the last frame once the time is up.
        var flight = new Clip("Flight", seconds, [.. moves, .. Crane.Through(camera, crane)])
        {
            Wrap = ClipWrap.ClampForever,
        };
        var player = root.Add(new ClipPlayer { Clips = [flight], PlaysOnEnable = false });
        cutscene.m_ActorList.Add(
            new()
            {
                m_ActorType = Slot.Camera,
                m_BoneRoot = camera,
                m_Animation = player,
                m_AnimationClipName = flight.Name,
            }
        );
        return cutscene;
    }

    /// <summary>The hero's bare bones, with one clip.</summary>
    static zorSceneEffectController.Data SlotFor(ContentCatalog built, Slot slot, Hero hero, Node parent)
    {
        // Only the bones are taken out of the opened model. They keep their local pose, so the
        // hero stands at the stage node and not where the model stood.
        var model = built.Open(hero.Model + "_HD");
        var root = parent.AddChild(hero.Model);
        var animated = root.AddChild(Fitting.AnimatedNode);
        model.Find(Fitting.RootBone)!.SetParent(animated, keepWorldPose: false);
        var clip = model.GetBelow<ClipPlayer>()!.Clips.Single(clip => clip.Name == Pose);
        return new()
        {
            m_ActorType = slot,
            m_BoneRoot = root,
            m_Animation = animated.Add(new ClipPlayer { Clips = [clip], PlaysOnEnable = false }),
            m_AnimationClipName = Pose,
        };
    }
}

/// <summary>A cutscene's id is its act.</summary>
public sealed class SceneEffects : TableRecipe<zorTableSceneEffect>
{
    /// <summary>
    /// The flyover finds its scene by this id, so a division may occur only once among the stages:
    /// act 2 gives id 2 and Opening_2.
    /// </summary>
    protected override zorTableSceneEffect Make() =>
        new()
        {
            m_AssetbundleResourceName = Openings.BundlePrefix,
            m_SceneEffectList =
            [
                .. Openings.Stages.Select(plan => new zorTableSceneEffect.SceneEffectData
                {
                    m_ID = plan.Division,
                    m_ModelName = Openings.NameOf(plan),
                }),
            ],
        };
}
