namespace Dronefall.Client;

/// <summary>Marks the frame of a popup: the window itself, over the dimmed screen, as far as what it holds reaches.</summary>
public sealed class PopupFrame : Component;
