namespace Dronefall.Client;

/// <summary>
/// The order in which a formation is saved a slot at a time, where the server lets a drone sit in one slot only.
/// </summary>
public static class FormationSteps
{
    /// <summary>
    /// A slot to empty before any is filled: one that is to stay empty, or one whose drone is wanted elsewhere. The
    /// last positions are looked at first. Null once no slot needs emptying.
    /// </summary>
    /// <param name="wanted">Each slot and the drone wanted there, 0 for none.</param>
    /// <param name="saved">The drone that the server holds in a slot, 0 for none.</param>
    public static int? SlotToRelease(IReadOnlyList<(int Slot, int Drone)> wanted, Func<int, int> saved) =>
        wanted
            .Reverse()
            .Where(position => position.Drone != saved(position.Slot))
            .Select(position =>
                position.Drone == 0
                    ? position.Slot
                    : wanted
                        .Select(other => (int?)other.Slot)
                        .FirstOrDefault(slot => saved(slot!.Value) == position.Drone)
            )
            .FirstOrDefault(slot => slot is not null);
}
