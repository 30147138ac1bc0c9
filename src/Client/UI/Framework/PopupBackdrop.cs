namespace Dronefall.Client;

/// <summary>
/// Marks the sheet that a popup without a frame lays over the whole screen: it dims what lies beneath and takes the tap
/// that would reach it, so that the popup itself, what it shows over the sheet, is all there is to read.
/// </summary>
public sealed class PopupBackdrop : Component;
