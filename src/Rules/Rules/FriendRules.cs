namespace Dronefall.Client;

/// <summary>When friend points may be sent to a friend again.</summary>
public static class FriendRules
{
    /// <summary>Once a calendar day of the server: again from midnight, or after a whole day whatever the dates.</summary>
    public static bool CanGift(DateTime lastGift, DateTime now) =>
        now > lastGift && (now.Day != lastGift.Day || now - lastGift >= TimeSpan.FromDays(1));
}
