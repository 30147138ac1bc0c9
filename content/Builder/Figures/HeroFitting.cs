/*
 * Completes the models of characters and leaves all other drafts alone. Finish relies on
 * ActorFitting having run first, since it writes into the motion database on "Ani". It then sets
 * up head movement, the two kinds of camera, and trigger spheres on four bones that mark where the
 * figure can be touched.
 */
using Dronefall.Art;
using static Dronefall.Client.zorActorTouchsite;

namespace Dronefall.Builder;

/// <summary>What only characters have: a head that looks around, places to touch, and the cameras of their scenes.</summary>
public sealed class HeroFitting : IDraftFinisher
{
    public void Finish(Node model, ContentOutput output)
    {
        if (model.Get<FigureNotes>() is not { Kind: FigureKind.Character } figure)
            return;
        var ani = model.Find("Ani")!;
        // The model's name must be the name of a PCType member, because Enum.Parse throws on an
        // unknown one and the build stops.
        ani.Get<zorMotionDB>()!.m_PCType = Enum.Parse<PCType>(model.Name);
        ani.Add(new zorHeadLookController { rootNode = ani }).SetDefault();
        // Without soft bones there is nothing for this touch response to move.
        if (figure.SoftBones.Count > 0)
            ani.Add<zorJiggleBreastTouch>();
        model.Add(
            new zorCameraView
            {
                m_CameraViewList = [new() { m_Eye = model.Find("SpecialEye"), m_Look = model.Find("SpecialLookAt") }],
            }
        );

        var stage = model.Find(HeroMotionSet.StageCamera)!;
        stage.Get<Camera>()!.Depth = HeroMotionSet.StageCameraDepth;
        stage.Add<zorBloomController>();

        AddTouchSite(TouchSiteType.Head, Biped.Head, 0.14f, 0.2f);
        AddTouchSite(TouchSiteType.Chest, Biped.Chest, 0.03f, 0.22f);
        AddTouchSite(TouchSiteType.Hip, Biped.Pelvis, 0, 0.22f);
        // The body's sphere hangs below the root bone in proportion to the figure: a height of 1.7
        // puts its centre at -0.51.
        AddTouchSite(TouchSiteType.Body, Biped.Root, -0.3f * figure.Height, 0.36f);

        // The offset is measured along the bone's own Y axis, and the site is a child of the bone,
        // so it follows the animation. As a trigger, the sphere detects contact without blocking
        // anything.
        void AddTouchSite(TouchSiteType type, string bone, float above, float radius)
        {
            var site = ani.Find(bone)!.AddChild($"Touch_{type}");
            site.Add(
                new SphereCollider
                {
                    Center = new(0, above, 0),
                    Radius = radius,
                    IsTrigger = true,
                }
            );
            site.Add(new zorActorTouchsite { m_TouchSiteType = type });
        }
    }
}
