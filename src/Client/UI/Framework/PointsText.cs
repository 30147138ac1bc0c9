namespace Dronefall.Client;

/// <summary>Writes a count of points as the windows show it beside their word, in plain digits: "1450 pts".</summary>
public static class PointsText
{
    public static string Of(int points) => zorGlobalData.Str(Texts.PointsOf, points);
}
