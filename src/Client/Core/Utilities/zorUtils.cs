namespace Dronefall.Client;

/// <summary>Small helpers for object trees, geometry, texts and lists in the settings.</summary>
public static partial class zorUtils
{
    public static Node? GetTransformByName(Node? root, string name) => root.OrNull()?.Find(name);

    public static Node? GetGameObjectByName(Node? root, string name) => GetTransformByName(root, name);

    public static string? GetRootGameObjectName(Node? node) => node.OrNull()?.Root.Name;

    /// <summary>Moves a whole tree to a layer. A skipped node's children still move.</summary>
    public static void ChangeLayer(Node? root, int layer, string nameToSkip = "")
    {
        foreach (var node in root.OrNull()?.Walk() ?? [])
        {
            if (node.Name != nameToSkip)
                node.Layer = layer;
        }
    }

    public static void RemoveActorBoneMeshRenderer(Node? model) =>
        model.OrNull()?.GetAllBelow<zorNotUsed>(includeInactive: true).ForEach(marker => marker.Node.Destroy());

    /// <summary>Takes every shown skinned part off a model, leaving its skeleton. The model itself is kept.</summary>
    public static void RemoveSkinnedMeshParts(Node? model)
    {
        foreach (var skin in model.OrNull()?.GetAllBelow<SkinRenderer>() ?? [])
        {
            if (skin.Node != model)
                skin.Node.Destroy();
        }
    }

    public static int GetLayerMaskByStrings(params IEnumerable<string> layerNames) => Layers.Mask([.. layerNames]);

    public static int StrToInt(string? text) => int.TryParse(text, out int value) ? value : 0;

    /// <summary>Null for anything but a finite number.</summary>
    public static float? ParseNumber(string? text) =>
        float.TryParse(text, out float number) && float.IsFinite(number) ? number : null;

    public static float StrToFloat(string? text) => float.TryParse(text, out float value) ? value : 0;

    /// <summary>"RRGGBBAA".</summary>
    public static string ColorAToHex(Color color) => color.ToString().TrimStart('#');

    public static string LocalizationString(string text) => text;

    /// <summary>Packs the last four parts of a version such as "3.9.0.12", so that versions compare as numbers.</summary>
    public static ulong GetVersionString(string version) =>
        version
            .Split('.')
            .TakeLast(4)
            .Aggregate(
                0UL,
                (packed, part) =>
                    ushort.TryParse(part, out ushort number)
                        ? Append(packed, number)
                        : throw new FormatException($"\"{version}\" is not a version.")
            );

    public static ulong GetVersionString(ushort major, ushort minor, ushort patch, ushort build) =>
        Append(Append(Append(major, minor), patch), build);

    static ulong Append(ulong packed, ushort part) => packed << 16 | part;
}

/// <summary>Marks the objects of an actor's model that are stripped when the model is set up.</summary>
public sealed class zorNotUsed : Component;
