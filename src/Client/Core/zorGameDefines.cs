namespace Dronefall.Client;

/// <summary>The enumerations and limits that the whole game shares.</summary>
public static partial class zorGameDefines;
