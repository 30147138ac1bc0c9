namespace Dronefall.Client;

/// <summary>
/// Marks a picture of a model that a screen shows to be looked at, as the act's boss on the story map: the guide's
/// words keep off it as they keep off a model that the screen turns when dragged.
/// </summary>
public sealed class ShownModel : Component;
