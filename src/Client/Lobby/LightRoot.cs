namespace Dronefall.Client;

/// <summary>A set's node whose children are alternative lights, of which a model's record picks one.</summary>
public static class LightRoot
{
    public const string Name = "LightRoot";

    public static Node? Of(Node? set) => set.OrNull()?.Find(Name);

    public static void Select(Node? root, string? lightName)
    {
        foreach (var light in root.OrNull()?.Children ?? [])
            light.SetActive(lightName is { Length: > 0 } && light.Name == lightName);
    }
}
