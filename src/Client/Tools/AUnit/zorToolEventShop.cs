namespace Dronefall.Client;

/// <summary>Marks a scene for trying out the event shop; it does nothing of its own.</summary>
public sealed class zorToolEventShop : Component;
