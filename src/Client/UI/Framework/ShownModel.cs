namespace Dronefall.Client;

/// <summary>
/// Marks a picture of a model that a screen shows to be looked at, as the act's boss on the story map, or the surface
/// that turns such a model, as the stage's boss before a guide's end connects its drag: the guide's words keep off the
/// model as they keep off one that the screen turns.
/// </summary>
public sealed class ShownModel : Component;
