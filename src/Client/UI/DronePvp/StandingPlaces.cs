namespace Dronefall.Client;

/// <summary>
/// Where the drone arena and the duel put their standing panel and its season countdown on every showing. Each view
/// holds the two in places that lie just that far off what they hold, so that the panel fills its column and the
/// countdown its row.
/// </summary>
public static class StandingPlaces
{
    static readonly Vector3 Panel = new(0, 88, 0),
        Countdown = new(-27, -194, 0);

    public static void PutBack(Node panel, Node countdown)
    {
        panel.LocalPosition = Panel;
        countdown.LocalPosition = Countdown;
    }
}
