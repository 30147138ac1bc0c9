using System.Globalization;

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
        /// Reads the text again, in the device's own form or the server's. An unreadable text throws a
        /// <see cref="FormatException"/> and keeps the time held before, so a row never read stays unread.
        /// </summary>
        public void SetLastTime()
        {
            if (
                !DateTime.TryParse(
                    row.last_time,
                    CultureInfo.CurrentCulture,
                    DateTimeStyles.AllowWhiteSpaces,
                    out var time
                )
            )
                throw new FormatException($"Unreadable time of the last free take: \"{row.last_time}\"");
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
