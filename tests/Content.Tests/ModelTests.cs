/*
 * Tests solids built by Sculpt through the volume of their mesh, the Biped rig and the Pip drone's
 * skin through where joints and vertices lie, and finished bundle models through the faults that
 * ModelNeeds reports. The fault tests first assert that a model has none, then damage the loaded
 * nodes in place and expect exactly those faults, in the order child, motion, event.
 */
using Dronefall.Art;
using Dronefall.Builder;
using Dronefall.Tests;

namespace Dronefall.Content.Tests;

public sealed class ModelTests : WorldTest
{
    static readonly Paint Grey = 0x808080;

    public static TheoryData<string> Solids => [.. Makers.Keys];

    /// <summary>
    /// The box holds 1 * 2 * 3 = 6 however it is turned. The notched plate is a 2 by 2 square less
    /// a 1 by 1 corner, so 3 in area and 1 thick. Each rod is 3 long over a four-sided section of
    /// radius 1, whose area is 2, so the mirrored pair holds 12.
    /// </summary>
    static Dictionary<string, (float Volume, Action<Sculpt> Make)> Makers =>
        new()
        {
            ["box"] = (6, s => s.Box(Grey, Vector3.One, new(1, 2, 3), angles: new(10, 20, 30))),
            ["loft made downwards"] = (4, s => s.Loft(Grey, 4, new(2, 1, 1), new(0, 1, 1))),
            ["mirrored rods"] = (12, s => s.Mirrored(() => s.Rod(Grey, new(1, 0, 0), new(4, 0, 0), 1, sides: 4))),
            ["notched plate"] = (3, s => s.Plate(Grey, 1, 0, (0, 0), (0, 2), (1, 2), (1, 1), (2, 1), (2, 0))),
            ["hull"] = (1 / 3f, s => s.EvenHull(Grey, Vector3.Right, Vector3.Up, Vector3.Forward, new(0, 0.1f, 0.1f))),
        };

    [Theory, MemberData(nameof(Solids))]
    public void SolidsAreClosedAndFaceOutwards(string solid)
    {
        var sculpt = new Sculpt();
        Makers[solid].Make(sculpt);
        var mesh = sculpt.Build();

        // Each triangle spans a signed tetrahedron with the origin, a sixth of the triple product
        // of its corners. Over a closed mesh wound outwards these add up to the enclosed volume
        // wherever the solid stands; a face turned inwards counts with the wrong sign, and an
        // inside-out box would give -6.
        float volume = mesh
            .Indices.Select(index => mesh.Vertices[index].Position)
            .Chunk(3)
            .Sum(at => Vector3.Dot(at[0], Vector3.Cross(at[1], at[2])) / 6);

        Assert.Equal(Makers[solid].Volume, volume, 0.001f);
    }

    [Fact]
    public void AFootStaysPlantedInACrouchAndTheKneeBendsForward()
    {
        var (rig, model) = (Biped.Make(new()), Node.NewTemplate("Model"));
        rig.BuildUnder(model);

        // Lowering the pelvis by 0.4 while the foot keeps its target brings hip and ankle closer,
        // so the leg has to bend, and the turned spine must not drag the foot along.
        rig.Strike(Pose.Rest.Foot(Biped.RightFoot, 0.2f, 0).Move(Biped.Pelvis, 0, -0.4f, 0).Spine(30, 40), model);

        Assert.InRange(
            Vector3.Distance(new(0.2f, Proportions.Ankle, 0), model.Find(Biped.RightFoot)!.Position),
            0,
            0.001f
        );
        // A knee bent backwards would give a negative Z here.
        Assert.InRange(model.Find(Biped.Calf)!.Position.Z, 0.2f, 1);
    }

    [Fact]
    public void OnlyItsAerialSwingsOnThePipDronesSpring()
    {
        var model = ContentFolder.Default.OpenBundle("resdrone_1.1.1").Load<Node>("Drone_Pip_HD")!;
        var skin = model.GetBelow<SkinRenderer>(includeInactive: true)!;
        // FindIndex gives -1 for a missing bone; no vertex then matches it, and the check for an
        // empty list fails.
        var (mesh, aerial) = (skin.Mesh!, skin.Bones.FindIndex(bone => bone.Name == "Aerial"));

        // The bind pose carries a vertex from the mesh's space into the bone's, where X and Y give
        // its distance from the bone's Z axis.
        var onAerial = mesh
            .Weights.Index()
            .Where(weights => weights.Item.Bone0 == aerial && weights.Item.Weights.X > 0.5f)
            .Select(weights => Vector3.Transform(mesh.Vertices[weights.Index].Position, mesh.BindPoses[aerial]))
            .ToList();

        // The rod and the ball at its tip lie along the bone's forward axis; nothing else rides on it.
        Assert.NotEmpty(onAerial);
        Assert.All(onAerial, at => Assert.InRange(new Vector2(at.X, at.Y).Length(), 0, 0.05f));
    }

