using Dronefall.Art;
using Dronefall.Builder;
using Dronefall.Tests;

namespace Dronefall.Content.Tests;

public sealed class ModelTests : WorldTest
{
    static readonly Paint Grey = 0x808080;

    public static TheoryData<string> Solids => [.. Makers.Keys];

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

        rig.Strike(Pose.Rest.Foot(Biped.RightFoot, 0.2f, 0).Move(Biped.Pelvis, 0, -0.4f, 0).Spine(30, 40), model);

        Assert.InRange(
            Vector3.Distance(new(0.2f, Proportions.Ankle, 0), model.Find(Biped.RightFoot)!.Position),
            0,
            0.001f
        );
        Assert.InRange(model.Find(Biped.Calf)!.Position.Z, 0.2f, 1);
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
}
