namespace Dronefall.Builder;

/// <summary>Makes the template "DroneResult": three pedestals, which appear with the camera that looks at them.</summary>
public sealed class DronePodium : IRecipe
{
    const int Sides = 6;
    const float Radius = 1.1f;

    /// <summary>The first drone stands in the middle, and highest.</summary>
    static readonly Vector3[] Places = [new(0, 0.5f, 0), new(2.6f, 0.2f, -0.6f), new(-2.6f, 0.2f, -0.6f)];

    public void Build(ContentOutput output)
    {
        var root = Node.NewTemplate("DroneResult");
        root.LocalPosition = zorGameSystem.ResultSpot;
        var camera = AddCamera(root);
        var result = root.Add(new zorDroneResult { m_ResultCamera = camera });
        var stage = camera.Node.AddChild("Pedestals");
        (stage.Position, stage.Rotation) = (root.Position, Quaternion.Identity);
        stage.Add(new MeshRenderer { Mesh = Pedestals(), Material = new Material(Shaders.Unlit) });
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
        node.LocalPosition = new(0, 2.6f, 9);
        node.LookAt(root.ToWorldPoint(new(0, 1.3f, 0)));
        return node.Add(
            new Camera
            {
                Clear = ClearMode.Color,
                Background = Color.Hex(0x060A14),
                Mask = ~(1 << GameLayers.UI | 1 << GameLayers.UIPopup),
                FieldOfView = 36,
                Far = 20,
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
