namespace Dronefall.Protocol;

/// <summary>What rows can tell without the game's tables.</summary>
public static class RowOperations
{
    extension(HttpResponse.ShopFreeList.Result row)
    {
        /// <summary>The time of the last free take. The text is read once, until <c>SetLastTime</c>.</summary>
        public DateTime GetLastTime()
        {
            if (row.m_LastTime == DateTime.MinValue)
                row.SetLastTime();
            return row.m_LastTime;
        }

        /// <summary>
        /// Reads the text again. An unreadable one keeps the time held before, and a row never read stays at the
        /// earliest date, so the shop shows the take as free instead of failing while it draws.
        /// </summary>
        public void SetLastTime()
        {
            if (ServerDate.Read(row.last_time) is var time && time != DateTime.MinValue)
                row.m_LastTime = time;
        }
    }

    extension(HttpResponse.ShipListDetail.Result ship)
    {
        public DateTime m_ActionTime => ServerDate.Read(ship.action_time);

        public int GetSkillID(int slot) => ship.skill?.Find(skill => skill.slot == slot)?.id ?? 0;
    }

    extension(HttpResponse.ShipPropertyDroneList.Result drone)
    {
        public DateTime m_ActionTime => ServerDate.Read(drone.action_time);
    }
}
