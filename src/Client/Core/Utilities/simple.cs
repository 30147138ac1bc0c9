namespace Dronefall.Client;

#pragma warning disable CS8981 // Scenes refer to it by this lower-case name.

/// <summary>A component without behaviour.</summary>
public sealed class simple : Component;
