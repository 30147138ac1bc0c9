namespace Dronefall.Client;

/// <summary>What a ship's crew bonus asks of its drones, and what its hold takes.</summary>
public static class ShipCrews
{
    /// <summary>The skill slot of the bonus that a crew of one kind of drone earns.</summary>
    public const int TeamSkillSlot = 2;

    /// <summary>The job and the number of drones of it that the bonus needs; none when the ship has no such bonus.</summary>
    public static (JobType Job, int Count) Need(HttpResponse.ShipListDetail.Result ship)
    {
        if (zorTableShipPassive.Instance.GetShipPassiveByID(ship.GetSkillID(TeamSkillSlot)) is not { } bonus)
            return (JobType.None, 0);
        if (bonus.m_Need_drone_sport != 0)
            return (JobType.Buffer, bonus.m_Need_drone_sport);
        if (bonus.m_Need_drone_def != 0)
            return (JobType.Defender, bonus.m_Need_drone_def);
        return bonus.m_Need_drone_att != 0 ? (JobType.Attacker, bonus.m_Need_drone_att) : (JobType.None, 0);
    }

    /// <summary>Whether a drone of this job counts towards the bonus of the ship's second skill.</summary>
    public static bool Fits(HttpResponse.ShipListDetail.Result ship, JobType job)
    {
        if (zorTableShipPassive.Instance.GetShipPassiveByID(ship.GetSkillID(TeamSkillSlot)) is not { } bonus)
            return false;
        return bonus.m_Need_drone_att > 0 && job == JobType.Attacker
            || bonus.m_Need_drone_def > 0 && job == JobType.Defender
            || bonus.m_Need_drone_sport > 0 && job == JobType.Buffer;
    }

    /// <summary>Attack, defence and HP at a level: the base values and an addition for each level above the first.</summary>
    public static (int Attack, int Defence, int HP) Stats(zorTableShip.Ship row, int level)
    {
        int steps = level - 1;
        return (row.m_Att + row.m_Att_add * steps, row.m_Def + row.m_Def_add * steps, row.m_Hp + row.m_Hp_add * steps);
    }

    /// <summary>What the ship gathers and in how many whole minutes it gathers a load.</summary>
    public static string Gathering(zorTableShip.Ship row) =>
        $"{row.GetStringByGatherType()}/{zorGlobalData.Str(Texts.TimeMinutes, row.m_Gather_time / 60)}";

    /// <summary>How many loads the ship's hold takes.</summary>
    public static int HoldOf(zorTableShip.Ship? row) => row is null ? 0 : OfferOf(row)?.m_Gather_slot ?? 0;

    /// <summary>The experience that one load brings home.</summary>
    public static int ExpPerLoad(zorTableShip.Ship? row) => row is null ? 0 : OfferOf(row)?.m_Gather_exp ?? 0;

    static zorTableShipOffer.ShipOffer? OfferOf(zorTableShip.Ship row) =>
        zorTableShipOffer.Instance.GetShipOfferByGradeAndType(row.m_Grade, row.m_Type);
}