    [Fact]
    public void TheCheckNamesAMissingChildMotionAndEvent()
    {
        var model = ContentFolder.Default.OpenBundle("rescharacter_1.1.1").Load<Node>("Ghost_HD")!;
        var needs = ModelNeeds.Of(FigureKind.Character).AndSkills(["Skill_1"]);
        Assert.Empty(needs.FaultsOf(model));

        model.Find("HPPoint")!.Name = "Other";
        var database = model.GetBelow<zorMotionDB>(includeInactive: true)!;
        database.m_MotionList.Remove(database.GetMotion("Rebirth")!);
        // The motion stays in the database and only its clip name changes, so the fault is the
        // missing event and not a missing motion.
        database.GetMotion("Skill_1")!.m_AnimationClipName = "Skill_2";

        Assert.Equal(
            [
                "lacks the child \"HPPoint\"",
                "lacks the motion Rebirth",
                "lacks the event CallBack_MotionEnd in the motion Skill_1",
            ],
            needs.FaultsOf(model)
        );
    }

    /// <summary>
    /// After the kind come the child to rename, the motion to remove, and the motion whose clip
    /// loses the event named last. The two motions of a row must differ, because the second is
    /// looked up after the first is gone. Two empty strings skip the event step.
    /// </summary>
    public static TheoryData<string, string, FigureKind, string, string, string, string> Kinds =>
        new()
        {
            {
                "resmonster_1.1.1",
                "Mon_Crawler_HD",
                FigureKind.Monster,
                "DamageViewPoint",
                "Stun",
                "DeadNormal",
                "CallBack_DeadDissolveBegin"
            },
            {
                "resmonster_1.1.1",
                "Mon_EliteCrawler_HD",
                FigureKind.Elite,
                "AreaRing_R",
                "DeadBoss",
                "Spawn",
                "CallBack_AllEnemyLockEnd"
            },
            {
                "resmonster_1.1.1",
                "Mon_Goliath_HD",
                FigureKind.Boss,
                "Spawn_Camera_RZVT",
                "KnockDown",
                "DeadBoss",
                "CallBack_DeadDissolveBegin"
            },
            {
                "resdrone_1.1.1",
                "Drone_Pip_HD",
                FigureKind.Drone,
                "Character_Shadow",
                "Spawn_D",
                "Skill_1",
                ModelNeeds.End
            },
            { "resmonster_1.1.1", "Mon_AUnit_HD", FigureKind.AUnit, "Dummy_Link", "OnBoard", "", "" },
            { "resship_1.1.1", "Ship_Corsair_HD", FigureKind.Ship, "BattleShip", "Hit_1", "Skill_1", ModelNeeds.End },
            {
                "rescharacter_1.1.1",
                "Samurai_HD",
                FigureKind.Character,
                "Episode_Cam1",
                "Tuto_1",
                "Spawn_1",
                "CallBack_BeginStory"
            },
        };

    [Theory, MemberData(nameof(Kinds))]
    public void TheCheckNamesWhatEachKindLacks(
        string bundle,
        string name,
        FigureKind kind,
        string child,
        string motion,
        string clipKey,
        string method
    )
    {
        var model = ContentFolder.Default.OpenBundle(bundle).Load<Node>(name)!;
        // A skill's end event is needed because its row names the motion, so the test names it as a row would.
        var needs = ModelNeeds.Of(kind).AndSkills(method == ModelNeeds.End ? [clipKey] : []);
        Assert.Empty(needs.FaultsOf(model));

        model.Find(child)!.Name = "Other";
        var database = model.GetBelow<zorMotionDB>(includeInactive: true)!;
        database.m_MotionList.Remove(database.GetMotion(motion)!);
        List<string> expected = [$"lacks the child \"{child}\"", $"lacks the motion {motion}"];
        if (clipKey != "")
        {
            var clips = database.Node.Get<ClipPlayer>()!.Clips;
            // A clip is found by the name its motion gives, which need not be the motion's own
            // key.
            int at = clips.FindIndex(clip => clip.Name == database.GetMotion(clipKey)!.m_AnimationClipName);
            var clip = clips[at];
            // The copy keeps name, length and tracks, so the event is all that the clip loses.
            clips[at] = new Clip(
                clip.Name,
                clip.Length,
                clip.Tracks,
                clip.Events.Where(raised => raised.Method != method)
            );
            expected.Add($"lacks the event {method} in the motion {clipKey}");
        }

        Assert.Equal(expected, needs.FaultsOf(model));
    }
}
