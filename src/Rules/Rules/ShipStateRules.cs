namespace Dronefall.Client;

/// <summary>How the timed states of a ship or its drones run out, alike on the client and the server.</summary>
public static class ShipStateRules
{
    public static bool IsTimed(int state) => (ShipState)state is ShipState.GatherMoving or ShipState.Rearrange;

    /// <summary>The seconds left; or 0, after moving on to the next state as of the moment this one ended.</summary>
    /// <param name="write">The form in which the side that moves the state on dates the next one.</param>
    public static int Advance(
        zorTableCommon common,
        DateTime now,
        ref int state,
        ref string actionTime,
        Func<DateTime, string> write
    )
    {
        if (!IsTimed(state))
            return 0;
        var (limit, next) =
            (ShipState)state == ShipState.GatherMoving
                ? (common.m_ShipGatherMovingTime, ShipState.Gathering)
                : (common.m_ShipArrangeTime, ShipState.StandBy);

        var began = ServerDate.Read(actionTime);
        double elapsed = (now - began).TotalSeconds;
        if (elapsed < limit)
            return limit - (int)elapsed;

        state = (int)next;
        actionTime = write(began.AddSeconds(limit));
        return 0;
    }
}
