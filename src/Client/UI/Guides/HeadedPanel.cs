namespace Dronefall.Client;

/// <summary>
/// Marks a panel whose heading stands along its top edge, as each of the fleet's lists: the guide's line stands wholly
/// within it or wholly outside it, as it does a popup's frame, wherever such a place is clear of all else, since a line
/// across its edge lies on its heading.
/// </summary>
public sealed class HeadedPanel : Component;
