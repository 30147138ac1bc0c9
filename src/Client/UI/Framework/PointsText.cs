namespace Dronefall.Client;

/// <summary>Writes a count of points as the windows show it, grouped by thousands: "1,450 pts".</summary>
public static class PointsText
{
    public static string Of(int points) => zorGlobalData.Str(Texts.PointsOf, $"{points:n0}");
}
