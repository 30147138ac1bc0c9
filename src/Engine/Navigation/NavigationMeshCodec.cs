namespace Dronefall.Engine;

/// <summary>Stores only the outlines; the portals and the grid follow from them.</summary>
sealed class NavigationMeshCodec : AssetCodec<NavigationMesh>
{
    public override void Write(NavigationMesh mesh, AssetWriter writer)
    {
        writer.Write(mesh.Name);
        writer.WriteValue(mesh.Outlines.ToArray());
    }

    public override NavigationMesh Read(AssetReader reader)
    {
        string name = reader.ReadString();
        return new NavigationMesh(reader.ReadValue<Vector3[][]>()) { Name = name };
    }
}
