namespace Dronefall.Client;

/// <summary>The timed states of ships and of the drones on them, counted in server time.</summary>
public static class ShipTimes
{
    extension(HttpResponse.ShipListDetail.Result ship)
    {
        /// <summary>The seconds left of the timed state. Reading it moves the state on once its time is up.</summary>
        public int m_RemainTime
        {
            get
            {
                bool wasMoving = ship.ship_state == (int)ShipState.GatherMoving;
                int seconds = Advance(ref ship.ship_state, ref ship.action_time);
                if (wasMoving && ship.ship_state == (int)ShipState.Gathering)
                    ship.m_GatherCount = 0;
                return seconds;
            }
        }

        /// <summary>The progress of a gathering trip. A ship that is not gathering leaves both values as passed.</summary>
        public void GetGatherInfo(int gatherTime, ref int nextGatherRemainTime, ref int gatherCount)
        {
            // A crash mended: a ship row without a gathering time would divide by zero here and end the caller's
            // frame; such a trip shows no progress instead.
            if (ship.ship_state != (int)ShipState.Gathering || gatherTime <= 0)
                return;
            long elapsed = (long)(zorGlobalData.GetServerNowTime() - ship.m_ActionTime).TotalSeconds;
            nextGatherRemainTime = gatherTime - (int)(elapsed % gatherTime);
            gatherCount = int.CreateSaturating(elapsed / gatherTime + ship.m_GatherCount);
        }
    }

    extension(HttpResponse.ShipPropertyDroneList.Result drone)
    {
        /// <summary>The seconds left of the timed state. Reading it moves the state on once its time is up.</summary>
        public int m_RemainTime => Advance(ref drone.drone_state, ref drone.action_time);
    }

    static int Advance(ref int state, ref string actionTime) =>
        ShipStateRules.IsTimed(state)
            ? ShipStateRules.Advance(
                zorTableCommon.Instance,
                zorGlobalData.GetServerNowTime(),
                ref state,
                ref actionTime,
                ServerDate.WriteOwn
            )
            : 0;
}
