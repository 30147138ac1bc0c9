using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>High orbit: the fleets' places, and the intro whose camera also films the battle.</summary>
static class NavalMap
{
    const int Fleets = 2;
    const float Seconds = 5;

    /// <summary>Of the Blue fleet, two in front and three behind. The Red fleet faces it.</summary>
    static readonly Vector3[] Slots = [new(8, 0, 5), new(8, 0, -5), new(18, 0, 9), new(18, 0, 0), new(18, 0, -9)];

    public static BattleMap Make(ContentCatalog built)
    {
        var map = new BattleMap(built, Skyscapes.Orbit, Moods.Orbit);
        var intro = map.Scene.AddAt("Intro", FloorPlan.Origin).Add<zorBattleShipIntro>();
        foreach (var (slot, offset) in Slots.Index())
        foreach (
            var (first, side, arrivals) in ((int, int, List<Node>)[])
                [(1, 1, intro.m_BluePointList), (11, -1, intro.m_RedPointList)]
        )
        {
            var place = FloorPlan.Origin + offset with { X = side * offset.X };
            map.Point(Fleets, first + slot, place, yaw: -90 * side);
            arrivals.Add(intro.Node.AddAt("Arrival", place + Vector3.Right * (6 * side)));
        }
        var camera = intro.Node.AddChild("Camera");
        camera.Tag = Camera.MainTag;
        camera.Add(
            new Camera
            {
                FieldOfView = 42,
                Far = 600,
                Mask = ~CameraTemplates.Interface,
            }
        );
        var clip = new Clip(
            zorBattleShipIntro.IntroClip,
            Seconds,
            Crane.Through(
                camera,
                (0, new(-6, 5, -18), new(-22, 0, 0)),
                (1.8f, new(-4, 6, -16), new(-20, 0, 2)),
                (3, new(5, 6, -17), new(21, 0, 2)),
                (Seconds, new(0, 19, -36), new(0, -1, 0))
            ),
            [
                new(0.3f, nameof(zorBattleShipIntro.Callback_SpwanRed)),
                new(2.4f, nameof(zorBattleShipIntro.Callback_SpwanBlue)),
                new(Seconds - 0.4f, nameof(zorBattleShipIntro.CallBack_IntroFinish)),
            ]
        )
        {
            Wrap = ClipWrap.ClampForever,
        };
        intro.Node.Add(new ClipPlayer { Clips = [clip], PlaysOnEnable = false });
        return map;
    }
}

/// <summary>The trench: the deck where the A-unit is boarded, its gun mount and the spawner of the swarm.</summary>
static class TrenchMap
{
    const int AUnitGimmicks = 7;

    /// <summary>Beneath every other camera, which draws over it wherever it runs along with this one.</summary>
    const float OverlookDepth = -100;

    public static BattleMap Make(ContentOutput output)
    {
        // The walls are one piece round the whole trench, so every camera in it, the gunner's too, is inside them and
        // nearer to them than to the hero: had they given way to the camera, the run would be flown between no walls.
        var map = new BattleMap(output.Built, Skyscapes.Trench, Moods.Arena, givesWayToTheCamera: false);
        map.Point(MapPoints.Start, 1, FloorPlan.Origin + Vector3.Back * 12);
        foreach (var (index, template) in ((string[])["AUnit_Mount", "AUnit_Spawner"]).Index())
        {
            // The script gives these no skill, so they must not start as hazards do.
            var gimmick = map.Add(
                map.Map.m_MapGimmick,
                AUnitGimmicks,
                index + 1,
                FloorPlan.Origin,
                new zorMapGimmick { Enabled = false }
            );
            if (output.Built.Has<Node>(template))
                map.Include(template, gimmick.Node);
            else
                output.MarkPending(template);
        }
        AddOverlook(map.Scene);
        return map;
    }

    /// <summary>
    /// The trench down which the swarm came, seen from the gunner's seat, drawn only while no other camera fills the
    /// screen. The run's end hides the mount, whose camera is the only one the run has, and turns none on in its place:
    /// without this, the end banner stands over black until the result.
    /// </summary>
    static void AddOverlook(Node scene)
    {
        // Outside the map's own object, which the director also switches off when the fight is over.
        var overlook = scene.AddAt("Overlook", FloorPlan.Origin);
        overlook.Add(
            new Camera
            {
                Mask = ~CameraTemplates.Interface,
                FieldOfView = AUnitRig.FieldOfView,
                Far = AUnitRig.Sight,
                Depth = OverlookDepth,
            }
        );
        overlook.Add<zorEmptyCamera>();
    }
}

/// <summary>Keys a camera's flight.</summary>
static class Crane
{
    /// <summary>Eases from shot to shot, and leaves the camera at the first.</summary>
    public static Track[] Through(Node camera, params (float Time, Vector3 Eye, Vector3 Target)[] shots)
    {
        const int steps = 16;
        var keys = (
            from leg in shots.Zip(shots.Skip(1))
            from step in Enumerable.Range(0, steps + 1)
            let share = Maths.Ease(0, 1, (float)step / steps)
            let eye = Vector3.Lerp(leg.First.Eye, leg.Second.Eye, share)
            select (
                Time: float.Lerp(leg.First.Time, leg.Second.Time, (float)step / steps),
                Eye: eye,
                Turn: Rotations.Look(Vector3.Lerp(leg.First.Target, leg.Second.Target, share) - eye)
            )
        )
            .DistinctBy(key => key.Time)
            .ToList();
        camera.SetLocalPose(keys[0].Eye, keys[0].Turn, Vector3.One);
        return
        [
            Track.Position(camera.Name, [.. keys.Select(key => (key.Time, key.Eye))]),
            Track.Rotation(camera.Name, [.. keys.Select(key => (key.Time, key.Turn))]),
        ];
    }
}
