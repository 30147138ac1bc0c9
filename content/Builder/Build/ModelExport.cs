namespace Dronefall.Builder;

/// <summary>Writes the models of the built bundles as glTF files, to look at or to rework in other programs.</summary>
public static class ModelExport
{
    public static int Write(ContentCatalog content, string folder)
    {
        var models = content
            .Entries.Where(entry => entry.IsInBundle && content.KindOf(entry) == typeof(Node))
            .DistinctBy(entry => entry.Id)
            .Where(entry => content.Load<Node>(entry).GetBelow<MeshRenderer>(includeInactive: true) is not null)
            .ToList();
        foreach (var entry in models)
            File.WriteAllBytes(
                Path.Combine(
                    Directory.CreateDirectory(Path.Combine(folder, entry.Shelf)).FullName,
                    entry.BareName + ".glb"
                ),
                Gltf.Save(content.Load<Node>(entry))
            );
        return models.Count;
    }
}
