using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

// A row of a clan's lists hands over to a profile with the lock up all the way.
public sealed partial class Player
{
    /// <summary>Presses a row's profile button and follows the lock until the profile has its records.</summary>
    public void ReachesTheProfileUnderTheLock(Node button)
    {
        Click(button);
        var lockFell = false;
        journey.Until(
            () =>
            {
                var locked = IsShown(ViewNames.Lock);
                var arrived = zorMainSystem.CurrentState == GameState.OtherUserMain && IsShown("Part 1");
                lockFell |= !locked && !arrived;
                return arrived && !locked;
            },
            20,
            "the profile's records"
        );
        Assert.False(lockFell, "the lock fell between the question and the profile");
    }
}
