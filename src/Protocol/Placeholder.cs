/*
 * Declares an empty static class, which holds no state or behaviour.
 */
namespace Dronefall.Protocol;

internal static class Placeholder;
