using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>
/// Makes the template "DroneResult": three pedestals on the arena's floor, before its haze and pillars, which appear with
/// the camera that looks at them. The camera looks past them to their right, so that the drones stand in the left of
/// the picture, beside the result's panels at its right.
/// </summary>
public sealed class DronePodium : IRecipe
{
    const int Sides = 6;
    const float Radius = 0.85f;

    /// <summary>The first drone stands in the middle and in front, the others higher behind it at its sides.</summary>
    static readonly Vector3[] Places = [new(0, 0.2f, 0.6f), new(1.4f, 0.6f, -1.2f), new(-1.4f, 0.6f, -1.2f)];

    public void Build(ContentOutput output)
    {
        var root = Node.NewTemplate("DroneResult");
        root.LocalPosition = zorGameSystem.ResultSpot;
        var camera = AddCamera(root);
        var result = root.Add(new zorDroneResult { m_ResultCamera = camera });
        var stage = camera.Node.AddChild("Pedestals");
        (stage.Position, stage.Rotation) = (root.Position, Quaternion.Identity);
        stage.Add(new MeshRenderer { Mesh = Pedestals(), Material = new Material(Shaders.Unlit) });
        Fixtures.Stage(Moods.Arena).AddTo(stage, "Set", new(Shaders.Map)).Get<MeshRenderer>()!.Lightmap = -1;
        Fixtures.Halo(Moods.Arena).AddTo(stage, "Halo", new(Shaders.Map)).Get<MeshRenderer>()!.Lightmap = -1;
        stage.AddChild("Light").Add(new Light { Intensity = 1.1f }).Node.Angles = new(35, 205, 0);
        foreach (var place in Places)
        {
            var node = root.AddChild("Place");
            node.LocalPosition = place;
            result.m_PosList.Add(node);
        }
        output.Library.Add(root.Name, root);
    }

    static Camera AddCamera(Node root)
    {
        var node = root.AddChild("ResultCamera");
        node.LocalPosition = new(0, 2.9f, 11);
        node.LookAt(root.ToWorldPoint(new(-3.74f, 1.1f, 0)));
        return node.Add(
            new Camera
            {
                Clear = ClearMode.Color,
                Background = Color.Hex(0x060A14),
                Mask = ~(1 << GameLayers.UI | 1 << GameLayers.UIPopup),
                FieldOfView = 36,
                Far = 40,
            }
        );
    }

    static Mesh Pedestals()
    {
        var mesh = new MeshBuilder();
        foreach (var top in Places)
        {
            mesh.Color = Color.Hex(0x0E1626);
            mesh.Lathe(top, Sides, new(Radius + 0.15f, -3), new(Radius, -0.1f));
            mesh.Color = Color.Hex(0x35D0FF);
            mesh.Lathe(top, Sides, new(Radius, -0.1f), new(Radius, -0.03f), new(Radius - 0.08f, 0));
            mesh.Color = Color.Hex(0x2B4A6F);
            mesh.Lathe(top, Sides, new(Radius - 0.08f, 0), new(0, 0));
        }
        return mesh.Build("Pedestals");
    }
}
