namespace Dronefall.Client;

/// <summary>The actor that this device controls, as the objects of a map see it.</summary>
public static class CenterPlayer
{
    public static zorActor? Actor => zorGameSystem.Existing?.m_CenterPC.OrNull();

    /// <summary>The centre player, if the collider is its own.</summary>
    public static zorActor? Behind(Collider other) =>
        other.IsAlive() && Actor is { } player && other.Node.Get<zorActor>() == player ? player : null;

    public static bool Is(Collider other) => Behind(other) is not null;

    /// <summary>Null without a centre player, so that it is neither near nor far.</summary>
    public static float? DistanceTo(Node node) =>
        Actor is { } player ? Vector3.Distance(player.Node.Position, node.Position) : null;
}
