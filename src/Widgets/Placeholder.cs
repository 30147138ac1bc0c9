/*
 * Declares an empty static class that holds no state and cannot be instantiated.
 */
namespace Dronefall.Widgets;

internal static class Placeholder;
