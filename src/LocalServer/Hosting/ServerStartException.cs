namespace Dronefall.LocalServer;

/// <summary>The servers could not start. The message is meant for the player.</summary>
public sealed class ServerStartException(string message, Exception cause) : Exception(message, cause);
