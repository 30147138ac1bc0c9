namespace Dronefall.Client;

/// <summary>
/// Marks a picture of a model that a screen shows to be looked at, as the act's boss on the story map, or the surface
/// that turns such a model, as the lobby's hero, whose surface is the whole screen, or the stage's boss before a guide's
/// end connects its drag: the guide's words and the toasts keep off the model as off one that a panel's surface turns.
/// </summary>
public sealed class ShownModel : Component;
