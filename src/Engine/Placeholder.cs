/*
 * Declares an internal static class without members, so it holds no state and cannot be
 * instantiated.
 */
namespace Dronefall.Engine;

internal static class Placeholder;
